namespace Rally.Engine;

/// <summary>A gentle (6 dB per octave) low-pass filter that keeps its state between samples.</summary>
public struct OnePoleLowPass
{
    private readonly float a;
    private float y;

    public OnePoleLowPass(float cutoffHz, int sampleRate)
    {
        a = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, sampleRate * 0.5f) / sampleRate);
        y = 0f;
    }

    public float Process(float x) => y += a * (x - y);
}
