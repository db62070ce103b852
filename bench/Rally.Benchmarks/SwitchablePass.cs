using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally.Benchmarks;

/// <summary>A pass the bench can leave out of some frames, to time the frame without it in the same run.</summary>
public sealed class SwitchablePass(IDesktopPass pass) : IDesktopPass
{
    public bool Shown { get; set; } = true;

    public void Open(EngineHost host) => pass.Open(host);

    public void Draw(EngineHost host)
    {
        if (Shown) pass.Draw(host);
    }

    public void Dispose() => pass.Dispose();
}
