using Rally.Content.Audio;
using Rally.Engine;

namespace Rally.Content.Results;

/// <summary>The results scene's two sounds: a fanfare over the crowd's cheer, or a sigh of the crowd over a falling tune.</summary>
public static class ResultsSounds
{
    private static readonly AudioClip win = Mix("Results win", SoundBank.PointWon, SoundBank.Cheer).WithCaption("You win the match");
    private static readonly AudioClip lose = Mix("Results lose", SoundBank.PointLost, SoundBank.Groan).WithCaption("You lose the match");

    public static AudioClip Win => win;
    public static AudioClip Lose => lose;

    /// <summary>The tune at full strength with the crowd beneath it, as long as the longer of the two; mixed when first played.</summary>
    private static AudioClip Mix(string name, AudioClip tune, AudioClip crowd) => AudioClip.Later(name, tune.SampleRate, Math.Max(tune.FrameCount, crowd.FrameCount), () =>
    {
        var samples = new float[Math.Max(tune.Samples.Length, crowd.Samples.Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var a = i < tune.Samples.Length ? tune.Samples[i] : 0f;
            var b = i < crowd.Samples.Length ? crowd.Samples[i] : 0f;
            samples[i] = Math.Clamp(a * 0.75f + b * 0.5f, -1f, 1f);
        }
        return samples;
    });
}
