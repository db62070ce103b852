/*
 * Checks the rule that each thread has at most one entered game, which EngineHost.Current answers
 * with. Entering returns a scope, and disposing it leaves the game. The tests cover a second game
 * refused while one is entered, the same game entered twice, calls made with nothing entered, and
 * two threads with a game each.
 */
namespace Rally.Engine.Tests.Core;

/// <summary>A game is reached only where it was entered, and one thread runs one game at a time.</summary>
public class EnteredHostTests
{
    [Fact]
    public void A_second_game_entered_on_a_thread_is_refused_naming_the_one_entered()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-enter-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var first = new TestHost(dir);
            using var second = new EngineHost(new EngineOptions { LogToConsole = false });

            var e = Assert.Throws<InvalidOperationException>(() => second.Enter());
            // The message tells both games apart by data folder: the entered one by its path, the
            // refused one by having none.
            Assert.Contains(dir, e.Message);
            Assert.Contains("without a data folder", e.Message);
            Assert.Same(first.Host, EngineHost.Current);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Leaving_lets_another_game_in_and_entering_the_entered_one_again_keeps_it()
    {
        using var first = new EngineHost(new EngineOptions { LogToConsole = false });
        using var second = new EngineHost(new EngineOptions { LogToConsole = false });
        using (first.Enter())
        {
            // The inner scope ends before the next line, so leaving a nested entry must not leave
            // the game; only the outer scope does.
            using (first.Enter()) Assert.Same(first, EngineHost.Current);
            Assert.Same(first, EngineHost.Current);
        }
        Assert.Null(EngineHost.CurrentOrNull);

        using var entered = second.Enter();
        Assert.Same(second, EngineHost.Current);
    }

    [Fact]
    public void Without_an_entered_game_the_host_and_its_frames_say_how_to_enter_one()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });

        Assert.Contains("host.Enter()", Assert.Throws<InvalidOperationException>(() => EngineHost.Current).Message);
        Assert.Contains("host.Enter()", Assert.Throws<InvalidOperationException>(() => host.Frame(1f / 60f)).Message);
    }

    [Fact]
    public void Each_thread_enters_its_own_game()
    {
        using var here = new EngineHost(new EngineOptions { LogToConsole = false });
        using var there = new EngineHost(new EngineOptions { LogToConsole = false });
        using var entered = here.Enter();

        EngineHost? seenThere = null;
        var thread = new Thread(() =>
        {
            using var scope = there.Enter();
            there.Frame(1f / 60f);
            seenThere = EngineHost.Current;
        });
        thread.Start();
        // Join comes before the asserts, so the other thread has finished writing seenThere, and
        // its entering and leaving must not have touched this thread's game.
        thread.Join();

        Assert.Same(there, seenThere);
        Assert.Same(here, EngineHost.Current);
    }
}
