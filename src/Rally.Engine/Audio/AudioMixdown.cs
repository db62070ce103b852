using System.Buffers.Binary;
using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// Mixes every voice the way the device plays it (its clip from its position, at its pitch and gain, the
/// mixer and the listener included) into 16-bit stereo, frame by frame of the host's clock, and writes it
/// to a WAV file. Sound can so be heard and measured where there is no sound card.
/// </summary>
internal sealed class AudioMixdown : IDisposable
{
    private readonly WavFile file;
    private float[] mix = new float[2 * 2048];
    private byte[] bytes = new byte[4 * 2048];
    private double carry;
    private int frames;

    public AudioMixdown(WavFile file) { this.file = file; }

    public string Path => file.Path;

    /// <summary>Opens a frame of <paramref name="seconds"/>: that many seconds of output, carried to the sample.</summary>
    public void BeginFrame(float seconds)
    {
        var exact = carry + seconds * (double)AudioSystem.OutputSampleRate;
        frames = (int)exact;
        carry = exact - frames;
        if (mix.Length < 2 * frames)
        {
            mix = new float[2 * frames];
            bytes = new byte[4 * frames];
        }
        Array.Clear(mix, 0, 2 * frames);
    }

    /// <summary>
    /// Adds a voice's part of this frame, starting at its current position. The gain moves from what the voice
    /// had last frame to what it has now, so a fade or a mute does not click.
    /// </summary>
    public void Add(AudioVoice voice)
    {
        var gainTo = voice.Gain;
        var gainFrom = voice.MixedGain < 0f ? gainTo : voice.MixedGain;
        voice.MixedGain = gainTo;
        if (frames == 0 || (gainFrom <= 0f && gainTo <= 0f)) return;

        var clip = voice.Clip;
        var samples = clip.Samples;
        var length = clip.FrameCount;
        if (length == 0) return;
        var stereo = clip.Channels == 2;
        var step = voice.Pitch * clip.SampleRate / (double)AudioSystem.OutputSampleRate;
        var at = voice.Position * (double)clip.SampleRate;
        var gainStep = (gainTo - gainFrom) / frames;
        var gain = gainFrom;
        for (var i = 0; i < frames; i++, at += step, gain += gainStep)
        {
            if (at >= length)
            {
                if (!voice.Loop) break;
                at %= length;
            }
            var whole = (int)at;
            var frac = (float)(at - whole);
            var next = whole + 1 < length ? whole + 1 : voice.Loop ? 0 : -1;
            if (stereo)
            {
                var l = samples[2 * whole];
                var r = samples[2 * whole + 1];
                if (next >= 0)
                {
                    l += (samples[2 * next] - l) * frac;
                    r += (samples[2 * next + 1] - r) * frac;
                }
                mix[2 * i] += l * gain;
                mix[2 * i + 1] += r * gain;
            }
            else
            {
                var s = samples[whole];
                if (next >= 0) s += (samples[next] - s) * frac;
                s *= gain;
                mix[2 * i] += s;
                mix[2 * i + 1] += s;
            }
        }
    }

    /// <summary>Closes the frame: clamps the sum the way a device's output does and appends it to the file.</summary>
    public void EndFrame()
    {
        var count = 2 * frames;
        for (var i = 0; i < count; i++)
        {
            var s = (short)(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), s);
        }
        file.Write(bytes.AsSpan(0, 2 * count));
    }

    public void Dispose() => file.Dispose();
}
