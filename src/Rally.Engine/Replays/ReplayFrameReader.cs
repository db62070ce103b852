/*
 * Rebuilds the recorded frames one call to Next at a time. The constructor seeds input, screen and
 * paused state from the recording's start, because the bytes hold only differences from there.
 * Each call then uses up one frame of a pending unchanged run or decodes one record, and what a
 * record leaves out keeps its earlier value. Frame is a single object changed in place, so callers
 * must copy what they need beyond the next call.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Reads back, frame by frame, what <see cref="ReplayFrameWriter"/> wrote.</summary>
internal sealed class ReplayFrameReader
{
    private readonly byte[] bytes;
    private int position;
    private int unchangedLeft;

    public ReplayFrameReader(byte[] bytes, ReplayStart start, bool paused)
    {
        this.bytes = bytes;
        InputFrames.Copy(start.Input, Frame);
        Screen = start.ScreenSize;
        Paused = paused;
    }

    /// <summary>The frame just read: its input, its real seconds, the screen, the window's paused state.</summary>
    public InputFrame Frame { get; } = new();
    public float Delta { get; private set; }
    public Vector2 Screen { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>The state hash the recording took at this frame, if it took one.</summary>
    public uint? Checkpoint { get; private set; }

    /// <summary>
    /// The bytes can be used up while the last run still has frames to give, so both are checked.
    /// </summary>
    public bool AtEnd => unchangedLeft == 0 && position >= bytes.Length;

    /// <summary>Moves to the next frame; false when there is none.</summary>
    public bool Next()
    {
        // A checkpoint and typed characters belong to one frame only, so they are cleared even
        // inside a run; the rest carries over.
        Checkpoint = null;
        Frame.Typed.Clear();
        if (unchangedLeft > 0)
        {
            unchangedLeft--;
            return true;
        }
        if (position >= bytes.Length) return false;
        // Its Position counts from this record's start, so it is added to the field once the
        // record is decoded.
        var r = new ReplayBytes(bytes.AsSpan(position));
        var codes = (ReplayFrameCodes)r.Byte();
        if (codes == ReplayFrameCodes.Unchanged)
        {
            // This call already gives the run's first frame: a count of 5 leaves 4. A count of 0
            // leaves -1 and is refused below.
            unchangedLeft = r.Count() - 1;
            position += r.Position;
            if (unchangedLeft < 0) throw new ReplayFormatException("a run of frames is empty");
            return true;
        }
        var more = (codes & ReplayFrameCodes.More) != 0 ? (ReplayMoreCodes)r.Byte() : ReplayMoreCodes.None;
        if ((codes & ReplayFrameCodes.Delta) != 0) Delta = r.Float();
        if ((codes & ReplayFrameCodes.Pointer) != 0)
        {
            var pointer = r.Byte();
            Frame.PointerHeld = (pointer & 1) != 0;
            // Bit 2 says a position follows; without it the pointer was pressed or released where
            // it stood.
            if ((pointer & 2) != 0) Frame.PointerPosition = new Vector2(r.Float(), r.Float());
        }
        if ((codes & ReplayFrameCodes.Keys) != 0)
        {
            // A record holds the whole set of held keys, not the difference, so the old set goes
            // first.
            Frame.KeysHeld.Clear();
            for (var n = r.Count(); n > 0; n--) Frame.KeysHeld.Add((Key)r.Count());
        }
        if ((codes & ReplayFrameCodes.PadButtons) != 0)
        {
            Frame.GamepadButtonsHeld.Clear();
            for (var n = r.Count(); n > 0; n--) Frame.GamepadButtonsHeld.Add(r.Count());
        }
        if ((codes & ReplayFrameCodes.Axes) != 0)
        {
            var mask = r.Count();
            for (var i = 0; i < 31; i++)
            {
                // Only the axes in the mask have a float: mask 5 means one for axis 0, then one
                // for axis 2.
                if ((mask & (1 << i)) == 0) continue;
                if (i >= Frame.GamepadAxes.Length) throw new ReplayFormatException("it names a pad axis this version does not have");
                Frame.GamepadAxes[i] = r.Float();
            }
        }
        if ((codes & ReplayFrameCodes.Typed) != 0)
            for (var n = r.Count(); n > 0; n--) Frame.Typed.Add((char)r.Count());
        if ((codes & ReplayFrameCodes.Screen) != 0) Screen = new Vector2(r.Float(), r.Float());
        if ((more & ReplayMoreCodes.Checkpoint) != 0) Checkpoint = r.UInt();
        if ((more & ReplayMoreCodes.PausedChanged) != 0) Paused = r.Byte() != 0;
        position += r.Position;
        return true;
    }
}
