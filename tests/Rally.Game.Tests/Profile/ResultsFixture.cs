/*
 * Sets up a headless engine host in which the results screen can be run frame by frame without
 * authored assets. The constructor registers outfits, character templates and courts and hands the
 * host a build list, but creates no results screen yet. Open leaves a match record if asked and
 * loads "Results", which runs Build and fills Scene, Cup, Dancers and Dressing. Store values that
 * should steer the screen therefore belong between construction and Open. After that, Frames,
 * FramesUntil and Tap move time on in equal steps, and Dispose tears the host down.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using Rally.Game.Profile;
using Rally.Game.Tests.Match;
using Rally.Game.UI;

namespace Rally.Game.Tests.Profile;

/// <summary>
/// A results scene reduced to what the results screen touches, beside empty match courts "Game scene" and
/// "Game scene 1" ... "Game scene 6". The characters are bare templates whose body colour tells which of
/// three outfits they wear. A match's result record can be left behind before the scene loads, as a match does.
/// </summary>
public sealed class ResultsFixture : IDisposable
{
    /// <summary>
    /// Holds the host as the current one for the fixture's lifetime; objects here are created
    /// without naming a host, so they rely on this scope.
    /// </summary>
    private readonly EngineHost.Scope entered;

    public const float Step = 1f / 60f;
    /// <summary>
    /// At Step this is 120 frames of bar filling; RevealDelay comes to 30 frames. Tests derive
    /// their frame counts from these constants, so changing one shifts the expected windows with
    /// it.
    /// </summary>
    public const float Duration = 2f;
    public const float RevealDelay = 0.5f;
    public const float IndicatorSpeed = 100f;
    /// <summary>
    /// Put into the score label before the screen runs, so a test can tell text left alone from
    /// text the screen wrote.
    /// </summary>
    public const string AuthoredScore = "authored";
    public static readonly Color WinFog = new(0.9f, 0.8f, 0.2f);
    public static readonly Color LoseFog = new(0.2f, 0.2f, 0.4f);

    /// <summary>
    /// Index i holds "Game scene i" and index 0 the unnumbered court, seven names in all. Slices
    /// such as [1..6] depend on this order and stop before "Game scene 6".
    /// </summary>
    public static readonly string[] Courts = ["Game scene", .. Enumerable.Range(1, 6).Select(i => $"Game scene {i}")];

    /// <summary>
    /// The seed makes random draws repeatable, and withTemplates set to false leaves both character
    /// paths unregistered.
    /// </summary>
    public ResultsFixture(int seed = 11, bool withTemplates = true, string? dataDir = null)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = seed, DataDirectory = dataDir, StoreFileName = GameFiles.StoreFileName });
        // Entered before the materials, templates and scene objects below are made.
        entered = Host.Enter();
        Host.Input.Source = Input;
        // Only the shirt is filled in, since its colour is what OutfitOf uses to recognise an
        // outfit.
        Outfits = Enumerable.Range(0, 3).Select(i => new Outfit { shirt = new Material(OutfitColour(i), $"shirt {i}") }).ToArray();
        for (var i = 0; i < Outfits.Length; i++) Host.Resources.Register(Outfit.PathOf(i), Outfits[i]);
        if (withTemplates)
        {
            Host.Resources.Register(CharacterTemplates.PlayerPath, Template<Player>("Player base", player: true));
            Host.Resources.Register(CharacterTemplates.OpponentPath, Template<Opponent>("Opponent base", player: false));
        }
        CourtCatalogue.Register(Host, CourtCatalogueTests.Numbered(6, 6));
        // Build is passed as a factory, so it runs when the scene is loaded and not here. The
        // courts get one empty root each, enough for a test to see which was loaded.
        Host.Scenes.SetBuildList([new SceneDefinition("Results", _ => Build()), .. Courts.Select(c => new SceneDefinition(c, _ => new SceneObject(c + " root")))]);
    }

    public EngineHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public Outfit[] Outfits { get; }
    /// <summary>
    /// Null until Open has loaded the scene, like the other properties Build fills; loading the
    /// scene again replaces them with new objects.
    /// </summary>
    public DanceScene Scene { get; private set; } = null!;
    public Cup Cup { get; private set; } = null!;
    public DanceSetup Dancers { get; private set; } = null!;
    public MeshRenderer Dressing { get; private set; } = null!;
    public Material WinMat { get; } = new(new Color(1f, 0.9f, 0.3f), "win");
    public Material LoseMat { get; } = new(new Color(0.3f, 0.3f, 0.4f), "lose");
    public AnimatorController Idle { get; } = Controller("Idle");
    public AnimatorController Dance { get; } = Controller("Dance");
    public AnimatorController OpponentDance { get; } = Controller("Opponent dance");

    public KeyValueStore Store => Host.Store;
    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    /// <summary>Leaves the record a finished match leaves (or none) and opens the results scene.</summary>
    public ResultsFixture Open(bool? won, string score = "3 - 1")
    {
        // With null no record is made at all, which differs from a loss.
        if (won is { } w)
        {
            var record = new SceneObject("MatchInfo");
            var info = record.AddComponent<MatchInfo>();
            info.won = w;
            info.scoreText = score;
            // The record is created in the scene that is about to be replaced; without this the
            // load would take it away before the results screen could read it.
            SceneObject.KeepAcrossLoads(record);
        }
        // Loads at once, so Scene is ready when this returns and calls can be chained, as in
        // Open(true).Frames(10).
        Host.Scenes.LoadNow("Results");
        return this;
    }

    public void Frames(int count) => Host.RunFrames(count, Step);

    /// <summary>Runs frames until the condition holds; fails instead of hanging.</summary>
    public int FramesUntil(Func<bool> condition, int cap = 1200) => Host.RunUntil(condition, cap, Step);

    /// <summary>A tap: the pointer goes down in one frame and up in the next.</summary>
    public void Tap()
    {
        Input.PointerDown(new Vector2(360, 400));
        // Press and release take a frame each, so every tap also moves the scene on by two steps;
        // twenty taps let forty frames pass.
        Host.Frame(Step);
        Input.PointerUp();
        Host.Frame(Step);
    }

    /// <summary>Which outfit a figure wears, by its shirt colour; -1 for the template's own.</summary>
    public int OutfitOf(SceneObject figure)
    {
        // Material 0 is the shirt slot set in Template. The template's white equals none of the
        // outfit colours, so the search then returns -1.
        var colour = figure.GetComponent<MeshRenderer>()!.MaterialForDrawing(0)!.Color;
        return Array.FindIndex(Outfits, o => o.shirt!.Color == colour);
    }

    /// <summary>The bracket figures of one kind, in slot order (the slots stand along x from 100).</summary>
    public SceneObject[] Figures<T>() where T : Component =>
        Host.Scenes.FindObjectsOfType<T>().Select(c => c.SceneObject).Where(o => o.Transform.Position.X >= 99f)
            .OrderBy(o => o.Transform.Position.X).ToArray();

    private void Build()
    {
        // The panel is created before the screen hides it, so its cup is picked while the tournament just
        // played is still the stored one.
        var info = new SceneObject("Tournament info");
        var scene = new SceneObject("Results");
        // The fields are assigned after the component is added, so anything it read while being
        // added would still be unset.
        var d = scene.AddComponent<DanceScene>();
        Scene = d;

        Dressing = new SceneObject("Stand").AddComponent<MeshRenderer>();
        // A material that is neither the win nor the loss one, so either replacement can be
        // noticed.
        Dressing.SharedMaterial = new Material(Color.White, "authored");
        d.renderers = [Dressing];
        d.winMat = WinMat;
        d.loseMat = LoseMat;
        d.duration = Duration;
        // The slots stand at x = 100, 110, up to 170, far from the dancers at -1 and 1, which lets
        // Figures pick out the bracket by position alone.
        d.characters = Enumerable.Range(0, 8).Select(i => Marker($"Slot {i}", new Vector3(100 + i * 10, 0, 0))).ToArray();
        d.idle = Idle;
        // Texture i belongs to slot i, so a test can turn the texture found in a picture back into
        // a character index.
        d.characterTextures = Enumerable.Range(0, 8).Select(i => new RenderTexture(64, 64) { Name = $"Slot {i}" }).ToArray();
        d.images = Enumerable.Range(0, 6).Select(i => new SceneObject($"Picture {i}").AddComponent<RawImage>()).ToArray();
        d.winFog = WinFog;
        d.loseFog = LoseFog;
        d.title = new SceneObject("Title").AddComponent<TextLabel>();
        d.titleAnim = Animated("Title anim", Controller("Title").AddBool(ResultsTitleParameters.Won));
        d.score = new SceneObject("Score").AddComponent<TextLabel>();
        d.score.Text = AuthoredScore;
        d.bar = new SceneObject("Bar").AddComponent<Image>();
        d.winAudio = Sound("Win audio");
        d.loseAudio = Sound("Lose audio");
        d.mainPanel = Animated("Main panel", Controller("Panel").AddTrigger(MotionTriggers.Fade));
        d.transition = Animated("Transition", Controller("Curtain").AddTrigger(MotionTriggers.Transition));

        d.tournamentInfo = info;
        d.tournamentTitle = new SceneObject("Tournament title", info.Transform).AddComponent<StyledTextLabel>();
        d.tournamentNames = Enumerable.Range(0, 4).Select(i => new TournamentTitle { name = $"Cup {i}", textColor = new Color(0.2f * i, 0.5f, 1f) }).ToArray();
        d.tournamentSmallLabel = new SceneObject("Small label", info.Transform).AddComponent<TextLabel>();
        d.playerIndicator = new SceneObject("Marker", info.Transform).Transform;
        // The stages are 50 units apart, so at IndicatorSpeed the marker needs half a second, or
        // 30 frames, for one leg.
        d.targets = [Marker("Stage 1", new Vector3(0, 0, 0)), Marker("Stage 2", new Vector3(0, 50, 0)), Marker("Stage 3", new Vector3(0, 100, 0))];
        d.indicatorSpeed = IndicatorSpeed;
        d.revealDelay = RevealDelay;
        d.tournamentGroup = new SceneObject("Bracket", info.Transform).AddComponent<CanvasGroup>();
        d.cupGroup = new SceneObject("Cup group", info.Transform).AddComponent<CanvasGroup>();
        // Starts invisible, so an alpha of 1 later shows that the screen brought the cup up.
        d.cupGroup.Alpha = 0f;
        Cup = d.cupGroup.SceneObject.AddComponent<Cup>();
        Cup.cups = Enumerable.Range(0, 3).Select(i => new SceneObject($"Cup {i}", d.cupGroup.Transform)).ToArray();
        d.bonusButton = new SceneObject("Bonus button", info.Transform);
        d.prizeLabel = new SceneObject("Prize", d.cupGroup.Transform).AddComponent<TextLabel>();

        Dancers = new SceneObject("Dancers").AddComponent<DanceSetup>();
        Dancers.playerPosition = Marker("Player dancer", new Vector3(-1, 0, 0));
        Dancers.opponentPosition = Marker("Opponent dancer", new Vector3(1, 0, 0));
        Dancers.danceController = Dance;
        Dancers.opponentdanceController = OpponentDance;
    }

    /// <summary>
    /// Red runs 0.1, 0.4, 0.7 for the three outfits and the rest stays equal; the values must
    /// remain distinct or OutfitOf would return the first match.
    /// </summary>
    private static Color OutfitColour(int i) => new(0.1f + 0.3f * i, 0.4f, 0.6f);

    /// <summary>
    /// Gives every animator the same base, an integer "Type" and a lone idle state; callers chain
    /// on the trigger or flag their own animator needs.
    /// </summary>
    private static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name).AddInt("Type");
        c.AddState("Idle");
        return c;
    }

    private static Animator Animated(string name, AnimatorController controller)
    {
        var a = new SceneObject(name).AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    private static AudioSource Sound(string name)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        // 22050 silent samples at 22050 a second make a clip of one second, so the source has
        // something of real length to play.
        s.Clip = AudioClip.FromSamples(name, new float[22050], 22050);
        return s;
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var t = new SceneObject(name).Transform;
        t.Position = position;
        return t;
    }

    private static SceneObject Template<T>(string name, bool player) where T : Behaviour, new()
    {
        var t = SceneObject.CreateTemplate(name);
        t.AddComponent<T>();
        var body = t.AddComponent<MeshRenderer>();
        body.SharedMaterials = [new Material(Color.White, "template shirt")];
        var outfit = t.AddComponent<ModifyOutfit>();
        outfit.character = body;
        outfit.rendererShirtIndex = 0;
        // The body has a single material, so only index 0 exists; -1 marks trousers, skin and
        // shoes as having no slot to dress.
        outfit.rendererPantsIndex = outfit.rendererSkinIndex = outfit.rendererShoesIndex = -1;
        outfit.player = player;
        t.AddComponent<Animator>().Controller = Controller("Body");
        new SceneObject("Dust", t.Transform).AddComponent<ParticleSystem>();
        return t;
    }

    public void Dispose()
    {
        // The host goes first, while it is still the current one, and the scope is left
        // afterwards.
        Host.Dispose();
        entered.Dispose();
    }
}
