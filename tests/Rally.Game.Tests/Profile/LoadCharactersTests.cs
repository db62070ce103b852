/*
 * Checks that loading a match scene creates the characters, places them at their markers and links
 * them with each other, the controller and the camera. Each test makes a Scene, whose constructor
 * enters a host, registers the wanted templates and loads a scene filled by Build. The tests then
 * read the result without running a frame, so everything they expect must have happened during the
 * load.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>The loader in a match scene of its own: controller, camera, markers, and the templates it may find.</summary>
public sealed class LoadCharactersTests
{
    private sealed class Scene : IDisposable
    {
        private readonly EngineHost.Scope entered;

        /// <summary>
        /// The first two flags decide which templates can be found; playerOnly is handed on to the
        /// loader and also makes Build place an opponent of its own.
        /// </summary>
        public Scene(bool withPlayer = true, bool withOpponent = true, bool playerOnly = false)
        {
            Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 5 });
            entered = Host.Enter();
            // Registration has to come before LoadNow, since the loader looks for the templates
            // while the scene loads.
            if (withPlayer) Host.Resources.Register(CharacterTemplates.PlayerPath, Template<Player>("Player base"));
            if (withOpponent) Host.Resources.Register(CharacterTemplates.OpponentPath, Template<Opponent>("Opponent base"));
            Host.Scenes.SetBuildList([new SceneDefinition("Game scene", _ => Build(playerOnly))]);
            Host.Scenes.LoadNow("Game scene");
        }

        public EngineHost Host { get; }
        public GameManager Manager { get; private set; } = null!;
        public LoadCharacters Loader { get; private set; } = null!;
        public CameraMovement Camera { get; private set; } = null!;
        public Opponent? PlacedOpponent { get; private set; }

        /// <summary>
        /// Searches the scene anew on each read, so the result reflects what exists at that moment.
        /// </summary>
        public Player[] Players => Host.Scenes.FindObjectsOfType<Player>();
        public Opponent[] Opponents => Host.Scenes.FindObjectsOfType<Opponent>();

        private static SceneObject Template<T>(string name) where T : Behaviour, new()
        {
            var t = SceneObject.CreateTemplate(name);
            t.AddComponent<T>();
            return t;
        }

        private void Build(bool playerOnly)
        {
            Manager = new SceneObject("GameManager").AddComponent<GameManager>();
            Manager.canvas = new SceneObject("Canvas");
            Camera = new SceneObject("Camera").AddComponent<CameraMovement>();
            // The placed opponent is given to the controller before the loader is added, so the
            // loader can find it there.
            if (playerOnly)
            {
                PlacedOpponent = new SceneObject("Opponent in scene").AddComponent<Opponent>();
                Manager.opponent = PlacedOpponent;
            }

            Loader = new SceneObject("Characters").AddComponent<LoadCharacters>();
            // The loader's fields are filled only after AddComponent has returned, so its work has
            // to come later than that, once Build has set them.
            Loader.playerOnly = playerOnly;
            // The markers differ in both x and z, so characters put at each other's places would
            // fail the position checks.
            Loader.playerPosition = Marker("Player position", new Vector3(0.5f, 0f, -4f), 180f);
            Loader.opponentPosition = Marker("Opponent position", new Vector3(-0.5f, 0f, 4f), 0f);
            Loader.cameraMovement = Camera;
            Loader.swipeLabel = new SceneObject("Swipe hint").AddComponent<Animator>();
            Loader.startPanel = new SceneObject("Start panel").AddComponent<Animator>();
            Loader.gamePanel = new SceneObject("Game panel");
            Loader.matchLabel = new SceneObject("Match label");
        }

        private static Transform Marker(string name, Vector3 position, float yaw)
        {
            var t = new SceneObject(name).Transform;
            t.Position = position;
            // The yaw is in degrees and turns the marker about the vertical axis only.
            t.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
            return t;
        }

        public void Dispose()
        {
            // The host goes first, while its scope is still entered.
            Host.Dispose();
            entered.Dispose();
        }
    }

    [Fact]
    public void Both_characters_exist_paired_and_followed_before_the_controller_first_runs()
    {
        using var s = new Scene();

        // Single fails on none as well as on two, so it also rules out a character created twice.
        var player = Assert.Single(s.Players);
        var opponent = Assert.Single(s.Opponents);
        Assert.Same(player, s.Manager.player);
        Assert.Same(opponent, s.Manager.opponent);
        // The links are checked in both directions: the player looks at and plays against the
        // opponent, and the opponent the player.
        Assert.Same(opponent.Transform, player.lookAt);
        Assert.Same(opponent.Transform, player.opponent);
        Assert.Same(player.Transform, opponent.lookAt);
        Assert.Same(player.Transform, opponent.player);
        Assert.Same(player.Transform, s.Camera.camTarget);
        Assert.Equal(s.Loader.playerPosition!.Position, player.Transform.Position);
        Assert.Equal(s.Loader.opponentPosition!.Position, opponent.Transform.Position);
        // The panels and the swipe hint are set on the loader in Build; the new player must hold
        // the same objects, not copies.
        Assert.Same(s.Loader.swipeLabel, player.swipeLabel);
        Assert.Same(s.Loader.startPanel, player.startPanel);
        Assert.Same(s.Loader.gamePanel, player.gamePanel);
        Assert.Same(s.Camera, player.cameraMovement);
    }

    [Fact]
    public void With_player_only_the_player_pairs_with_the_opponent_already_in_the_scene()
    {
        // The opponent template is still registered here, so finding a single opponent, the placed
        // one, shows that the loader did not create a second.
        using var s = new Scene(playerOnly: true);

        var player = Assert.Single(s.Players);
        var opponent = Assert.Single(s.Opponents);
        Assert.Same(s.PlacedOpponent, opponent);
        Assert.Same(opponent.Transform, player.lookAt);
        Assert.Same(opponent.Transform, player.opponent);
        Assert.Same(player.Transform, opponent.lookAt);
        Assert.Same(player.Transform, opponent.player);
    }

    /// <summary>
    /// One missing template is enough to stop both: with (true, false) the player template is
    /// there, yet no player may appear.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missing_template_is_reported_and_no_character_is_created(bool withPlayer, bool withOpponent)
    {
        using var s = new Scene(withPlayer, withOpponent);

        // The pattern matches the level and the complete message, so changing the wording of the
        // warning breaks this test.
        Assert.Contains(s.Host.Log.Lines, l => l is (LogLevel.Warning, "No player/opponent prefab in resources"));
        Assert.Empty(s.Players);
        Assert.Empty(s.Opponents);
        // The controller and the camera must be left without a target as well, not linked to
        // something half made.
        Assert.Null(s.Manager.player);
        Assert.Null(s.Camera.camTarget);
    }
}
