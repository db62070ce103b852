/*
 * Checks what the input reports after frames fed by a scripted source: which device was used last,
 * and which key or button went down in the current frame. Scripted calls only set up the input; a
 * frame has to run before the host's answers reflect them.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Input;

public class InputDeviceTests
{
    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "key", InputDevice.Keyboard },
        { "pad button", InputDevice.Gamepad },
        { "right stick", InputDevice.Gamepad },
        { "trigger", InputDevice.Gamepad },
        { "pointer press", InputDevice.Pointer },
        { "pointer move", InputDevice.Pointer },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_device_touched_last_is_the_one_in_use(string use, InputDevice expected)
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var entered = host.Enter();
        var script = new ScriptedInput();
        host.Input.Source = script;
        // Another device first, so the change is seen.
        if (expected == InputDevice.Keyboard) script.HoldGamepadButton(0);
        else script.TapKey(Key.A);
        // This frame makes the other device the last one used. Without it, a test could pass on
        // the value LastDevice starts with.
        host.RunFrames(1, 1f / 60f);
        // The button is let go and given a frame of its own, so that only the touch under test
        // happens in the last frame.
        script.ReleaseGamepadButton(0);
        host.RunFrames(1, 1f / 60f);

        switch (use)
        {
            case "key": script.TapKey(Key.J); break;
            case "pad button": script.HoldGamepadButton(3); break;
            case "right stick": script.SetGamepadAxis(GamepadAxis.RightStickX, -0.8f); break;
            case "trigger": script.SetGamepadAxis(GamepadAxis.RightTrigger, 1f); break;
            case "pointer press": script.PointerDown(new Vector2(10f, 10f)); break;
            case "pointer move": script.MovePointer(new Vector2(40f, 20f)); break;
        }
        host.RunFrames(1, 1f / 60f);

        Assert.Equal(expected, host.Input.LastDevice);
    }

    [Fact]
    public void Only_a_key_or_button_that_went_down_this_frame_is_the_one_pressed()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var entered = host.Enter();
        var script = new ScriptedInput();
        host.Input.Source = script;
        script.HoldKey(Key.Enter);
        script.HoldGamepadButton(2);
        host.RunFrames(1, 1f / 60f);
        // Both went down in this frame, so both are reported.
        Assert.Equal((Key.Enter, 2), (host.Input.FirstKeyDown(), host.Input.FirstGamepadButtonDown()));

        script.HoldKey(Key.K);
        host.RunFrames(1, 1f / 60f);
        // Enter and button 2 are still held but went down a frame ago. The key answer moves on to
        // K, and -1 says that no button went down.
        Assert.Equal((Key.K, -1), (host.Input.FirstKeyDown(), host.Input.FirstGamepadButtonDown()));
    }
}
