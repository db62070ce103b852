/*
 * Checks the names shown on a court and the court that the continue button loads, both of which
 * depend on the registered CourtCatalogue. The label test loads a scene under the given court name
 * on a host of its own. The button tests use ShellFixture, press the button through OnClick and
 * run frames until another scene is active. In each case the catalogue is registered before the
 * labels or the panel start.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;
using Rally.Game.Tests.Match;
using Rally.Game.Tests.UI;

namespace Rally.Game.Tests.Profile;

/// <summary>The name labels of a match court and the level-complete panel's continue button.</summary>
public sealed class MatchLabelsTests
{
    private static GamePlayProfile Labels(SceneObject root)
    {
        var p = root.AddComponent<GamePlayProfile>();
        // The starting text marks a label that nothing has written to.
        StyledTextLabel Label(string name) => new SceneObject(name, root.Transform).AddComponent<StyledTextLabel>().With("authored");
        p.PlayerName = Label("Player name");
        p.PlayerNameInCutScene = Label("Player name in cut scene");
        p.OpponentPlayerName = Label("Opponent name");
        p.OpponentPlayerNameInCutScene = Label("Opponent name in cut scene");
        return p;
    }

    /// <summary>
    /// For "Practice court" the opponent labels keep their authored text, while the user's nickname
    /// is filled in on each court.
    /// </summary>
    [Theory]
    [InlineData("Game scene", "Rival 0")]
    [InlineData("Game scene 1", "Rival 1")]
    [InlineData("Game scene 6", "Rival 6")]
    [InlineData("Practice court", "authored")]
    public void The_court_names_its_opponent_and_the_user_by_nickname(string court, string opponent)
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 2 });
        using var hostEntered = host.Enter();
        // Stored under the nickname's key before the load, so the labels find it when they start.
        host.Store.SetString("nn", "Ace");
        CourtCatalogue.Register(host, CourtCatalogueTests.Numbered(6, 6));
        GamePlayProfile? labels = null;
        host.Scenes.SetBuildList([new SceneDefinition(court, _ => labels = Labels(new SceneObject("Profile")))]);
        host.Scenes.LoadNow(court);
        host.Frame(1f / 60f);

        Assert.Equal("Ace", labels!.PlayerName!.Text);
        Assert.Equal("Ace", labels.PlayerNameInCutScene!.Text);
        Assert.Equal(opponent, labels.OpponentPlayerName!.Text);
        Assert.Equal(opponent, labels.OpponentPlayerNameInCutScene!.Text);
    }

    [Fact]
    public void Continue_loads_a_random_court_behind_the_loading_screen()
    {
        var courts = Enumerable.Range(1, 6).Select(i => $"Game scene {i}").ToArray();
        using var f = new ShellFixture(["Race end", .. courts]);
        CourtCatalogue.Register(f.Host, CourtCatalogueTests.Numbered(6, 6));
        var root = new SceneObject("Level complete");
        // The panel is kept inactive until its button is assigned, so that it does not start
        // without one.
        root.SetActive(false);
        var panel = root.AddComponent<LevelComplete>();
        panel.continueButton = new SceneObject("Continue", root.Transform).AddComponent<Button>();
        root.SetActive(true);
        f.Frames(1);

        panel.continueButton.OnClick.Invoke();
        // Read straight after the click with no frame between, so the index must be chosen inside
        // the click handler.
        Assert.InRange(panel.levelIndex, 1, 6);
        Assert.NotNull(Rally.Game.UI.LoadingScreenUI.Instance);
        // The load takes place over several frames behind the loading screen, so the test waits
        // for the old scene to go before reading the new name.
        f.FramesUntil(() => f.Host.Scenes.ActiveScene.Name != "Race end");
        // Ties the loaded scene to the index the panel reports, whichever court was drawn.
        Assert.Equal($"Game scene {panel.levelIndex}", f.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Continue_never_loads_the_bonus_court()
    {
        using var f = new ShellFixture(["Race end", "Game scene 1", "Game scene 2"]);
        var root = new SceneObject("Level complete");
        root.SetActive(false);
        var panel = root.AddComponent<LevelComplete>();
        CourtCatalogue.Register(f.Host, CourtCatalogueTests.Numbered(2, 1));
        panel.continueButton = new SceneObject("Continue", root.Transform).AddComponent<Button>();
        root.SetActive(true);
        f.Frames(1);

        panel.continueButton.OnClick.Invoke();
        f.FramesUntil(() => f.Host.Scenes.ActiveScene.Name != "Race end");
        // One court remains once the bonus court is left out, so the random choice has a single
        // outcome and the name can be checked exactly.
        Assert.Equal("Game scene 2", f.Host.Scenes.ActiveScene.Name);
    }
}
