/*
 * Saves a recording to a stream and rebuilds it from bytes. WriteTo lays out the mark, versions,
 * labels, starting state and frames in memory, then sends them followed by a four-byte checksum.
 * Read takes the fields back in exactly that order, because nothing in the file names them, so a
 * change to one method needs its match in the other. Stored counts pass through Counted before
 * they are used, and the frame bytes are carried along without being interpreted.
 */
using System.Numerics;
using System.Text;

namespace Rally.Engine;

/// <summary>
/// One recording of a scene: what it was (the game's version, the scene, when, the labels the game
/// gives it), where it began (<see cref="ReplayStart"/>) and its input, frame by frame. Written whole to a small
/// file; read back it is checked whole (its mark, its version, its length and its checksum) before anything plays.
/// </summary>
public sealed class Replay
{
    private static ReadOnlySpan<byte> Mark => "RALLYREC"u8;
    private const ushort FormatVersion = 1;

    public required string GameVersion { get; init; }
    public required string Scene { get; init; }
    public required DateTime RecordedUtc { get; init; }
    public required ReplayStart Start { get; init; }

    /// <summary>The frames, as <see cref="ReplayFrameWriter"/> wrote them.</summary>
    public required byte[] Frames { get; init; }
    public required int FrameCount { get; init; }

    /// <summary>Whether the window was paused (unfocused) when the recording began.</summary>
    public bool StartedPaused { get; init; }

    /// <summary>What the game says of the recording, for its lists: a kind, a place, an outcome and the like.</summary>
    public SortedDictionary<string, string> Labels { get; init; } = new(StringComparer.Ordinal);

    /// <summary>
    /// A missing label and one stored as empty text look the same to the caller.
    /// </summary>
    public string Label(string key) => Labels.TryGetValue(key, out var value) ? value : "";

