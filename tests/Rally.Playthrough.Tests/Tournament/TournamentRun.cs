using Rally.Engine;
using Rally.Game.Autoplay;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Tournament;

/// <summary>
/// The real game headless from an empty store, with the results screen played by its autoplay hand. Matches
/// are finished the way a match controller finishes them: a result record kept across the load, then the
/// results scene loaded by name.
/// </summary>
public sealed class TournamentRun : IDisposable
{
    private const int FrameCap = 3000;

    private readonly TempDataDir dir = new();
    private readonly ScriptedInput input = new();
    private readonly ResultsAutoplay hand;

    public TournamentRun()
    {
        Session = Sessions.Start(dir.Path);
        Session.Host.Input.Source = input;
        hand = new ResultsAutoplay(Session.Host, input);
    }

    public GameSession Session { get; }
    public EngineHost Host => Session.Host;
    public KeyValueStore Store => Host.Store;
    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    /// <summary>The results screen of the last finished match, while it is up.</summary>
    public DanceScene? Results => Host.Scenes.FindObjectOfType<DanceScene>();

    /// <summary>Ends a match with this outcome and waits until its results screen is up.</summary>
    public DanceScene FinishMatch(bool won, string score)
    {
        var record = new SceneObject("MatchInfo");
        var info = record.AddComponent<MatchInfo>();
        info.won = won;
        info.scoreText = score;
        SceneObject.KeepAcrossLoads(record);
        Host.Scenes.Load("Results");
        RunUntil(() => ActiveScene == "Results" && Results != null);
        Frames(2);
        return Results!;
    }

    /// <summary>Lets the autoplay hand play the results screen until the game has moved on to another scene.</summary>
    public void PlayResultsScreen(Action<DanceScene>? beforeLeaving = null)
    {
        var results = Results!;
        var checkedScreen = false;
        RunUntil(() =>
        {
            if (!checkedScreen && beforeLeaving != null && results.IsAlive() && (results.moveIndicator || results.bonusButton!.ActiveInHierarchy))
            {
                beforeLeaving(results);
                checkedScreen = true;
            }
            return ActiveScene != "Results";
        });
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    private void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < FrameCap; i++)
        {
            if (done()) return;
            Step();
        }
        throw new Xunit.Sdk.XunitException($"Not reached within {FrameCap} frames; scene '{ActiveScene}'.\n{Sessions.Problems(Host)}");
    }

    private void Step()
    {
        hand.Step();
        Session.Step(GameSession.HeadlessStepSeconds);
    }

    public void Dispose()
    {
        Session.Dispose();
        dir.Dispose();
    }
}
