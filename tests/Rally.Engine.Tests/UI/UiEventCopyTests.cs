/*
 * Checks that instantiating a template points its button's listeners at the copied components. One
 * listener is a method of a component and the other a lambda that captures it; clicking the copy
 * must raise only the copy's counters.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class UiEventCopyTests
{
    [Fact]
    public void A_copied_button_calls_the_copied_component_not_the_template()
    {
        using var ui = new UiFixture();
        var template = SceneObject.CreateTemplate("Popup");
        var rect = template.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(300, 300);
        var counter = template.AddComponent<Tally>();
        var button = new SceneObject("Ok", template.Transform);
        button.AddComponent<UiRect>().SizeDelta = new Vector2(200, 100);
        button.AddComponent<Image>();
        var b = button.AddComponent<Button>();
        b.OnClick.AddListener(counter.Count);
        // Here the delegate's target is the closure and not the component, so the captured
        // reference has to be redirected as well.
        b.OnClick.AddListener(() => counter.Lambda++);

        var copy = SceneObject.Instantiate(template, ui.Root.Transform);
        ui.Frames();
        ui.Click(new Vector2(360, 640));

        var copied = copy.GetComponent<Tally>()!;
        Assert.NotSame(counter, copied);
        Assert.Equal((1, 1), (copied.Clicks, copied.Lambda));
        Assert.Equal((0, 0), (counter.Clicks, counter.Lambda));
        // Copying must also leave the template's own listener list as it was.
        Assert.Equal(2, b.OnClick.ListenerCount);
    }
}

public class Tally : Component
{
    public int Clicks;
    public int Lambda;

    public void Count() => Clicks++;
}