    public void WriteTo(Stream stream)
    {
        // Built in memory first, because the checksum runs over the finished bytes and the target
        // stream then needs no seeking.
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            // A span is written without a length prefix, so the file starts with exactly these
            // eight bytes, which Read compares before it opens a reader.
            w.Write(Mark);
            w.Write(FormatVersion);
            w.Write(GameVersion);
            w.Write(Scene);
            // Ticks carry no time zone kind; Read marks the value as UTC, so it has to be UTC
            // here.
            w.Write(RecordedUtc.Ticks);
            w.Write(Labels.Count);
            foreach (var (key, value) in Labels) { w.Write(key); w.Write(value); }
            // No count is stored: Read takes as many values as a new ReplayStart holds, so
            // changing that length shifts every field after it.
            foreach (var v in Start.RandomState) w.Write(v);
            w.Write(Start.GameTime); w.Write(Start.RealTime); w.Write(Start.PhysicsAccumulator); w.Write(Start.TimeScale);
            w.Write(Start.FrameCount);
            w.Write(Start.ScreenSize.X); w.Write(Start.ScreenSize.Y);
            w.Write(StartedPaused);
            WriteInput(w, Start.Input);
            w.Write(Start.Profile.Count);
            foreach (var (key, value) in Start.Profile)
            {
                w.Write(key);
                // The leading byte tells Read which type follows. Whatever is neither int nor
                // float is saved as its text and comes back as a string.
                switch (value)
                {
                    case int i: w.Write((byte)0); w.Write(i); break;
                    case float f: w.Write((byte)1); w.Write(f); break;
                    default: w.Write((byte)2); w.Write(value.ToString() ?? ""); break;
                }
            }
            w.Write(FrameCount);
            w.Write(Frames.Length);
            w.Write(Frames);
        }
        // The backing array is usually longer than what was written, so it is cut to the stream's
        // length to keep spare bytes out of the file and the checksum.
        var all = body.GetBuffer().AsSpan(0, (int)body.Length);
        stream.Write(all);
        Span<byte> sum = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(sum, Checksum(all));
        stream.Write(sum);
    }

    /// <summary>Reads and checks a whole replay; <see cref="ReplayFormatException"/> says what is wrong with one that cannot play.</summary>
    public static Replay Read(byte[] file, string thisVersion)
    {
        if (file.Length < Mark.Length || !file.AsSpan(0, Mark.Length).SequenceEqual(Mark))
            throw new ReplayFormatException("it is not a replay of this game");
        try
        {
            using var r = new BinaryReader(new MemoryStream(file, Mark.Length, file.Length - Mark.Length), Encoding.UTF8);
            var format = r.ReadUInt16();
            var version = r.ReadString();
            // Checked ahead of the checksum, so a file from another version is reported as such
            // and not as damaged. This needs the format number and game version to stay first
            // after the mark.
            if (format != FormatVersion || version != thisVersion)
                throw new ReplayFormatException($"it was recorded by Rally {LogText.Clean(version)}, and this is Rally {thisVersion}: a replay plays only in the version that recorded it");
            if (file.Length < Mark.Length + 4) throw new ReplayFormatException("it is cut short");
            var stored = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(file.Length - 4));
            // The sum covers everything before the last four bytes, the mark included.
            if (stored != Checksum(file.AsSpan(0, file.Length - 4)))
                throw new ReplayFormatException("it is damaged or cut short (its checksum does not match)");
            var scene = r.ReadString();
            var recorded = new DateTime(r.ReadInt64(), DateTimeKind.Utc);
            var labels = new SortedDictionary<string, string>(StringComparer.Ordinal);
            // The key is read before the value, because C# evaluates the index on the left side
            // first.
            for (var n = Counted(r.ReadInt32()); n > 0; n--) labels[r.ReadString()] = r.ReadString();
            var start = new ReplayStart();
            for (var i = 0; i < start.RandomState.Length; i++) start.RandomState[i] = r.ReadInt32();
            start.GameTime = r.ReadSingle(); start.RealTime = r.ReadSingle(); start.PhysicsAccumulator = r.ReadSingle(); start.TimeScale = r.ReadSingle();
            start.FrameCount = r.ReadInt32();
            start.ScreenSize = new Vector2(r.ReadSingle(), r.ReadSingle());
            var paused = r.ReadBoolean();
            ReadInput(r, start.Input);
            for (var n = Counted(r.ReadInt32()); n > 0; n--)
            {
                var key = r.ReadString();
                // The string arm leaves the arms without a common type, so each value keeps its
                // own; with int and float alone, ints would be widened to float.
                start.Profile[key] = r.ReadByte() switch
                {
                    0 => r.ReadInt32(),
                    1 => r.ReadSingle(),
                    2 => r.ReadString(),
                    _ => throw new ReplayFormatException($"its stored value {LogText.Quote(key)} is of no known kind"),
                };
            }
            var frameCount = Counted(r.ReadInt32());
            var frames = r.ReadBytes(Counted(r.ReadInt32()));
            return new Replay
            {
                GameVersion = version, Scene = scene, RecordedUtc = recorded, Start = start, Labels = labels,
                StartedPaused = paused, FrameCount = frameCount, Frames = frames,
            };
        }
        catch (EndOfStreamException) { throw new ReplayFormatException("it is cut short"); }
        catch (Exception e) when (e is ArgumentException or FormatException or DecoderFallbackException or IOException)
        {
            throw new ReplayFormatException("it is damaged");
        }
    }

    /// <summary>
    /// The upper limit is 67,108,864. Testing before looping or allocating turns a garbled count
    /// into a format error instead of a huge allocation.
    /// </summary>
    private static int Counted(int n) => n is >= 0 and <= 1 << 26 ? n : throw new ReplayFormatException("it is damaged (a count is out of range)");

    private static void WriteInput(BinaryWriter w, InputFrame f)
    {
        w.Write(f.PointerHeld); w.Write(f.PointerPosition.X); w.Write(f.PointerPosition.Y);
        w.Write(f.KeysHeld.Count); foreach (var k in f.KeysHeld) w.Write((int)k);
        w.Write(f.GamepadButtonsHeld.Count); foreach (var b in f.GamepadButtonsHeld) w.Write(b);
        w.Write(f.GamepadAxes.Length); foreach (var a in f.GamepadAxes) w.Write(a);
    }

    private static void ReadInput(BinaryReader r, InputFrame f)
    {
        f.PointerHeld = r.ReadBoolean();
        f.PointerPosition = new Vector2(r.ReadSingle(), r.ReadSingle());
        // Entries are added without clearing, so the frame passed in must start with empty sets.
        for (var n = Counted(r.ReadInt32()); n > 0; n--) f.KeysHeld.Add((Key)r.ReadInt32());
        for (var n = Counted(r.ReadInt32()); n > 0; n--) f.GamepadButtonsHeld.Add(r.ReadInt32());
        var axes = Counted(r.ReadInt32());
        for (var i = 0; i < axes; i++)
        {
            var value = r.ReadSingle();
            // Surplus values are still read, to keep the reader in step, but dropped: with 8
            // stored and room for 6, the last two are skipped. With fewer stored, the remaining
            // axes stay untouched.
            if (i < f.GamepadAxes.Length) f.GamepadAxes[i] = value;
        }
    }

    /// <summary>FNV-1a over the file: enough to tell a damaged file from a whole one.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var h = 2166136261u;
        // The multiplication must wrap at 32 bits, so this cannot run in a checked context.
        foreach (var b in bytes) h = (h ^ b) * 16777619u;
        return h;
    }
}
