using System.Text.Json;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally;

/// <summary>What a run did, written as JSON at exit: scenes entered, the profile's final values, log counts, the texts on screen.</summary>
public sealed class RunReport
{
    private readonly EngineHost host;
    private readonly List<string> scenes = new();
    private readonly List<PurchaseRecord> purchases = new();

    public RunReport(EngineHost host)
    {
        this.host = host;
        host.Scenes.SceneLoaded += s => scenes.Add(s.Name);
        PurchaseLog.Of(host).Made += p => purchases.Add(new PurchaseRecord(p.Item, p.Currency, p.Price, host.Time.GameTime));
        Matches = new MatchRecorder(host);
        Races = new RaceRecorder(host);
    }

    public MatchRecorder Matches { get; }
    public RaceRecorder Races { get; }

    public IReadOnlyList<string> ScenesEntered => scenes;

    /// <summary>What the run bought, in order: item, currency, price, and when (game seconds into the run).</summary>
    public IReadOnlyList<PurchaseRecord> Purchases => purchases;

    public readonly record struct PurchaseRecord(string Item, string Currency, int Price, float Seconds);

    /// <summary>Frames the window drew per real second over the run; null headless, where nothing is drawn.</summary>
    public double? FramesPerSecond { get; set; }

    public Dictionary<string, object?> Build()
    {
        Matches.CollectResults();
        return new()
        {
            ["scenes"] = scenes,
            ["points"] = Matches.Points,
            ["results"] = Matches.Results,
            ["races"] = Races.Races,
            ["purchases"] = purchases,
            ["frames"] = host.Time.FrameCount,
            ["gameSeconds"] = host.Time.GameTime,
            ["fps"] = FramesPerSecond,
            ["profile"] = host.Store.Snapshot(),
            // Changes the store has not saved yet; at exit, the changes that were lost.
            ["lostChanges"] = host.Store.UnsavedChanges,
            ["warnings"] = host.Log.WarningCount,
            ["errors"] = host.Log.ErrorCount,
            ["screen"] = host.Ui.VisibleTexts(),
        };
    }

    /// <summary>The report's own keys are camelCase throughout, records included; the profile keeps the store's key names.</summary>
    private static readonly JsonSerializerOptions Json = Sealed(new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase });

    /// <summary>Options shared by every game in the process, so none may change them.</summary>
    private static JsonSerializerOptions Sealed(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public string ToJson() => JsonSerializer.Serialize(Build(), Json);

    public void Write(string path)
    {
        File.WriteAllText(path, ToJson());
    }
}
