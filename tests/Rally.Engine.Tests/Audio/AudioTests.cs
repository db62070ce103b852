/*
 * Checks voices, clips, mixer, sequencer and the recorded mixdown. Most tests open an
 * AnimationScene, put an AudioSource on a SceneObject and step frames of 1/60 second, so playback
 * moves with the stepped time and needs no sound hardware. Where gain matters, a RecordingDevice
 * is set on the host and keeps the last value it was handed. Tests of clips made later also wait
 * in real time, since the maker runs on a worker thread.
 */
using Rally.Engine.Backend;
using Rally.Engine.Tests.Animation;

namespace Rally.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The same 8000 goes to the synthesizer and the clip, so the clip lasts the seconds asked: 0.5
    /// gives 4000 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.FromSamples("Tone", Synth.Tone(Waveform.Sine, 440f, seconds, sampleRate: 8000), 8000);

    [Fact]
    public void Voice_ends_after_the_clip_length_without_a_device()
    {
        using var scene = new AnimationScene();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        source.Play();

        scene.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // The range leaves 0.05 seconds either way, three frames, for when the voice starts
        // counting.
        Assert.InRange(source.Time, 0.35f, 0.45f);
        // Brings the total to 0.55 seconds, past the clip's 0.5.
        scene.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, scene.Host.Audio.PlayingVoiceCount);
    }

    [Fact]
    public void A_clip_made_later_is_synthesized_once_on_a_worker_when_it_starts_before_a_device_listens()
    {
        using var scene = new AnimationScene();
        // Tells the audio system a device is coming though none is set, which is what makes the
        // play below start synthesis; the next test leaves it unset and expects none.
        scene.Host.Audio.DeviceExpected = true;
        var made = 0;
        var clip = AudioClip.Later("Later tone", 8000, 4000, () =>
        {
            Interlocked.Increment(ref made);
            return Synth.Tone(Waveform.Sine, 440f, 0.5f, sampleRate: 8000);
        });
        // Declaring the clip must not run its maker.
        Assert.Equal(0, made);
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();

        // Nothing here reads the samples: only the worker started by the play makes them.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref made) == 1, TimeSpan.FromSeconds(10)));
        scene.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        scene.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        // Still one after the voice has played through, so playing did not synthesize the clip
        // again.
        Assert.Equal(1, made);
        Assert.Equal(4000, clip.FrameCount);
    }

    [Fact]
    public void Without_a_device_to_come_a_clip_made_later_plays_its_declared_length_unmade()
    {
        using var scene = new AnimationScene();
        var made = 0;
        var clip = AudioClip.Later("Silent tone", 8000, 4000, () =>
        {
            Interlocked.Increment(ref made);
            return new float[4000];
        });
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();

        scene.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        scene.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        // SpinUntil returns false when its time runs out, so the pass costs the full 200
        // milliseconds, which gives a stray worker time to show itself.
        Assert.False(SpinWait.SpinUntil(() => Volatile.Read(ref made) > 0, TimeSpan.FromMilliseconds(200)), "a silent run synthesized the clip");
    }

    [Fact]
    public void A_clip_whose_maker_makes_another_length_than_declared_says_so_when_read()
    {
        var clip = AudioClip.Later("Short tone", 8000, 4000, () => new float[3999]);
        // The length comes from the declaration, 4000 / 8000 = 0.5 seconds, without running the
        // maker; the missing sample shows up when Samples is read.
        Assert.Equal(0.5f, clip.LengthSeconds);
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("Short tone", error.Message);
    }

    [Fact]
    public void Looping_voice_keeps_playing_and_wraps_its_position()
    {
        using var scene = new AnimationScene();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        source.Loop = true;
        source.Play();

        scene.RunSeconds(1.2f);
        Assert.True(source.IsPlaying);
        // 1.2 seconds is two full rounds of 0.5 and 0.2 into the third.
        Assert.InRange(source.Time, 0.15f, 0.3f);
    }

    [Fact]
    public void Pitch_speeds_playback_and_real_time_drives_it_while_paused()
    {
        using var scene = new AnimationScene();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Pitch = 2f;
        // Game time stands still from here, so the voice can only end if it runs on real time.
        scene.Host.Time.TimeScale = 0f;
        source.Play();

        // At pitch 2 the one-second clip lasts 0.5 seconds, so 0.55 is past its end; at pitch 1 it
        // would still be playing.
        scene.RunSeconds(0.55f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_stop_with_their_source()
    {
        using var scene = new AnimationScene();
        var source = new SceneObject("Effects").AddComponent<AudioSource>();
        var clip = Clip(1f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);
        scene.Run(1);
        // The same clip played twice on one source makes two voices, and the second does not cut
        // off the first.
        Assert.Equal(2, scene.Host.Audio.PlayingVoiceCount);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, scene.Host.Audio.PlayingVoiceCount);
    }

    [Fact]
    public void Gain_is_source_volume_times_group_times_listener()
    {
        using var scene = new AnimationScene();
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        // Turns a linear 0.5 into decibels, about -6.02, as the mixer takes its levels in
        // decibels.
        mixer.SetFloat("Music", 20f * MathF.Log10(0.5f));
        var device = new RecordingDevice();
        scene.Host.Audio.Device = device;
        scene.Host.Audio.ListenerVolume = 0.5f;
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.Clip = Clip(2f);
        source.Volume = 0.5f;
        source.Output = music;
        source.Play();
        scene.Run(2);

        // Source 0.5 times group 0.5 times listener 0.5 is 0.125; leaving out any one factor would
        // give 0.25.
        Assert.Equal(0.125f, device.LastGain, 1e-4f);
        source.Mute = true;
        scene.Run(1);
        Assert.Equal(0f, device.LastGain);
    }

    [Fact]
    public void A_paused_application_is_silent_and_its_voices_go_on_where_they_were_on_resume()
    {
        using var scene = new AnimationScene();
        var device = new RecordingDevice();
        scene.Host.Audio.Device = device;
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.Clip = Clip(2f);
        source.Play();
        scene.Run(2);

        scene.Host.SetPaused(true);
        scene.Run(2);
        // Pausing sends the device a gain of 0 but keeps the voice alive, so IsPlaying stays true.
        Assert.Equal(0f, device.LastGain);
        Assert.True(source.IsPlaying);

        scene.Host.SetPaused(false);
        scene.Run(1);
        Assert.Equal(1f, device.LastGain, 1e-4f);
    }

    [Fact]
    public void Snapshot_transition_arrives_after_its_real_seconds_at_time_scale_zero()
    {
        using var scene = new AnimationScene();
        var mixer = new AudioMixer("Main");
        mixer.AddGroup("Music");
        var paused = mixer.AddSnapshot("Paused").Set("Master", -20f).Set("Music", -10f);
        scene.Host.Time.TimeScale = 0f;

        paused.TransitionTo(0.5f);
        scene.RunSeconds(0.25f);
        mixer.GetFloat("Master", out var halfway);
        // Half of the 0.5 seconds has passed, so Master should be near -10, halfway from 0 to -20,
        // with room for a few frames.
        Assert.InRange(halfway, -12f, -8f);
        // 0.25 + 0.3 = 0.55 seconds, past the end of the transition, so both values must have
        // landed exactly.
        scene.RunSeconds(0.3f);

        Assert.True(mixer.GetFloat("Master", out var master));
        Assert.True(mixer.GetFloat("Music", out var music));
        Assert.Equal(-20f, master, 1e-4f);
        Assert.Equal(-10f, music, 1e-4f);
    }

    [Fact]
    public void Value_set_by_code_holds_against_snapshots_until_cleared()
    {
        using var scene = new AnimationScene();
        var mixer = new AudioMixer("Main");
        mixer.AddGroup("Music");
        var quiet = mixer.AddSnapshot("Quiet").Set("Music", -30f);
        // Set before the snapshot is applied: the snapshot's -30 must not replace it, and negative
        // infinity reads back as MinDecibels.
        mixer.SetFloat("Music", float.NegativeInfinity);
        quiet.TransitionTo(0f);

        mixer.GetFloat("Music", out var held);
        Assert.Equal(AudioMixer.MinDecibels, held);
        // The floor counts as full silence: the gain is exactly 0, not a tiny remainder.
        Assert.Equal(0f, mixer.FindGroup("Music")!.Gain);
        // Clearing uncovers the snapshot's -30, which was kept underneath while the code's value
        // held.
        mixer.ClearFloat("Music");
        mixer.GetFloat("Music", out var released);
        Assert.Equal(-30f, released);
        // An unknown name is refused with false rather than added.
        Assert.False(mixer.SetFloat("Nope", 0f));
    }

    [Fact]
    public void Play_on_start_plays_when_the_source_first_runs()
    {
        using var scene = new AnimationScene();
        var source = new SceneObject("Ambience").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.PlayOnStart = true;
        // Setting the flag starts nothing by itself; the voice begins in the first frame stepped.
        Assert.False(source.IsPlaying);
        scene.Run(1);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Sequencer_wraps_a_late_tail_to_the_start_of_a_loop()
    {
        var bell = new Instrument { Shape = Waveform.Sine, Envelope = new Envelope(0f, 0f, 1f, 0.2f), Gain = 0.5f };
        // At 120 beats a minute the note starts at beat 3.5, or 1.75 seconds, and runs to beat 4,
        // where the loop ends, so whatever rings on has to go to the start.
        var seq = new Sequencer(120f, 8000).Add(bell, new Note(3.5f, 0.5f, 69));
        var looped = seq.Render(4f);
        var once = seq.Render(4f, loop: false);

        Assert.Equal(2f, looped.Length / 8000f, 1e-3f);
        // The first 800 samples are 0.1 seconds. No note starts there, so sound in the looped
        // render is the wrapped tail, and the unlooped render must be silent.
        var head = looped.Take(800).Max(MathF.Abs);
        Assert.True(head > 0.05f);
        Assert.Equal(0f, once.Take(800).Max(MathF.Abs));
    }

    [Fact]
    public void The_mixdown_writes_each_voice_at_its_gain_and_pitch_through_the_default_output_in_host_time()
    {
        var path = Path.Combine(Path.GetTempPath(), $"rally-mix-{Guid.NewGuid():N}.wav");
        try
        {
            // The inner block disposes the host before the file is read, so the recording is
            // finished by then.
            using (var scene = new AnimationScene())
            {
                var mixer = new AudioMixer("Main");
                var effects = mixer.AddGroup("Effects");
                mixer.SetFloat("Effects", 20f * MathF.Log10(0.5f));
                scene.Host.Audio.DefaultOutput = effects;
                Assert.Null(scene.Host.Audio.RecordTo(path));
                var source = new SceneObject("Speaker").AddComponent<AudioSource>();
                source.Clip = AudioClip.FromSamples("Tone", Synth.Tone(Waveform.Sine, 441f, 1f, sampleRate: 22050), 22050);
                source.Pitch = 2f;
                source.Play();
                scene.Run(60);
            }
            var bytes = File.ReadAllBytes(path);
            const int rate = AudioSystem.OutputSampleRate;
            // A 44-byte header, then four bytes a frame, two 16-bit channels, for the 60 frames of
            // 1/60 second: one second of sound.
            Assert.Equal(44 + 4 * rate, bytes.Length);
            var left = new float[rate];
            for (var i = 0; i < left.Length; i++) left[i] = BitConverter.ToInt16(bytes, 44 + 4 * i) / 32767f;
            // Heard from the frame after it started, for half a second at twice the speed, at half the level.
            var heard = left[1000..(rate / 2 - 1000)];
            // A sine with peak 0.5 has a root mean square of 0.5 / √2, about 0.354. The slice
            // drops 1000 samples at each end to keep the start and stop out of the average.
            Assert.Equal(0.5 / Math.Sqrt(2), Math.Sqrt(heard.Average(x => x * x)), 0.01);
            var crossings = heard.Zip(heard.Skip(1)).Count(p => p.First < 0f && p.Second >= 0f);
            // Upward zero crossings count cycles: 441 Hz at pitch 2 is 882 a second, with 12
            // allowed either way.
            Assert.InRange(crossings / ((double)heard.Length / rate), 870, 894);
            // The sound ends half a second after its start; one frame (rate / 60) and 100 samples
            // are allowed for the late start, and the rest must be silent.
            Assert.Equal(0f, left[(rate / 2 + rate / 60 + 100)..].Max(MathF.Abs));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Stands in for a sound device so a test can read the gain the audio system works out.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        /// <summary>
        /// Holds the gain from the latest start or update of any voice, so it speaks for one source
        /// only while a single voice plays; stopping a voice leaves it unchanged.
        /// </summary>
        public float LastGain;
        public void StartVoice(AudioVoice voice) => LastGain = voice.Gain;
        public void UpdateVoice(AudioVoice voice) => LastGain = voice.Gain;
        public void StopVoice(AudioVoice voice) { }
    }
}
