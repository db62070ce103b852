/*
 * Builds a court in code, with both players active, and lets tests play strokes on it. The
 * constructor enters a host, connects the scripted input, fills the store and loads a one-scene
 * build list; loading runs Build and then the test's configure hook. A test usually gets a ball
 * from LiveBall or the manager's Serve, sends a stroke with Swipe, and reads the result through
 * Player, Ball and the animators. Animators made by Anim have no transitions, so their parameters
 * keep what the game wrote. Dispose releases the host and then its scope.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

/// <summary>
/// A court with the user's player at z = -3.5, the opponent at z = 3.5, the match controller that makes the
/// balls, the camera and the serve praise, stepped by hand at 60 frames per second with a scripted pointer.
/// The power bar stands still unless a test gives it a speed, so a test can put it at any level.
/// </summary>
public sealed class CourtScene : IDisposable
{
    private readonly EngineHost.Scope entered;

    public const float Frame = 1f / 60f;
    public const float PlayerZ = -3.5f, OpponentZ = 3.5f;

    /// <summary>
    /// Input and store are ready before the scene loads, so components see them from their first
    /// frame. The configure hook runs after Build and can change any value set there.
    /// </summary>
    public CourtScene(Action<CourtScene>? configure = null, Action<KeyValueStore>? store = null)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 3 });
        entered = Host.Enter();
        Host.Input.Source = Input;
        store?.Invoke(Host.Store);
        Host.Scenes.SetBuildList([new SceneDefinition("Court", _ => { Build(); configure?.Invoke(this); })]);
        Host.Scenes.LoadNow("Court");
    }

    public EngineHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public GameManager Manager { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public Opponent Opponent { get; private set; } = null!;
    public CameraMovement Camera { get; private set; } = null!;
    public EncouragingText Praise { get; private set; } = null!;
    public SceneObject BallTemplate { get; private set; } = null!;

    /// <summary>
    /// The player's current ball, looked up on each read; this and the two properties below give
    /// null while the player has none.
    /// </summary>
    public Transform? Ball => Player.ball;
    public Ball? BallScript => Player.ball?.SceneObject.GetComponent<Ball>();
    public RigidBody? BallBody => Player.ball?.SceneObject.GetComponent<RigidBody>();

    public void Frames(int count) => Host.RunFrames(count, Frame);

    public void Seconds(float seconds) => Host.RunSeconds(seconds, Frame);

    /// <summary>A live ball of the opponent's, hanging (no gravity) at <paramref name="position"/> with a velocity.</summary>
    public Ball LiveBall(Vector3 position, Vector3 velocity = default)
    {
        // Serve has to come first, because it gives the player the ball that is moved below.
        Manager.Serve();
        Player.ball!.Position = position;
        var body = BallBody!;
        // The template is kinematic and has gravity off. Clearing only the first lets the velocity
        // move the ball while it still doesn't fall; with the default zero velocity it hangs in
        // place.
        body.IsKinematic = false;
        body.Velocity = velocity;
        return BallScript!;
    }

    /// <summary>Presses, then drags by <paramref name="drag"/> pixels in the next frame; one frame each.</summary>
    public void Swipe(Vector2 drag, Vector2? from = null)
    {
        // A drag of (100, 0) presses at (360, 400), moves to (460, 400) one frame later and lets
        // go in the third. That is 0.05 s in all, well inside the player's maxDragTime of 0.5 s.
        var start = from ?? new Vector2(360f, 400f);
        Input.PointerDown(start);
        Frames(1);
        Input.MovePointer(start + drag);
        Frames(1);
        Input.PointerUp();
        Frames(1);
    }

    private void Build()
    {
        // Made first, because the manager is given it below.
        BallTemplate = MakeBallTemplate();

        var m = new SceneObject("GameManager").AddComponent<GameManager>();
        Manager = m;
        m.canvas = Inactive("Canvas");
        m.colorSchemes = [new ColorScheme()];
        m.floor = new Material();
        m.stadium = new Material();
        m.court = new Material();
        m.audioLine = Inactive("AudioLine");
        m.characterAvailableIcon = Inactive("CharacterAvailable");
        m.ball = BallTemplate;
        m.spawnPos = new SceneObject("SpawnPos").Transform;
        // Half a unit in front of each player, toward the middle: z = -3 for the user and z = 3
        // for the opponent.
        m.spawnPos.Position = new Vector3(0f, 1f, PlayerZ + 0.5f);
        m.opponentSpawnPos = new SceneObject("OpponentSpawnPos").Transform;
        m.opponentSpawnPos.Position = new Vector3(0f, 1f, OpponentZ - 0.5f);

        Camera = new SceneObject("Camera").AddComponent<CameraMovement>();
        // Switched off so that it doesn't follow the player by itself; the manager and the player
        // still hold it and can call it.
        Camera.Enabled = false;
        m.cameraMovement = Camera;

        Praise = new SceneObject("Praise").AddComponent<EncouragingText>();
        Praise.anim = Anim("PraiseAnim", bools: ["Show"]);
        Praise.label = new SceneObject("PraiseLabel").AddComponent<TextLabel>();
        Praise.duration = 1f;
        // Thresholds rise from 0 to 0.9 and each state has a single text, so the word on the label
        // tells a test which state was chosen.
        Praise.states =
        [
            new TextState { min = 0f, texts = ["Good"], color = Color.White },
            new TextState { min = 0.5f, texts = ["Great"], color = Color.Green },
            new TextState { min = 0.9f, texts = ["Perfect"], color = Color.Red },
        ];

        var p = new SceneObject("Player").AddComponent<Player>();
        Player = p;
        p.Transform.Position = new Vector3(0f, 0f, PlayerZ);
        p.speed = 2f;
        p.turnSpeed = 10f;
        p.ballRange = 1f;
        p.force = 10f;
        p.moveRange = 1.5f;
        p.powerbarMaxSlowdown = 2f;
        p.maxDragTime = 0.5f;
        p.dragDistance = 50f;
        p.swipeSensitivity = 0.01f;
        p.anim = Anim("PlayerBody", triggers: ["Hit right", "Serve", "Power serve"], bools: ["Right", "Moving"]);
        p.indicator = Anim("PowerBar", triggers: ["Max"], bools: ["Active"]);
        p.rangeCircle = Anim("RangeCircle", bools: ["Show"]);
        p.indicatorFill = new SceneObject("PowerBarFill").AddComponent<Image>();
        p.swipeLabel = Anim("SwipeHint", triggers: ["Play"]);
        p.playerArrow = Arrow();
        p.startPanel = Anim("StartPanel", triggers: ["Hide"]);
        p.diamondEffect = Anim("DiamondEffect", triggers: ["Play"]);
        p.gamePanel = new SceneObject("GamePanel");
        p.cameraMovement = Camera;
        p.encouragingTexts = Praise;
        m.player = p;
        Camera.camTarget = p.Transform;

        // Comes after the player, because each of the two needs the other's transform: o.player is
        // set here, and p.opponent only at the end.
        var o = new SceneObject("Opponent").AddComponent<Opponent>();
        Opponent = o;
        o.Transform.Position = new Vector3(0f, 0f, OpponentZ);
        o.anim = Anim("OpponentBody", triggers: ["Hit right", "Serve"], bools: ["Right", "Moving"]);
        o.force = 8f;
        o.moveRange = 2f;
        o.player = p.Transform;
        // A child of the opponent, so it moves along with it. At the starting place it lies at (0,
        // 1, 3), the same point as the manager's opponent spawn position.
        o.servePoint = new SceneObject("ServePoint", o.Transform).Transform;
        o.servePoint.LocalPosition = new Vector3(0f, 1f, -0.5f);
        // A trigger 6 wide, 4 high and 1 deep, which notices a ball passing through without
        // deflecting it.
        var volume = o.SceneObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(6f, 4f, 1f);
        m.opponent = o;
        p.opponent = o.Transform;
    }

    private static SceneObject MakeBallTemplate()
    {
        var t = SceneObject.CreateTemplate("Ball");
        t.Tag = "Ball";
        var rb = t.AddComponent<RigidBody>();
        // Kinematic and without gravity, a new ball stays where it was put until a stroke or
        // LiveBall releases it.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        t.AddComponent<SphereCollider>().Radius = 0.1f;
        t.AddComponent<MeshRenderer>();
        var ball = t.AddComponent<Ball>();
        ball.rb = rb;
        // Animators, circle and flames are parented to the template so that they belong to the
        // ball and not to the scene's roots.
        ball.anim = Anim("BallAnim", triggers: ["Grow"], parent: t.Transform);
        ball.circle = Anim("Circle", bools: ["Paused"], parent: t.Transform);
        ball.flames = new SceneObject("Flames", t.Transform);
        ball.flameMat = new Material();
        return t;
    }

    /// <summary>An animator whose parameters hold what the code set; a trigger stays set until reset.</summary>
    public static Animator Anim(string name, string[]? triggers = null, string[]? bools = null, Transform? parent = null)
    {
        // No transition is ever added, so nothing consumes a trigger and the animator stays in
        // Idle; a test reads the parameters, not the state.
        var controller = new AnimatorController(name);
        controller.AddState("Idle");
        foreach (var trigger in triggers ?? []) controller.AddTrigger(trigger);
        foreach (var b in bools ?? []) controller.AddBool(b);
        var animator = new SceneObject(name, parent).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The aim arrow as the court draws it: no size until "Show" pops it for 0.8 s after a stroke.</summary>
    private static Animator Arrow()
    {
        // Hidden is added first, so the arrow starts at zero size. "Show" enters the pop from any
        // state.
        var controller = new AnimatorController("PlayerArrow").AddTrigger("Show");
        var hidden = controller.AddState("Hidden", new Motion("Arrow hidden", 0.1f).Scale("", (0f, Vector3.Zero)));
        var shown = controller.AddState("Play", new Motion("Arrow pop", 0.8f).Scale("", (0f, Vector3.One), (0.8f, Vector3.Zero)), loop: false);
        // A second stroke during a pop restarts it at full size.
        controller.AddAnyStateTransition(shown).WhenTrigger("Show").CanTransitionToSelf = true;
        // Exit time 1 waits for the whole 0.8 s pop, and zero duration then switches to Hidden
        // without a blend.
        shown.AddTransition(hidden, 0f, exitTime: 1f);
        var animator = new SceneObject("PlayerArrow").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// For objects the game is expected to turn on; they start switched off.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    public void Dispose()
    {
        // The host is disposed while its scope is still entered, so code that runs during shutdown
        // can still reach it.
        Host.Dispose();
        entered.Dispose();
    }
}
