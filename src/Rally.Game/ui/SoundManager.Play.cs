using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

public sealed partial class SoundManager
{
    /// <summary>The music pieces and effects, by name.</summary>
    public enum NameOfSounds
    {
        MainMenu, GamePlay, LevelComplete, LevelFail, ButtonClick, CoinPickupSound, WoodCrash, Explosion, BackButton,
        Wind, Ride, Error, CoinsCollect, KickSound, One, Two, Three, Go,
    }

    /// <summary>Plays a piece of music or an effect on the surviving manager; any other value does nothing.</summary>
    public static void PlaySound(NameOfSounds id)
    {
        var m = Instance;
        if (m == null) return;
        switch (id)
        {
            case NameOfSounds.MainMenu: m.PlayMusic(m.mainMenu, isLoop: true); break;
            case NameOfSounds.GamePlay: m.PlayMusic(m.gamePlay, isLoop: true); break;
            case NameOfSounds.LevelComplete: m.PlayMusic(m.levelComplete, isLoop: false); break;
            case NameOfSounds.LevelFail: m.PlayMusic(m.levelFail, isLoop: false); break;
            default:
                if (m.EffectOf(id) is { } clip) m.PlaySound(clip, 1f, isLoop: false);
                break;
        }
    }

    private AudioClip? EffectOf(NameOfSounds id) => id switch
    {
        NameOfSounds.ButtonClick => buttonClick,
        NameOfSounds.CoinPickupSound => coinPickupSound,
        NameOfSounds.WoodCrash => woodcrash,
        NameOfSounds.Explosion => explosion,
        NameOfSounds.BackButton => backButton,
        NameOfSounds.Wind => wind,
        NameOfSounds.Ride => ride,
        NameOfSounds.Error => error,
        NameOfSounds.CoinsCollect => coinsCollect,
        NameOfSounds.KickSound => KickSound,
        NameOfSounds.One => CountOne,
        NameOfSounds.Two => CountTwo,
        NameOfSounds.Three => CountThree,
        NameOfSounds.Go => GO,
        _ => null,
    };

    /// <summary>
    /// Restarts the music source with a piece (the one it has when none is given), at the mixer's "Music" level.
    /// </summary>
    private void PlayMusic(AudioClip? music, bool isLoop)
    {
        if (musicSource == null) return;
        if (music != null) musicSource.Clip = music;
        musicSource.Loop = isLoop;
        musicSource.Play();
    }

    /// <summary>An effect over the earlier ones, while the stored "Sound" is 1.</summary>
    private void PlaySound(AudioClip? sound, float volume, bool isLoop)
    {
        if (sound == null || soundSource == null || PlayerProfile.Get(StoredKeys.Sound) != 1) return;
        soundSource.Volume = volume;
        soundSource.Loop = isLoop;
        soundSource.PlayOneShot(sound);
    }
}
