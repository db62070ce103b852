using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The race controller of a level: counts down, starts the race clock, measures the track and carries the hooks
/// the vehicle drives through (start, physics step, end, crash, flips, distance).
/// </summary>
public sealed class GameController : Behaviour
{
    public SceneObject? CountdownObject;
    public float CountdownTime = 3f;
    public float DellayCountdownShowHide = 1f;
    public Transform? m_StartPoint;
    public Transform? m_EndPoint;

    /// <summary>What the level's second and third stars ask of a finished run; set by the level.</summary>
    public StarTargets StarTargets = new(60f, 1);

    [NotCopied] public bool m_GameIsEnded;
    [NotCopied] public bool m_RaceIsStarted;
    [NotCopied] public bool m_GameCrashed;
    [NotCopied] public int m_FlipCount;
    [NotCopied] public float m_TotalDistance;
    [NotCopied] public float m_TotalDistancePassed;
    [NotCopied] public float StartRaceTime;

    [NotCopied] public readonly List<Action> OnEndGameAction = new();
    [NotCopied] public readonly List<Action> OnStartRaceAction = new();
    [NotCopied] public readonly List<Action> PhysicsStepAction = new();
    [NotCopied] public readonly List<Action> OnCrashAction = new();

    /// <summary>The vehicle made for this race, or null when none could be chosen.</summary>
    [NotCopied] public SceneObject? Car;

    public static GameController? Instance
    {
        get => LiveInstance.Of<GameController>();
        private set => LiveInstance.Set(EngineHost.Current, value);
    }

    public float TotalRaceTime { get; private set; }

    public static bool RaceIsStarted => Instance?.m_RaceIsStarted ?? false;
    public static bool RaceIsEnded => Instance?.m_GameIsEnded ?? false;
    public static bool Crashed => Instance?.m_GameCrashed ?? false;
    public static float TotalDistance => Instance?.m_TotalDistance ?? 0f;
    public static Transform? StartPoint => Instance?.m_StartPoint;
    public static Transform? EndPoint => Instance?.m_EndPoint;

    public static int FlipCount
    {
        get => Instance?.m_FlipCount ?? 0;
        set { if (Instance is { } c) c.m_FlipCount = value; }
    }

    public static float TotalDistancePassed
    {
        get => Instance?.m_TotalDistancePassed ?? 0f;
        set { if (Instance is { } c) c.m_TotalDistancePassed = value; }
    }

    /// <summary>The game is paused: its time scale is (about) 0.</summary>
    public static bool InPause => MathF.Abs(EngineHost.Current.Time.TimeScale) < 1e-6f;

    /// <summary>The stars the run has earned by the finish line.</summary>
    public int StarsEarned => RaceResult.Stars(StarTargets, TotalRaceTime, m_FlipCount);

    /// <summary>The race is over one way or the other; the vehicle stops answering the controls.</summary>
    public bool IsOver => m_GameIsEnded || m_GameCrashed;

    protected override void OnCreate()
    {
        Instance = this;
        OnEndGameAction.Add(() => m_GameIsEnded = true);
        OnCrashAction.Add(() => m_GameCrashed = true);
        StartSequence(StartRace());
        SoundManager.PlaySound(SoundManager.NameOfSounds.GamePlay);
        CreateCar();
        if (m_StartPoint != null && m_EndPoint != null) m_TotalDistance = CalculateDistance();
        else Log.Warning("The track has no start or end marker; its length is unknown.");
    }

    public float CalculateDistance() => m_StartPoint == null || m_EndPoint == null ? 0f : Vector3.Distance(m_StartPoint.Position, m_EndPoint.Position);

    /// <summary>Records the start of the race clock.</summary>
    public void OnStartRace() => StartRaceTime = Time.GameTime;

    /// <summary>The vehicle passed the end: raised once, and never after a crash.</summary>
    public void FinishRace()
    {
        if (IsOver || !m_RaceIsStarted) return;
        Raise(OnEndGameAction);
    }

    /// <summary>The vehicle crashed: raised once, and never after the finish.</summary>
    public void CrashRace()
    {
        if (IsOver || !m_RaceIsStarted) return;
        Raise(OnCrashAction);
    }

    protected override void OnPhysicsStep()
    {
        if (m_RaceIsStarted && !IsOver) TotalRaceTime = Time.GameTime - StartRaceTime;
        Raise(PhysicsStepAction);
    }

    private IEnumerator<Wait> StartRace()
    {
        while (!LoadingScreenUI.IsLoaded) yield return Wait.Frame;
        var countdown = CountdownObject != null ? Instantiate(CountdownObject) : null;
        yield return Wait.Seconds(CountdownTime);
        Raise(OnStartRaceAction);
        m_RaceIsStarted = true;
        OnStartRace();
        yield return Wait.Seconds(DellayCountdownShowHide);
        countdown?.SetActive(false);
    }

    private void CreateCar()
    {
        var preset = WorldLoading.CarToRace();
        if (preset?.CarInGame == null)
        {
            Log.Warning("No vehicle to race: none is chosen and none is unlocked.");
            return;
        }
        WorldLoading.PlayerCar = preset;
        Car = Instantiate(preset.CarInGame, preset.CarInGame.Transform.Position, preset.CarInGame.Transform.Rotation);
    }

    private void Raise(List<Action> callbacks)
    {
        // A callback may remove itself while the list runs; a removal only shortens what is left.
        for (var i = 0; i < callbacks.Count; i++)
        {
            try { callbacks[i](); }
            catch (Exception e) { Log.Error($"A race callback failed: {e}"); }
        }
    }
}
