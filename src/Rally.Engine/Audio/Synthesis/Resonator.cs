namespace Rally.Engine;

/// <summary>
/// A two-pole band-pass that rings at one frequency with a given bandwidth, as a vocal tract's formant does.
/// Its centre and width may change from sample to sample; the peak gain stays about 1.
/// </summary>
public struct Resonator
{
    private float y1, y2;

    public float Process(float x, float centreHz, float bandwidthHz, int sampleRate)
    {
        var r = MathF.Exp(-MathF.PI * MathF.Max(1f, bandwidthHz) / sampleRate);
        var c = 2f * r * MathF.Cos(MathF.Tau * Math.Clamp(centreHz, 1f, sampleRate * 0.49f) / sampleRate);
        var y = (1f - r) * x + c * y1 - r * r * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
