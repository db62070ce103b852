using System.Numerics;
using Rally.Content.Match;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

/// <summary>
/// The two base characters every tennis figure is copied from: the user's player and the opponent, each a
/// dressed humanoid with its animation controller, dust, sounds, the player's court gear and its outfit switch.
/// </summary>
internal sealed class CharacterTemplateFactory(CharacterMaterials materials, Outfit firstOutfit)
{
    /// <summary>Court figures are about 0.68 units tall: the court is 7.5 units long.</summary>
    public const float CourtScale = 0.38f;

    private readonly PlayerGear gear = new(materials);

    public SceneObject Player()
    {
        var (root, parts, animator) = Figure("Player", CharacterControllers.Body("Player body", opponent: false), player: true);
        var p = root.AddComponent<Player>();
        p.anim = animator;
        p.head = parts.Head;
        p.racket = parts.RacketTransform;
        p.moveParticles = gear.Dust(root.Transform);
        (p.hitAudio, p.randomPitch, p.fireBallAudio) = gear.Sounds(root.Transform);
        p.serveClip = p.hitAudio.Clip?.WithCaption("Serve");
        p.rangeCircle = gear.ReachRing(root.Transform);
        (p.arrowHolder, p.playerArrow) = gear.AimArrow(root.Transform, opponent: false);
        p.diamondEffect = gear.DiamondEffect(root.Transform);
        (p.indicator, p.indicatorFill) = gear.PowerBar(root.Transform);
        p.encouragingTexts = PraiseText.Build(root.Transform);
        p.brokenRacket = gear.BrokenRacket;
        p.ballPosition = Marker("Ball position", root.Transform, new Vector3(0.3f, 0.45f, -0.2f));
        MatchTuning.Standard.ApplyToPlayer(root);
        return root;
    }

    public SceneObject Opponent()
    {
        var (root, parts, animator) = Figure("Opponent", CharacterControllers.Body("Opponent body", opponent: true), player: false);
        var o = root.AddComponent<Opponent>();
        o.turnSpeed = 10f;
        o.anim = animator;
        o.head = parts.Head;
        o.moveParticles = gear.Dust(root.Transform);
        (o.hitAudio, o.randomPitch, _) = gear.Sounds(root.Transform);
        (_, o.arrow) = gear.AimArrow(root.Transform, opponent: true);
        o.servePoint = Marker("Serve point", root.Transform, new Vector3(0, 0.55f, -0.3f));

        // The volume in which the opponent meets the user's shots; the tuning places and sizes it.
        root.AddComponent<BoxCollider>().IsTrigger = true;
        MatchTuning.Standard.ApplyToOpponent(root);
        return root;
    }

    /// <summary>A figure for the after-point cut scene, dressed like the player or the opponent of the match.</summary>
    public SceneObject CutSceneFigure(string name, bool player, Transform? parent, AnimatorController celebration)
    {
        var (root, _, _) = Figure(name, celebration, player);
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
        return root;
    }

    private (SceneObject Root, HumanoidParts Parts, Animator Animator) Figure(string name, AnimatorController controller, bool player)
    {
        var root = SceneObject.CreateTemplate(name);
        var parts = HumanoidBuilder.Build(root, materials, firstOutfit, withRacket: true, CourtScale);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var outfit = root.AddComponent<ModifyOutfit>();
        outfit.character = parts.Body;
        outfit.racket = parts.Racket;
        outfit.hatRenderers = parts.HatRenderers;
        outfit.glasses = parts.Glasses;
        outfit.hats = parts.Hats;
        outfit.hair = parts.Hair;
        outfit.skirt = parts.Skirt;
        outfit.player = player;
        return (root, parts, animator);
    }

    private static Transform Marker(string name, Transform parent, Vector3 position)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = position;
        return t;
    }
}
