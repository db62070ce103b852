using System.Buffers.Binary;

namespace Rally.Engine;

/// <summary>
/// A 16-bit PCM WAV file written as it grows. The header's sizes are brought up to date every second of
/// sound and when the file is closed, so a run that is cut off still leaves a file that players read.
/// </summary>
internal sealed class WavFile : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream stream;
    private readonly int channels;
    private readonly int sampleRate;
    private long dataBytes, dataBytesInHeader;

    private WavFile(FileStream stream, int sampleRate, int channels)
    {
        this.stream = stream;
        this.sampleRate = sampleRate;
        this.channels = channels;
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header);
        stream.Write(header);
    }

    public string Path => stream.Name;

    public static WavFile Create(string path, int sampleRate, int channels)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        try
        {
            var file = new WavFile(stream, sampleRate, channels);
            // The header reaches the disk now, so a place that takes no bytes (a full disk) shows before play.
            stream.Flush();
            return file;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Appends interleaved samples already converted to little-endian 16-bit.</summary>
    public void Write(ReadOnlySpan<byte> samples)
    {
        stream.Write(samples);
        dataBytes += samples.Length;
        // At 48000 Hz and 2 channels, this is reached once 192000 bytes are not yet in the header.
        if (dataBytes - dataBytesInHeader >= sampleRate * channels * 2L) UpdateHeader();
    }

    private void UpdateHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header);
        stream.Position = 0;
        stream.Write(header);
        // Without this return to the end, the next samples would overwrite those just after the
        // header.
        stream.Position = stream.Length;
        stream.Flush();
        dataBytesInHeader = dataBytes;
    }

    private void WriteHeader(Span<byte> h)
    {
        // The size fields hold 32 bits, so the count is capped, with 44 bytes to spare so the sum
        // below cannot wrap.
        var data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
    }

    public void Dispose()
    {
        try
        {
            UpdateHeader();
        }
        finally
        {
            stream.Dispose();
        }
    }
}
