using System.Globalization;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The screen shown over scene changes: one copy per load, kept across the change, showing the loaded
/// percentage and a bar, then fading out. Only one load runs at a time.
/// </summary>
public sealed class LoadingScreenUI : Behaviour
{
    public TextLabel? LoadedProcentText;
    public Image? BackGroundInage;
    public float HideObjectsTime = 0.5f;
    public Image? LoadingBarFillAmount;

    /// <summary>False from the start of a load until its last scene has loaded.</summary>
    public static bool IsLoaded
    {
        get => State.IsLoaded;
        private set => State.IsLoaded = value;
    }

    /// <summary>The loading screen on display; null when no load runs.</summary>
    public static LoadingScreenUI? Instance => LiveInstance.Of<LoadingScreenUI>();

    /// <summary>Level scene of the last two-scene load.</summary>
    public static string CurrentLevelName
    {
        get => State.LevelName;
        private set => State.LevelName = value;
    }

    /// <summary>Scene added over the level in the last two-scene load.</summary>
    public static string CurrentRegimeSceneName
    {
        get => State.RegimeSceneName;
        private set => State.RegimeSceneName = value;
    }

    private static LoadState State => EngineHost.Current.Services.Get<LoadState>();

    public static void LoadScene(string sceneName, LoadSceneMode mode)
    {
        if (!TryBegin(out var screen)) return;
        var load = StartHeldLoad(screen, sceneName, mode);
        if (load == null) return;
        screen.StartSequence(screen.LoadSequence(load, 0f, 1f, destroyAtEnd: true, onLoaded: null));
    }

    /// <summary>Loads a level scene, then adds a second scene over it, behind one loading screen.</summary>
    public static void LoadScene(string sceneName, string regimeSceneName)
    {
        if (!TryBegin(out var screen)) return;
        CurrentLevelName = sceneName;
        CurrentRegimeSceneName = regimeSceneName;
        var level = StartHeldLoad(screen, sceneName, LoadSceneMode.Single);
        if (level == null) return;
        screen.StartSequence(screen.LoadSequence(level, 0f, 0.7f, destroyAtEnd: false, onLoaded: () =>
        {
            var regime = StartHeldLoad(screen, regimeSceneName, LoadSceneMode.Additive);
            if (regime == null) return;
            screen.StartSequence(screen.LoadSequence(regime, 0.7f, 0.3f, destroyAtEnd: true, onLoaded: null));
        }));
    }

    /// <summary>Repeats the last two-scene load (a race restart).</summary>
    public static void ReloadCurrentScene() => LoadScene(CurrentLevelName, CurrentRegimeSceneName);

    private static bool TryBegin(out LoadingScreenUI screen)
    {
        screen = null!;
        if (Instance != null)
        {
            Rally.Engine.Log.Error("Loading in process!");
            return false;
        }
        IsLoaded = false;
        var copy = SceneObject.Instantiate(B.ResourcesSettings.LoadingScreenUI);
        SceneObject.KeepAcrossLoads(copy);
        screen = copy.GetComponent<LoadingScreenUI>()
            ?? throw new InvalidOperationException("The loading screen template carries no LoadingScreenUI.");
        LiveInstance.Set(screen.Host, screen);
        return true;
    }

    /// <summary>Starts a load with activation held back; a refused scene name ends the whole load.</summary>
    private static SceneLoadOperation? StartHeldLoad(LoadingScreenUI screen, string sceneName, LoadSceneMode mode)
    {
        var load = screen.Host.Scenes.LoadAsync(sceneName, mode);
        if (load == null)
        {
            // The loader has logged why; take the screen down so later loads are not refused.
            screen.EndLoad();
            return null;
        }
        load.AllowSceneActivation = false;
        return load;
    }

    private IEnumerator<Wait> LoadSequence(SceneLoadOperation load, float startPercentage, float percentageShare, bool destroyAtEnd, Action? onLoaded)
    {
        while (!load.IsDone)
        {
            var percent = startPercentage * 100f + MathF.Round(load.Progress * 100f * percentageShare, MidpointRounding.ToEven);
            ShowProgress(percent);
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return Wait.Frame;
        }

        if (!destroyAtEnd)
        {
            onLoaded.SafeInvoke();
            yield break;
        }

        IsLoaded = true;
        // The fade runs on real time: a load started while the game is paused must still end.
        for (var timer = HideObjectsTime; timer > 0f; timer -= Time.UnscaledDeltaTime)
        {
            var alpha = timer / HideObjectsTime;
            BackGroundInage?.SetAlpha(alpha);
            LoadedProcentText?.SetAlpha(alpha);
            yield return Wait.Frame;
        }
        EndLoad();
        onLoaded.SafeInvoke();
    }

    private void ShowProgress(float percent)
    {
        if (LoadedProcentText != null) LoadedProcentText.Text = string.Format(CultureInfo.InvariantCulture, "Loading: {0}%", percent);
        if (LoadingBarFillAmount != null) LoadingBarFillAmount.FillAmount = percent * 0.01f;
    }

    private void EndLoad()
    {
        if (Instance == this) LiveInstance.Set<LoadingScreenUI>(Host, null);
        IsLoaded = true;
        Destroy(SceneObject);
    }

    /// <summary>The running game's load state, kept with its host.</summary>
    private sealed class LoadState
    {
        public bool IsLoaded;
        public string LevelName = "", RegimeSceneName = "";
    }
}
