using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

/// <summary>
/// Registers the characters: the two base templates, the outfits "Player_0" ... "Player_11", and makes the
/// crowd's spectators, the audience figures and the animation controllers the scenes hand to characters.
/// Call <see cref="Register"/> once per host, before the first scene loads; the scenes then ask for the rest.
/// </summary>
public sealed class CharacterContent
{
    // The players' gear and bodies are built for the first scene that shows a player, not for the menu.
    private readonly Lazy<CharacterTemplateFactory> templates;
    private readonly SpectatorFactory spectators;
    private SceneObject? visitor;

    private CharacterContent()
    {
        Materials = new CharacterMaterials();
        Outfits = Enumerable.Range(0, OutfitCatalogue.Count).Select(i => OutfitCatalogue.Make(i, Materials)).ToArray();
        templates = new(() => new CharacterTemplateFactory(Materials, Outfits[0]));
        spectators = new SpectatorFactory(Materials);
        DanceController = CharacterControllers.Dance("Dance");
        OpponentDanceController = CharacterControllers.Dance("Opponent dance");
        IdleController = CharacterControllers.Idle("Idle");
        CelebrationController = CharacterControllers.Celebration("Celebration");
    }

    /// <summary>The palette, for scenes that dress something to match (the crowd builder's material arrays).</summary>
    public CharacterMaterials Materials { get; }

    public Outfit[] Outfits { get; }

    /// <summary>Results scene: the user's dancer and the opponent's dancer (int "Type": 0 disappointed, 1-7 dances).</summary>
    public AnimatorController DanceController { get; }
    public AnimatorController OpponentDanceController { get; }

    /// <summary>Bracket figures and shop mannequins.</summary>
    public AnimatorController IdleController { get; }

    /// <summary>The after-point cut scene's figures (int "Type" 0-5).</summary>
    public AnimatorController CelebrationController { get; }

    /// <summary>The crowd builder's spectator template (built on first use).</summary>
    public SceneObject Visitor => visitor ??= spectators.Visitor();

    /// <summary>Registers the templates and outfits under their resource paths; later calls return the same set.</summary>
    public static CharacterContent Register(EngineHost host)
    {
        if (host.Services.Find<CharacterContent>() is { } existing) return existing;
        var content = new CharacterContent();
        host.Services.Set(content);
        host.Resources.RegisterFactory(CharacterTemplates.PlayerPath, () => content.templates.Value.Player());
        host.Resources.RegisterFactory(CharacterTemplates.OpponentPath, () => content.templates.Value.Opponent());
        for (var i = 0; i < content.Outfits.Length; i++) host.Resources.Register(Outfit.PathOf(i), content.Outfits[i]);
        return content;
    }

    /// <summary>The set registered on a host, or null before <see cref="Register"/>.</summary>
    public static CharacterContent? Of(EngineHost host) => host.Services.Find<CharacterContent>();

    /// <summary>The shop's catalogue entries, one per outfit.</summary>
    public static Character[] Catalogue() => OutfitCatalogue.Characters();

    /// <summary>Fresh audience figure templates for one match scene's pool, inactive until placed.</summary>
    public SceneObject[] AudienceFigures(int count) => spectators.AudienceFigures(count);

    /// <summary>A cut-scene figure under <paramref name="parent"/>, dressed as the player (true) or the match's opponent.</summary>
    public SceneObject CutSceneFigure(string name, bool player, Transform? parent) =>
        templates.Value.CutSceneFigure(name, player, parent, CelebrationController);
}
