namespace Rally.Engine.Backend;

// What a backend (the desktop window, a test's recorder) may use of the engine, and nothing the game needs:
//
// - The frame entry: enter the game on the thread that runs it (using var scope = host.Enter()), then call
//   EngineHost.Frame once per frame with the real seconds that passed, and draw after it.
// - The device slots: AudioSystem takes an IAudioDevice that plays the AudioVoices it is handed; the UI system takes
//   an ITextMeasurer that measures text as the backend will draw it. Input.Source takes an IInputSource that fills
//   one InputFrame a frame, and the host's IPlatformServices opens addresses, vibrates and quits: those stay beside
//   the engine's other types, as replays and tests feed them too.
// - The draw views, read-only and valid until the next frame: the render world's DrawQueue of DrawItems (with their
//   SubMeshes), the UI system's UiDrawItems and UiGeometry, and the operations below, which exist for drawing only.
//
// Game code never uses this namespace (a banned-API entry keeps it out of the game and its content).

/// <summary>Operations that exist only to draw a frame.</summary>
public static class DrawOnly
{
    /// <summary>
    /// Puts every moving body where it stands between its last two physics steps, so motion looks smooth whatever
    /// the frame rate; dispose the result, after drawing, to put every body back where physics left it.
    /// </summary>
    public static PhysicsWorld.DrawnPoses ShowDrawnPoses(this PhysicsWorld physics) => physics.ShowDrawnPoses();

    /// <summary>The pending screen capture's path, cleared by taking it (once per drawn frame).</summary>
    public static string? TakeCaptureRequest(this RenderWorld rendering) => rendering.TakeCaptureRequest();

    /// <summary>What the interface's last layout lists to draw, back to front.</summary>
    public static IReadOnlyList<UiDrawItem> DrawItems(this UiSystem ui) => ui.DrawItems;
}
