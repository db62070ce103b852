using System.Numerics;
using Rally.Engine;
using Rally.Content.Ui;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Content.Characters;

/// <summary>What a player on court carries besides its body: dust, sounds, reach ring, aim arrow, diamond pop, power bar.</summary>
internal sealed class PlayerGear
{
    private static readonly Mesh RingMesh = Mesh.Ring(0.42f, 0.5f, 40);
    private static readonly Mesh ArrowMesh = new MeshBuilder()
        // Long and broad enough to read from behind the player, where the camera sits.
        .Add(Mesh.Cone(0.24f, 0.5f, 3), Matrix4x4.CreateScale(1f, 1f, 0.25f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 1.35f))
        .Add(Mesh.Cube(new Vector3(0.12f, 0.02f, 0.8f)), Matrix4x4.CreateTranslation(0, 0, 0.95f))
        .Build("Aim arrow");
    /// <summary>Big enough to catch the eye from the match camera: a perfect serve's prize.</summary>
    private static readonly Mesh DiamondMesh = Mesh.Sphere(0.2f, 4, 2);
    private static readonly Mesh RacketPiece = Mesh.Cube(new Vector3(0.03f, 0.2f, 0.03f));

    private readonly Material glow = new(new Color(1f, 0.9f, 0.3f, 0.8f), "Reach ring") { Unlit = true, Transparent = true };
    private readonly Material arrowColour = new(new Color(1f, 0.95f, 0.55f, 0.95f), "Aim arrow") { Unlit = true, Transparent = true };
    private readonly Material diamond = new(new Color(0.4f, 0.9f, 1f), "Diamond") { Emission = new Color(0.2f, 0.6f, 0.8f) };
    private readonly AudioClip hit = CharacterSounds.RacketHit;
    private readonly AudioClip fire = CharacterSounds.FireBall;
    private readonly AnimatorController ring = GearMotions.Ring();
    private readonly AnimatorController playerArrow = GearMotions.Pop("Player arrow", MotionTriggers.Show, 0.8f, rise: false);
    private readonly AnimatorController opponentArrow = GearMotions.Pop("Opponent arrow", MotionTriggers.Play, 0.8f, rise: false);
    private readonly AnimatorController diamondPop = GearMotions.Pop("Diamond effect", MotionTriggers.Play, 1.8f, rise: true);

    public SceneObject BrokenRacket { get; }

    public PlayerGear(CharacterMaterials m) => BrokenRacket = MakeBrokenRacket(m);

    public ParticleSystem Dust(Transform root)
    {
        var dust = new SceneObject("Dust", root).AddComponent<ParticleSystem>();
        dust.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        dust.PlayOnStart = false;
        dust.RateOverTime = 18f;
        dust.LifetimeMin = 0.3f;
        dust.LifetimeMax = 0.55f;
        dust.StartSpeedMin = 0.15f;
        dust.StartSpeedMax = 0.4f;
        dust.StartSizeMin = 0.04f;
        dust.StartSizeMax = 0.08f;
        dust.EndSizeFactor = 2f;
        dust.StartColorMin = new Color(0.85f, 0.8f, 0.7f, 0.7f);
        dust.StartColorMax = new Color(0.95f, 0.9f, 0.8f, 0.5f);
        dust.EndTint = new Color(1f, 1f, 1f, 0f);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.08f;
        return dust;
    }

    /// <summary>The racket sound with its random pitch, and the fire-ball sound.</summary>
    public (AudioSource Hit, RandomPitch Pitch, AudioSource Fire) Sounds(Transform root)
    {
        var hitObject = new SceneObject("Racket sound", root);
        var hitSource = hitObject.AddComponent<AudioSource>();
        hitSource.Clip = hit;
        var pitch = hitObject.AddComponent<RandomPitch>();
        pitch.min = 0.9f;
        pitch.max = 1.15f;
        var fireSource = new SceneObject("Fire sound", root).AddComponent<AudioSource>();
        fireSource.Clip = fire;
        return (hitSource, pitch, fireSource);
    }

    public Animator ReachRing(Transform root)
    {
        var animator = Flat("Reach ring", root, RingMesh, glow, ring, new Vector3(0, 0.015f, 0));
        PaletteColours.Tint(animator.SceneObject, PaletteColours.ReachRing).material = glow;
        return animator;
    }

    /// <summary>The arrow lies on the ground and points along its holder's forward axis.</summary>
    public (Transform Holder, Animator Arrow) AimArrow(Transform root, bool opponent)
    {
        var holder = new SceneObject("Arrow holder", root).Transform;
        holder.LocalPosition = new Vector3(0, 0.02f, 0);
        return (holder, Flat("Arrow", holder, ArrowMesh, arrowColour, opponent ? opponentArrow : playerArrow, Vector3.Zero));
    }

