using System.Numerics;
using Rally.Content.Characters;
using Rally.Content.Ui;
using Rally.Engine;
using static Rally.Content.Ui.UiKit;

namespace Rally.Content.Match;

/// <summary>
/// The after-point cut scene: a podium in mid-court in front of the camera, where the winner of the point
/// celebrates (int "Type" picks one of six), under a banner with both names and the score. Built inactive.
/// </summary>
public sealed class GoalCutScene
{
    /// <summary>In front of the user's baseline, where the following camera looks.</summary>
    private static readonly Vector3 PodiumPosition = new(0f, 0f, -1.9f);

    private const float FigureScale = 1.7f;

    private static readonly Material Stage = new(new Color(0.96f, 0.82f, 0.3f), "Podium") { Emission = new Color(0.25f, 0.18f, 0.02f) };
    private static readonly Material StageRim = new(new Color(0.2f, 0.2f, 0.28f), "Podium rim");

    public GoalCutScene(CharacterContent characters)
    {
        Root = new SceneObject("Goal cut scene");
        Root.Transform.Position = PodiumPosition;

        var podium = new SceneObject("Podium", Root.Transform);
        var top = podium.AddComponent<MeshRenderer>();
        top.Mesh = Mesh.Cylinder(0.55f, 0.12f, 32);
        top.SharedMaterial = Stage;
        podium.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var rim = new SceneObject("Rim", podium.Transform).AddComponent<MeshRenderer>();
        rim.Mesh = Mesh.Torus(0.56f, 0.03f, 32, 6);
        rim.SharedMaterial = StageRim;

        var lamp = new SceneObject("Podium light", Root.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 2.4f, -1.2f);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.95f, 0.8f);
        light.Intensity = 0.9f;
        light.Range = 6f;

        (PlayerInCutScene, PlayerAnimations) = Side("Player in cut scene", characters, player: true, "YOUR POINT!", UiPalette.Player);
        (OpponentInCutScene, OpponentAnimations) = Side("Opponent in cut scene", characters, player: false, "RIVAL'S POINT", UiPalette.Opponent);
        (PlayerScore, OpponentScore, PlayerName, OpponentName) = ScoreBanner();
        Root.SetActive(false);
        // The figures dress themselves when created: done as the match starts, not in the middle of play.
        Root.CreateWithScene();
    }

    public SceneObject Root { get; }
    public SceneObject PlayerInCutScene { get; }
    public SceneObject OpponentInCutScene { get; }
    public Animator PlayerAnimations { get; }
    public Animator OpponentAnimations { get; }
    public StyledTextLabel PlayerScore { get; }
    public StyledTextLabel OpponentScore { get; }

    /// <summary>The names over the score; the match's name labels write them.</summary>
    public StyledTextLabel PlayerName { get; }
    public StyledTextLabel OpponentName { get; }

    /// <summary>One side's celebrating figure and its caption; shown when that side won the point.</summary>
    private (SceneObject Side, Animator Animator) Side(string name, CharacterContent characters, bool player, string caption, Color color)
    {
        var side = new SceneObject(name, Root.Transform);
        var figure = characters.CutSceneFigure(player ? "Player figure" : "Opponent figure", player, side.Transform);
        figure.SetActive(true);
        figure.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        figure.Transform.LocalScale = new Vector3(FigureScale);

        var canvas = FittedCanvas(name + " caption", side.Transform, sortOrder: 8);
        // Between the score card above and the celebrating figure's head below.
        var ribbon = Panel("Caption", canvas.Transform, Top, new Vector2(0f, -432f), new Vector2(560f, 100f), color, UiSprites.Pill);
        Styled("Text", ribbon.Transform, caption, Center, Vector2.Zero, new Vector2(540f, 92f), 56f, UiPalette.Text, 5f);
        UiKit.Breathing(ribbon.SceneObject, UiMotions.Breathe("Caption", 0.06f, 0.7f));
        side.SetActive(false);
        return (side, figure.GetComponent<Animator>()!);
    }

    /// <summary>
    /// Both names over the score of the match so far, big, under the match screen's names and goal at the top.
    /// </summary>
    private (StyledTextLabel PlayerScore, StyledTextLabel OpponentScore, StyledTextLabel PlayerName, StyledTextLabel OpponentName) ScoreBanner()
    {
        var canvas = FittedCanvas("Cut scene score", Root.Transform, sortOrder: 8);
        var card = Panel("Score card", canvas.Transform, Top, new Vector2(0f, -224f), new Vector2(460f, 200f), UiPalette.Card);
        var playerName = CardName("Player name in cut scene", card.Transform, "You", -115f);
        var opponentName = CardName("Opponent name in cut scene", card.Transform, "Rival", 115f);
        var scores = new Vector2(0f, -22f);
        var player = Styled("Player score", card.Transform, "0", Center, scores + new Vector2(-120f, 0f), new Vector2(160f, 150f), 112f, UiPalette.Player, 6f);
        Styled("Dash", card.Transform, "-", Center, scores, new Vector2(60f, 150f), 96f, UiPalette.Text, 6f);
        var opponent = Styled("Opponent score", card.Transform, "0", Center, scores + new Vector2(120f, 0f), new Vector2(160f, 150f), 112f, UiPalette.Opponent, 6f);
        return (player, opponent, playerName, opponentName);
    }

    /// <summary>A side's name along the top of the card, shrinking to stay in its half.</summary>
    private static StyledTextLabel CardName(string name, Transform card, string text, float x)
    {
        var label = Styled(name, card, text, Top, new Vector2(x, -10f), new Vector2(210f, 40f), 28f, UiPalette.Text, 3f);
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = 16f;
        label.WordWrap = false;
        label.AutoSize = true;
        return label;
    }
}
