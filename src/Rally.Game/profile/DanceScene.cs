using System.Globalization;
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>
/// The results screen between matches: the winner dances, the score shows, the bar fills; after a win it pays
/// the prize, moves the tournament on and reveals the bracket with the user's marker heading for the next
/// stage, then a tap loads a random match court. A loss sends the user back to the tournament's first match.
/// </summary>
public sealed partial class DanceScene : Behaviour
{
    public const int WinCoins = 50;
    public const int WinGems = 5;
    private const int MatchesPerTournament = 3;

    /// <summary>The scene the home button and the back key return to: the main menu.</summary>
    public const int HomeBuildIndex = 0;

    public MeshRenderer[] renderers = [];
    public Material? winMat;
    public Material? loseMat;
    public float duration = 3f;
    public Transform[] characters = [];
    public AnimatorController? idle;
    public RenderTexture[] characterTextures = [];
    public RawImage[] images = [];
    public Color winFog;
    public Color loseFog;
    [RequiredReference] public TextLabel? title;
    [AnimatorParameters(typeof(ResultsTitleParameters))] public Animator? titleAnim;
    [AnimatorParameters(typeof(DanceParameters))] public Animator? player;
    [AnimatorParameters(typeof(DanceParameters))] public Animator? opponent;
    [RequiredReference] public TextLabel? score;
    [RequiredReference] public Image? bar;
    [RequiredReference] public AudioSource? winAudio;
    [RequiredReference] public AudioSource? loseAudio;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Fade)] public Animator? mainPanel;
    [RequiredReference] public SceneObject? tournamentInfo;
    [RequiredReference] public StyledTextLabel? tournamentTitle;
    public TournamentTitle[] tournamentNames = [];
    [RequiredReference] public TextLabel? tournamentSmallLabel;
    [RequiredReference] public Transform? playerIndicator;
    public Transform[] targets = [];
    public float indicatorSpeed = 300f;
    public float revealDelay = 0.4f;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Transition)] public Animator? transition;
    [RequiredReference] public CanvasGroup? tournamentGroup;
    [RequiredReference] public CanvasGroup? cupGroup;
    [RequiredReference] public SceneObject? bonusButton;

    /// <summary>On the cup: what the won tournament paid on top of the match prizes.</summary>
    [RequiredReference] public TextLabel? prizeLabel;

    /// <summary>The first match, where a loss starts over, the numbered courts that follow it, and which of them is the bonus match.</summary>
    private CourtCatalogue Courts => CourtCatalogue.Of(Host);

    [NotCopied] public Vector3 indicatorTarget;
    [NotCopied] public bool moveIndicator;
    [NotCopied] public int levelIndex;
    [NotCopied] public bool won = true;
    [NotCopied] public bool wonTournament;

    /// <summary>The match was a practice: nothing is paid or moved on, and a tap goes back to the menu.</summary>
    [NotCopied] public bool practice;
    [NotCopied] public SceneObject? playerTemplate;
    [NotCopied] public SceneObject? opponentTemplate;

    // A tap or a full bar moves on once, and the next court is chosen once, however often the user taps.
    [NotCopied] private bool continued;
    [NotCopied] private bool leaving;

    protected override void OnCreate()
    {
        CharacterTemplates.TryLoad(Host, out playerTemplate, out opponentTemplate);

        var info = Scenes.FindObjectOfType<MatchInfo>();
        tournamentInfo!.SetActive(false);
        bonusButton!.SetActive(false);
        if (info == null) return;

        won = info.won;
        score!.Text = info.scoreText;
        Destroy(info.SceneObject);
    }

    protected override void OnStart()
    {
        bar!.FillAmount = 0f;
        practice = PracticeMatch.Of(Host).Active;
        if (practice) ShowPractice();
        else if (won) ShowWin();
        else ShowLoss();
        titleAnim!.SetBool(ResultsTitleParameters.Won, won);
        var look = won ? winMat : loseMat;
        foreach (var r in renderers) r.SharedMaterial = look;
    }

    protected override void OnUpdate()
    {
        bar!.FillAmount += Time.DeltaTime / duration;
        if (BackKey.WentDown(Input))
        {
            Home();
            return;
        }
        if (!continued && !tournamentInfo!.ActiveSelf && (Tapped || bar.FillAmount >= 1f))
        {
            continued = true;
            StartSequence(Continue());
        }

        if (!moveIndicator) return;
        playerIndicator!.Position = MathUtil.MoveTowards(playerIndicator.Position, indicatorTarget, Time.DeltaTime * indicatorSpeed);
        if (Tapped) LeaveForNextMatch();
    }

    /// <summary>
    /// The home button and the back key: back to the main menu. The win was paid and the tournament moved on
    /// when the scene opened, so leaving neither skips nor repeats them.
    /// </summary>
    public void Home()
    {
        if (leaving) return;
        leaving = true;
        PracticeMatch.End(Host);
        LoadingScreenUI.LoadScene(Scenes.NameOf(HomeBuildIndex) ?? "", LoadSceneMode.Single);
    }

    // A press on a button (home, bonus) is that button's, not a tap on the screen; so is Enter on a focused one.
    private bool Tapped => (Input.PointerDown && Host.Ui.Hovered == null) || (Input.GetButtonDown("Submit") && Host.Ui.Selected == null);

    /// <summary>The cup's bonus button: on to the bonus match, after which the next tournament begins.</summary>
    public void LoadBonus() => LeaveForNextMatch(bonus: true);

    private void ShowWin()
    {
        SetLook(winFog);
        title!.Text = "Winner";
        player?.SetInteger(DanceParameters.Type, Random.Range(1, 8));

        // The prize, a new bracket and the tournament step are stored together: a crash keeps all or none. The
        // scene is dressed after, so a fault in the dressing cannot undo the win.
        var t = PlayerProfile.Get(StoredKeys.Tournament);
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Add(StoredKeys.Money, WinCoins);
            PlayerProfile.Add(StoredKeys.Gems, WinGems);
            if (PlayerProfile.Get(StoredKeys.TournamentMatchNumber) == 0) SetCharacterData();
            PlayerProfile.Add(StoredKeys.Match, 1);
            PlayerProfile.Add(StoredKeys.MatchesPlayed, 1);
            var won = PlayerProfile.Get(StoredKeys.TournamentMatchNumber) + 1;
            wonTournament = won == MatchesPerTournament;
            PlayerProfile.Set(StoredKeys.TournamentMatchNumber, wonTournament ? 0 : won);
            if (wonTournament)
            {
                PlayerProfile.Set(StoredKeys.Tournament, t + 1);
                PayTournamentPrize(t);
            }
        });
        LoadCharacters();
        if (wonTournament) ShowTournamentPrize(t);
        var entry = tournamentNames[t % tournamentNames.Length];
        tournamentTitle!.Text = entry.name;
        tournamentTitle.Color = entry.textColor;
        tournamentTitle.ShadowColor = entry.textColor with { A = 0.5f };
        tournamentSmallLabel!.Text = "Tournament #" + (t + 1).ToString(CultureInfo.InvariantCulture);
        winAudio!.Play();
        SoundManager.PlaySound(SoundManager.NameOfSounds.LevelComplete);
    }

    private void ShowLoss()
    {
        SetLook(loseFog);
        title!.Text = "Keep trying!";
        opponent?.SetInteger(DanceParameters.Type, Random.Range(1, 8));

        // The tournament starts over: its opponents come round again.
        PlayerProfile.Change(() =>
        {
            var n = PlayerProfile.Get(StoredKeys.TournamentMatchNumber);
            PlayerProfile.Add(StoredKeys.MatchesPlayed, 1);
            PlayerProfile.Set(StoredKeys.TournamentMatchNumber, 0);
            PlayerProfile.Set(StoredKeys.Match, Math.Max(0, PlayerProfile.Get(StoredKeys.Match) - n));
        });
        loseAudio!.Play();
        SoundManager.PlaySound(SoundManager.NameOfSounds.LevelFail);
    }

    /// <summary>The cup's own prize, paid in the batch that moves the tournament on.</summary>
    private static void PayTournamentPrize(int wonBefore)
    {
        var (coins, diamonds) = TournamentPrize.For(wonBefore);
        PlayerProfile.Add(StoredKeys.Money, coins);
        PlayerProfile.Add(StoredKeys.Diamonds, diamonds);
    }

    /// <summary>The cup says what the tournament paid.</summary>
    private void ShowTournamentPrize(int wonBefore)
    {
        var (coins, diamonds) = TournamentPrize.For(wonBefore);
        prizeLabel!.Text = "Prize: +" + coins.ToString(CultureInfo.InvariantCulture) + " coins, +" + diamonds.ToString(CultureInfo.InvariantCulture) + " diamonds";
    }

    /// <summary>A practice match: the result shows, and nothing is paid, stored or moved on.</summary>
    private void ShowPractice()
    {
        SetLook(won ? winFog : loseFog);
        title!.Text = won ? "Practice won" : "Practice lost";
        (won ? player : opponent)?.SetInteger(DanceParameters.Type, Random.Range(1, 8));
        (won ? winAudio : loseAudio)!.Play();
    }

    private void SetLook(Color fog)
    {
        Host.Rendering.Environment.FogColor = fog;
        if (Host.Rendering.MainCamera is { } camera) camera.BackgroundColor = fog;
    }

    private void LeaveForNextMatch(bool bonus = false)
    {
        if (leaving) return;
        leaving = true;
        StartSequence(LoadScene(bonus));
    }
}
