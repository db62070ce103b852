using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Race;
using Rally.Game.Replays;
using Rally.Game.UI;

namespace Rally;

/// <summary>
/// `--replay FILE`: a recorded match played again from its own start and input, in a game of its own that keeps
/// no data folder (the player's profile is never touched), headless or in a window.
/// </summary>
public sealed class ReplayPlayback
{
    private ReplayPlayback(GameSession session, ReplayPlayer player)
    {
        Session = session;
        Player = player;
    }

    public GameSession Session { get; }
    public ReplayPlayer Player { get; }

    /// <summary>Reads and checks a replay file; the reason, one line, when it cannot be played.</summary>
    public static Replay? Read(string path, out string? error)
    {
        error = null;
        try
        {
            return Replay.Read(File.ReadAllBytes(path), GameVersion.Text);
        }
        catch (ReplayFormatException e)
        {
            error = $"{LogText.Quote(path)} can't be played: {e.Message}.";
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error = $"{LogText.Quote(path)} can't be read: {(Directory.Exists(path) ? "it is a folder" : "there is no such file")}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{LogText.Quote(path)} can't be read: {(Directory.Exists(path) ? "it is a folder" : e.Message)}.";
        }
        return null;
    }

    /// <summary>A game set up to play <paramref name="replay"/> back, its scene loading.</summary>
    public static ReplayPlayback Start(CommandLine options, Replay replay, IPlatformServices? platform = null)
    {
        var session = GameSession.Create(options, platform, keepsData: false, enter: true);
        var host = session.Host;
        var player = new ReplayPlayer(host, replay);
        player.Prepare();
        GameOptions.OnLoadScene();
        if (replay.Label("kind") == "race")
        {
            var vehicle = replay.Label("vehicle");
            WorldLoading.PlayerCar = WorldLoading.AvailableCars.Find(c => c!.CarCaption == vehicle) ?? WorldLoading.PlayerCar;
            RaceLauncher.TryStart(host, replay.Scene);
        }
        else
        {
            PracticeMatch.Of(host).Active = replay.Label("practice") == "yes";
            host.Scenes.LoadNow(replay.Scene);
        }
        return new ReplayPlayback(session, player);
    }

    /// <summary>Plays every recorded frame with its recorded seconds, as fast as it can.</summary>
    public void RunHeadless()
    {
        // A race comes through the menu and its loading screen first: those frames run on the fixed step.
        var run = 0;
        var cap = Session.Options.Frames ?? int.MaxValue;
        for (; run < WaitFrames && run < cap && !Player.Started; run++) Session.Step(GameSession.HeadlessStepSeconds);
        for (; run < cap && !Session.Host.QuitRequested && Player.Next(out var delta); run++) Session.Step(delta);
    }

    /// <summary>How long the match's scene may take to come alive before the playback gives up: ten seconds.</summary>
    public const int WaitFrames = 600;

    /// <summary>One line on how the playback ended: null when it played to the end of its recording, or as far as --frames asked.</summary>
    public string? Outcome() =>
        Session.Options.Frames != null && Player.Started && Player.DriftedAt == null ? null
        : Player.DriftedAt is { } frame
            ? $"the replay parted from its recording at frame {frame} and was stopped there rather than play on wrong (the game's rules or tuning differ from the build that recorded it)."
            : !Player.Started ? $"the replay's match ({LogText.Quote(Player.Replay.Scene)}) never began."
            : Player.Frame < Player.Replay.FrameCount ? $"the replay stopped after {Player.Frame} of its {Player.Replay.FrameCount} frames." : null;
}
