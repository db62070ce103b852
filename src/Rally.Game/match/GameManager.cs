using System.Globalization;
using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Profile;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Match;

/// <summary>
/// The match controller: serves, the score, the after-point presentation, match point and the end of the
/// match. Everything that waits runs as a sequence on this object in game time, so pausing stops it.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public string winScene = "RegimeScene";
    public bool playerServeOnly;
    public int pointsToWin = 3;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Transition)] public Animator? transition;
    [AnimatorParameters(typeof(CameraZoomParameters))] public Animator? cameraZoom;
    [RequiredReference] public SceneObject? goalCutScene;
    [AnimatorParameters(typeof(CelebrationParameters))] public Animator? playerAnimations;
    [AnimatorParameters(typeof(CelebrationParameters))] public Animator? opponentAnimations;
    [RequiredReference] public SceneObject? playerInCutScene;
    [RequiredReference] public SceneObject? opponentInCutScene;
    [RequiredReference] public SceneObject? canvas;
    [RequiredReference] public VisitorSpawner? visitors;
    [RequiredReference] public CameraMovement? cameraMovement;
    [RequiredReference] public SceneObject? ball;
    [RequiredReference] public Player? player;
    [RequiredReference] public Opponent? opponent;
    [RequiredReference] public Transform? spawnPos;
    public Transform? opponentSpawnPos;
    [AnimatorParameters(typeof(CountdownParameters))] public Animator? countDown;
    public SceneObject[] confetti = [];
    [RequiredReference] public TextLabel? playerPointsLabel;
    [RequiredReference] public StyledTextLabel? playerScore;
    [RequiredReference] public TextLabel? opponentPointsLabel;
    [RequiredReference] public StyledTextLabel? opponentScore;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Effect)] public Animator? playerPointsAnim;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Effect)] public Animator? opponentPointsAnim;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Show)] public Animator? matchPoint;
    public ColorScheme[] colorSchemes = [];
    [RequiredReference] public Material? floor;
    [RequiredReference] public Material? stadium;
    [RequiredReference] public Material? court;
    [RequiredReference] public AudioSource? scorePointAudio;
    [RequiredReference] public AudioSource? losePointAudio;
    [RequiredReference] public AudioSource? matchPointAudio;
    [RequiredReference] public SceneObject? audioLine;
    [RequiredReference] public SceneObject? vibrateLine;
    [AnimatorParameters(typeof(PausePanelParameters))] public Animator? pausePanel;
    [RequiredReference] public SceneObject? characterAvailableIcon;

    /// <summary>The shop's catalogue: the badge shows only while one of its characters can be bought.</summary>
    public Character[] characters = [];
    public bool bonus;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? bonuspopup;
    [RequiredReference] public TextLabel? bonuspopupLabel;
    [RequiredReference] public TextLabel? diamondsLabel;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? diamondLabelAnim;
    public int maxBonusTargets;

    [NotCopied] public int playerPoints;
    [NotCopied] public int opponentPoints;
    [NotCopied] public Ball? ballScript;
    [NotCopied] public bool resetting;
    [NotCopied] public bool playerServe;
    [NotCopied] public int bonusDiamonds;

    /// <summary>"Click to continue": shown while a tap or a key would cut the after-point scene or the count-down short.</summary>
    public SceneObject? skipHint;

    /// <summary>Inside the skip hint: its big, pulsing form for a match's first points, and its quiet form after them.</summary>
    public SceneObject? skipHintLoud;
    public SceneObject? skipHintQuiet;

    /// <summary>The umpire's call over the court at the end of every rally.</summary>
    [RequiredReference] public UmpireCall? umpire;

    /// <summary>Balls the user gets in a bonus match; each ends when its rally does.</summary>
    public int bonusBalls = 1;

    /// <summary>The server's faults in the point being played: 1 once the first serve was a fault.</summary>
    [NotCopied] public int faults;

    /// <summary>A practice match: nothing is won or lost by it (no prize, no tournament step, no serve diamonds).</summary>
    [NotCopied] public bool practice;

    /// <summary>The "Quick points" setting: the after-point scene and the count-down take a fraction of their time.</summary>
    [NotCopied] public bool quickPoints;

    /// <summary>The ball in play is the serve, not yet struck back by the receiver.</summary>
    [NotCopied] private bool serveLive;

    public bool ServeInPlay => serveLive;
    [NotCopied] private bool userServing;
    [NotCopied] private int bonusBallsPlayed;

    [NotCopied] private bool skipShown;

    /// <summary>The after-point scene or the count-down is on, and a tap or a key would cut it short.</summary>
    private bool skipOffered
    {
        get => skipShown;
        set
        {
            skipShown = value;
            if (value)
            {
                // Loud on the first two points, so a new player learns at once that the wait can be cut.
                var loud = playerPoints + opponentPoints <= LoudSkipHintPoints;
                if (skipHintLoud != null && skipHintLoud.ActiveSelf != loud) skipHintLoud.SetActive(loud);
                if (skipHintQuiet != null && skipHintQuiet.ActiveSelf == loud) skipHintQuiet.SetActive(!loud);
            }
            if (skipHint != null && skipHint.ActiveSelf != value) skipHint.SetActive(value);
        }
    }

    private const int LoudSkipHintPoints = 2;

    /// <summary>Frames a second for a paused match left alone: as a still menu's, enough for the panel's breathing buttons.</summary>
    internal const int PausedFrameRate = 8;

    /// <summary>With "Quick points" on, the after-point scene and the count-down last this share of their usual time.</summary>
    public const float QuickShare = 0.1f;

    /// <summary>A wait of the after-point scene, shortened when "Quick points" is on.</summary>
    internal float Paced(float seconds) => quickPoints ? seconds * QuickShare : seconds;

    /// <summary>The user asked to skip; the waits still ahead in the after-point scene end at once.</summary>
    [NotCopied] private bool skipRequested;

    /// <summary>Balls served so far, so the after-point scene knows when the next serve is under way.</summary>
    [NotCopied] private int serves;

    /// <summary>
    /// Whether the latest match controller ended its match with a win. Kept beside <see cref="Instance"/> so that
    /// the scene after the match can still read it once the controller is gone; false before any match.
    /// </summary>
    public static bool loadSuccess
    {
        get => EngineHost.Current.Services.Get<MatchOutcome>().Won;
        set => EngineHost.Current.Services.Get<MatchOutcome>().Won = value;
    }

    /// <summary>The controller of the latest match scene; null once it is destroyed.</summary>
    public static GameManager? Instance => LiveInstance.Of<GameManager>();

    protected override void OnCreate()
    {
        canvas!.SetActive(true);
        LiveInstance.Set(Host, this);
        loadSuccess = false;
        practice = PracticeMatch.Of(Host).Active;
        quickPoints = GameOptions.QuickPoints;
    }

    protected override void OnStart()
    {
        SetConfetti(false);
        skipOffered = false;
        SetColorScheme();
        player!.showBar = true;
        SetAudio(false);
        // The pause panel's vibration switch shows the stored state from the start.
        SetHaptic(false);
        if (bonus)
        {
            diamondsLabel!.SceneObject.SetActive(false);
        }
        else
        {
            characterAvailableIcon!.SetActive(PlayerShop.CanBuyAny(characters));
        }
    }

    protected override void OnUpdate()
    {
        // Paused, the court stands still behind the panel: the window may draw it at the still rate once untouched.
        if (Host.Rendering.MainCamera is { } view) view.StillFrameRate = Time.TimeScale == 0f && pausePanel!.GetBool(PausePanelParameters.Show) ? PausedFrameRate : 0;
        // A question on screen, or the controls card, takes Escape for itself.
        if (MessageBox.IsOpen || ControlsCard.IsOpen(Host)) return;
        var controls = ControlBindings.Of(Host);
        if (Input.GetKeyDown(Key.Escape) || controls.WentDown(Input, ControlAction.Pause))
        {
            Pause();
            return;
        }
        // Whatever the player swings with also skips, as a tap on the court does.
        var skip = TappedCourt || Input.GetButtonDown("Submit") || controls.WentDown(Input, ControlAction.Swing);
        if (skipOffered && Time.TimeScale > 0f && skip) skipRequested = true;
    }

    /// <summary>A press on the court, not on one of the screen's buttons.</summary>
    private bool TappedCourt => Input.PointerDown && !Input.PointerOverInterface;

    /// <summary>Picks one arena look for this match; the materials are shared, so the whole arena changes.</summary>
    internal void SetColorScheme()
    {
        var scheme = colorSchemes[Random.Range(0, colorSchemes.Length)];
        floor!.Color = scheme.floor;
        stadium!.Color = scheme.background;
        court!.Color = scheme.court;
    }

    /// <summary>Puts a new ball into play at the serve spot; it becomes the live ball both players follow.</summary>
    public void Serve()
    {
        serves++;
        serveLive = false;
        var copy = Instantiate(ball!, spawnPos!.Position, ball!.Transform.LocalRotation);
        player!.ball = copy.Transform;
        opponent!.ball = copy.Transform;
        ballScript = copy.GetComponent<Ball>();
    }

    /// <summary>
    /// A ball entered a court or net volume: whoever touched it last wins it in a court (an ace when it was the serve),
    /// loses it in the net.
    /// </summary>
    public void CourtTriggered(bool net)
    {
        var userTouchedLast = ballScript!.playerHit;
        var reason = net ? PointReason.Net : PointReason.Court;
        var call = net ? PointCall.Net : serveLive ? PointCall.Ace : PointCall.Winner;
        Decide(userTouchedLast != net, reason, call);
    }

    /// <summary>A ball came down beyond the lines, past a baseline (long) or a sideline (wide): whoever touched it last loses the point.</summary>
    public void LandedOutside(PointCall call = PointCall.Long) => Decide(!ballScript!.playerHit, PointReason.Out, call);

    /// <summary>A flaming ball landed: the user's point, with a hard camera shake.</summary>
    public void FireBall()
    {
        WinPoint(PointReason.FireBall);
        StartSequence(cameraMovement!.Shake(0.2f, 1.2f));
    }

    /// <summary>The user's shot landed beyond the rival's baseline.</summary>
    public void Out() => LosePoint(PointReason.Out);

    /// <summary>Raised for every point counted: who won it and what decided it.</summary>
    public event Action<PointOutcome>? PointDecided;

    /// <summary>Raised for every stroke that puts the live ball in play: true for the user's, and where across the court it is aimed.</summary>
    public event Action<bool, float>? ShotPlayed;

    /// <summary>A stroke was played; a serve starts the serve's part of the point, which the receiver's first stroke ends.</summary>
    internal void NoteShot(bool byUser, float aimX, bool serve = false)
    {
        if (serve)
        {
            serveLive = true;
            userServing = byUser;
        }
        else if (byUser != userServing) serveLive = false;
        ShotPlayed?.Invoke(byUser, aimX);
    }

    internal void WinPoint(PointReason reason = PointReason.Court) => Decide(true, reason, CallFor(reason));

    internal void LosePoint(PointReason reason = PointReason.Court) => Decide(false, reason, CallFor(reason));

    private static PointCall CallFor(PointReason reason) => reason switch
    {
        PointReason.Net => PointCall.Net,
        PointReason.Out => PointCall.Long,
        PointReason.FireBall => PointCall.FireBall,
        _ => PointCall.Winner,
    };

    /// <summary>
    /// A rally ended. A serve into the net or out is a fault: the first one is called and served again, the second
    /// loses the point as a double fault. Otherwise the point is called and counted.
    /// </summary>
    private void Decide(bool userWon, PointReason reason, PointCall call)
    {
        if (serveLive && PointCalls.IsFault(call) && userWon != userServing)
        {
            serveLive = false;
            if (faults == 0)
            {
                faults = 1;
                CallFault();
                return;
            }
            faults = 2;
            call = PointCall.DoubleFault;
        }
        serveLive = false;
        umpire?.Say(call, userWon, bonus ? BonusBallsLine() : "");
        PointDecided?.Invoke(new PointOutcome(userWon, reason, bonus, call, faults));
        faults = 0;
        if (userWon) CountWon();
        else CountLost();
    }

    private void CountWon()
    {
        playerPoints++;
        playerInCutScene!.SetActive(true);
        opponentInCutScene!.SetActive(false);
        if (!resetting) StartSequence(CheckAndReset(true));
    }

    private void CountLost()
    {
        opponentPoints++;
        playerInCutScene!.SetActive(false);
        opponentInCutScene!.SetActive(true);
        if (!resetting) StartSequence(CheckAndReset(false));
    }

    /// <summary>The cut scene's confetti; reduced motion fires none.</summary>
    private void SetConfetti(bool shown)
    {
        shown &= !AccessOptions.ReducedMotion;
        foreach (var piece in confetti) piece.SetActive(shown);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Vector3 AtCentreLine(Vector3 position) => new(0f, position.Y, position.Z);

    private sealed class MatchOutcome
    {
        public bool Won;
    }
}
