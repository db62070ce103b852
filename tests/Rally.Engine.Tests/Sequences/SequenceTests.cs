
/*
 * Checks sequences, which are iterators that yield waits, and delayed calls by name. Runner
 * carries the evidence: its step is 1 once a sequence has started and 2 once the wait it yielded
 * is over. The tests start a sequence, step frames and compare that number, changing the time
 * scale, the object or the handle in between.
 */
namespace Rally.Engine.Tests.Sequences;

public class SequenceTests
{
    [Fact]
    public void First_step_runs_inside_the_start_call_and_game_waits_stand_still_at_time_scale_zero()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartSequence(r.Steps(Wait.Seconds(0.5f)));
        Assert.Equal(1, r.step);

        t.Host.Time.TimeScale = 0f;
        t.Frames(120);
        Assert.Equal(1, r.step);

        t.Host.Time.TimeScale = 1f;
        // The half second has to end between the 29th and the 31st frame. The frames at time scale
        // zero must not have counted, and the spare frame absorbs rounding.
        t.Frames(29);
        Assert.Equal(1, r.step);
        t.Frames(2);
        Assert.Equal(2, r.step);
    }

    [Fact]
    public void Real_time_waits_run_on_while_paused()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        t.Host.Time.TimeScale = 0f;
        // The game clock already stands still when the wait begins, so only real time can carry it
        // to its end.
        r.StartSequence(r.Steps(Wait.RealSeconds(0.5f)));
        t.Frames(32);
        Assert.Equal(2, r.step);
    }

    [Fact]
    public void A_frame_wait_resumes_on_the_next_frame_only()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartSequence(r.Steps(Wait.Frame));
        Assert.Equal(1, r.step);
        t.Frames(1);
        Assert.Equal(2, r.step);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("handle")]
    public void A_sequence_stops_with_its_object_or_its_handle(string how)
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        var s = r.StartSequence(r.Steps(Wait.Seconds(0.1f)));
        switch (how)
        {
            case "deactivate": r.SceneObject.SetActive(false); break;
            case "destroy": SceneObject.Destroy(r.SceneObject); break;
            default: r.StopSequence(s); break;
        }
        t.Frames(2);
        // Switching the object on again shows that the sequence was ended and not merely paused.
        // The 30 frames after it are well beyond the 0.1 second wait.
        if (how == "deactivate") r.SceneObject.SetActive(true);
        t.Frames(30);
        Assert.Equal(1, r.step);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void A_handle_kept_past_its_sequence_end_neither_reads_as_running_nor_stops_a_later_sequence()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        var ended = r.StartSequence(r.Steps(Wait.Frame));
        t.Frames(1);
        Assert.False(ended.IsRunning);

        var watcher = new SceneObject("w").AddComponent<Runner>();
        // A second sequence on the same runner gives the old handle something to mistake for its
        // own. Both ways of stopping through that handle must leave this one running.
        var later = r.StartSequence(r.Steps(Wait.Seconds(0.2f)));
        watcher.StartSequence(watcher.Steps(Wait.For(later)));
        ended.Stop();
        r.StopSequence(ended);
        Assert.True(later.IsRunning);
        Assert.False(ended.IsRunning);
        t.Frames(2);
        Assert.Equal(1, watcher.step);
        t.Frames(12);
        Assert.Equal(2, r.step);
        Assert.False(later.IsRunning);
        // The watcher is given one more frame after the sequence it waits for has ended, as it
        // need not notice in the same one.
        t.Frames(1);
        Assert.Equal(2, watcher.step);
    }

    [Fact]
    public void Switching_a_behaviour_off_keeps_its_sequences_running()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartSequence(r.Steps(Wait.Frame));
        // Disabling the behaviour differs from deactivating its object, which does end the
        // sequence.
        r.Enabled = false;
        t.Frames(1);
        Assert.Equal(2, r.step);
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_or_repeat_until_cancelled()
    {
        using var t = new TestHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        r.Invoke(nameof(Runner.Ping), 0.25f);
        r.InvokeRepeating(nameof(Runner.Tick), 0.1f, 0.1f);
        Assert.True(r.IsInvoking(nameof(Runner.Ping)));
        t.Frames(16);
        Assert.Equal(1, r.pings);
        Assert.False(r.IsInvoking(nameof(Runner.Ping)));
        var ticks = r.ticks;
        // Ticks are due at 0.1 and 0.2 seconds, and a third is allowed for rounding. The exact
        // count is kept to show below that nothing fires after the cancel.
        Assert.InRange(ticks, 2, 3);
        r.CancelInvoke(nameof(Runner.Tick));
        t.Frames(30);
        Assert.Equal(ticks, r.ticks);
    }

    public class Runner : Behaviour
    {
        public int step, pings, ticks;

        /// <summary>
        /// As an iterator, this runs nothing when called. The step becomes 1 only when the sequence
        /// first advances it, which is how the tests can tell that StartSequence runs the first
        /// part at once.
        /// </summary>
        public IEnumerator<Wait> Steps(Wait wait)
        {
            step = 1;
            yield return wait;
            step = 2;
        }

        public void Ping() => pings++;
        public void Tick() => ticks++;
    }
}
