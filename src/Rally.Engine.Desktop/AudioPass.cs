using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// Makes the engine's voices heard through Raylib. Each clip is uploaded once as a sound; every voice
/// plays an alias of it, so one clip can overlap itself with its own gain and pitch. Without a sound
/// card the game stays silent and says so once.
/// </summary>
public sealed unsafe class AudioPass : IDesktopPass, IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> clipSounds = new();
    private readonly Dictionary<AudioVoice, AudioPassVoice> playing = new();
    private EngineHost? host;

    public void Open(EngineHost engine)
    {
        string? silent = null;
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) silent = "No audio device";
        }
        catch (Exception e)
        {
            silent = $"No audio device ({e.GetType().Name})";
        }
        if (silent != null)
        {
            engine.Log.Info($"{silent}; the game runs silent.");
            engine.Audio.DeviceExpected = false;
            return;
        }
        host = engine;
        engine.Audio.Device = this;
    }

    /// <summary>Nothing to draw: the engine drives every voice through the device calls during its frame.</summary>
    public void Draw(EngineHost engine) { }

    public void StartVoice(AudioVoice voice)
    {
        if (voice.Clip.FrameCount == 0) return;
        var startFrame = (int)(voice.Position * voice.Clip.SampleRate);
        var own = startFrame > 0;
        var sound = own ? Upload(voice.Clip, startFrame) : Raylib.LoadSoundAlias(SoundOf(voice.Clip));
        var v = new AudioPassVoice(sound, own, voice.Cycle, voice.Paused);
        Apply(voice, in v);
        Raylib.PlaySound(sound);
        if (voice.Paused) Raylib.PauseSound(sound);
        playing[voice] = v;
    }

    public void UpdateVoice(AudioVoice voice)
    {
        if (!playing.TryGetValue(voice, out var v)) return;
        if (voice.Cycle != v.Cycle)
        {
            // A loop came round: a sound that started mid-clip gives way to the whole clip.
            if (v.OwnsSamples)
            {
                Release(v);
                v = v with { Sound = Raylib.LoadSoundAlias(SoundOf(voice.Clip)), OwnsSamples = false };
            }
            v = v with { Cycle = voice.Cycle };
            Raylib.PlaySound(v.Sound);
        }
        if (voice.Paused != v.Paused)
        {
            if (voice.Paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
            v = v with { Paused = voice.Paused };
        }
        Apply(voice, in v);
        playing[voice] = v;
    }

    public void StopVoice(AudioVoice voice)
    {
        if (!playing.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Release(v);
    }

    private static void Apply(AudioVoice voice, in AudioPassVoice v)
    {
        Raylib.SetSoundVolume(v.Sound, voice.Gain);
        // Raylib treats a pitch of 0 as invalid; a nearly stopped voice is as good.
        Raylib.SetSoundPitch(v.Sound, MathF.Max(0.01f, voice.Pitch));
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!clipSounds.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip, 0);
            clipSounds[clip] = sound;
        }
        return sound;
    }

    /// <summary>Converts the clip from <paramref name="startFrame"/> on to 16-bit samples and hands them to Raylib, which keeps its own copy.</summary>
    private static Sound Upload(AudioClip clip, int startFrame)
    {
        var channels = clip.Channels;
        var frames = Math.Max(1, clip.FrameCount - startFrame);
        var count = frames * channels;
        var data = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
        try
        {
            var samples = clip.Samples;
            var offset = Math.Min(startFrame, clip.FrameCount - 1) * channels;
            for (var i = 0; i < count; i++) data[i] = (short)(Math.Clamp(samples[offset + i], -1f, 1f) * short.MaxValue);
            var wave = new Wave
            {
                SampleCount = (uint)frames, // frames per channel, despite the binding's name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static void Release(AudioPassVoice v)
    {
        if (v.OwnsSamples) Raylib.UnloadSound(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Dispose()
    {
        if (host == null) return;
        if (host.Audio.Device == this) host.Audio.Device = null;
        foreach (var v in playing.Values)
        {
            Raylib.StopSound(v.Sound);
            Release(v);
        }
        playing.Clear();
        foreach (var s in clipSounds.Values) Raylib.UnloadSound(s);
        clipSounds.Clear();
        Raylib.CloseAudioDevice();
        host = null;
    }
}
