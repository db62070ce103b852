/*
 * Walks a player's way from the first start through the menu and its windows by taps and keys, and
 * checks objects in the scene, stored values and the log. OpenMenu, OpenWindow and CloseCalendar
 * are the shared steps, and other test classes use the first two. OpenMenu needs an empty data
 * directory, because it taps a consent button that a later start no longer shows. Windows take
 * time to come in and go out, so a step usually waits for the current window to change and then
 * runs some frames before the next tap.
 */
using System.Text.Json;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

public class MainMenuTests
{
    [Fact]
    public void A_first_start_asks_for_consent_once_and_play_marks_the_tutorial_before_loading()
    {
        using var dir = new TempDataDir();
        // The first session sits in its own block so that it is closed before the second one opens
        // the same directory.
        using (var first = Sessions.Start(dir.Path))
        {
            var finger = new Pointer(first);
            var host = first.Host;
            first.RunHeadless(30);
            Assert.NotNull(host.Scenes.Find("Consent panel"));
            Assert.Null(host.Scenes.Find("Menu"));

            finger.Tap("Read more button");
            Assert.NotNull(host.Scenes.Find("Policy window"));
            Assert.Null(host.Scenes.Find("Menu"));
            // The back key closes the policy window alone; the consent has not been given, so its
            // button must still be there to tap next.
            finger.TapKey(Key.Escape);
            Assert.Null(host.Scenes.Find("Policy window"));

            finger.Tap(PrivacyPolicy.AcceptButtonName);
            Assert.Null(host.Scenes.Find("Consent panel"));
            Assert.NotNull(host.Scenes.Find("Menu"));
            Assert.Equal(1, host.Store.GetInt(StoredKeys.PolicyAccept.Name, 0));
        }

        using var second = Sessions.Start(dir.Path);
        var again = new Pointer(second);
        second.RunHeadless(30);
        // The consent is not asked again, but the calendar still stands before the menu and has to
        // be closed.
        Assert.Null(second.Host.Scenes.Find("Consent panel"));
        CloseCalendar(again, second);
        again.RunUntil(() => second.Host.Scenes.Find(MainMenu.PlayButtonName) != null);
        Assert.NotNull(second.Host.Scenes.Find("Tutorial panel"));

        // The first Play asks how strong a rival, and plays once that is chosen.
        again.Tap(MainMenu.PlayButtonName);
        // The press has only opened the choice of rival so far: the tutorial is not marked and no
        // match is loading.
        Assert.Equal(0, second.Host.Store.GetInt(StoredKeys.Tutorial.Name, 0));
        Assert.NotEqual("Game scene", second.Host.Scenes.ActiveScene.Name);
        again.Tap(DifficultyUI.ButtonName(2));
        Assert.Equal(2, second.Host.Store.GetInt(StoredKeys.Difficulty.Name, -1));
        Assert.Equal(1, second.Host.Store.GetInt(StoredKeys.Tutorial.Name, 0));
        // Errors are counted before the second press, because that press is meant to log one.
        Assert.Equal(0, second.Host.Log.ErrorCount);
        // A second press before the loading screen covers the button: what a quick double click does.
        MainMenu.Instance!.PlayGame();
        Assert.Contains(second.Host.Log.Lines, l => l is { Level: LogLevel.Error, Text: "Loading in process!" });
        // The refused second press must not stop the load already under way.
        again.RunUntil(() => second.Host.Scenes.ActiveScene.Name == "Game scene");
    }

