using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>A panel with tabs: each tab's button shows its content and hides the others'.</summary>
public sealed class StoreUI : WindowShowHide
{
    public sealed class Tab
    {
        public Button? tabButton;
        public SceneObject? tabContent;
    }

    public List<Tab> tabs = new();
    public int currentTabIndex;

    protected override void OnStart()
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var index = i;
            tabs[i].tabButton?.OnClick.AddListener(() => OnTabSelected(index));
        }
        if (!HasTab(currentTabIndex)) currentTabIndex = 0;
        ShowTab(currentTabIndex);
    }

    public void OnTabSelected(int index)
    {
        if (index == currentTabIndex || !HasTab(index)) return;
        currentTabIndex = index;
        ShowTab(index);
    }

    private bool HasTab(int index)
    {
        if (index >= 0 && index < tabs.Count) return true;
        Log.Warning($"{Name} has no tab {index}; it has {tabs.Count}.");
        return false;
    }

    /// <summary>Only the selected tab's content shows; only its button cannot be pressed.</summary>
    private void ShowTab(int k)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].tabContent?.SetActive(i == k);
            if (tabs[i].tabButton != null) tabs[i].tabButton!.Interactable = i != k;
        }
    }
}
