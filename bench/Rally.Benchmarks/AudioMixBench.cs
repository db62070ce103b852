using Rally.Content.Audio;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// What --audio-out costs: frames with the match's busiest moment sounding (the music, the crowd's murmur and
/// cheer, a point's jingle, the match-point fanfare, two rackets, a fire ball and the interface), mixed into
/// a WAV file, against the same frames with the voices played but not mixed.
/// </summary>
public static class AudioMixBench
{
    public static IEnumerable<BenchResult> Run()
    {
        var path = Path.Combine(Path.GetTempPath(), $"rally-bench-{Guid.NewGuid():N}.wav");
        try
        {
            var playing = Measure(null);
            var mixed = Measure(path);
            yield return new BenchResult("busiest match sound: frame without mixing", playing.MicrosPerFrame, "us/frame");
            yield return new BenchResult("busiest match sound: frame mixed to WAV", mixed.MicrosPerFrame, "us/frame", playing.MicrosPerFrame, "frame without mixing");
            yield return new BenchResult("busiest match sound: mixing cost", mixed.MicrosPerFrame - playing.MicrosPerFrame, "us/frame", 500, "0.5 ms");
            yield return new BenchResult("busiest match sound: allocated while mixing", mixed.BytesPerFrame, "bytes/frame", playing.BytesPerFrame, "allocated without mixing");
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static (double MicrosPerFrame, double BytesPerFrame) Measure(string? wavPath)
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        using var hostEntered = host.Enter();
        var mixer = GameMixer.Build();
        host.Audio.DefaultOutput = mixer.FindGroup("Effects");
        var voices = new (AudioClip Clip, float Pitch, AudioMixerGroup? Output)[]
        {
            (SoundBank.GameMusic, 1f, mixer.FindGroup("Music")), (SoundBank.CrowdMurmur, 1f, null), (SoundBank.Cheer, 1f, null),
            (SoundBank.PointWon, 1f, null), (SoundBank.MatchPoint, 1f, null), (SoundBank.Racket, 1.1f, null), (SoundBank.Racket, 0.9f, null),
            (SoundBank.FireBall, 1f, null), (SoundBank.Swoosh, 1f, null), (SoundBank.Click, 1f, null), (SoundBank.CoinsCollect, 1f, null),
        };
        foreach (var (clip, pitch, output) in voices)
        {
            var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Pitch = pitch;
            source.Output = output;
            // Every voice loops, so the busiest moment lasts the whole measurement.
            source.Loop = true;
            source.Play();
        }
        if (wavPath != null) host.Audio.RecordTo(wavPath);
        var result = FrameMeter.Measure(host);
        if (host.Audio.PlayingVoiceCount != voices.Length) throw new InvalidOperationException("A voice stopped during the measurement.");
        return result;
    }
}
