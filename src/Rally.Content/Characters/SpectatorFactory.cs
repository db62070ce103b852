using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

/// <summary>
/// The people around the court: the spectator the crowd builder copies into the stands (dressed by it,
/// five idles, cheers and groans, blinking eyes) and the audience figures placed at fixed spots.
/// </summary>
internal sealed class SpectatorFactory(CharacterMaterials materials)
{
    /// <summary>A little smaller than the players, so the stands read as being further off.</summary>
    public const float StandScale = 0.34f;

    private readonly AnimatorController body = CharacterControllers.Spectator("Spectator");
    private readonly AnimatorController eyes = CharacterControllers.Eyes("Spectator eyes");

    /// <summary>The crowd builder's spectator, facing its root's -z like every figure; one for every match scene.</summary>
    public SceneObject Visitor()
    {
        var root = SceneObject.CreateSharedTemplate("Visitor");
        var look = Plain(0);
        look.hatType = HumanoidBuilder.HatCap;
        var parts = HumanoidBuilder.Build(root, materials, look, withRacket: false, StandScale);
        var v = root.AddComponent<Visitor>();
        v.anim = root.AddComponent<Animator>();
        v.anim.Controller = body;
        v.anim.PoseOnlyWhenDrawn = true;
        v.eyes = parts.Face.SceneObject.AddComponent<Animator>();
        v.eyes.Controller = eyes;
        v.eyes.PoseOnlyWhenDrawn = true;
        v.rend = parts.Body;
        v.hat = parts.Hats[HumanoidBuilder.HatCap];
        return root;
    }

    /// <summary>
    /// Audience figures: fixed people at the court side (ball kids, a coach), each with its own look and idle.
    /// They come in inactive; the pool shows them at their spots.
    /// </summary>
    public SceneObject[] AudienceFigures(int count)
    {
        var figures = new SceneObject[count];
        for (var k = 0; k < count; k++)
        {
            var root = SceneObject.CreateTemplate("Audience figure " + k);
            HumanoidBuilder.Build(root, materials, Plain(k + 3), withRacket: false, StandScale);
            var animator = root.AddComponent<Animator>();
            animator.Controller = body;
            animator.Speed = 0.8f + 0.1f * (k % 4);
            animator.PoseOnlyWhenDrawn = true;
            root.AddComponent<AudiencePlayer>();
            root.SetActive(false);
            figures[k] = root;
        }
        return figures;
    }

    /// <summary>Everyday clothes for spectators: no racket colour, hair and hat from the palette.</summary>
    private Outfit Plain(int k) => new()
    {
        hatType = -1,
        hairType = k % HumanoidBuilder.HairVariants,
        female = k % 2 == 1,
        skin = materials.Skin[k % materials.Skin.Length],
        shirt = materials.Shirts[(k * 7) % materials.Shirts.Length],
        pants = materials.Pants[(k * 3) % materials.Pants.Length],
        shoes = materials.Shoes[k % materials.Shoes.Length],
        hatMat = materials.Hats[k % materials.Hats.Length],
        hair = materials.Hair[(k * 2) % materials.Hair.Length],
    };
}
