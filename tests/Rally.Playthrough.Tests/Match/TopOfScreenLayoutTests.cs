/*
 * Puts chosen values into the counters at the top of the match screen and checks the layout by
 * geometry. ShowTopRow has to run before any rectangle is read, because it activates the panels
 * and takes the step that lays them out with the new values. AssertFits then compares a text's
 * width with its box, and AssertApart compares two boxes with each other.
 */
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The counters at the top of the match screen: every number stays in its own box, clear of icons and captions.</summary>
public sealed class TopOfScreenLayoutTests
{
    [Theory]
    [InlineData("Game scene", "0")]
    [InlineData("Game scene", "3")]
    [InlineData("Game scene 5", "10")] // the longest opponent name
    [InlineData("Game scene 2", "88")]
    public void The_score_pills_keep_their_points_clear_of_the_captions_the_names_and_the_pause_button(string scene, string points)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene);
        // Stored before ShowTopRow runs its steps, so that the name labels are measured with a
        // long nickname.
        session.Host.Store.SetString("nn", "Player 99999");
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;
        ShowTopRow(session, manager, () =>
        {
            manager.playerPointsLabel!.Text = points;
            manager.opponentPointsLabel!.Text = points;
        });

        var pills = new[] { manager.playerPointsLabel!, manager.opponentPointsLabel! };
        // Collects the areas that must be clear of one another: the pause button, two pills, the
        // separator, two names and the goal text. These seven boxes give 21 pairs.
        var boxes = new List<Rect> { RectOf(session.Host.Scenes.Find("Pause")!) };
        foreach (var label in pills)
        {
            var caption = label.Transform.Parent!.Find("Name")!.SceneObject.GetComponent<TextLabel>()!;
            AssertFits(session, label);
            AssertFits(session, caption);
            // Caption and points belong to the same pill, so they are compared here. Only the
            // pill's own rectangle, two parents up, joins the list.
            AssertApart(RectOf(caption.SceneObject), RectOf(label.SceneObject));
            boxes.Add(RectOf(label.Transform.Parent!.Parent!.SceneObject));
        }
        boxes.Add(RectOf(session.Host.Scenes.Find("Separator")!));
        foreach (var name in new[] { "Player name", "Opponent name", "Goal" })
        {
            var label = session.Host.Scenes.Find(name)!.GetComponent<TextLabel>()!;
            AssertFits(session, label);
            boxes.Add(RectOf(label.SceneObject));
        }
        // Starting j at i + 1 compares each pair once and no box with itself.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++) AssertApart(boxes[i], boxes[j]);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("88")]
    public void The_diamond_count_stays_beside_its_icon(string diamonds)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene 6");
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;
        var label = manager.diamondsLabel!;
        ShowTopRow(session, manager, () =>
        {
            // Switched on in the same action that sets the text, so the layout step that follows
            // covers both.
            label.SceneObject.SetActive(true);
            label.Text = diamonds;
        });

        AssertFits(session, label);
        AssertApart(RectOf(label.Transform.Find("Diamond")!.SceneObject), RectOf(label.SceneObject));
    }

    /// <summary>Lets the match open, puts the values in, and lays the screen out once more.</summary>
    private static void ShowTopRow(GameSession session, GameManager manager, Action setValues)
    {
        for (var i = 0; i < 3; i++) session.Step(GameSession.HeadlessStepSeconds);
        manager.canvas!.SetActive(true);
        // A scene may have no scoreTexts, which is then passed over; the canvas, player and game
        // panel must be there.
        manager.player!.scoreTexts?.SetActive(true);
        manager.player.gamePanel!.SetActive(true);
        setValues();
        session.Step(GameSession.HeadlessStepSeconds);
    }

    private static Rect RectOf(SceneObject o) => o.GetComponent<UiRect>()!.Rect;

    private static void AssertFits(GameSession session, TextLabel label)
    {
        var m = session.Host.Ui.TextMeasurer;
        // The advances are summed as multiples of the font size, and the rectangle's width over
        // the label's own width turns the result into screen pixels. Advances of 3 in total at
        // font size 20, in a label 100 wide drawn at 150 px, give 3 * 20 * 1.5 = 90 px.
        var width = label.Text.Sum(c => m.Advance(c, label.Bold)) * label.ResolvedFontSize * RectOf(label.SceneObject).Width / label.GetComponent<UiRect>()!.Size.X;
        Assert.True(width <= RectOf(label.SceneObject).Width + 0.5f, $"'{label.Text}' is {width:0} px wide in a {RectOf(label.SceneObject).Width:0} px box");
    }

    private static void AssertApart(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        // One thin dimension is enough to pass, so boxes that merely share an edge count as apart.
        Assert.True(overlap.Width <= 0.01f || overlap.Height <= 0.01f, $"{a} overlaps {b}");
    }
}
