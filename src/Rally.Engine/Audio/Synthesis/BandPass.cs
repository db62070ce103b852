namespace Rally.Engine;

/// <summary>Keeps the band between two frequencies: a high-pass at the low edge, then a low-pass at the high edge.</summary>
public struct BandPass
{
    private OnePoleHighPass high;
    private OnePoleLowPass low;

    public BandPass(float lowHz, float highHz, int sampleRate)
    {
        high = new OnePoleHighPass(lowHz, sampleRate);
        low = new OnePoleLowPass(highHz, sampleRate);
    }

    public float Process(float x) => low.Process(high.Process(x));
}
