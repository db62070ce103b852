using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

public class MainMenuTests
{
    [Fact]
    public void Windows_open_and_go_back_a_message_box_answers_and_play_leads_to_a_match_the_shop_and_home()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var finger = new Pointer(session);
        var host = session.Host;
        session.RunHeadless(30);

        // A first start is greeted by the daily reward calendar; it is closed first.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Daily reward window");
        session.RunHeadless(60);
        finger.Tap("Close window");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Main menu window");
        session.RunHeadless(60);

        finger.Tap("How to play button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "How to play window");
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Main menu window");
        session.RunHeadless(60);

        finger.Tap("Exit button");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() != null);
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() == null);

        finger.Tap("Play button");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<LoadingScreenUI>() != null);
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Game scene");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<LoadingScreenUI>() == null);

        finger.Tap("Character shop");
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Player shop");
        session.RunHeadless(60);
        finger.Tap("Select button");
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "MainMenu");
        Assert.Equal(new[] { "MainMenu", "Game scene", "Player shop", "MainMenu" }, session.Report.ScenesEntered);

        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }
}
