/*
 * Checks which labels VisibleTexts reports and in what order. One canvas holds four readable
 * labels and one label for each way of being unseen, and a single frame places them before the
 * list is read.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public sealed class VisibleTextTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    private TextLabel Label(string text, Vector2 position, UiRect? parent = null)
    {
        var label = ui.Element(text, position, new Vector2(100, 40), parent).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void LabelsReadTopToBottomThenLeftToRightAndHiddenOnesAreLeftOut()
    {
        // The right label is created before the left one and the top one after both, so creation
        // order cannot pass for reading order.
        Label("right", new Vector2(150, 300));
        Label("left", new Vector2(-150, 300));
        Label("below", new Vector2(0, -200));
        Label("top", new Vector2(0, 500));
        Label("switched off", new Vector2(0, 0)).SceneObject.SetActive(false);
        Label("see-through", new Vector2(0, 100)).Color = Color.Clear;
        // The canvas reaches only 640 above its centre, so 2000 is well outside.
        Label("off screen", new Vector2(0, 2000));
        Label("", new Vector2(0, 50));
        var faded = ui.Element("Faded", new Vector2(0, -400), new Vector2(300, 100));
        // The label's own colour stays opaque; only its parent group hides it.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Label("under a faded group", Vector2.Zero, faded);
        ui.Frames();

        Assert.Equal(["top", "left", "right", "below"], ui.Host.Ui.VisibleTexts());
    }
}
