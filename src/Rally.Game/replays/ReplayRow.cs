using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>One line of the replays window: what the match was, when, how it ended, and its three buttons.</summary>
public sealed class ReplayRow : Component
{
    [RequiredReference] public TextLabel? title;
    [RequiredReference] public TextLabel? who;
    [RequiredReference] public TextLabel? detail;
    [RequiredReference] public SceneObject? keptMark;
    [RequiredReference] public Button? play;
    [RequiredReference] public Button? keep;
    [RequiredReference] public Button? delete;

    /// <summary>Fills the line for a replay; null hides it.</summary>
    public void Show(ReplayEntry? entry)
    {
        SceneObject.SetActive(entry != null);
        if (entry == null) return;
        title!.Text = ReplayWords.Title(entry.Replay);
        who!.Text = ReplayWords.Who(entry.Replay);
        detail!.Text = ReplayWords.Detail(entry.Replay);
        keptMark!.SetActive(entry.Kept);
        keep!.SceneObject.SetActive(!entry.Kept);
    }
}
