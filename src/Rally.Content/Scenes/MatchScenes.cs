using System.Collections.Immutable;
using System.Numerics;
using Rally.Content.Arena;
using Rally.Content.Audio;
using Rally.Content.Characters;
using Rally.Content.Match;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Content.Scenes;

/// <summary>
/// The match scenes: "Game scene" (the first match), "Game scene 1" ... "Game scene 5" and the bonus match
/// "Game scene 6". Each builds its arena in its own look, the court volumes, the match controller with its
/// screen and cut scene, the camera, the crowd, the ball and the power-ups.
/// </summary>
public static class MatchScenes
{
    public const string ResultsScene = "Results";

    /// <summary>How the running game's matches play; every match scene applies it to the character templates.</summary>
    public static MatchTuning Tuning
    {
        get => TuningOf(EngineHost.Current);
        set => EngineHost.Current.Services.Set(value);
    }

    private static MatchTuning TuningOf(EngineHost host) => host.Services.Find<MatchTuning>() ?? MatchTuning.Standard;

    /// <summary>Every court, once, in build order: "Game scene 1" ... "Game scene 6" follow the first match; the bonus match is the one its setup marks.</summary>
    public static ImmutableArray<MatchSetup> Setups { get; } =
    [
        new("Game scene", "Quillan", ArenaLooks.HardCourt, 3),
        new("Game scene 1", "Pemrova", ArenaLooks.Clay, 3) { Round = 1 },
        new("Game scene 2", "Torvin", ArenaLooks.Grass, 3) { Round = 2 },
        new("Game scene 3", "Dravik", ArenaLooks.NightCourt, 4) { Round = 3 },
        new("Game scene 4", "Ostrelka", ArenaLooks.Desert, 4) { Round = 4 },
        new("Game scene 5", "Tesra Volmink", ArenaLooks.Ice, 5) { Round = 5 },
        new("Game scene 6", "Emberto", ArenaLooks.GoldHall, 1, Bonus: true) { MaxBonusTargets = 8, BonusBalls = 3 },
    ];

    /// <summary>The courts as the game asks after them: which scenes are matches, who plays there, which is the bonus.</summary>
    public static CourtCatalogue Catalogue() => new(Setups.Select(s => new Court(s.SceneName, s.Rival, s.Bonus)));

    /// <summary>The scenes in build order, for build indices 2 to 8.</summary>
    public static ImmutableArray<SceneDefinition> Definitions { get; } =
        [.. Setups.Select(setup => new SceneDefinition(setup.SceneName, _ => Build(setup)))];

    /// <summary>The toss: the user's ball hangs here for the serve swing (and drops a little) before it is played.</summary>
    private static readonly Vector3 SpawnPosition = new(0f, 1.9f, PlayerDepth + 0.15f);
    private static readonly Vector3 OpponentSpawnPosition = new(0f, 0.8f, OpponentDepth - 0.25f);

    /// <summary>
    /// The opponent stands a step inside its baseline, so its reach covers its half; the user a stride further in,
    /// where the opponent's returns pass through reach before they come down inside the baseline.
    /// </summary>
    public const float PlayerDepth = -2.9f, OpponentDepth = 3.4f;

    /// <summary>Over the opponent's half, at the height the user's shots pass.</summary>
    private static readonly Vector3 PowerupStrip = new(0f, 1.4f, 1.2f);

