/*
 * Checks that a DeviceHint rewrites the TextLabel beside it to suit the input device used last.
 * ScriptedInput replaces the host's input source, so the test decides which device is touched,
 * runs a frame and records the label. The expected texts also show the placeholders filled from
 * the current bindings.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.Tests.Controls;

public sealed class DeviceHintTests : IDisposable
{
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false });
    private readonly ScriptedInput input = new();
    private readonly EngineHost.Scope entered;

    public DeviceHintTests()
    {
        entered = host.Enter();
        host.Input.Source = input;
    }

    /// <summary>
    /// The host goes first, while it is still entered; the scope is left afterwards.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        entered.Dispose();
    }

    [Fact]
    public void A_hint_speaks_of_the_device_touched_last_with_the_keys_bound_now()
    {
        var o = new SceneObject("Hint");
        var label = o.AddComponent<TextLabel>();
        var hint = o.AddComponent<DeviceHint>();
        hint.pointerText = "Click and drag to serve";
        hint.keyboardText = "Press {swing} to serve, {left}/{right} to lean";
        hint.gamepadText = "Hold {button} and flick the right stick";
        // Bound after the hint texts are set, so {swing} must be looked up when the text is shown
        // and come out as K.
        ControlBindings.Of(host).BindKey(ControlAction.Swing, Key.K);

        var seen = new List<string>();
        void Use(Action touch)
        {
            touch();
            // The hint needs a frame to notice the touch and write the label.
            host.RunFrames(1);
            seen.Add(label.Text);
        }
        Use(() => input.PointerDown(new Vector2(5f, 5f)));
        Use(() => { input.PointerUp(); input.TapKey(Key.K); });
        Use(() => input.HoldGamepadButton(GamepadButtons.A));
        // Moving the pointer is enough to win the hint back, without a press.
        Use(() => { input.ReleaseGamepadButton(GamepadButtons.A); input.MovePointer(new Vector2(50f, 60f)); });

        Assert.Equal(
        [
            "Click and drag to serve",
            "Press K to serve, Left/Right to lean",
            "Hold RT and flick the right stick",
            "Click and drag to serve",
        ], seen);
    }
}
