/*
 * Guards against garbage made on each frame by updating the input and processing it for the
 * interface. A list of buttons, a wrapped label and a held pointer give that code real work.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Routing_and_layout_allocate_nothing_in_steady_state()
    {
        using var ui = new UiFixture();
        var list = ui.Element("list", Vector2.Zero, new Vector2(400, 600));
        list.SceneObject.AddComponent<VerticalLayout>().Spacing = 4;
        list.SceneObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 5; i++) ui.Button($"b{i}", Vector2.Zero, new Vector2(0, 80), list);
        var label = ui.Element("label", new Vector2(0, 400), new Vector2(300, 100)).SceneObject.AddComponent<TextLabel>();
        label.Text = "Tournament #1 wrapped over lines";
        ui.Pointer.PointerDown(new Vector2(360, 640));
        // These frames do the one-time work, such as the first layout, before counting starts.
        ui.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // Called directly instead of through a full frame, so allocations elsewhere in the
            // engine do not count.
            ui.Host.Input.Update(i);
            ui.Host.Ui.ProcessInput();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
