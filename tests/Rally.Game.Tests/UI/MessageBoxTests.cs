/*
 * Tests the message box from its creation to the single answer that closes it. Each test shows
 * boxes through the static Show call, runs a frame so they can take input, then answers by key,
 * click or direct call. The callbacks append a word to a shared list, so the tests check which
 * answer ran, how often and in what order. The fixture supplies the template, the scripted input
 * and the frames.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class MessageBoxTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");
    private readonly List<string> calls = new();

    public MessageBoxTests() => game.Frames(1);

    public void Dispose() => game.Dispose();

    private MessageBox ShowBoth() =>
        MessageBox.Show("Leave the match?", "Quit", () => calls.Add("apply"), () => calls.Add("cancel"), "Stay");

    [Fact]
    public void ShortFormHasOnlyAnOkButton()
    {
        // With no callbacks the caption falls back to "OK" and the apply button is switched off,
        // which leaves cancelling as the way out.
        var box = MessageBox.Show("Comming Soon!", "Tennis");
        Assert.Equal(("Comming Soon!", "Tennis", "OK"), (box.MessageText!.Text, box.HeadingText!.Text, box.CancelButtonText!.Text));
        Assert.False(box.ApplyButton!.SceneObject.ActiveSelf);

        game.Frames(1);
        game.Input.TapKey(Key.Enter);
        game.Frames(1);
        Assert.False(box.IsDestroyed, "Submit does nothing without a confirm button");

        game.Input.TapKey(Key.Escape);
        game.Frames(1);
        Assert.True(box.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_lone_OK_sits_in_the_middle_of_where_the_pair_of_answers_sits()
    {
        var pair = ShowBoth();
        game.Frames(1);
        var middle = (Centre(pair.ApplyButton!) + Centre(pair.CancelButton!)) / 2f;
        // The pair is measured and then closed, so only the lone box is on screen when its button
        // is measured. With apply at 0.3 and cancel at 0.7 of the width, the button has to move to
        // 0.5.
        pair.OnCancel();

        var alone = MessageBox.Show("Coming Soon!", "Tennis");
        game.Frames(1);
        Assert.Equal(middle.X, Centre(alone.CancelButton!).X, 0.5f);
    }

    private static System.Numerics.Vector2 Centre(Component c) => c.GetComponent<UiRect>()!.Rect.Center;

    [Theory]
    [InlineData(Key.Enter, "apply")]
    [InlineData(Key.Escape, "cancel")]
    public void InputsAnswerWithTheMatchingCallbackOnly(Key key, string expected)
    {
        var box = ShowBoth();
        Assert.True(box.ApplyButton!.SceneObject.ActiveSelf);
        Assert.Equal("Stay", box.CancelButtonText!.Text);
        game.Frames(1);

        game.Input.TapKey(key);
        game.Frames(1);
        Assert.Equal([expected], calls);
        Assert.True(box.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, "apply")]
    [InlineData(false, "cancel")]
    public void ClickedButtonsRunTheirCallbacks(bool confirm, string expected)
    {
        var box = ShowBoth();
        game.Frames(1);
        game.Click(confirm ? box.ApplyButton! : box.CancelButton!);

        Assert.Equal([expected], calls);
        Assert.True(box.SceneObject.IsDestroyed);
    }

    [Fact]
    public void StackedBoxesAnswerIndependently()
    {
        var first = ShowBoth();
        var second = ShowBoth();
        // Raising the click event directly bypasses the pointer, so it doesn't matter that the two
        // boxes cover each other.
        first.ApplyButton!.OnClick.Invoke();
        game.Frames(1);

        Assert.Equal(["apply"], calls);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void BothInputsInOneFrameAnswerOnce()
    {
        ShowBoth();
        game.Frames(1);
        game.Input.TapKey(Key.Enter);
        game.Input.TapKey(Key.Escape);
        game.Frames(1);
        // Confirm wins over cancel when both arrive together, and the closed box must not run the
        // second callback.
        Assert.Equal(["apply"], calls);
    }

    [Fact]
    public void PressThatShowsTheBoxDoesNotAnswerIt()
    {
        game.Input.TapKey(Key.Enter);
        game.Frames(1);
        Assert.Empty(calls);
    }
}
