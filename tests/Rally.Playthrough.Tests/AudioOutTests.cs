/*
 * Measures the sound of whole game sessions from the file they record. Every test goes through one
 * helper, which can prepare the stored settings, steps a session for a number of frames and
 * returns the levels of the recording. The tests then compare loudness over stretches of time,
 * given in seconds from the start. At 60 frames per second, a frame number divided by 60 gives the
 * position in the recording.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

/// <summary>What the game sounds like, heard through --audio-out: the mix the sound card would have played.</summary>
public class AudioOutTests
{
    private static WavLevels Record(string scene, int frames, Action<KeyValueStore>? profile = null, Action<GameSession, int>? eachFrame = null)
    {
        using var dir = new TempDataDir();
        var wav = Path.Combine(dir.Path, "out.wav");
        if (profile != null)
        {
            // A short first session writes the settings and is disposed before the recorded one
            // starts in the same directory, so that one finds them from its first frame.
            using var before = Sessions.Start(dir.Path, scene);
            profile(before.Host.Store);
        }
        // The inner block ends the session before the file is read, so the recording is closed by
        // then.
        using (var session = Sessions.Start(dir.Path, scene, audioOut: wav))
        {
            for (var i = 0; i < frames; i++)
            {
                // Runs before the step, so an action at frame i is heard from i / 60 s on.
                eachFrame?.Invoke(session, i);
                session.Step(GameSession.HeadlessStepSeconds);
            }
            Assert.True(session.Host.Log.WarningCount + session.Host.Log.ErrorCount == 0, Sessions.Problems(session.Host));
        }
        var levels = new WavLevels(wav);
        Assert.Equal((2, AudioSystem.OutputSampleRate), (levels.Channels, levels.SampleRate));
        // No frame may be lost or added: 240 frames must give 4 s of sound.
        Assert.Equal(frames / 60f, levels.Seconds, 0.01f);
        return levels;
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Game scene")]
    [InlineData("Game scene 4")]
    public void The_scene_music_is_heard(string scene)
    {
        var levels = Record(scene, 240);
        Assert.InRange(levels.RmsDecibels(1.5f, 4f), -30, -6);
    }

    [Fact]
    public void A_stored_sound_level_of_one_hundredth_is_silence_from_the_start()
    {
        var levels = Record("MainMenu", 180, store => store.SetFloat("Mute", 0.01f));
        Assert.Equal(0, levels.Peak);
    }

    [Fact]
    public void Half_the_music_volume_is_six_decibels_below_the_full_one()
    {
        var full = Record("MainMenu", 240, store => store.SetFloat("MusicVolume", 1f));
        var half = Record("MainMenu", 240, store => store.SetFloat("MusicVolume", 0.5f));
        // Halving the amplitude changes the level by 20 * log10(0.5) = -6.02 dB. Both recordings
        // use the same stretch of the same music, so only the volume differs.
        Assert.Equal(-6.02, half.RmsDecibels(1.5f, 4f) - full.RmsDecibels(1.5f, 4f), 0.1);
    }

    [Fact]
    public void Pausing_a_match_steps_the_sound_back()
    {
        var levels = Record("Game scene", 360, eachFrame: (_, frame) =>
        {
            // Frame 150 is 2.5 s, where the first stretch ends. The second begins at 3.8 s,
            // leaving 1.3 s for the sound to settle at its lower level.
            if (frame == 150) GameManager.Instance!.Pause();
        });
        var drop = levels.RmsDecibels(0.5f, 2.5f) - levels.RmsDecibels(3.8f, 6f);
        Assert.InRange(drop, 6, 16);
    }

    [Fact]
    public void Effects_sound_at_music_volume_zero()
    {
        var levels = Record("MainMenu", 180, store => store.SetFloat("MusicVolume", 0f), (_, frame) =>
        {
            // Frame 120 is 2 s, so the silent stretch ends just before the effect and the loud one
            // begins with it.
            if (frame == 120) SoundManager.PlaySound(SoundManager.NameOfSounds.CoinsCollect);
        });
        // Pure silence has a level of minus infinity, so even a faint trace of music would fail
        // here.
        Assert.True(double.IsNegativeInfinity(levels.RmsDecibels(1.3f, 1.95f)), "no music once the window has swept in");
        Assert.InRange(levels.RmsDecibels(2f, 2.8f), -35, -3);
    }
}
