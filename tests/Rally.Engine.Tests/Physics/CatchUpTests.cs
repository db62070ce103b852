namespace Rally.Engine.Tests.Physics;

/// <summary>After a stall the physics steps at most its share of a frame and drops the rest, saying so now and then.</summary>
public class CatchUpTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected internal override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void Stalled_frames_step_at_most_their_share_and_say_once_in_a_while_that_the_game_cannot_keep_up()
    {
        using var t = new TestHost();
        var counter = new SceneObject("Counter").AddComponent<StepCounter>();
        var time = t.Host.Time;
        time.MaximumDeltaTime = 10f;
        t.Frames(1);
        counter.Steps = 0;

        t.Frames(1, 1f);
        Assert.Equal(time.MaxPhysicsStepsPerFrame, counter.Steps);
        Assert.Equal(0f, time.PhysicsAccumulator);
        t.Frames(3, 1f);
        t.Frames(1, 3f);

        var lines = t.Host.Log.Lines.Where(l => l.Text.Contains("cannot keep up")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal(LogLevel.Info, l.Level));
        Assert.Contains("ms of game time went unstepped", lines[1].Text);
    }
}