    [Fact]
    public void The_exit_window_No_brings_the_menu_back_with_play_usable_and_Yes_quits()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);

        finger.Tap("Exit button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is ExitUI);
        // While a window is in front, the play button under it must not answer.
        Assert.False(PlayButton(host).Interactable);
        session.RunHeadless(40);
        finger.Tap("No button");
        // The exit window stays a moment before it goes.
        Assert.IsType<ExitUI>(WindowsController.Instance?.CurrentWindow);
        // The menu becoming current is not enough; the exit window must also have left the scene,
        // or the next tap on "Exit button" could meet the old one.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu && host.Scenes.Find("Exit window") == null);
        Assert.True(PlayButton(host).Interactable);

        finger.Tap("Exit button");
        finger.RunUntil(() => host.Scenes.Find("Yes button") != null);
        session.RunHeadless(40);
        finger.Tap("Yes button");
        // Quitting is only a request noted on the host, so the session can still be asked about
        // it.
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void The_credits_open_from_the_exit_window_by_keys_and_go_back_to_it()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);
        finger.Tap("Exit button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is ExitUI);
        session.RunHeadless(40);

        // The selection is looked at before each press, so Tab stops on the credits button and
        // does not step past it. After six presses without reaching it, Enter would press
        // something else and the wait for CreditsUI would not be met.
        for (var i = 0; i < 6 && host.Ui.Selected?.Name != Rally.Content.Scenes.MainMenuScene.CreditsButtonName; i++) finger.TapKey(Key.Tab);
        finger.TapKey(Key.Enter);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is CreditsUI);
        Assert.Equal(Rally.Content.Scenes.MainMenuScene.CreditsText, host.Scenes.Find("Credits body")!.GetComponent<TextLabel>()!.Text);

        // The credits are left in two ways, first by the back key and then by their own button.
        // Both must return to the exit window they were opened from, not to the menu.
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is ExitUI && host.Scenes.Find("Credits window") == null);
        finger.Tap(Rally.Content.Scenes.MainMenuScene.CreditsButtonName);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is CreditsUI);
        session.RunHeadless(40);
        finger.Tap("Close credits button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is ExitUI && host.Scenes.Find("Credits window") == null);
    }

    [Fact]
    public void A_nickname_saved_in_the_profile_window_is_the_one_the_match_shows_and_a_bad_one_is_refused()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);
        var before = PlayerProfile.NickName;

        finger.Tap("Profile button");
        Assert.NotNull(host.Scenes.Find("Profile window"));
        Assert.False(PlayButton(host).Interactable);
        finger.Tap("Change name button");
        var field = host.Scenes.Find("Name field")!.GetComponent<TextInput>()!;
        // The editor opens holding the current name, so the field is emptied before typing.
        field.Text = "";
        // Three spaces are not an empty text but are still no name. The refusal has to keep the
        // old name, show a reason and leave the editor open.
        finger.Type("   ");
        finger.Tap("Save button");
        Assert.Equal(before, PlayerProfile.NickName);
        Assert.NotEqual("", host.Scenes.Find("Name problem")!.GetComponent<TextLabel>()!.Text);
        Assert.NotNull(host.Scenes.Find("Edit panel"));

        field.Text = "";
        finger.Tap("Name field");
        finger.Type("Ace Rivera");
        // Enter saves just as the save button does, and the window goes back from the editor to
        // the profile.
        finger.TapKey(Key.Enter);
        Assert.Equal("Ace Rivera", PlayerProfile.NickName);
        Assert.NotNull(host.Scenes.Find("Profile panel"));

        // The back key leaves the window opened directly, and the menu under it works again.
        finger.TapKey(Key.Escape);
        Assert.Null(host.Scenes.Find("Profile window"));
        Assert.True(PlayButton(host).Interactable);
        Assert.Equal("Ace Rivera", host.Scenes.Find("Nickname")!.GetComponent<TextLabel>()!.Text);

        finger.Tap(MainMenu.PlayButtonName);
        finger.Tap(DifficultyUI.ButtonName(1));
        // The scene, its profile and the label come into being one after another while the match
        // loads; until all are there the comparison is simply false.
        finger.RunUntil(() => host.Scenes.FindObjectOfType<GamePlayProfile>()?.PlayerName?.Text == "Ace Rivera");
    }

    [Fact]
    public void The_name_field_takes_a_names_length_on_one_line_inside_its_box_and_typing_clears_an_old_refusal()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);
        finger.Tap("Profile button");
        finger.Tap("Change name button");
        var field = host.Scenes.Find("Name field")!.GetComponent<TextInput>()!;
        var problem = host.Scenes.Find("Name problem")!.GetComponent<TextLabel>()!;
        field.Text = "";
        // Saving an empty name brings up the refusal that the next typed letter must clear.
        finger.Tap("Save button");
        Assert.NotEqual("", problem.Text);
        finger.Type("W");
        Assert.Equal("", problem.Text);

        // The field already holds one W, and twice the allowed length is typed on top, so the text
        // must stop at exactly MaxLength. W is among the widest letters, which makes the width
        // checks below a hard case.
        finger.Type(new string('W', 2 * NickNames.MaxLength));
        Assert.Equal(NickNames.MaxLength, field.Text.Length);
        var label = field.TextComponent!;
        var box = field.GetComponent<UiRect>()!.Rect;
        var drawn = label.GetComponent<UiRect>()!.Rect;
        Assert.Single(label.Lines);
        // A line's width is measured in the label's own units, so it is held against LocalRect;
        // the check against the box uses Rect on both sides.
        Assert.True(label.Lines[0].Width <= label.GetComponent<UiRect>()!.LocalRect.Width, $"a line of {label.Lines[0].Width} in {label.GetComponent<UiRect>()!.LocalRect.Width}");
        Assert.True(drawn.XMin >= box.XMin && drawn.XMax <= box.XMax, $"the text at {drawn} leaves the box at {box}");
        finger.Tap("Save button");
        // The longest name the field lets in must also be one that saving accepts.
        Assert.Equal(field.Text, PlayerProfile.NickName);
    }

    /// <summary>
    /// The names come from the constants the game itself uses, so a renamed file fails the policy
    /// test until the policy text follows.
    /// </summary>
    public static TheoryData<string> KeptFiles => new()
    {
        GameFiles.StoreFileName, GameFiles.LogFileName, Rally.Engine.Desktop.WindowPlacement.FileName,
        Rally.Engine.Desktop.SdfAtlasCache.FileName, Screenshots.FolderName,
    };

    [Fact]
    public void The_policy_text_scrolls_to_its_last_line_and_no_further()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var finger = new Pointer(session);
        session.RunHeadless(30);
        finger.Tap("Read more button");
        // Presses after the end is reached must change nothing, so the test looks at where the
        // last line rests and not at how far one press goes.
        for (var i = 0; i < 20; i++) finger.TapKey(Key.Down);
        session.RunHeadless(2);

        var view = session.Host.Scenes.Find("Policy view")!.GetComponent<UiRect>()!.Rect;
        var body = session.Host.Scenes.Find("Policy body")!.GetComponent<TextLabel>()!;
        var text = body.GetComponent<UiRect>()!.Rect;
        // LineHeight is in the label's own units and is scaled by the drawn height over its own
        // height. A line of 20 in a label 400 high that is drawn 200 high takes 20 * 200 / 400 =
        // 10.
        var lineHeight = body.LineHeight * text.Height / body.GetComponent<UiRect>()!.Size.Y;
        // Y grows upwards, so the text starts at YMax and each line goes down from there.
        var lastLineBottom = text.YMax - body.Lines.Count * lineHeight;
        // Below YMin the last line would be hidden; more than two lines above it the text would
        // have scrolled on into empty space.
        Assert.InRange(lastLineBottom, view.YMin, view.YMin + 2f * lineHeight);
    }

    [Fact]
    public void The_policy_text_scrolls_with_the_mouse_wheel_over_it()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var finger = new Pointer(session);
        var hand = new ScriptedInput();
        session.RunHeadless(30);
        finger.Tap("Read more button");
        // The input source is changed only after the tap that opens the window, because from here
        // on the session listens to the scripted hand.
        session.Host.Input.Source = hand;
        session.RunHeadless(30);
        var scroll = session.Host.Scenes.Find("Policy window")!.GetComponent<TextScroller>()!.scroll!;
        // 1 is the top of the text and 0 its end, so scrolling down makes the number smaller.
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
        // The pointer is placed over the text first, since the wheel is meant to act on what lies
        // under it.
        hand.MovePointer(session.Host.Scenes.Find("Policy view")!.GetComponent<UiRect>()!.Rect.Center);
        hand.Scroll(-3f);
        session.RunHeadless(1);
        var down = scroll.NormalizedPosition.Y;
        // The upper limit shows that the wheel moved the text, the lower one that it did not run
        // past the end.
        Assert.InRange(down, 0f, 0.99f);
        hand.Scroll(1f);
        session.RunHeadless(1);
        // One notch the other way must bring the text back up by a visible amount, measured from
        // where it had stopped.
        Assert.InRange(scroll.NormalizedPosition.Y, down + 0.01f, 1f);
    }

    /// <summary>
    /// The name has to stand in brackets in the policy, so a word that merely occurs in its
    /// sentences does not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void The_privacy_policy_names_each_file_the_game_keeps(string name) =>
        Assert.Contains($"({name})", Rally.Content.Scenes.MainMenuScene.PolicyText);

    /// <summary>
    /// Two buttons open the same editor, and both must leave the name field ready for typing.
    /// </summary>
    [Theory]
    [InlineData("Change name button")]
    [InlineData("Edit name button")]
    public void The_name_editor_takes_typing_as_soon_as_it_opens(string button)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);
        finger.Tap("Profile button");
        session.RunHeadless(40);

        finger.Tap(button);
        // Typed without a tap on the field. The editor starts with the current name and the letter
        // goes to its end, so "Ada" would become "Ada7".
        finger.Type("7");
        Assert.Equal(PlayerProfile.NickName + "7", host.Scenes.Find("Name field")!.GetComponent<TextInput>()!.Text);
    }

    [Fact]
    public void Modes_store_tabs_and_messages_answer_and_go_back_and_the_store_leads_to_the_shop_and_home()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenMenu(session);

        OpenWindow<ModeSelection>(finger, session, "Modes button");
        finger.Tap("Multiplayer button");
        var box = host.Scenes.FindObjectOfType<MessageBox>()!;
        Assert.Equal(ModeSelection.MultiPlayerHeading, box.HeadingText!.Text);
        // News asks nothing: one button, "OK".
        session.RunHeadless(40);
        var shown = host.Ui.VisibleTexts();
        Assert.Contains("OK", shown);
        Assert.DoesNotContain("Yes", shown);
        // The box takes the back key: the window under it stays.
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() == null);
        Assert.IsType<ModeSelection>(WindowsController.Instance?.CurrentWindow);
        finger.Tap("Multiplayer button");
        session.RunHeadless(2);
        finger.Tap("Cancel");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() == null);
        Assert.IsType<ModeSelection>(WindowsController.Instance?.CurrentWindow);
        finger.Tap("Racing button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is Rally.Game.Race.SelectCarMenuUI);
        // The back key climbs one window at a time: from the cars to the modes, then from the
        // modes to the menu.
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is ModeSelection);
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);

        finger.Tap("Settings button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is SettingsUI);
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);

        finger.Tap("Store button");
        finger.RunUntil(() => host.Scenes.Find("Characters") != null);
        // One tab's content is found at a time; the tap on the other tab below turns the two
        // checks round.
        Assert.Null(host.Scenes.Find("Statistics"));
        session.RunHeadless(40);
        finger.Tap("Statistics tab");
        Assert.NotNull(host.Scenes.Find("Statistics"));
        Assert.Null(host.Scenes.Find("Characters"));
        finger.Tap("Characters tab");
        finger.Tap("Open shop button");
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Player shop");
        session.RunHeadless(60);
        // The shop opens on the character in use, which offers no select: the back button leads home.
        finger.Tap("Back button");
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "MainMenu");
        // A scene entered again is listed again, so the way back home shows as a second
        // "MainMenu".
        Assert.Equal(new[] { "MainMenu", "Player shop", "MainMenu" }, session.Report.ScenesEntered);

        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }

    [Fact]
    public void Autoplay_from_an_empty_profile_accepts_plays_on_into_a_match_and_reports_in_one_spelling()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, autoplay: true);
        // Nobody taps here: within 3000 frames autoplay has to accept the consent and get from the
        // menu into a match by itself.
        session.RunHeadless(3000);
        Assert.Contains("Game scene", session.Report.ScenesEntered);
        Assert.True(session.Host.Log.WarningCount + session.Host.Log.ErrorCount == 0, Sessions.Problems(session.Host));

        using var report = JsonDocument.Parse(session.Report.ToJson());
        var root = report.RootElement;
        Assert.NotEmpty(root.GetProperty("points").EnumerateArray());
        Assert.NotEmpty(root.GetProperty("screen").EnumerateArray());
        // The report's own keys are camelCase at every depth; the profile keeps the store's key names.
        var names = new List<string>();
        void Collect(JsonElement e, string? under)
        {
            if (e.ValueKind == JsonValueKind.Array) foreach (var item in e.EnumerateArray()) Collect(item, under);
            // The name "profile" itself is collected by the caller, but nothing below it is.
            // Arrays hand their own name on to their items, so objects listed inside the profile
            // are left out as well.
            if (e.ValueKind != JsonValueKind.Object || under == "profile") return;
            foreach (var p in e.EnumerateObject())
            {
                names.Add(p.Name);
                Collect(p.Value, p.Name);
            }
        }
        Collect(root, null);
        // A small letter first, then only letters and digits: "screen" passes, while a store key
        // such as "Key Swing" would not.
        Assert.All(names, n => Assert.Matches("^[a-z][A-Za-z0-9]*$", n));
    }

    /// <summary>Accepts the consent and waits until the menu's buttons take taps.</summary>
    internal static (Pointer, EngineHost) OpenMenu(GameSession session)
    {
        // Works only on a first start with a reward due, as both the consent button and the
        // calendar must appear. The closing 40 frames let the menu settle, so callers may tap at
        // once.
        var finger = new Pointer(session);
        session.RunHeadless(30);
        finger.Tap(PrivacyPolicy.AcceptButtonName);
        CloseCalendar(finger, session);
        finger.RunUntil(() => session.Host.Scenes.Find(MainMenu.PlayButtonName) != null);
        session.RunHeadless(40);
        return (finger, session.Host);
    }

    /// <summary>Taps a button and waits until the window it opens is in front and has finished coming in.</summary>
    internal static void OpenWindow<T>(Pointer finger, GameSession session, string button) where T : Rally.Game.UI.Window
    {
        finger.Tap(button);
        // Being the current window comes before being fully in place, hence the extra frames after
        // the wait.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is T);
        session.RunHeadless(40);
    }

    /// <summary>A start with a daily reward due is greeted by the calendar; a person closes it to reach the menu.</summary>
    private static void CloseCalendar(Pointer finger, GameSession session)
    {
        // Waits for the calendar to appear, so it may be called only where one is coming; it is
        // told by its object's name.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Daily reward window");
        session.RunHeadless(40);
        finger.Tap("Close window");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
    }

    /// <summary>
    /// The button is found even while a window covers it, which lets the tests ask whether it is
    /// usable at that moment.
    /// </summary>
    private static Button PlayButton(EngineHost host) => host.Scenes.Find(MainMenu.PlayButtonName)!.GetComponent<Button>()!;
}
