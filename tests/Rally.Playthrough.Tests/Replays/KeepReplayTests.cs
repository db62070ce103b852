/*
 * Has the bot play through to the results screen and checks the "Keep replay" button in two cases:
 * the replay was written, or a plain file in the folder's place stopped it. In the first case it
 * also presses the button and reads the kept file back.
 */
using Rally.Content.Scenes;
using Rally.Engine;
using Rally.Game.Replays;

namespace Rally.Playthrough.Tests.Replays;

/// <summary>The results screen's "Keep replay", while the match's replay is written off the frame.</summary>
public sealed class KeepReplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_results_keep_the_match_just_written_or_show_no_keep_when_it_could_not_be(bool folderBlocked)
    {
        using var dir = new TempDataDir();
        // A file where the replays folder belongs: the match's replay cannot be written.
        Directory.CreateDirectory(dir.Path);
        if (folderBlocked) File.WriteAllText(Path.Combine(dir.Path, ReplayLibrary.FolderName), "not a folder");
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 5, autoplay: true);
        var host = session.Host;
        for (var i = 0; i < 20000 && host.Scenes.ActiveScene.Name != ResultsScene.Name; i++) session.Step(GameSession.HeadlessStepSeconds);
        var keep = host.Scenes.FindObjectOfType<KeepReplay>(includeInactive: true)!;
        // Saving runs off the frame, so it must finish before the log and the button are judged;
        // the two frames after it let the screen take up the outcome.
        host.Services.Find<MatchReplays>()!.Library.FinishSaving();
        session.RunHeadless(2);

        var warned = host.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("replay couldn't be saved"));
        Assert.Equal(folderBlocked, warned);
        Assert.Equal(!folderBlocked, keep.SceneObject.ActiveInHierarchy);
        if (folderBlocked) return;

        keep.button!.OnClick.Invoke();
        Assert.Equal(KeepReplay.KeptCaption, keep.caption!.Text);
        // The press must leave exactly one file in the kept folder.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, ReplayLibrary.FolderName, ReplayLibrary.KeptFolderName)));
        Assert.Equal("Game scene", ReplayPlayback.Read(kept, out _)!.Scene);
    }
}
