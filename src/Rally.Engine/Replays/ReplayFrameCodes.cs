namespace Rally.Engine;

/// <summary>
/// A recorded frame is a byte of what changed since the frame before, then only the changes. A run of frames
/// in which nothing changed is one zero byte and the run's length.
/// </summary>
[Flags]
internal enum ReplayFrameCodes : byte
{
    Unchanged = 0,
    Delta = 1,
    Pointer = 2,
    Keys = 4,
    PadButtons = 8,
    Axes = 16,
    Typed = 32,
    Screen = 64,
    More = 128,
}

/// <summary>The second byte of a frame that has <see cref="ReplayFrameCodes.More"/>.</summary>
[Flags]
internal enum ReplayMoreCodes : byte
{
    None = 0,
    Checkpoint = 1,
    PausedChanged = 2,
}
