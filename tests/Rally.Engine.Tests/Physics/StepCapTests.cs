
namespace Rally.Engine.Tests.Physics;

/// <summary>
/// A long frame (a stall, a slow load) runs at most the capped number of physics steps and drops the time it
/// could not step, so the next frames do not spiral trying to catch up; a frame under the cap keeps its
/// remainder for the next.
/// </summary>
public class StepCapTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;

        protected internal override void OnPhysicsStep() => Steps++;
    }

    // Steps of 1/64 s, which add up exactly.
    [Theory]
    [InlineData(0.25f, 5, 1f / 64f, 1)] // 16 steps owed: 5 run, the rest is dropped
    [InlineData(1f, 5, 1f / 64f, 1)]
    [InlineData(2.5f / 64f, 2, 0.5f / 64f, 1)] // under the cap: the half step left over counts next frame
    [InlineData(5f / 64f, 5, 0f, 0)] // exactly the cap owed: nothing left
    public void A_frame_runs_at_most_the_cap_and_drops_what_it_could_not_step(float longFrame, int stepsThen, float nextFrame, int stepsNext)
    {
        using var t = new TestHost();
        t.Host.Time.FixedDeltaTime = 1f / 64f;
        t.Host.Time.MaximumDeltaTime = 1f;
        Assert.Equal(5, t.Host.Time.MaxPhysicsStepsPerFrame);
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        t.Frames(1, 0f); // started, no time owed
        Assert.Equal(0, counter.Steps);

        t.Frames(1, longFrame);
        Assert.Equal(stepsThen, counter.Steps);
        t.Frames(1, nextFrame);
        Assert.Equal(stepsThen + stepsNext, counter.Steps);
    }
}
