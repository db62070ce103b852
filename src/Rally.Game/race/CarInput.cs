using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>
/// The driver's controls, read from the keyboard (Up/W, Down/S, Left/A, Right/D), the first controller (triggers and
/// left stick) and the on-screen pedals. In the air the pedals tilt the vehicle, as a mouse has no other way to.
/// </summary>
public struct CarInput
{
    /// <summary>Trigger travel below which a trigger counts as released.</summary>
    private const float TriggerDeadZone = 0.6f;
    private const float StickDeadZone = 0.3f;

    public float Throttle;
    public float Brake;
    /// <summary>Positive tilts the nose up (backwards), negative forwards.</summary>
    public float Tilt;

    public static CarInput Read(Input input, PedalState pedals, bool airborne)
    {
        var gas = input.GetKey(Key.Up) || input.GetKey(Key.W) || pedals.Gas ? 1f : Trigger(input.GetGamepadAxis(GamepadAxis.RightTrigger));
        var brake = input.GetKey(Key.Down) || input.GetKey(Key.S) || pedals.Brake ? 1f : Trigger(input.GetGamepadAxis(GamepadAxis.LeftTrigger));
        var stick = input.GetGamepadAxis(GamepadAxis.LeftStickX);
        var tilt = 0f;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A)) tilt += 1f;
        if (input.GetKey(Key.Right) || input.GetKey(Key.D)) tilt -= 1f;
        if (MathF.Abs(stick) > StickDeadZone) tilt -= stick;
        if (airborne && tilt == 0f)
        {
            if (pedals.Brake) tilt = 1f;
            else if (pedals.Gas) tilt = -1f;
        }
        return new CarInput { Throttle = gas, Brake = brake, Tilt = Math.Clamp(tilt, -1f, 1f) };
    }

    private static float Trigger(float value) => value > TriggerDeadZone ? (value - TriggerDeadZone) / (1f - TriggerDeadZone) : 0f;
}
