/*
 * Lists the library's replays from disk into entries and shows one page of them through a fixed
 * set of rows. Buttons pass a slot number, which At turns into an entry using the current page.
 * Keeping or deleting changes the folder, so both then run Reload and Fill, in that order, to
 * bring the list and the rows back in step.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Replays;

/// <summary>
/// The menu's replays window: the kept and recent matches, newest first, a page at a time; each can be played
/// (in a window of its own), kept or deleted.
/// </summary>
public sealed class ReplaysWindow : WindowShowHide
{
    public const string EmptyText = "No replays yet: every match you play is kept here.";

    [RequiredReference] public ReplayRow[] rows = [];
    [RequiredReference] public Button? newer;
    [RequiredReference] public Button? older;
    [RequiredReference] public TextLabel? pageLabel;
    [RequiredReference] public TextLabel? emptyLabel;

    [NotCopied] private List<ReplayEntry> entries = new();
    [NotCopied] private int page;

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < rows.Length; i++)
        {
            // The lambdas need their own copy: the loop variable is shared, and would equal
            // rows.Length by the time of a click.
            var slot = i;
            rows[i].play!.OnClick.AddListener(() => Play(slot));
            rows[i].keep!.OnClick.AddListener(() => Keep(slot));
            rows[i].delete!.OnClick.AddListener(() => AskDelete(slot));
        }
        newer!.OnClick.AddListener(() => Turn(-1));
        older!.OnClick.AddListener(() => Turn(1));
    }

    public override void Open()
    {
        Reload();
        page = 0;
        base.Open();
        Fill();
    }

    private ReplayLibrary? Library => Host.Services.Find<MatchReplays>()?.Library;

    /// <summary>
    /// Waits for saves under way, then reads the replays again; without a MatchReplays service the
    /// list is empty.
    /// </summary>
    private void Reload() => entries = Library?.List(GameVersion.Text) ?? new List<ReplayEntry>();

    /// <summary>
    /// Rounds up, and gives 1 for an empty list: 7 entries in 3 rows make (7 + 2) / 3 = 3 pages.
    /// </summary>
    private int Pages => Math.Max(1, (entries.Count + rows.Length - 1) / rows.Length);

    private ReplayEntry? At(int slot)
    {
        var i = page * rows.Length + slot;
        return i < entries.Count ? entries[i] : null;
    }

    private void Fill()
    {
        // Deleting the last page's only entry leaves page one too high; this steps it back.
        page = Math.Clamp(page, 0, Pages - 1);
        for (var i = 0; i < rows.Length; i++) rows[i].Show(At(i));
        emptyLabel!.SceneObject.SetActive(entries.Count == 0);
        pageLabel!.Text = entries.Count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", page + 1, Pages);
        newer!.Interactable = page > 0;
        older!.Interactable = page < Pages - 1;
    }

    private void Turn(int by)
    {
        page += by;
        Fill();
    }

    private void Play(int slot)
    {
        if (At(slot) is not { } entry) return;
        if (!Host.Platform.ShowReplay(entry.Path, Host.Options.DataDirectory))
            MessageBox.Show("The replay's window couldn't be opened. The log says why.", "Replay");
    }

    private void Keep(int slot)
    {
        if (At(slot) is not { } entry) return;
        if (Library?.Keep(entry.Path) == null) MessageBox.Show("The replay couldn't be kept. The log says why.", "Replay");
        Reload();
        Fill();
    }

    private void AskDelete(int slot)
    {
        if (At(slot) is not { } entry) return;
        // The entry is fixed before the question, so the answer applies to that replay whatever
        // the rows show by then.
        MessageBox.Show("Delete this replay?", "Delete replay", () =>
        {
            if (Library?.Delete(entry.Path) != true) MessageBox.Show("The replay couldn't be deleted. The log says why.", "Replay");
            Reload();
            Fill();
        }, null, "Keep it");
    }
}
