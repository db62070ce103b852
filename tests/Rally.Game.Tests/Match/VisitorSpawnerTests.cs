
/*
 * Checks how the crowd is seated and how it reacts, using a CrowdScene whose spawner fills three
 * rows. The tests compare seat odds by tournament progress, count spectators per row, and read
 * animator states after a point.
 */
namespace Rally.Game.Tests.Match;

public sealed class VisitorSpawnerTests
{
    /// <summary>
    /// The odds value is 2 plus 2 per match played, capped at 6: match 2 gives 6 and match 3 still
    /// gives 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(3, 6)]
    public void The_crowd_grows_with_the_tournament(int tournamentMatchNumber, int visitorChance)
    {
        using var s = new CrowdScene(tournamentMatchNumber);

        Assert.Equal(visitorChance, s.Spawner.visitorChance);
    }

    [Fact]
    public void Odd_rows_have_one_seat_fewer_and_seats_run_toward_minus_x()
    {
        // Odds so long that no seat stays empty.
        using var s = new CrowdScene(2);
        s.Spawner.visitorChance = 1_000_000;
        s.Frames(1);

        // Rows are told apart by depth; rounding z to two decimals keeps tiny float differences
        // from splitting a row.
        var byRow = s.Spectators.GroupBy(v => MathF.Round(v.Transform.Position.Z, 2)).OrderBy(g => g.Key).ToArray();

        Assert.Equal([10, 9, 10], byRow.Select(g => g.Count()));
        foreach (var row in byRow)
            Assert.All(row, v => Assert.InRange(v.Transform.Position.X,
                2f - CrowdScene.Space * (CrowdScene.SeatsPerRow - 1) - CrowdScene.RandomShift, 2f + CrowdScene.RandomShift));
    }

    [Fact]
    public void Early_in_a_tournament_some_seats_stay_empty()
    {
        using var s = new CrowdScene(0);
        s.Frames(1);

        // A full crowd is 10 + 9 + 10 = 29, so 28 means at least one empty seat.
        Assert.InRange(s.Spectators.Length, 1, 28);
        Assert.Equal(s.Spectators.Length, s.Spawner.anims.Count);
    }

    [Theory]
    [InlineData(true, "CheeringType", "Cheer")]
    [InlineData(false, "SadType", "Sad")]
    public void After_a_point_every_spectator_reacts_with_its_own_strength(bool won, string strength, string state)
    {
        using var s = new CrowdScene(1_000_000);
        s.Frames(1);

        if (won) s.Spawner.Cheer();
        else s.Spawner.Disbelief();
        s.Frames(1);

        Assert.All(s.Spawner.anims, a => Assert.Equal(state, a.CurrentState));
        // Distinct values must be exactly these three, so the crowd needs at least one spectator
        // of each strength.
        Assert.Equal([0f, 0.5f, 1f], s.Spawner.anims.Select(a => a.GetFloat(strength)).Distinct().Order());
    }
}
