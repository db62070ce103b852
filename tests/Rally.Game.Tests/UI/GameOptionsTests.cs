/*
 * Covers how the game's options turn stored values and the clock into a mixer state, a quality
 * level, a frame rate and a shader detail. GameOptions is static, so each test works against the
 * store, clock and quality settings of its own ShellFixture. The sound tests call AudioShell.Mixer
 * first, because it puts the three mixer states into the settings before an option is applied.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class GameOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the stored
    /// values of another.
    /// </summary>
    private readonly ShellFixture game = new("Menu");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Despite its name, SoundIsMute holds a level. A level up to and including 0.01 is muted,
    /// 0.011 is not. Muting wins over pausing: 0.01 with a stopped clock gives "Muted", while 0.011
    /// gives "Paused".
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1f, "Muted")]
    [InlineData(0.011f, 1f, "Standard")]
    [InlineData(0.011f, 0f, "Paused")]
    [InlineData(0.01f, 0f, "Muted")]
    [InlineData(0f, 1f, "Muted")]
    public void The_sound_level_and_the_clock_pick_the_mixer_state(float level, float timeScale, string state)
    {
        var mixer = AudioShell.Mixer(game);
        // The time scale is set first because the state is picked when the level is assigned.
        game.Host.Time.TimeScale = timeScale;
        GameOptions.SoundIsMute = level;
        Assert.Equal(state, mixer.CurrentSnapshot?.Name);
        Assert.Equal(level, game.Host.Store.GetFloat("Mute"));
    }

    [Fact]
    public void The_first_state_is_taken_at_once_and_later_ones_over_half_a_second()
    {
        var mixer = AudioShell.Mixer(game);
        // The level goes straight into the store, so OnLoadScene is the first to apply a state,
        // and the mixer must be there without a frame passing.
        game.Host.Store.SetFloat("Mute", 0.005f);
        GameOptions.OnLoadScene();
        Assert.Equal(AudioMixer.MinDecibels, AudioShell.Decibels(mixer, "Master"));

        GameOptions.SoundIsMute = 1f;
        // Fifteen frames are about a quarter of a second, the middle of the change. Sixteen more
        // make 31, just past its end.
        game.Frames(15);
        Assert.InRange(AudioShell.Decibels(mixer, "Master"), -50f, -30f);
        game.Frames(16);
        Assert.Equal(0f, AudioShell.Decibels(mixer, "Master"));
    }

    [Fact]
    public void A_scene_load_after_leaving_a_paused_match_brings_the_normal_state_back()
    {
        var mixer = AudioShell.Mixer(game);
        GameOptions.OnLoadScene();
        game.Host.Time.TimeScale = 0f;
        GameOptions.UpdateAudioMixer();
        // The name changes as soon as a state is chosen, so no frames are needed before this
        // check.
        Assert.Equal("Paused", mixer.CurrentSnapshot?.Name);

        game.Host.Time.TimeScale = 1f;
        // The mixer is not updated by hand after the clock restarts, so the scene load has to do
        // it.
        game.Host.Scenes.Load("Menu");
        game.Frames(2);
        Assert.Equal("Standard", mixer.CurrentSnapshot?.Name);
    }

    [Fact]
    public void Setting_the_level_already_in_use_stores_nothing_but_applies_frame_rate_and_shader_detail()
    {
        game.Host.Quality.SetLevels([new("Low"), new("Medium"), new("High")], 2);
        // The rate starts at 0 so that the 60 checked below must come from the setter, even though
        // the level does not change.
        game.Host.Time.TargetFrameRate = 0;
        var changes = 0;
        // The handler is kept in a variable so that the same one can be removed again. The event
        // is static and would otherwise go on calling it.
        Action count = () => changes++;
        GameOptions.OnQualityChanged += count;

        GameOptions.CurrentQuality = 2;
        Assert.False(game.Host.Store.HasKey("Quality"));
        Assert.Equal(0, changes);
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
        Assert.Equal(400, game.Host.Quality.MaximumShaderLod);

        GameOptions.CurrentQuality = 0;
        // The default of -1 keeps a missing key from passing as the stored level 0.
        Assert.Equal((0, 0, 1, 200), (game.Host.Quality.Level, game.Host.Store.GetInt("Quality", -1), changes, game.Host.Quality.MaximumShaderLod));
        GameOptions.OnQualityChanged -= count;
        GameOptions.CurrentQuality = 1;
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// With no stored level the one in use, 1, is reported. Once 0 is stored, OnLoadScene must also
    /// apply it, so both values are compared.
    /// </summary>
    [Fact]
    public void The_stored_quality_is_read_back_and_the_level_in_use_stands_in_until_one_is_chosen()
    {
        game.Host.Quality.SetLevels([new("Low"), new("Medium"), new("High")], 1);
        Assert.Equal(1, GameOptions.CurrentQuality);
        game.Host.Store.SetInt("Quality", 0);
        GameOptions.OnLoadScene();
        Assert.Equal((0, 0), (GameOptions.CurrentQuality, game.Host.Quality.Level));
    }
}
