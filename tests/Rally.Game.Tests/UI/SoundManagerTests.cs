/*
 * Checks that one SoundManager lives on across scenes, changes its music with them, and obeys the
 * music volume and the sound switch. The constructor makes every scene place its own manager
 * through AudioShell, so each load after the first brings a duplicate. Enter loads a scene and
 * runs the frames in which the survivor reacts; tests then read its sources, the mixer and the
 * store.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Tests.Match;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class SoundManagerTests : IDisposable
{
    private static readonly AudioClip MenuPiece = ShellFixture.Clip("Menu piece"), MatchPiece = ShellFixture.Clip("Match piece"), Click = ShellFixture.Clip("Click");
    private readonly ShellFixture game;

    public SoundManagerTests()
    {
        game = new ShellFixture("MainMenu", "Game scene", "Results");
        CourtCatalogue.Register(game.Host, CourtCatalogueTests.Numbered(6, 6));
        // Replaces the fixture's empty scenes. "MainMenu" was already loaded without a manager, so
        // tests must call Enter before SoundManager.Instance is of use.
        game.Host.Scenes.SetBuildList(new[] { "MainMenu", "Game scene 3", "Results" }.Select(name =>
            new SceneDefinition(name, _ => AudioShell.Place(game, MenuPiece, MatchPiece, Click))));
    }

    public void Dispose() => game.Dispose();

    private void Enter(string scene)
    {
        game.Host.Scenes.Load(scene);
        game.Frames(2);
    }

    [Fact]
    public void Each_scene_switches_the_music_of_the_manager_that_survives_and_its_own_copy_leaves_alone()
    {
        Enter("MainMenu");
        var survivor = SoundManager.Instance!;
        Assert.Equal("Menu piece", survivor.musicSource!.Clip?.Name);

        Enter("Game scene 3");
        Assert.Same(survivor, SoundManager.Instance);
        Assert.Equal(("Match piece", true, true), (survivor.musicSource.Clip?.Name, survivor.musicSource.Loop, survivor.musicSource.IsPlaying));
        var match = game.Host.Scenes.ActiveScene;
        var root = match.Roots.Single(o => o.Name == "Scene root");
        // Only the duplicate component goes; the object it sat on and that object's children
        // belong to the new scene and must stay.
        Assert.True(root.IsAlive() && root.Transform.Find("Scenery") != null, "the duplicate takes nothing of its scene along");
        Assert.Null(root.GetComponent<SoundManager>());

        Enter("MainMenu");
        Assert.Same(survivor, SoundManager.Instance);
        Assert.Equal("Menu piece", survivor.musicSource.Clip?.Name);
        // The menu piece starts over instead of resuming. The tolerance of 0.05 s covers the two
        // frames that Enter runs, about 0.033 s.
        Assert.Equal(0f, survivor.musicSource.Time, 0.05f);
        Enter("Results");
        Assert.Equal("Menu piece", survivor.musicSource.Clip?.Name);
        Assert.Single(game.Host.Scenes.FindObjectsOfType<SoundManager>());
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the volume: 0.5 gives -6.02 and 0.25 gives
    /// -12.04. Zero has no logarithm and takes the mixer's lowest level.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -6.02f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, -12.04f)]
    [InlineData(0f, AudioMixer.MinDecibels)]
    public void The_music_volume_is_the_music_bus_level_once_the_same_at_start_and_on_every_change(float volume, float decibels)
    {
        game.Host.Store.SetFloat("MusicVolume", volume);
        Enter("MainMenu");
        var manager = SoundManager.Instance!;
        Assert.Equal(decibels, AudioShell.Decibels(manager.audioMixer!, "Music"), 0.01f);
        // The source stays at full volume because the bus already carries the setting; lowering
        // both would apply it twice, turning 0.5 into about -12 dB.
        Assert.Equal(1f, manager.musicSource!.Volume);

        // Moves the setting away first, so that the next assignment is a real change for the
        // volumes below 1.
        GameOptions.MusicVolume = 1f;
        GameOptions.MusicVolume = volume;
        Assert.Equal(decibels, AudioShell.Decibels(manager.audioMixer!, "Music"), 0.01f);
        Assert.Equal(1f, manager.musicSource.Volume);
        Assert.Equal(volume, game.Host.Store.GetFloat("MusicVolume"));
    }

    [Fact]
    public void Effects_play_at_music_volume_zero_and_not_once_sound_is_switched_off()
    {
        GameOptions.MusicVolume = 0f;
        Enter("MainMenu");
        var effects = SoundManager.Instance!.soundSource!;
        SoundManager.PlaySound(SoundManager.NameOfSounds.ButtonClick);
        Assert.True(effects.IsPlaying);
        Assert.True(effects.Output!.Gain > 0.9f);

        // Stopped so that the last check speaks only of the calls that follow.
        effects.Stop();
        // Written straight to the store, so PlaySound has to look the switch up at the time of the
        // call.
        game.Host.Store.SetInt("Sound", 0);
        SoundManager.PlaySound(SoundManager.NameOfSounds.ButtonClick);
        SoundManager.PlaySound((SoundManager.NameOfSounds)99);
        Assert.False(effects.IsPlaying);
    }
}
