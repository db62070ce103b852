using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Audio;

/// <summary>
/// The game's mixer: music and effects on their own buses under the master, and the three states the
/// options switch between. The music bus's level is the player's music volume, held by the sound manager;
/// the states move the master and the effects.
/// </summary>
public static class GameMixer
{
    public const string Path = "Audio/Mixer";
    public const string EffectsParameter = "Effects";

    /// <summary>The effects leave headroom, so a point's jingle over the cheer, a racket and the music does not clip.</summary>
    public const float EffectsDecibels = -4f;

    /// <summary>While paused the game steps back: everything quieter, effects 6 dB more than the music.</summary>
    public const float PausedMasterDecibels = -8f, PausedEffectsDecibels = EffectsDecibels - 6f;

    public static AudioMixer Build()
    {
        var mixer = new AudioMixer("Game mixer");
        mixer.AddGroup("Music", mixer.Master, SoundManager.MusicParameter);
        mixer.AddGroup("Effects", mixer.Master, EffectsParameter, EffectsDecibels);
        mixer.AddSnapshot("Standard").Set("Master", 0f).Set(EffectsParameter, EffectsDecibels);
        mixer.AddSnapshot("Paused").Set("Master", PausedMasterDecibels).Set(EffectsParameter, PausedEffectsDecibels);
        mixer.AddSnapshot("Muted").Set("Master", AudioMixer.MinDecibels).Set(EffectsParameter, EffectsDecibels);
        return mixer;
    }

    public static AudioMixer Of(EngineHost host) => host.Resources.Load<AudioMixer>(Path)!;

    public static AudioMixerGroup Music(EngineHost host) => Of(host).FindGroup("Music")!;

    public static SoundSettings Settings(AudioMixer mixer) => new()
    {
        m_StandartSnapshot = mixer.FindSnapshot("Standard"),
        m_PauseSnapshot = mixer.FindSnapshot("Paused"),
        m_MuteSnapshot = mixer.FindSnapshot("Muted"),
    };
}
