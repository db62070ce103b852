/*
 * Drives the menu's windows through their buttons and the Escape key and checks which objects are
 * active, which buttons can be pressed and what is stored. Every test gets its own ShellFixture
 * with a single scene called "Menu", and adds the objects it needs to it. Components are wired
 * first and frames run afterwards, because the windows take up their fields when they start. Menu
 * and Consent build the two larger arrangements.
 */
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

/// <summary>The main menu's windows on small scenes: store tabs, highlights, play, the exit question, consent.</summary>
public sealed class MenuWindowTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");

    public MenuWindowTests() => game.Frames(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Has no rectangle or image, which is enough here because the tests invoke OnClick directly
    /// and never point at the button.
    /// </summary>
    private static Button Button(string name, Transform? parent = null) => new SceneObject(name, parent).AddComponent<Button>();

    [Fact]
    public void ATabShowsOnlyItsContentAndOnlyItsButtonCannotBePressed()
    {
        var store = new SceneObject("Store").AddComponent<StoreUI>();
        for (var i = 0; i < 3; i++)
            store.tabs.Add(new StoreUI.Tab { tabButton = Button($"Tab {i}", store.Transform), tabContent = new SceneObject($"Content {i}", store.Transform) });
        // Set before the first frame, in which the store shows this tab and hides the other two.
        store.currentTabIndex = 1;
        game.Frames(1);
        Assert.Equal([false, true, false], store.tabs.Select(t => t.tabContent!.ActiveSelf));
        Assert.Equal([true, false, true], store.tabs.Select(t => t.tabButton!.Interactable));

        store.tabs[2].tabButton!.OnClick.Invoke();
        Assert.Equal(2, store.currentTabIndex);
        Assert.Equal([false, false, true], store.tabs.Select(t => t.tabContent!.ActiveSelf));
        Assert.Equal([true, true, false], store.tabs.Select(t => t.tabButton!.Interactable));

        // The selected tab again, or one that does not exist, changes nothing.
        store.tabs[0].tabContent!.SetActive(true);
        // Tab 0's content was switched on by hand just before; if selecting tab 2 again applied
        // the tabs anew, it would be hidden. Index 7 lies past the three tabs and must leave the
        // selection at 2. The two calls together log one warning.
        store.OnTabSelected(2);
        store.OnTabSelected(7);
        Assert.True(store.tabs[0].tabContent!.ActiveSelf);
        Assert.Equal(2, store.currentTabIndex);
        Assert.Equal(1, game.Host.Log.WarningCount);
    }

    /// <summary>
    /// The object stays inactive until its fields are set, so the menu does not start with empty
    /// references. It is then switched on and given one frame, so callers receive a running menu. A
    /// null profile leaves the menu without a profile window.
    /// </summary>
    private MainMenu Menu(Window? profile = null)
    {
        var o = new SceneObject("Main menu");
        o.SetActive(false);
        var menu = o.AddComponent<MainMenu>();
        menu.MainMenuHighLight = new SceneObject("Main highlight", o.Transform);
        menu.TennisHighLight = new SceneObject("Tennis highlight", o.Transform);
        menu.MoreGamesHighLight = new SceneObject("More games highlight", o.Transform);
        menu.PlayButton = Button("Play", o.Transform);
        menu.profileButton = Button("Profile", o.Transform);
        menu.ProfileWindow = profile;
        o.SetActive(true);
        game.Frames(1);
        return menu;
    }

    [Fact]
    public void AnEntrysHighlightStaysUntilItsMessageIsDismissed()
    {
        var menu = Menu();
        Assert.Same(menu, MainMenu.Instance);
        Assert.True(menu.MainMenuHighLight!.ActiveSelf);
        // Switched on by hand so that the last check can show that dismissing the message leaves
        // the main highlight alone lit.
        menu.TennisHighLight!.SetActive(true);

        menu.MoreGames();
        Assert.Equal((false, true), (menu.MainMenuHighLight.ActiveSelf, menu.MoreGamesHighLight!.ActiveSelf));
        // The message gets a frame to come up before Escape is tapped, and the tap needs another
        // frame to be read.
        game.Frames(1);
        game.Input.TapKey(Key.Escape);
        game.Frames(1);
        Assert.Equal((true, false, false), (menu.MainMenuHighLight.ActiveSelf, menu.MoreGamesHighLight.ActiveSelf, menu.TennisHighLight.ActiveSelf));
    }

    [Fact]
    public void PlayMarksTheTutorialDoneEvenWhenTheMatchSceneCannotLoad()
    {
        var menu = Menu();
        menu.PlayButton!.OnClick.Invoke();
        Assert.Equal(1, PlayerProfile.Get(StoredKeys.Tutorial));
        // The build list holds only "Menu", so the match cannot load and the scene stays; the
        // tutorial mark must be stored all the same.
        Assert.Equal("Menu", game.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LeavingTheProfileWindowMakesPlayUsableAgain()
    {
        var profile = new SceneObject("Profile").AddComponent<ProfileUI>();
        profile.SceneObject.SetActive(false);
        var menu = Menu(profile);

        menu.profileButton!.OnClick.Invoke();
        Assert.True(profile.SceneObject.ActiveSelf);
        // Play is blocked while the profile window is open, so closing it with Escape has to
        // release the button too.
        Assert.False(menu.PlayButton!.Interactable);
        game.Frames(1);
        game.Input.TapKey(Key.Escape);
        game.Frames(1);
        Assert.False(profile.SceneObject.ActiveSelf);
        Assert.True(menu.PlayButton.Interactable);
    }

    [Fact]
    public void TheExitWindowsNoGoesBackOnceAfterAMoment()
    {
        var main = new SceneObject("Main").AddComponent<WindowShowHide>();
        var exitObject = new SceneObject("Exit");
        exitObject.SetActive(false);
        var exit = exitObject.AddComponent<ExitUI>();
        exit.No = Button("No", exit.Transform);
        exit.Yes = Button("Yes", exit.Transform);
        var controllerObject = new SceneObject("Windows");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<WindowsController>();
        controller.MainWindow = main;
        controllerObject.SetActive(true);
        game.Frames(2);
        controller.OpenWindow(exit);
        // Half a second for the exit window to finish opening before its buttons are used.
        game.Frames(30);

        exit.No.OnClick.Invoke();
        // The second press falls within the delay and must not cause another step back.
        exit.No.OnClick.Invoke();
        // The wait is checked from both sides: two frames short of the delay the exit window is
        // still current, and four frames later, two past it, the main window is back. The margin
        // absorbs rounding of the delay to whole frames.
        game.Frames((int)(ExitUI.NoDelaySeconds / ShellFixture.Step) - 2);
        Assert.Same(exit, controller.CurrentWindow);
        game.Frames(4);
        Assert.Same(main, controller.CurrentWindow);
        Assert.False(controller.HasWindowsHistory);

        exit.Yes.OnClick.Invoke();
        Assert.True(game.Host.QuitRequested);
    }

    /// <summary>
    /// With nothing stored the panel shows; the stored values 1, 7 and -2 all count as accepted, so
    /// acceptance is not limited to exactly 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 7, false)]
    [InlineData(true, -2, false)]
    public void TheConsentPanelShowsUntilAcceptedOnce(bool stored, int value, bool panelShown)
    {
        if (stored) game.Host.Store.SetInt(StoredKeys.PolicyAccept.Name, value);
        var (manager, panel, menu) = Consent();
        game.Frames(1);
        Assert.Equal((panelShown, !panelShown), (panel.SceneObject.ActiveSelf, menu.ActiveSelf));
        // The remaining steps press Accept, which makes sense only where the panel is up.
        if (!panelShown) return;

        panel.accept!.OnClick.Invoke();
        Assert.Equal((false, true, 1), (panel.SceneObject.ActiveSelf, menu.ActiveSelf, PlayerProfile.Get(StoredKeys.PolicyAccept)));
        Assert.NotNull(manager);
    }

    /// <summary>
    /// Only the web address may reach the platform. The other cases show the game's own text
    /// instead, and a warning is expected only when a non-empty address was turned down.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("https://rally.example/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void ReadMoreOpensOnlyAWebAddressAndOtherwiseTheGamesOwnText(string url, bool browser)
    {
        B.GameSettings.m_PrivacyPolicyUrl = url;
        var (_, panel, menu) = Consent();
        game.Frames(1);
        panel.readMore!.OnClick.Invoke();

        // The test host's platform records the addresses it is asked to open, so the list can be
        // compared without a browser.
        var platform = (RecordingPlatform)game.Host.Platform;
        Assert.Equal(browser ? [url] : [], platform.OpenedUrls);
        Assert.Equal(!browser, panel.policyText!.ActiveSelf);
        Assert.Equal(url.Length > 0 && !browser ? 1 : 0, game.Host.Log.WarningCount);
        // Reading leaves the panel and the menu as they were.
        Assert.Equal((true, false), (panel.SceneObject.ActiveSelf, menu.ActiveSelf));
    }

    /// <summary>
    /// Runs no frame itself. The manager gets its fields after it is added to an active object, so
    /// callers must run a frame before they look at what it chose to show.
    /// </summary>
    private (PolicyManager, PrivacyPolicy, SceneObject) Consent()
    {
        // Both hidden, as the scene builds them: the manager decides which shows.
        var menu = new SceneObject("Menu root");
        menu.SetActive(false);
        var panelObject = new SceneObject("Consent");
        panelObject.SetActive(false);
        var panel = panelObject.AddComponent<PrivacyPolicy>();
        panel.mainMenu = menu;
        panel.readMore = Button("Read more", panelObject.Transform);
        panel.accept = Button("Accept", panelObject.Transform);
        panel.policyText = new SceneObject("Policy text", panelObject.Transform);
        panel.policyText.SetActive(false);
        var manager = new SceneObject("Policy").AddComponent<PolicyManager>();
        manager.mainMenu = menu;
        manager.privacyPolicy = panelObject;
        return (manager, panel, menu);
    }
}
