/*
 * Holds GameRandom to two promises: the same seed gives the same numbers as System.Random, and a
 * saved state carries on where it was taken. Both are checked by drawing from two generators in
 * step.
 */
namespace Rally.Engine.Tests.Core;

public class GameRandomTests
{
    // A seed must keep drawing what it always drew: the seeded runs and their tables depend on it.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-123456)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_seed_draws_what_the_runtimes_seeded_generator_draws(int seed)
    {
        var ours = new GameRandom(seed);
        var theirs = new Random(seed);
        for (var i = 0; i < 2000; i++)
        {
            // The low end runs from -3 to 3 and the high end from 5 to 17, so the range is never
            // empty. Draw 0 uses (-3, 5), draw 90 uses (3, 17).
            var (a, b) = (i % 7 - 3, i % 13 + 5);
            Assert.Equal(theirs.Next(a, b), ours.Range(a, b));
        }
    }

    [Fact]
    public void A_restored_state_draws_on_as_the_original_did()
    {
        var original = new GameRandom(42);
        for (var i = 0; i < 100; i++) original.Range(0, 1000);
        var state = new int[GameRandom.StateLength];
        original.CopyState(state);

        // Another seed, so the draws can only agree if the restored state replaces it.
        var resumed = new GameRandom(1);
        resumed.RestoreState(state);
        for (var i = 0; i < 500; i++) Assert.Equal(original.Range(0, 1 << 24), resumed.Range(0, 1 << 24));
    }
}
