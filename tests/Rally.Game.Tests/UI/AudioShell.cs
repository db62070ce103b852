using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

/// <summary>
/// The shell fixture with a mixer like the game's (music and effects buses, three states) and a sound manager
/// template whose copies the tests place in their scenes.
/// </summary>
public static class AudioShell
{
    public const float PausedMasterDecibels = -8f;

    public static AudioMixer Mixer(ShellFixture game)
    {
        var sound = game.Host.Resources.Load<Settings>(B.SettingsPath)!.SoundSettings;
        if (sound.m_StandartSnapshot is { } made) return made.Mixer;
        var mixer = new AudioMixer("Test mixer");
        mixer.AddGroup("Music", mixer.Master, SoundManager.MusicParameter);
        mixer.AddGroup("Effects", mixer.Master);
        sound.m_StandartSnapshot = mixer.AddSnapshot("Standard").Set("Master", 0f);
        sound.m_PauseSnapshot = mixer.AddSnapshot("Paused").Set("Master", PausedMasterDecibels);
        sound.m_MuteSnapshot = mixer.AddSnapshot("Muted").Set("Master", AudioMixer.MinDecibels);
        return mixer;
    }

    /// <summary>A sound manager on a scene object that also holds other things of its scene.</summary>
    public static SoundManager Place(ShellFixture game, AudioClip? menu = null, AudioClip? match = null, AudioClip? effect = null)
    {
        var mixer = Mixer(game);
        var root = new SceneObject("Scene root");
        new SceneObject("Scenery", root.Transform);
        var m = root.AddComponent<SoundManager>();
        m.audioMixer = mixer;
        m.mainMenu = menu;
        m.gamePlay = match;
        m.buttonClick = effect;
        m.musicSource = new SceneObject("Music", root.Transform).AddComponent<AudioSource>();
        m.musicSource.Output = mixer.FindGroup("Music");
        m.soundSource = new SceneObject("Effects", root.Transform).AddComponent<AudioSource>();
        m.soundSource.Output = mixer.FindGroup("Effects");
        return m;
    }

    public static float Decibels(AudioMixer mixer, string parameter)
    {
        Assert.True(mixer.GetFloat(parameter, out var db));
        return db;
    }
}