    public static void Build(MatchSetup setup)
    {
        var host = EngineHost.Current;
        var characters = CharacterContent.Register(host);
        TuneCharacters(host, setup.Round);
        setup.Look.Apply(host.Rendering.Environment);

        var arena = ArenaBuilder.Build(host, new ArenaMaterials(), BillboardArt.Make());
        var managerObject = new SceneObject("Game manager");
        var manager = managerObject.AddComponent<GameManager>();
        AddCourtTrigger(arena.NetVolume, manager, net: true);
        AddCourtTrigger(arena.UserHalfVolume, manager, net: false);
        AddCourtTrigger(arena.OpponentHalfVolume, manager, net: false);
        for (var i = 0; i < arena.OutsideVolumes.Count; i++)
        {
            var outside = AddCourtTrigger(arena.OutsideVolumes[i], manager, net: false);
            outside.outside = true;
            outside.outsideCall = CourtLayout.IsBesideSideline(i) ? PointCall.Wide : PointCall.Long;
        }

        var (cameraMovement, zoom, camera) = MatchCameraRig.Build(new Vector3(0f, 0f, PlayerDepth));
        camera.BackgroundColor = setup.Look.Sky;
        var screen = MatchScreen.Build(manager, setup.PointsToWin, setup.Bonus);
        var cutScene = new GoalCutScene(characters);
        MatchNameLabels.Build(screen, cutScene);

        manager.winScene = ResultsScene;
        manager.playerServeOnly = setup.Bonus;
        manager.pointsToWin = setup.PointsToWin;
        manager.transition = screen.Transition;
        manager.cameraZoom = zoom;
        manager.goalCutScene = cutScene.Root;
        manager.playerAnimations = cutScene.PlayerAnimations;
        manager.opponentAnimations = cutScene.OpponentAnimations;
        manager.playerInCutScene = cutScene.PlayerInCutScene;
        manager.opponentInCutScene = cutScene.OpponentInCutScene;
        manager.canvas = screen.Canvas;
        manager.visitors = MatchCrowd.Build(characters, arena.RefereeSeat);
        manager.cameraMovement = cameraMovement;
        var effects = new LandingEffects();
        manager.ball = BallTemplate.Build(effects);
        PrepareForEveryPoint(setup, manager.ball, effects.OutMark, effects.BrokenFloor, effects.BounceMark);
        manager.spawnPos = Marker("Serve spot", SpawnPosition);
        manager.opponentSpawnPos = Marker("Opponent serve spot", OpponentSpawnPosition);
        manager.countDown = screen.CountDown;
        manager.skipHint = screen.SkipHint;
        manager.skipHintLoud = screen.SkipHintLoud;
        manager.skipHintQuiet = screen.SkipHintQuiet;
        manager.umpire = screen.Umpire;
        screen.Umpire.voice = Sound(managerObject, "Umpire", SoundBank.CallOut);
        screen.Umpire.words = UmpireWords();
        manager.bonusBalls = setup.BonusBalls;
        manager.confetti = Confetti.Build(cutScene.Root.Transform.Position);
        manager.playerPointsLabel = screen.PlayerPointsLabel;
        manager.playerScore = cutScene.PlayerScore;
        manager.opponentPointsLabel = screen.OpponentPointsLabel;
        manager.opponentScore = cutScene.OpponentScore;
        manager.playerPointsAnim = screen.PlayerPointsAnim;
        manager.opponentPointsAnim = screen.OpponentPointsAnim;
        manager.matchPoint = screen.MatchPoint;
        manager.colorSchemes = setup.Look.Schemes;
        manager.floor = arena.Materials.Floor;
        manager.stadium = arena.Materials.Stadium;
        manager.court = arena.Materials.Court;
        manager.scorePointAudio = Sound(managerObject, "Point won", SoundBank.PointWon);
        manager.losePointAudio = Sound(managerObject, "Point lost", SoundBank.PointLost);
        manager.matchPointAudio = Sound(managerObject, "Match point", SoundBank.MatchPoint);
        manager.audioLine = screen.AudioLine;
        manager.vibrateLine = screen.VibrateLine;
        manager.pausePanel = screen.PausePanel;
        manager.characterAvailableIcon = screen.CharacterAvailableIcon;
        manager.characters = CharacterContent.Catalogue();
        manager.bonus = setup.Bonus;
        manager.bonuspopup = screen.BonusPopup;
        manager.bonuspopupLabel = screen.BonusPopupLabel;
        manager.diamondsLabel = screen.DiamondsLabel;
        manager.diamondLabelAnim = screen.DiamondLabelAnim;
        manager.maxBonusTargets = setup.MaxBonusTargets;

        PrepareForEveryPoint(setup, BuildPowerups(setup));
        BuildCrowdMurmur();
        SoundPlayer.Place(host);
        BuildCharacterLoader(host, setup, manager, screen, cameraMovement);
    }

    /// <summary>What the umpire says for each call, in the calls' order; winners and fire balls ring the bell instead.</summary>
    private static AudioClip?[] UmpireWords()
    {
        var words = new AudioClip?[Enum.GetValues<PointCall>().Length];
        words[(int)PointCall.Winner] = SoundBank.WinnerBell;
        words[(int)PointCall.FireBall] = SoundBank.WinnerBell;
        words[(int)PointCall.Ace] = SoundBank.CallAce;
        words[(int)PointCall.Net] = SoundBank.CallNet;
        words[(int)PointCall.Long] = SoundBank.CallOut;
        words[(int)PointCall.Wide] = SoundBank.CallOut;
        words[(int)PointCall.Fault] = SoundBank.CallFault;
        words[(int)PointCall.DoubleFault] = SoundBank.CallFault;
        return words;
    }

