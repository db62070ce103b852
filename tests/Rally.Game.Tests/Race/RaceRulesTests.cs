/*
 * Pins down the arithmetic behind a race: prize rounding, the choice of the next level, wrapping
 * into a range, the distance bar and the camera's smoothing. The functions are called directly
 * with plain values and no race is loaded; the locked-level test is the one that sets up a
 * ShellFixture first.
 */
using Rally.Game.Profile;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Game.Tests.Race;

public sealed class RaceRulesTests
{
    /// <summary>
    /// 250 is 2.5 hundreds and goes down to 2, while 350 is 3.5 and goes up to 4. A prize of 50 is
    /// 0.5 and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(250f, 200)]
    [InlineData(350f, 400)]
    [InlineData(149f, 100)]
    [InlineData(1000f, 1000)]
    [InlineData(50f, 0)]
    public void The_prize_is_paid_in_whole_hundreds_with_halves_to_the_even_hundred(float prize, int paid) =>
        Assert.Equal(paid, RaceResult.Prize(new LevelPreset("L", "L", null, "S", UnlockType.Unlocked, 0, null, prize, 0)));

    /// <summary>
    /// The list holds indexes 0 to 4. A stored 9 acts like the last level and wraps to 0; a stored
    /// -3 acts like the first and gives 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, 1)]
    [InlineData(9, 0)]
    [InlineData(-3, 1)]
    public void Continue_after_a_level_takes_the_next_one_and_wraps_after_the_last(int stored, int next)
    {
        var levels = Enumerable.Range(0, 5).Select(i => (LevelPreset?)new LevelPreset($"L{i}", $"L{i}", null, "S", UnlockType.Unlocked, 0, null, 100f, i)).ToList();
        Assert.Equal(next, RaceResult.NextLevelIndex(levels, stored));
    }

    [Fact]
    public void Continue_passes_over_a_level_that_is_still_locked_and_an_empty_list_has_no_next_level()
    {
        using var shell = new UI.ShellFixture();
        var first = new LevelPreset("A", "A", null, "S", UnlockType.Unlocked, 0, null, 100f, 0);
        var bought = new LevelPreset("B", "B", null, "S", UnlockType.UnlockByMoney, 500, null, 100f, 1);
        var after = new LevelPreset("C", "C", null, "S", UnlockType.UnlockByLevelCompleted, 0, bought, 100f, 2);
        // B is not bought and C waits on B, so the search from A comes round to A itself.
        Assert.Equal(0, RaceResult.NextLevelIndex([first, bought, after], 0));
        Assert.Equal(-1, RaceResult.NextLevelIndex([], 0));
    }

    /// <summary>
    /// The upper bound is exclusive: 7 in 0 to 3 gives 1, and -9 in 0 to 4 gives 3. An empty or
    /// reversed range gives its minimum.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 3, 1)]
    [InlineData(-1, 0, 4, 3)]
    [InlineData(-9, 0, 4, 3)]
    [InlineData(5, 2, 2, 2)]
    [InlineData(5, 3, 1, 3)]
    public void Wrapping_into_a_range_ends_even_when_the_range_is_empty(int value, int min, int max, int expected) =>
        Assert.Equal(expected, value.LoopClamp(min, max));

    [Theory]
    [InlineData(500f, 300f, 1f)]
    [InlineData(150f, 300f, 0.5f)]
    [InlineData(-5f, 300f, 0f)]
    [InlineData(10f, 0f, 0f)]
    public void The_distance_bar_fills_with_the_share_of_the_track_behind_the_vehicle(float passed, float total, float fill) =>
        Assert.Equal(fill, InGameMenu.DistanceShare(passed, total), 4);

    [Fact]
    public void The_follow_camera_covers_the_same_way_at_any_frame_rate_and_a_smooth_speed_above_one_snaps()
    {
        var oneFrame = CameraControl.FollowShare(0.125f, 1f / 60f);
        var left = 1f;
        // Four steps of 1/240 s last as long as one of 1/60 s. The shares still left multiply, so
        // they must end at 1 - 0.125 = 0.875.
        for (var i = 0; i < 4; i++) left *= 1f - CameraControl.FollowShare(0.125f, 1f / 240f);
        Assert.Equal(1f - oneFrame, left, 4);
        Assert.Equal(0.125f, oneFrame, 4);
        Assert.Equal(1f, CameraControl.FollowShare(2f, 1f / 60f));
        Assert.Equal(0f, CameraControl.FollowShare(-1f, 1f / 60f));
    }
}
