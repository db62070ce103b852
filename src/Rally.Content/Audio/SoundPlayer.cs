using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Audio;

/// <summary>
/// The sound manager as the menu and match scenes carry it: every music piece and named effect, a source for
/// each, and the mixer. The first one made lasts the run; each later one switches its music.
/// </summary>
public static class SoundPlayer
{
    public static SoundManager Place(EngineHost host)
    {
        var mixer = GameMixer.Of(host);
        var root = new SceneObject("Sound manager");
        var manager = root.AddComponent<SoundManager>();
        manager.audioMixer = mixer;
        manager.musicSource = new SceneObject("Music", root.Transform).AddComponent<AudioSource>();
        manager.musicSource.Output = mixer.FindGroup("Music");
        // The music is the last voice to give way when voices run short.
        manager.musicSource.Priority = 0;
        manager.soundSource = new SceneObject("Effects", root.Transform).AddComponent<AudioSource>();
        manager.soundSource.Output = mixer.FindGroup("Effects");

        manager.mainMenu = SoundBank.MenuMusic;
        manager.gamePlay = SoundBank.GameMusic;
        manager.levelComplete = SoundBank.WonMusic;
        manager.levelFail = SoundBank.LostMusic;
        manager.buttonClick = SoundBank.Click;
        manager.coinPickupSound = SoundBank.Coin;
        manager.woodcrash = SoundBank.WoodCrash;
        manager.explosion = SoundBank.Explosion;
        manager.backButton = SoundBank.Back;
        manager.wind = SoundBank.Wind;
        manager.ride = SoundBank.Ride;
        manager.error = SoundBank.Error;
        manager.coinsCollect = SoundBank.CoinsCollect;
        manager.KickSound = SoundBank.Kick;
        manager.CountOne = SoundBank.CountOne;
        manager.CountTwo = SoundBank.CountTwo;
        manager.CountThree = SoundBank.CountThree;
        manager.GO = SoundBank.CountGo;
        return manager;
    }
}
