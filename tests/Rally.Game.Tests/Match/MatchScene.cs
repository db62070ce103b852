/*
 * Builds a match scene in code and lets a test drive it frame by frame. The constructor enters an
 * engine host, fills the store and settings, registers four scenes and loads the game scene.
 * Loading it runs Build, which wires the controller, players, spawner and ball, then calls the
 * test's configure hook. Tests advance time through Frames, Seconds or Until and read the exposed
 * objects; animators come from Recording, so a fired trigger can be read back as a state name.
 * Dispose closes the host and fails the test if anything but information was logged.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Tests.Match;

/// <summary>
/// The smallest match scene the controller runs in, built as build index 2 ("Game scene") beside a main menu,
/// a results scene and the player shop, and stepped by hand at 60 frames per second.
/// </summary>
public sealed class MatchScene : IDisposable
{
    /// <summary>
    /// Held for the life of the fixture, because Build creates scene objects without naming a host;
    /// released only after the host is disposed.
    /// </summary>
    private readonly EngineHost.Scope entered;

    public const float Frame = 1f / 60f;
    public const string ResultsScene = "Results";

    /// <summary>
    /// Kept in a field rather than called in the constructor, because Build needs it again whenever
    /// the game scene is rebuilt.
    /// </summary>
    private readonly Action<MatchScene>? configure;

    /// <summary>
    /// The store hook runs before the game scene is loaded, so saved values are already there when
    /// its components first look for them. The configure hook runs at the end of Build, when the
    /// objects it may want to change exist.
    /// </summary>
    public MatchScene(Action<MatchScene>? configure = null, Action<KeyValueStore>? store = null)
    {
        this.configure = configure;
        // The fixed seed makes random choices repeat from run to run.
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        entered = Host.Enter();
        store?.Invoke(Host.Store);
        // Has to be registered before the load below, so that code in the match can find its
        // settings from the start.
        Host.Resources.Register(B.SettingsPath, new Settings(new GameSettings(), new ResourcesSettings(), new GraphicsSettings(), new SoundSettings()));
        // The position in this list is the build index: main menu 0, results 1, game scene 2,
        // player shop 3. Reordering the entries would send index-based loads to another scene. The
        // other three are empty, since tests only need to see that they became active.
        Host.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("MainMenu", _ => { }),
            new SceneDefinition(ResultsScene, _ => { }),
            new SceneDefinition("Game scene", _ => { MatchBuilds++; Build(); }),
            new SceneDefinition("Player shop", _ => { }),
        });
        Host.Scenes.LoadNow("Game scene");
    }

    public EngineHost Host { get; }
    /// <summary>
    /// Goes up by one on each build of the game scene, so a test can tell a reload (2) from the
    /// first load (1).
    /// </summary>
    public int MatchBuilds { get; private set; }

    /// <summary>
    /// This and the object properties below are filled by Build and replaced on a rebuild; a
    /// reference a test saved before a reload still points at the old scene's object.
    /// </summary>
    public GameManager Manager { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public Opponent Opponent { get; private set; } = null!;
    public PowerupBallSpawner Spawner { get; private set; } = null!;
    public SceneObject BallTemplate { get; private set; } = null!;
    public SceneObject PowerupTemplate { get; private set; } = null!;
    public SceneObject BounceMark { get; private set; } = null!;
    public SceneObject OutMark { get; private set; } = null!;
    public SceneObject BrokenFloor { get; private set; } = null!;

    /// <summary>
    /// Looked up on each read, so it follows scene changes, for example to the results scene after
    /// the deciding point.
    /// </summary>
    public Scene ActiveScene => Host.Scenes.ActiveScene;

    public void Frames(int count) => Host.RunFrames(count, Frame);

    /// <summary>Runs frames covering this many seconds of real time.</summary>
    public void Seconds(float seconds) => Host.RunSeconds(seconds, Frame);

    /// <summary>Runs frames until the condition holds; fails instead of hanging.</summary>
    public void Until(Func<bool> condition, int maxFrames = 2000) => Host.RunUntil(condition, maxFrames, Frame);

    /// <summary>Copies of a template that are alive in the scene.</summary>
    public int CountOf(SceneObject template) =>
        Host.Scenes.ActiveScene.Roots.Count(o => o.Name == template.Name && o.IsAlive());

    /// <summary>
    /// Runs once per load of the game scene. The controller is wired first, the players and spawner
    /// after it, and the test's hook comes last.
    /// </summary>
    private void Build()
    {
        var gm = new SceneObject("GameManager");
        var m = gm.AddComponent<GameManager>();
        Manager = m;
        m.winScene = ResultsScene;
        m.transition = NewAnimator("Transition", triggers: ["transition"]);
        m.cameraZoom = NewAnimator("CameraZoom", triggers: ["zoom"]);
        m.goalCutScene = Inactive("GoalCutScene");
        // Recording gives int and bool parameters no transitions, so this animator stays in Idle
        // and a test reads the value of "Type" itself.
        m.playerAnimations = NewAnimator("CutScenePlayer", ints: ["Type"]);
        m.opponentAnimations = NewAnimator("CutSceneOpponent", ints: ["Type"]);
        m.playerInCutScene = Inactive("PlayerInCutScene");
        m.opponentInCutScene = Inactive("OpponentInCutScene");
        m.canvas = Inactive("Canvas");
        m.visitors = new SceneObject("Crowd").AddComponent<VisitorSpawner>();
        m.cameraMovement = new SceneObject("Camera").AddComponent<CameraMovement>();
        m.spawnPos = new SceneObject("SpawnPos").Transform;
        // The two spawn points mirror each other across z = 0. Each is one unit closer to the
        // middle than the player on its side: -3 against -4, and 3 against 4.
        m.spawnPos.Position = new Vector3(0f, 1f, -3f);
        m.opponentSpawnPos = new SceneObject("OpponentSpawnPos").Transform;
        m.opponentSpawnPos.Position = new Vector3(0f, 1f, 3f);
        m.countDown = NewAnimator("CountDown", triggers: ["Countdown"]);
        m.confetti = [Inactive("Confetti A"), Inactive("Confetti B")];
        m.playerPointsLabel = new SceneObject("PlayerPoints").AddComponent<TextLabel>();
        m.playerScore = new SceneObject("PlayerScore").AddComponent<StyledTextLabel>();
        m.opponentPointsLabel = new SceneObject("OpponentPoints").AddComponent<TextLabel>();
        m.opponentScore = new SceneObject("OpponentScore").AddComponent<StyledTextLabel>();
        m.playerPointsAnim = NewAnimator("PlayerPointsAnim", triggers: ["Effect"]);
        m.opponentPointsAnim = NewAnimator("OpponentPointsAnim", triggers: ["Effect"]);
        m.matchPoint = NewAnimator("MatchPoint", triggers: ["Show"]);
        // With a single scheme, whichever way one is picked gives the same result, and its three
        // different colours show which material received which.
        m.colorSchemes = [new ColorScheme { floor = Color.Red, background = Color.Green, court = Color.Blue }];
        m.floor = new Material();
        m.stadium = new Material();
        m.court = new Material();
        m.scorePointAudio = NewAudio("ScorePoint");
        m.losePointAudio = NewAudio("LosePoint");
        m.matchPointAudio = NewAudio("MatchPointAudio");
        m.audioLine = Inactive("AudioLine");
        m.vibrateLine = Inactive("VibrateLine");
        // Pausing is read through GetBool on "Show", not through the animator's state.
        m.pausePanel = NewAnimator("PausePanel", bools: ["Show"]);
        m.characterAvailableIcon = Inactive("CharacterAvailable");
        m.bonuspopup = NewAnimator("BonusPopup", triggers: ["Play"]);
        m.bonuspopupLabel = new SceneObject("BonusPopupLabel").AddComponent<TextLabel>();
        m.diamondsLabel = new SceneObject("DiamondsLabel").AddComponent<TextLabel>();
        m.diamondLabelAnim = NewAnimator("DiamondsLabelAnim", triggers: ["Play"]);
        // The controller and the BallTemplate property share one template, so
        // CountOf(BallTemplate) finds the balls the controller makes from it.
        m.ball = BallTemplate = MakeBallTemplate();

        // The players are driven by their own tests; here they only stand on court and receive what the
        // controller writes, so their own frame logic stays off.
        Player = new SceneObject("Player").AddComponent<Player>();
        Player.Transform.Position = new Vector3(1f, 0f, -4f);
        Player.rangeCircle = NewAnimator("RangeCircle", bools: ["Show"]);
        Player.Enabled = false;
        Opponent = new SceneObject("Opponent").AddComponent<Opponent>();
        Opponent.Transform.Position = new Vector3(-1f, 0f, 4f);
        Opponent.anim = NewAnimator("OpponentBody", triggers: ["Serve", "Hit right"], bools: ["Right", "Moving"]);
        Opponent.player = Player.Transform;
        Opponent.Enabled = false;
        m.player = Player;
        m.opponent = Opponent;

        PowerupTemplate = SceneObject.CreateTemplate("Powerup");
        PowerupTemplate.AddComponent<SphereCollider>().IsTrigger = true;
        PowerupTemplate.AddComponent<PowerupBall>();
        Spawner = new SceneObject("PowerupSpawner").AddComponent<PowerupBallSpawner>();
        Spawner.Transform.Position = new Vector3(0f, 1f, 1f);
        Spawner.powerup = PowerupTemplate;
        Spawner.chance = int.MaxValue;
        Spawner.range = 1f;

        // Last on purpose: the hook can read the properties set above and override any value given
        // here, such as the points needed to win.
        configure?.Invoke(this);
    }

    /// <summary>
    /// Wires the ball to its own parts. Circle and Flames are children of the template and belong
    /// to the ball, while the three marks are templates of their own, exposed as properties so that
    /// tests can count their copies with CountOf.
    /// </summary>
    private SceneObject MakeBallTemplate()
    {
        var t = SceneObject.CreateTemplate("Ball");
        t.Tag = "Ball";
        var rb = t.AddComponent<RigidBody>();
        t.AddComponent<SphereCollider>().Radius = 0.1f;
        t.AddComponent<MeshRenderer>().SharedMaterial = new Material { Name = "BallMat" };
        var ball = t.AddComponent<Ball>();
        ball.rb = rb;
        ball.offset = 0.1f;
        ball.anim = t.AddComponent<Animator>();
        ball.anim.Controller = Recording("BallAnim", ["Grow"], [], []);
        ball.circle = new SceneObject("Circle", t.Transform).AddComponent<Animator>();
        ball.circle.Controller = Recording("Circle", [], ["Paused"], []);
        ball.flames = new SceneObject("Flames", t.Transform);
        ball.flameMat = new Material { Name = "FlameMat" };
        ball.ballEffect = BounceMark = SceneObject.CreateTemplate("BounceMark");
        ball.wrongSideEffect = OutMark = SceneObject.CreateTemplate("OutMark");
        ball.brokenFloor = BrokenFloor = SceneObject.CreateTemplate("BrokenFloor");
        return t;
    }

    /// <summary>
    /// Puts the animator on a scene object of its own. Parameter lists left out count as empty, so
    /// an animator declares only the names it was given here.
    /// </summary>
    private static Animator NewAnimator(string name, string[]? triggers = null, string[]? bools = null, string[]? ints = null)
    {
        var animator = new SceneObject(name).AddComponent<Animator>();
        animator.Controller = Recording(name, triggers ?? [], bools ?? [], ints ?? []);
        return animator;
    }

    /// <summary>
    /// A controller whose every trigger leads, from any state, to a state of the trigger's own name, so a test
    /// sees the last trigger fired in <see cref="Animator.CurrentState"/>.
    /// </summary>
    private static AnimatorController Recording(string name, string[] triggers, string[] bools, string[] ints)
    {
        var controller = new AnimatorController(name);
        // Idle is added first and is the state an animator rests in until a trigger is taken. No
        // transition leads back to it.
        controller.AddState(Idle);
        foreach (var trigger in triggers)
        {
            controller.AddTrigger(trigger);
            var state = controller.AddState(trigger);
            var into = controller.AddAnyStateTransition(state).WhenTrigger(trigger);
            // Lets the same trigger fire again while its state is already current; otherwise a
            // repeat would find no transition to take.
            into.CanTransitionToSelf = true;
        }
        foreach (var b in bools) controller.AddBool(b);
        foreach (var i in ints) controller.AddInt(i);
        return controller;
    }

    public const string Idle = "Idle";

    private static AudioSource NewAudio(string name)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        // 22050 zero samples at 22050 per second: one second of silence, so the source has a real
        // clip with a length.
        source.Clip = AudioClip.FromSamples(name, new float[22050], 22050);
        return source;
    }

    /// <summary>
    /// Starts switched off, so a test that finds ActiveSelf true knows the game turned the object
    /// on.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>Hooks that throw are logged, not raised: a clean log is part of every test.</summary>
    public void Dispose()
    {
        // The lines are collected before the host goes away, and the assertion waits until both
        // host and scope are released, so a failing check doesn't leave this host entered for the
        // next test.
        var problems = Host.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToArray();
        Host.Dispose();
        entered.Dispose();
        Assert.Empty(problems);
    }
}
