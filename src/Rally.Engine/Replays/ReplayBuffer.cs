/*
 * Turns recorded values into little-endian bytes and back. The buffer appends at Length, making
 * room before each write, while the reading struct checks what is left, then moves Position on.
 * Nothing in the bytes marks a value's kind, so reads must follow the order and kinds of the
 * writes.
 */
using System.Buffers.Binary;

namespace Rally.Engine;

/// <summary>A growing byte buffer, sized up front for a long recording, so that recording a frame allocates nothing.</summary>
internal sealed class ReplayBuffer
{
    private byte[] bytes;

    public ReplayBuffer(int capacity) => bytes = new byte[capacity];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the current array, not a copy: writing after Clear can change what it shows, so
    /// copy bytes that must last.
    /// </summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Room(1);
        bytes[Length++] = value;
    }

    public void Float(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(Length), value);
        Length += 4;
    }

    public void UInt(uint value)
    {
        Room(4);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(Length), value);
        Length += 4;
    }

    /// <summary>Seven bits a byte, low first: small counts and key codes take one byte.</summary>
    public void Count(int value)
    {
        // Unsigned, so the shift brings in zeros and the loop ends for a negative too, in five
        // bytes. 300 becomes 0xAC, 0x02: its low seven bits with the high bit set for "more
        // follows", then 300 >> 7 = 2.
        var v = (uint)value;
        while (v >= 0x80)
        {
            Byte((byte)(v | 0x80));
            v >>= 7;
        }
        Byte((byte)v);
    }

    private void Room(int more)
    {
        // One doubling is enough for the four bytes asked at most, given a capacity of at least
        // four.
        if (Length + more > bytes.Length) Array.Resize(ref bytes, bytes.Length * 2);
    }
}

/// <summary>Reads what a <see cref="ReplayBuffer"/> wrote; running past the end is a cut-short file.</summary>
internal ref struct ReplayBytes
{
    private readonly ReadOnlySpan<byte> bytes;

    public ReplayBytes(ReadOnlySpan<byte> bytes) { this.bytes = bytes; Position = 0; }

    public int Position { get; private set; }
    public bool AtEnd => Position >= bytes.Length;

    public byte Byte()
    {
        Need(1);
        return bytes[Position++];
    }

    public float Float()
    {
        Need(4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(bytes[Position..]);
        Position += 4;
        return value;
    }

    public uint UInt()
    {
        Need(4);
        var value = BinaryPrimitives.ReadUInt32LittleEndian(bytes[Position..]);
        Position += 4;
        return value;
    }

    public int Count()
    {
        uint value = 0;
        // Shifts 0 to 28 give five bytes, enough for 32 bits; a fifth byte that still says more
        // follows is refused.
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = Byte();
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return (int)value;
        }
        throw new ReplayFormatException("a count in its frames is malformed");
    }

    private void Need(int n)
    {
        if (Position + n > bytes.Length) throw new ReplayFormatException("it is cut short");
    }
}
