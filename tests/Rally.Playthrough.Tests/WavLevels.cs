using System.Buffers.Binary;

namespace Rally.Playthrough.Tests;

/// <summary>Reads a 16-bit stereo WAV written by --audio-out and measures its level over stretches of time.</summary>
public sealed class WavLevels
{
    private readonly short[] samples;

    public WavLevels(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(22));
        SampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(24));
        var dataBytes = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, dataBytes);
        samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i));
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public float Seconds => samples.Length / (float)(Channels * SampleRate);

    /// <summary>Root-mean-square level from one time to another, in decibels below full scale (-inf for silence).</summary>
    public double RmsDecibels(float fromSeconds, float toSeconds)
    {
        var from = (int)(fromSeconds * SampleRate) * Channels;
        var to = Math.Min(samples.Length, (int)(toSeconds * SampleRate) * Channels);
        double sum = 0;
        for (var i = from; i < to; i++) sum += (double)samples[i] * samples[i];
        var rms = Math.Sqrt(sum / Math.Max(1, to - from)) / short.MaxValue;
        return 20 * Math.Log10(rms);
    }

    public int Peak => samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s));
}
