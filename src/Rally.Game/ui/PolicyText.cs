using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The policy text's window, opened directly over the consent panel and scrolled by its <see cref="TextScroller"/>;
/// its close button or the back key put it away.
/// </summary>
public sealed class PolicyText : WindowShowHide
{
    public Button? close;

    protected override void OnCreate() => close?.OnClick.AddListener(PutAway);

    /// <summary>Opened directly over the consent panel, it is put away the same way.</summary>
    public void PutAway() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (BackKey.WentDown(Input) && !MessageBox.IsOpen) PutAway();
    }
}
