namespace Rally.Engine;

/// <summary>A gentle high-pass filter: the input minus its low-passed self.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass low;

    public OnePoleHighPass(float cutoffHz, int sampleRate) { low = new OnePoleLowPass(cutoffHz, sampleRate); }

    public float Process(float x) => x - low.Process(x);
}
