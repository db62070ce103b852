using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The settings window's pages behind a row of tabs: one page shows at a time, its tab lit. Each page is a
/// group of rows of its own, so a new kind of setting is a new page (or rows on one) without moving the rest.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    public Button[] tabs = [];
    public SceneObject[] pages = [];
    public Color litTab, unlitTab;

    [NotCopied] private int shown = -1;

    public int Shown => shown;

    protected override void OnCreate()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var page = i;
            tabs[i].OnClick.AddListener(() => Show(page));
        }
    }

    protected override void OnEnable() => Show(shown < 0 ? 0 : shown);

    public void Show(int page)
    {
        if (page < 0 || page >= pages.Length) return;
        shown = page;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == page);
            if (i < tabs.Length && tabs[i].GetComponent<Image>() is { } tab) tab.Color = i == page ? litTab : unlitTab;
        }
    }
}
