
namespace Rally.Engine.Desktop;

/// <summary>
/// One part of the desktop backend that the window drives: the 3D drawing, the interface drawing, the
/// audio device. The window opens the device, then calls each pass in order every frame.
/// </summary>
public interface IDesktopPass : IDisposable
{
    /// <summary>Called once the window and its graphics context exist.</summary>
    void Open(EngineHost host);

    /// <summary>Called every frame after the engine frame ran, inside the window's drawing (between begin and end of drawing).</summary>
    void Draw(EngineHost host);
}
