using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.UI;

/// <summary>
/// The music and effects player that lasts the whole run: each scene that carries one switches the music of
/// the one that survives (the menu piece in the main menu, the match piece in the match scenes), and any
/// code plays a named effect through it. The music volume is the mixer's "Music" level, set once for the
/// music at the source's full volume, so the same setting sounds the same before and after a restart.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string MusicParameter = "Music";
    public const string MainMenuScene = "MainMenu";

    public AudioClip? mainMenu, gamePlay, levelComplete, levelFail;
    public AudioClip? buttonClick, coinPickupSound, woodcrash, explosion, backButton, wind, ride, error, coinsCollect, KickSound;
    public AudioClip? CountOne, CountTwo, CountThree, GO;

    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public AudioMixer? audioMixer;

    protected override void OnCreate()
    {
        var survivor = Instance;
        if (survivor == null) LiveInstance.Set(Host, survivor = this);
        else RemoveDuplicate();
        SceneObject.KeepAcrossLoads(survivor.SceneObject);
        var scene = Host.Scenes.ActiveScene.Name;
        Log.Info(scene);
        if (scene == MainMenuScene) PlaySound(NameOfSounds.MainMenu);
        else if (CourtCatalogue.Of(Host).IsMatchScene(scene)) PlaySound(NameOfSounds.GamePlay);
    }

    protected override void AwakeSingleton() => throw new NotSupportedException("The sound manager makes itself the instance at creation.");

    protected override void OnStart()
    {
        if (Instance != this) return;
        GameOptions.OnMusicChange += OnMusicChange;
        OnMusicChange(GameOptions.MusicVolume);
    }

    protected override void OnDestroy()
    {
        GameOptions.OnMusicChange -= OnMusicChange;
    }

    /// <summary>The music volume 0..1 as the mixer's level in decibels; 0 is the mixer's lowest level.</summary>
    private void OnMusicChange(float music) => audioMixer?.SetFloat(MusicParameter, 20f * MathF.Log10(music));

    /// <summary>
    /// A later copy gives way without taking anything else of its scene along: only the manager and the sources
    /// it plays on go.
    /// </summary>
    private void RemoveDuplicate()
    {
        Enabled = false;
        RemoveOwnSource(soundSource);
        RemoveOwnSource(musicSource);
        Destroy(this);
    }

    private static void RemoveOwnSource(AudioSource? source)
    {
        if (source == null) return;
        source.Enabled = false;
        Destroy(source);
    }
}
