using Rally.Content.Results;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

/// <summary>
/// The results scene between matches (every ordinary match's win scene): the dancers on the podium, the
/// outcome, the purse, and after a win the tournament bracket or the cup.
/// </summary>
public static class ResultsScene
{
    public const string Name = "Results";

    private const float RevealDelay = 0.45f;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        var stage = ResultsStage.Build(host);
        var booths = BracketBooths.Build();

        // The interface comes first: its cup is chosen before the results screen hides the tournament panel.
        DanceScene results = null!;
        var canvas = UiKit.FittedCanvas("Results canvas", null, 0).Transform;
        var canvasRect = canvas.SceneObject.AddComponent<UiRect>();
        var outcome = ResultsPanel.Build(canvas);
        var tournament = TournamentPanel.Build(canvas, booths.Pictures, 5f * RevealDelay, () => results.LoadBonus());
        var overlay = UiKit.FittedCanvas("Results overlay", null, 5).Transform;
        ResultsPanel.Counters(overlay);
        ResultsPanel.HomeButton(overlay, () => results.Home());
        ResultsPanel.KeepReplayButton(overlay);
        var transition = Curtain();
        FocusRing.Place();

        var audio = new SceneObject("Results audio");
        results = new SceneObject("Results").AddComponent<DanceScene>();
        results.renderers = stage.Dressing;
        results.winMat = ResultsLook.WinMaterial();
        results.loseMat = ResultsLook.LoseMaterial();
        results.duration = 3.5f;
        results.characters = booths.Marks;
        results.idle = Characters.CharacterContent.Register(host).IdleController;
        results.characterTextures = booths.Pictures;
        results.images = tournament.Images;
        results.winFog = ResultsLook.WinFog;
        results.loseFog = ResultsLook.LoseFog;
        results.title = outcome.Title;
        results.titleAnim = outcome.TitleAnim;
        results.score = outcome.Score;
        results.bar = outcome.Bar;
        results.winAudio = Sound(audio.Transform, "Win audio", ResultsSounds.Win);
        results.loseAudio = Sound(audio.Transform, "Lose audio", ResultsSounds.Lose);
        results.mainPanel = outcome.Panel;
        results.tournamentInfo = tournament.Info;
        results.tournamentTitle = tournament.Title;
        results.tournamentNames = ResultsLook.Tournaments();
        results.tournamentSmallLabel = tournament.SmallLabel;
        results.playerIndicator = tournament.Marker;
        results.targets = tournament.Targets;
        results.indicatorSpeed = 420f;
        results.revealDelay = RevealDelay;
        results.transition = transition;
        results.tournamentGroup = tournament.Bracket;
        results.cupGroup = tournament.CupGroup;
        results.bonusButton = tournament.BonusButton;
        results.prizeLabel = tournament.Prize;

        ResultsStage.Dancers(host, stage);

        // Lay the panels out once now, while they are all shown: the hidden tournament panel then already
        // knows where its stages and its marker are when it appears.
        host.Ui.RefreshLayout(canvasRect);
    }

    /// <summary>The full-screen cover that lifts as the scene opens and closes before the next match loads.</summary>
    private static Animator Curtain()
    {
        var canvas = UiKit.Canvas("Transition canvas", null, 10).Transform;
        var cover = UiKit.Backdrop("Transition", canvas, new Color(0.02f, 0.02f, 0.06f), blocksPointer: false);
        cover.GetComponent<UiRect>()!.WithCanvasGroup();
        return UiKit.Animate(cover.SceneObject, UiMotions.Curtain("Transition", MotionTriggers.Transition));
    }

    private static AudioSource Sound(Transform parent, string name, AudioClip clip)
    {
        var source = new SceneObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 0.9f;
        return source;
    }
}
