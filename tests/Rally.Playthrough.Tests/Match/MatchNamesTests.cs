/*
 * Starts a match scene, stores a nickname, and compares the name labels under the player's game
 * panel and under the goal cut scene with the expected pair.
 */
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Playthrough.Tests.Match;

/// <summary>Every match court names both players in play and on the point cut scene's card.</summary>
public sealed class MatchNamesTests
{
    [Theory]
    [InlineData("Game scene", "Quillan")]
    [InlineData("Game scene 3", "Dravik")]
    [InlineData("Game scene 6", "Emberto")]
    public void The_court_shows_the_users_nickname_and_its_opponent(string scene, string opponent)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene);
        session.Host.Store.SetString("nn", "Ace");
        session.Step(GameSession.HeadlessStepSeconds);
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;

        // Inactive labels are included, so the cut scene's card can be read without a point being
        // played. The result keeps the order in which the labels are found, so the user's name has
        // to come before the opponent's.
        string[] Names(Transform shownWith) => shownWith.SceneObject.GetComponentsInChildren<StyledTextLabel>(includeInactive: true)
            .Where(l => l.SceneObject.Name.Contains("name", StringComparison.Ordinal)).Select(l => l.Text).ToArray();

        Assert.Equal(["Ace", opponent], Names(manager.player!.gamePanel!.Transform));
        Assert.Equal(["Ace", opponent], Names(manager.goalCutScene!.Transform));
    }
}
