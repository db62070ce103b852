using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The stored sound and graphics options, and the mixer's state that follows them: normal, paused (while
/// time stands still) or muted (sound level at 0.01 or below). The listeners belong to the running game.
/// </summary>
public static class GameOptions
{
    /// <summary>A sound level at or below this is silence.</summary>
    public const float MuteLevel = 0.01f;

    /// <summary>Real seconds the mixer takes to move to another state.</summary>
    public const float MixerTransitionSeconds = 0.5f;

    private static EngineHost Host => EngineHost.Current;
    private static GameOptionsState State => Host.Services.Get<GameOptionsState>();

    /// <summary>The sound level, 0 to 1 (despite the name): at 0.01 or below everything is muted.</summary>
    public static float SoundIsMute
    {
        get => PlayerProfile.Get(StoredKeys.Mute);
        set
        {
            PlayerProfile.Set(StoredKeys.Mute, value);
            UpdateAudioMixer();
        }
    }

    /// <summary>Whether the sound level is above the mute level.</summary>
    public static bool SoundIsOn => SoundIsMute > MuteLevel;

    /// <summary>A mute button: silences the sound, or brings back the level it had before (full when not known).</summary>
    public static void ToggleSound()
    {
        var state = State;
        if (SoundIsOn)
        {
            state.LevelBeforeMute = SoundIsMute;
            SoundIsMute = 0f;
        }
        else SoundIsMute = state.LevelBeforeMute > MuteLevel ? state.LevelBeforeMute : 1f;
    }

    /// <summary>The music volume, 0 to 1; the music player hears of every change before it is stored.</summary>
    public static float MusicVolume
    {
        get => PlayerProfile.Get(StoredKeys.MusicVolume);
        set
        {
            State.MusicChanged?.Invoke(value);
            PlayerProfile.Set(StoredKeys.MusicVolume, value);
        }
    }

    /// <summary>"Quick points": the after-point scene and the count-down are cut to a moment. Off until chosen.</summary>
    public static bool QuickPoints => PlayerProfile.Get(StoredKeys.QuickPoints) > 0f;

    /// <summary>The chosen graphics quality level; the level in use until one was chosen. A level the game lacks is held at the nearest one.</summary>
    public static int CurrentQuality
    {
        get => Math.Clamp(PlayerProfile.Get(StoredKeys.Quality, Host.Quality.Level), 0, Host.Quality.Levels.Count - 1);
        set
        {
            var quality = Host.Quality;
            value = Math.Clamp(value, 0, quality.Levels.Count - 1);
            if (quality.Level != value)
            {
                quality.Level = value;
                PlayerProfile.Set(StoredKeys.Quality, value);
                State.QualityChanged?.Invoke();
            }
            DisplaySettings.Apply();
            quality.MaximumShaderLod = value * 100 + 200;
        }
    }

    public static event Action<float>? OnMusicChange
    {
        add => State.MusicChanged += value;
        remove => State.MusicChanged -= value;
    }

    public static event Action? OnQualityChanged
    {
        add => State.QualityChanged += value;
        remove => State.QualityChanged -= value;
    }

    /// <summary>Moves the mixer to the muted, paused or normal state, whichever the options and the clock call for.</summary>
    public static void UpdateAudioMixer()
    {
        var sound = B.SoundSettings;
        var target = !SoundIsOn ? sound.MuteSnapshot
            : IsStopped(Host.Time.TimeScale) ? sound.PauseSnapshot
            : sound.StandartSnapshot;
        if (target == null) return;
        // The first state is taken at once: a game started muted must not fade out of full sound.
        target.TransitionTo(target.Mixer.CurrentSnapshot == null ? 0f : MixerTransitionSeconds);
    }

    /// <summary>
    /// At start-up: the mixer state, and the stored quality with its frame rate and shader detail. From then on
    /// every scene load re-selects the mixer state too, so leaving a paused match does not keep its quiet.
    /// </summary>
    public static void OnLoadScene()
    {
        var state = State;
        if (!state.FollowsSceneLoads)
        {
            state.FollowsSceneLoads = true;
            Host.Scenes.SceneLoaded += static _ => UpdateAudioMixer();
        }
        UpdateAudioMixer();
        var stored = PlayerProfile.Get(StoredKeys.Quality, Host.Quality.Level);
        if (stored != CurrentQuality) Log.Warning($"The stored quality level {stored} is not one of the game's; level {CurrentQuality} is used.");
        CurrentQuality = CurrentQuality;
    }

    /// <summary>A time scale of zero, within a millionth of itself or eight of the smallest floats.</summary>
    private static bool IsStopped(float timeScale) => MathF.Abs(timeScale) < MathF.Max(1e-6f * MathF.Abs(timeScale), float.Epsilon * 8f);
}