    private static void TuneCharacters(EngineHost host, int round)
    {
        var player = host.Resources.Load<SceneObject>(CharacterTemplates.PlayerPath);
        var opponent = host.Resources.Load<SceneObject>(CharacterTemplates.OpponentPath);
        if (player != null && opponent != null) TuningOf(host).ForRound(round).Apply(player, opponent);
    }

    private static CourtTrigger AddCourtTrigger(BoxCollider volume, GameManager manager, bool net)
    {
        var trigger = volume.SceneObject.AddComponent<CourtTrigger>();
        trigger.manager = manager;
        trigger.net = net;
        return trigger;
    }

    private static SceneObject BuildPowerups(MatchSetup setup)
    {
        var spawner = new SceneObject("Power-up spawner").AddComponent<PowerupBallSpawner>();
        spawner.Transform.Position = PowerupStrip;
        spawner.powerup = PowerupTemplate.Build();
        spawner.range = 0.5f;
        spawner.chance = setup.PowerupChance;
        return spawner.powerup;
    }

    /// <summary>
    /// Copies, made while the scene loads, of what a point creates about once: its serve, an out mark, a fire ball's
    /// crater, a bounce mark, a power-up. A match has at most twice the points to win less one; a rally with more
    /// bounce marks than that copies the rest when they land.
    /// </summary>
    private static void PrepareForEveryPoint(MatchSetup setup, params SceneObject[] templates)
    {
        var points = 2 * setup.PointsToWin - 1;
        foreach (var template in templates) SceneObject.PrepareCopies(template, points);
    }

    /// <summary>
    /// The loader creates both players at the match start. The bonus match places its own opponent, carrying
    /// the target, and has the loader create the user's player only.
    /// </summary>
    private static void BuildCharacterLoader(EngineHost host, MatchSetup setup, GameManager manager, MatchScreenParts screen, CameraMovement camera)
    {
        var loader = new SceneObject("Character loader").AddComponent<LoadCharacters>();
        loader.playerPosition = Marker("Player position", new Vector3(0f, 0f, PlayerDepth), yaw: 180f);
        loader.opponentPosition = Marker("Opponent position", new Vector3(0f, 0f, OpponentDepth));
        loader.swipeLabel = screen.SwipeLabel;
        loader.startPanel = screen.StartPanel;
        loader.gamePanel = screen.GamePanel;
        loader.scoreTexts = setup.Bonus ? null : screen.ScoreTexts;
        loader.matchLabel = screen.MatchLabel;
        loader.cameraMovement = camera;
        loader.playerOnly = setup.Bonus;
        if (!setup.Bonus) return;

        var template = host.Resources.Load<SceneObject>(CharacterTemplates.OpponentPath);
        if (template == null) return;
        var opponent = SceneObject.Instantiate(template, new Vector3(0f, 0f, OpponentDepth), Quaternion.Identity);
        // One broken target for every diamond the goal can ask for.
        SceneObject.PrepareCopies(BonusTarget.Attach(opponent.Transform).brokenTarget!, Math.Max(3, setup.MaxBonusTargets));
        manager.opponent = opponent.GetComponent<Opponent>();
        // The bonus rival is a target to aim at: it never misses a ball it reaches, so a rally goes on while the user keeps it going.
        var rival = manager.opponent!;
        rival.errorChance = rival.stretchErrorChance = rival.errorPerReturn = 0f;
    }

    private static void BuildCrowdMurmur()
    {
        var source = new SceneObject("Crowd murmur").AddComponent<AudioSource>();
        source.Clip = SoundBank.CrowdMurmur;
        source.Loop = true;
        source.Volume = 0.35f;
        source.PlayOnStart = true;
    }

    private static AudioSource Sound(SceneObject owner, string name, AudioClip clip)
    {
        var source = new SceneObject(name, owner.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static Transform Marker(string name, Vector3 position, float yaw = 0f)
    {
        var t = new SceneObject(name).Transform;
        t.Position = position;
        t.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return t;
    }
}