    public Animator DiamondEffect(Transform root) => Flat("Diamond effect", root, DiamondMesh, diamond, diamondPop, new Vector3(0, 0.9f, 0));

    /// <summary>The bar's fill, and the hotter colour it flashes while the bar is in its top band.</summary>
    public static readonly Color BarFill = new(1f, 0.8f, 0.15f), BarMaxFlash = new(1f, 0.3f, 0.15f);

    /// <summary>
    /// An upright bar that stands on screen just right of the player, wherever the camera looks from; its fill is
    /// the serve's power. The band above 0.8, where "Max" fires, is marked in gold behind the fill.
    /// </summary>
    public (Animator Bar, Image Fill) PowerBar(Transform root)
    {
        var canvasObject = new SceneObject("Power bar canvas", root);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 5;
        // Sized like the match screen's own canvas, so the bar keeps its size beside the player in landscape too.
        canvas.ScaleMode = CanvasScaleMode.SmallerFactor;
        canvasObject.AddComponent<UiRect>().Stretch();
        var bar = new SceneObject("Power bar", canvasObject.Transform);
        var rect = bar.AddComponent<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(40f, 250f);
        var follow = bar.AddComponent<FollowOnScreen>();
        follow.target = root;
        // Beside the body, clear of the reach ring that shows around the feet while serving.
        follow.worldOffset = new Vector3(0f, 0.34f, 0f);
        follow.sideClearance = 0.6f;
        follow.screenOffset = new Vector2(6f, 0f);
        // The bar only shows: a swipe that starts over it must still reach the player.
        var back = bar.AddComponent<Image>();
        back.Sprite = UiSprites.Rounded;
        back.Color = new Color(0.05f, 0.07f, 0.15f, 0.8f);
        back.RaycastTarget = false;
        var group = bar.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        var well = new SceneObject("Power bar well", bar.Transform).AddComponent<UiRect>();
        well.Stretch();
        well.SizeDelta = new Vector2(-12f, -12f);
        var maxBand = Part("Max band", well.Transform, new Color(1f, 0.84f, 0.2f, 0.3f));
        maxBand.GetComponent<UiRect>()!.SetAnchors(new Vector2(0f, 0.8f), Vector2.One);
        var fill = Part("Power bar fill", well.Transform, BarFill);
        fill.FillMethod = ImageFill.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        // The band's lower edge is also a notch across the bar and past its sides, so the top does not rest on colour alone.
        var notch = Part("Max notch", well.Transform, Color.White).GetComponent<UiRect>()!;
        notch.SetAnchors(new Vector2(0f, 0.8f), new Vector2(1f, 0.8f));
        notch.SizeDelta = new Vector2(28f, 5f);

        var caption = UiKit.Styled("Max caption", bar.Transform, "MAX!", UiKit.Top, new Vector2(0f, 44f), new Vector2(120f, 44f), 34f, UiPalette.Gold, 4f);
        caption.GetComponent<UiRect>()!.WithCanvasGroup().Alpha = 0f;

        var animator = bar.AddComponent<Animator>();
        animator.Controller = GearMotions.PowerBar("Power bar well/" + fill.SceneObject.Name, caption.SceneObject.Name, BarFill, BarMaxFlash);
        return (animator, fill);
    }

    /// <summary>A flat image that fills its parent and never takes the pointer.</summary>
    private static Image Part(string name, Transform parent, Color color)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>().Stretch();
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Animator Flat(string name, Transform parent, Mesh mesh, Material material, AnimatorController controller, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = Vector3.Zero;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>Two halves of a racket that fly apart, fall and are gone after a second and a half.</summary>
    private static SceneObject MakeBrokenRacket(CharacterMaterials m)
    {
        var t = SceneObject.CreateTemplate("Broken racket");
        t.AddComponent<Lifetime>().lifetime = 1.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            var half = new SceneObject("Racket half", t.Transform);
            half.Transform.LocalPosition = new Vector3(side * 0.05f, 0, 0);
            var r = half.AddComponent<MeshRenderer>();
            r.Mesh = RacketPiece;
            r.SharedMaterial = m.Rackets[0];
            var body = half.AddComponent<RigidBody>();
            body.Velocity = new Vector3(side * 1.2f, 2.2f, -0.4f);
            body.AngularVelocity = new Vector3(0, 0, side * 9f);
        }
        return t;
    }
}
