using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>One match court: its scene, the rival who plays there, and whether it is the bonus match.</summary>
public sealed record Court(string SceneName, string Rival, bool Bonus = false);

/// <summary>
/// The match courts, registered once by content with the running game. The first is the first match, where a
/// loss starts over; the numbered courts follow it. Every random draw between matches picks an ordinary court,
/// so no match becomes the bonus match by chance.
/// </summary>
public sealed class CourtCatalogue
{
    private readonly Court[] courts;

    public CourtCatalogue(IEnumerable<Court> courts)
    {
        this.courts = courts.ToArray();
        if (this.courts.Length == 0) throw new ArgumentException("A game needs at least its first match court.", nameof(courts));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var court in this.courts)
            if (!names.Add(court.SceneName)) throw new ArgumentException($"The court '{court.SceneName}' is listed twice.", nameof(courts));
        if (this.courts[0].Bonus) throw new ArgumentException("The first match cannot be the bonus match.", nameof(courts));
        if (this.courts.Count(c => c.Bonus) > 1) throw new ArgumentException("Only one court is the bonus match.", nameof(courts));
        Bonus = Array.FindIndex(this.courts, c => c.Bonus);
    }

    /// <summary>The running game's courts; content registers them when it registers the game.</summary>
    public static CourtCatalogue Of(EngineHost host) =>
        host.Services.Find<CourtCatalogue>()
        ?? throw new InvalidOperationException("This game has no match courts: content registers them with CourtCatalogue.Register.");

    public static void Register(EngineHost host, CourtCatalogue catalogue) => host.Services.Set(catalogue);

    /// <summary>Every court in build order, the first match first.</summary>
    public IReadOnlyList<Court> Courts => courts;

    public string FirstMatch => courts[0].SceneName;

    /// <summary>The index of the bonus court, or -1 when there is none.</summary>
    public int Bonus { get; }

    /// <summary>The courts after the first match.</summary>
    private int Numbered => courts.Length - 1;

    public string SceneName(int court) => courts[court].SceneName;

    public bool IsMatchScene(string sceneName) => Find(sceneName) != null;

    /// <summary>Where a scene stands among the courts (0 for the first match), or -1 for a scene that is no match.</summary>
    public int IndexOf(string sceneName) => Array.FindIndex(courts, c => c.SceneName == sceneName);

    /// <summary>The court a scene holds, or null for a scene that is no match.</summary>
    public Court? Find(string sceneName) => Array.Find(courts, c => c.SceneName == sceneName);

    /// <summary>A court drawn evenly from the ordinary numbered ones.</summary>
    public int DrawOrdinary(GameRandom random) => Ordinary(random.Range(1, HasBonus ? Numbered : Numbered + 1));

    private bool HasBonus => Bonus >= 1;

    /// <summary>The n-th of the numbered courts that are not the bonus court, n from 1.</summary>
    private int Ordinary(int n) => HasBonus && n >= Bonus ? n + 1 : n;
}
