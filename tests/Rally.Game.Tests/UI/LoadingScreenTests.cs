/*
 * Follows the loading screen from the start of a scene load until the screen is gone. Loads start
 * through static methods of LoadingScreenUI, and Instance is the screen while one is running.
 * Instance turns null at the end, so tests that watch a screen keep their own reference before
 * they step frames. A new load is accepted once Instance is null, which is why the tests wait for
 * that between loads.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class LoadingScreenTests : IDisposable
{
    /// <summary>
    /// These are the scenes the fixture is given. The names used for refused loads must stay out of
    /// this list.
    /// </summary>
    private readonly ShellFixture game = new("Menu", "Level", "Race mode", "Court");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Call this right after starting a load, while Instance is set. It notes a text when it
    /// differs from the last one noted, so a percentage that stays for many frames is listed once.
    /// The check that the screen is alive comes first, so a destroyed screen is not read.
    /// </summary>
    private List<string> TextsUntilDone()
    {
        var texts = new List<string>();
        var screen = LoadingScreenUI.Instance!;
        game.FramesUntil(() =>
        {
            if (!screen.IsAlive()) return true;
            var text = screen.LoadedProcentText!.Text;
            if (texts.Count == 0 || texts[^1] != text) texts.Add(text);
            return false;
        });
        return texts;
    }

    [Fact]
    public void SingleLoadShowsProgressThenFadesAndGoes()
    {
        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        var screen = LoadingScreenUI.Instance!;
        var bar = screen.LoadingBarFillAmount!;
        Assert.False(LoadingScreenUI.IsLoaded);
        Assert.Equal("Loading: 0%", screen.LoadedProcentText!.Text);

        game.FramesUntil(() => game.Host.Scenes.ActiveScene.Name == "Court");
        // The count stands at 90% when the new scene becomes active. The rest of the screen's life
        // is the fade.
        Assert.Equal("Loading: 90%", screen.LoadedProcentText.Text);
        Assert.Equal(0.9f, bar.FillAmount, 3);
        Assert.True(screen.IsAlive(), "the screen survives the scene change");

        var alphas = new List<float>();
        // Alpha is sampled once IsLoaded is true, so the list holds the fade alone and starts at
        // full opacity.
        game.FramesUntil(() =>
        {
            if (!screen.IsAlive()) return true;
            if (LoadingScreenUI.IsLoaded) alphas.Add(screen.BackGroundInage!.Color.A);
            return false;
        });
        Assert.True(LoadingScreenUI.IsLoaded);
        Assert.Null(LoadingScreenUI.Instance);
        Assert.Equal(1f, alphas[0]);
        // Each sample is paired with the next one. The comparison is strict, so a fade that stood
        // still for a frame would fail.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.Second < p.First), "the fade only falls");
        Assert.InRange(alphas.Count, 29, 32); // 0.5 s at 60 frames per second
    }

    [Fact]
    public void SingleLoadCountsUpToNinety()
    {
        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        Assert.Equal(["Loading: 0%", "Loading: 30%", "Loading: 60%", "Loading: 90%"], TextsUntilDone());
    }

    /// <summary>
    /// The refused call logs one error and leaves the running load alone: the same screen stays,
    /// and "Court" ends up as the sole loaded scene.
    /// </summary>
    [Fact]
    public void SecondLoadDuringALoadIsRefused()
    {
        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        var first = LoadingScreenUI.Instance;
        LoadingScreenUI.LoadScene("Level", LoadSceneMode.Single);

        Assert.Equal(1, game.ErrorsSaying("Loading in process!"));
        Assert.Same(first, LoadingScreenUI.Instance);
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        Assert.Equal("Court", game.Host.Scenes.ActiveScene.Name);
        Assert.Single(game.Host.Scenes.Loaded);
    }

    /// <summary>
    /// The first scene fills 70 points of the bar and the second 30. Steps of 30, 60 and 90 percent
    /// become 21, 42 and 63, then 70 when the first scene is done, and then 79, 88 and 97 for the
    /// second.
    /// </summary>
    [Fact]
    public void TwoSceneLoadSharesOneScreenAndReloads()
    {
        LoadingScreenUI.LoadScene("Level", "Race mode");
        var seenLoadedEarly = false;
        var screen = LoadingScreenUI.Instance!;
        var texts = new List<string>();
        game.FramesUntil(() =>
        {
            if (!screen.IsAlive()) return true;
            // IsLoaded must stay false while the second scene is missing, or code waiting for it
            // would start in half a match.
            if (!game.Host.Scenes.IsLoaded("Race mode") && LoadingScreenUI.IsLoaded) seenLoadedEarly = true;
            var text = screen.LoadedProcentText!.Text;
            if (texts.Count == 0 || texts[^1] != text) texts.Add(text);
            return false;
        });

        Assert.False(seenLoadedEarly);
        Assert.Equal(["Loading: 0%", "Loading: 21%", "Loading: 42%", "Loading: 63%", "Loading: 70%", "Loading: 79%", "Loading: 88%", "Loading: 97%"], texts);
        Assert.True(game.Host.Scenes.IsLoaded("Level") && game.Host.Scenes.IsLoaded("Race mode"));
        Assert.Equal(("Level", "Race mode"), (LoadingScreenUI.CurrentLevelName, LoadingScreenUI.CurrentRegimeSceneName));

        // A single load in between must not replace the remembered pair: the reload brings back
        // "Level" and "Race mode", not "Court".
        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        LoadingScreenUI.ReloadCurrentScene();
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        Assert.Equal(["Level", "Race mode"], game.Host.Scenes.Loaded.Select(s => s.Name));
    }

    /// <summary>
    /// The unknown name is tried as a single scene, as the first of a pair and as the second. The
    /// last case asks for a reload when the test has loaded no pair.
    /// </summary>
    public static TheoryData<Action> RefusedLoads => new()
    {
        () => LoadingScreenUI.LoadScene("No such scene", LoadSceneMode.Single),
        () => LoadingScreenUI.LoadScene("No such level", "Race mode"),
        () => LoadingScreenUI.LoadScene("Level", "No such mode"),
        () => LoadingScreenUI.ReloadCurrentScene(),
    };

    [Theory]
    [MemberData(nameof(RefusedLoads))]
    public void RefusedSceneEndsTheLoadAndLaterLoadsWork(Action refusedLoad)
    {
        refusedLoad();
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        game.Frames(2);
        // Inactive objects are searched too, so a screen that was hidden but not removed would be
        // found.
        Assert.Empty(game.Host.Scenes.FindObjectsOfType<LoadingScreenUI>(includeInactive: true));

        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        Assert.NotNull(LoadingScreenUI.Instance);
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        Assert.Equal("Court", game.Host.Scenes.ActiveScene.Name);
        // This message would mean that the refused load still counted as running.
        Assert.Equal(0, game.ErrorsSaying("Loading in process!"));
    }

    /// <summary>
    /// With the time scale at 0, a wait counted in scaled time would never end, so neither the
    /// progress nor the fade may depend on it.
    /// </summary>
    [Fact]
    public void LoadStartedWhilePausedStillEnds()
    {
        game.Host.Time.TimeScale = 0f;
        LoadingScreenUI.LoadScene("Court", LoadSceneMode.Single);
        game.FramesUntil(() => LoadingScreenUI.Instance == null);
        Assert.Equal("Court", game.Host.Scenes.ActiveScene.Name);
    }
}
