using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Controls;

/// <summary>
/// The controls as a card over a paused match: opened from the pause card, closed by its button or by the back
/// key, which then goes no further (the match stays paused).
/// </summary>
public sealed class ControlsCard : Behaviour
{
    [NotCopied] private int closedAtFrame = -1;

    /// <summary>The card shows, or was closed this very frame (by a key the match must not read again).</summary>
    public static bool IsOpen(EngineHost host)
    {
        var card = host.Scenes.FindObjectOfType<ControlsCard>(includeInactive: true);
        return card != null && (card.SceneObject.ActiveSelf || card.closedAtFrame == host.Time.FrameCount);
    }

    public void Open() => SceneObject.SetActive(true);

    public void Close()
    {
        closedAtFrame = Time.FrameCount;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (BackKey.WentDown(Input)) Close();
    }
}
