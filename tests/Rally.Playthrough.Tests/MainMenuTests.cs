using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

[Collection("game")]
public class MainMenuTests
{
    [Fact]
    public void Windows_open_and_go_back_a_message_box_answers_and_a_scene_loads_behind_the_loading_screen_and_back()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var finger = new Pointer(session);
        var host = session.Host;
        session.RunHeadless(30);

        finger.Tap("How to play button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "How to play window");
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Main menu window");
        session.RunHeadless(60);

        finger.Tap("News button");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() != null);
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => host.Scenes.FindObjectOfType<MessageBox>() == null);

        finger.Tap("Play button");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<LoadingScreenUI>() != null);
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Warm-up court");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<LoadingScreenUI>() == null);

        finger.Tap("Menu button");
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "MainMenu");
        finger.RunUntil(() => host.Scenes.FindObjectOfType<LoadingScreenUI>() == null);
        Assert.Equal(new[] { "MainMenu", "Warm-up court", "MainMenu" }, session.Report.ScenesEntered);

        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }
}
