/*
 * Encodes frames as differences from the frame before, into a buffer it is given. Begin empties
 * that buffer and sets the state the first frame is compared with; Write then takes the frames in
 * order. Unchanged frames are only counted until a changed one or Finish writes out their run, so
 * Finish must come before the bytes are taken. A reader has to start from the same input, screen
 * and paused state as Begin was given, and read fields in the order Write puts them.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Writes each frame as its changes from the frame before (see <see cref="ReplayFrameCodes"/>).</summary>
internal sealed class ReplayFrameWriter
{
    private readonly ReplayBuffer buffer;
    private readonly InputFrame previous = new();
    private float previousDelta = -1f;
    private Vector2 previousScreen;
    private bool previousPaused;
    private int unchangedRun;

    public ReplayFrameWriter(ReplayBuffer buffer) => this.buffer = buffer;

    public int Frames { get; private set; }

    public void Begin(InputFrame before, Vector2 screen, bool paused)
    {
        buffer.Clear();
        InputFrames.Copy(before, previous);
        previousScreen = screen;
        previousPaused = paused;
        // The reader's delta starts at zero, so the first frame must bring its own; -1 differs
        // from any delta of zero or more.
        previousDelta = -1f;
        unchangedRun = 0;
        Frames = 0;
    }

    public void Write(float delta, InputFrame frame, Vector2 screen, bool paused, uint? checkpoint)
    {
        // Counts unchanged frames too, so this is the number of frames played, not of records in
        // the buffer.
        Frames++;
        var codes = ReplayFrameCodes.Unchanged;
        if (delta != previousDelta) codes |= ReplayFrameCodes.Delta;
        var pointerMoved = frame.PointerPosition != previous.PointerPosition;
        if (pointerMoved || frame.PointerHeld != previous.PointerHeld) codes |= ReplayFrameCodes.Pointer;
        if (!InputFrames.SameSet(frame.KeysHeld, previous.KeysHeld)) codes |= ReplayFrameCodes.Keys;
        if (!InputFrames.SameSet(frame.GamepadButtonsHeld, previous.GamepadButtonsHeld)) codes |= ReplayFrameCodes.PadButtons;
        var axesChanged = AxesChanged(frame);
        if (axesChanged != 0) codes |= ReplayFrameCodes.Axes;
        // Not compared with the frame before: the same letter typed on two frames in a row is two
        // inputs.
        if (frame.Typed.Count > 0) codes |= ReplayFrameCodes.Typed;
        if (screen != previousScreen) codes |= ReplayFrameCodes.Screen;
        var more = ReplayMoreCodes.None;
        if (checkpoint != null) more |= ReplayMoreCodes.Checkpoint;
        if (paused != previousPaused) more |= ReplayMoreCodes.PausedChanged;
        // Set before the test for an unchanged frame, so that a checkpoint or a pause on an
        // otherwise idle frame still gets a record.
        if (more != ReplayMoreCodes.None) codes |= ReplayFrameCodes.More;

        if (codes == ReplayFrameCodes.Unchanged)
        {
            unchangedRun++;
            return;
        }
        // The waiting frames came before this one, so their run goes first: three idle frames then
        // a change give 0, 3, then this record.
        FlushUnchanged();
        buffer.Byte((byte)codes);
        if ((codes & ReplayFrameCodes.More) != 0) buffer.Byte((byte)more);
        if ((codes & ReplayFrameCodes.Delta) != 0) buffer.Float(delta);
        if ((codes & ReplayFrameCodes.Pointer) != 0)
        {
            // Held is 1 and moved is 2: a press in place writes 1 alone, a drag writes 3 and then
            // eight bytes of position.
            buffer.Byte((byte)((frame.PointerHeld ? 1 : 0) | (pointerMoved ? 2 : 0)));
            if (pointerMoved)
            {
                buffer.Float(frame.PointerPosition.X);
                buffer.Float(frame.PointerPosition.Y);
            }
        }
        if ((codes & ReplayFrameCodes.Keys) != 0)
        {
            // The whole set is written, so releasing the last key is a count of 0 with nothing
            // after it.
            buffer.Count(frame.KeysHeld.Count);
            foreach (var key in frame.KeysHeld) buffer.Count((int)key);
        }
        if ((codes & ReplayFrameCodes.PadButtons) != 0)
        {
            buffer.Count(frame.GamepadButtonsHeld.Count);
            foreach (var button in frame.GamepadButtonsHeld) buffer.Count(button);
        }
        if ((codes & ReplayFrameCodes.Axes) != 0)
        {
            // The mask goes first to say which floats follow, lowest axis first: changes to axes 0
            // and 3 give 9.
            buffer.Count(axesChanged);
            for (var i = 0; i < frame.GamepadAxes.Length; i++)
                if ((axesChanged & (1 << i)) != 0) buffer.Float(frame.GamepadAxes[i]);
        }
        if ((codes & ReplayFrameCodes.Typed) != 0)
        {
            buffer.Count(frame.Typed.Count);
            for (var i = 0; i < frame.Typed.Count; i++) buffer.Count(frame.Typed[i]);
        }
        if ((codes & ReplayFrameCodes.Screen) != 0)
        {
            buffer.Float(screen.X);
            buffer.Float(screen.Y);
        }
        if ((more & ReplayMoreCodes.Checkpoint) != 0) buffer.UInt(checkpoint!.Value);
        if ((more & ReplayMoreCodes.PausedChanged) != 0) buffer.Byte(paused ? (byte)1 : (byte)0);

        // An unchanged frame returns before this, as it already equals what is kept here.
        previousDelta = delta;
        InputFrames.Copy(frame, previous);
        previousScreen = screen;
        previousPaused = paused;
    }

    /// <summary>Writes out a pending run of unchanged frames; call before the frames are read.</summary>
    public void Finish() => FlushUnchanged();

    private void FlushUnchanged()
    {
        // An empty run must not be written, since the reader refuses one; it also lets Finish be
        // called again without adding bytes.
        if (unchangedRun == 0) return;
        buffer.Byte((byte)ReplayFrameCodes.Unchanged);
        buffer.Count(unchangedRun);
        unchangedRun = 0;
    }

    private int AxesChanged(InputFrame frame)
    {
        var mask = 0;
        // Stopping at 31 axes keeps the mask clear of the sign bit and matches the bits the reader
        // looks at.
        for (var i = 0; i < frame.GamepadAxes.Length && i < 31; i++)
            if (frame.GamepadAxes[i] != previous.GamepadAxes[i]) mask |= 1 << i;
        return mask;
    }
}
