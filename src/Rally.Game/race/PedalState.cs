using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>Which on-screen pedals are held this frame, written by the pedals and read by the vehicle.</summary>
public sealed class PedalState
{
    public bool Gas;
    public bool Brake;

    public static PedalState Of(EngineHost host) => host.Services.Get<PedalState>();
}
