using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>An on-screen pedal: held with the mouse or a finger, it drives (gas) or brakes and reverses.</summary>
public sealed class Pedal : Component
{
    public bool IsGas;
    public CustomButton? button;

    protected override void OnUpdate()
    {
        var held = button is { ButtonIsPressed: true };
        var pedals = PedalState.Of(Host);
        if (IsGas) pedals.Gas = held;
        else pedals.Brake = held;
    }

    protected override void OnDisable()
    {
        var pedals = PedalState.Of(Host);
        if (IsGas) pedals.Gas = false;
        else pedals.Brake = false;
    }
}
