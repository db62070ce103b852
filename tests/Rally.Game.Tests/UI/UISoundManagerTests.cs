/*
 * Tests the two interface sound players, one for short effects and one for music. Both are created
 * from the settings templates on the first real clip and reached through a static instance. The
 * effects player keeps a pool of sources that grows on demand, while the music player reuses one
 * source. The clips last 0.1 s, so running frames is enough to free a source.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class UISoundManagerTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");

    public void Dispose() => game.Dispose();

    [Fact]
    public void PoolGrowsOnlyWhenEverySourceIsBusy()
    {
        UISoundManager.PlayAudioClip(ShellFixture.Clip("one"));
        // No frame passes between the calls, so the first source is still busy and a second is
        // needed.
        UISoundManager.PlayAudioClip(ShellFixture.Clip("two"));
        var pool = UISoundManager.Instance!.SourcePool;
        Assert.Equal(2, pool.Count);

        UISoundManager.PlayAudioClip(ShellFixture.Clip("three"));
        // Each new source gets a priority 8 higher than the one before it, starting at 0.
        Assert.Equal([0, 8, 16], pool.Select(s => s.Priority));

        // Half a second outlasts the clips, so all three sources are free and the first in the
        // pool is taken again.
        game.Frames(30);
        UISoundManager.PlayAudioClip(ShellFixture.Clip("four"));
        Assert.Equal(3, pool.Count);
        Assert.Equal("four", pool[0].Clip!.Name);
    }

    [Fact]
    public void ManagerIsMadeOnceAndOutlivesScenes()
    {
        UISoundManager.PlayAudioClip(null);
        // A null clip is ignored before the manager would be created.
        Assert.Null(UISoundManager.Instance);

        UISoundManager.PlayAudioClip(ShellFixture.Clip("one"));
        var manager = UISoundManager.Instance;
        game.Host.Scenes.Load("Menu");
        game.Frames(2);
        UISoundManager.PlayAudioClip(ShellFixture.Clip("two"));

        Assert.Same(manager, UISoundManager.Instance);
        // Inactive objects are counted too, so a switched-off leftover copy would also fail the
        // test.
        Assert.Single(game.Host.Scenes.FindObjectsOfType<UISoundManager>(includeInactive: true));
    }

    [Fact]
    public void LaterCopyOfTheManagerRemovesItself()
    {
        UISoundManager.PlayAudioClip(ShellFixture.Clip("one"));
        var copy = SceneObject.Instantiate(game.Resources.SoundControllerInUI);
        game.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.False(UISoundManager.Instance!.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Interface_music_plays_one_piece_at_a_time_and_takes_the_stopped_source_again()
    {
        UIMusicManager.PlayClip(null);
        Assert.Null(UIMusicManager.Instance);
        UIMusicManager.PlayClip(ShellFixture.Clip("first"));
        var music = UIMusicManager.Instance!;
        var first = music.CurrentMusicSource!;
        UIMusicManager.PlayClip(ShellFixture.Clip("second"));

        // The second piece stops the first and takes over its source, so the list of sources stays
        // at one.
        Assert.Same(first, music.CurrentMusicSource);
        Assert.Equal(("second", true), (first.Clip!.Name, first.IsPlaying));
        Assert.Single(music.AllSources);
        Assert.Equal(0, first.Priority);
    }
}
