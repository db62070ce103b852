/*
 * Tests how an Animator moves between states, poses transforms and fires motion events. Each test
 * opens its own AnimationScene, builds a controller in code, gives it to an animator and steps
 * whole frames before it looks at the state or the pose. Expected values follow from the frame
 * length: 30 frames are half a second. Tolerances and ranges leave room for a frame of difference
 * where a value is read in mid-motion.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Idle is added first, so an animator starts there. Hit leads to Swing, a one-shot of 0.5 s,
    /// and Swing returns to Idle at its end with no condition. Tests that wait 0.6 s rely on that
    /// length.
    /// </summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Swing) TriggerController()
    {
        var c = new AnimatorController("Body").AddTrigger("Hit");
        var idle = c.AddState("Idle");
        var swing = c.AddState("Swing", new Motion("Swing", 0.5f), loop: false);
        idle.AddTransition(swing).WhenTrigger("Hit");
        swing.AddTransition(idle, exitTime: 1f);
        return (c, idle, swing);
    }

    [Fact]
    public void Trigger_fires_its_transition_once_and_is_consumed()
    {
        using var scene = new AnimationScene();
        var animator = new SceneObject("Player").AddComponent<Animator>();
        animator.Controller = TriggerController().Controller;

        animator.SetTrigger("Hit");
        scene.Run(1);
        // One frame is enough to take the transition, and taking it must clear the trigger.
        Assert.True(animator.IsInState("Swing"));
        Assert.False(animator.IsTriggerSet("Hit"));

        // 0.6 s is about 36 frames, past the 30 that Swing lasts. The ten frames after it show
        // that Idle is not left again, as it would be if Hit were still set.
        scene.RunSeconds(0.6f);
        Assert.True(animator.IsInState("Idle"));
        scene.Run(10);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Trigger_set_while_no_transition_listens_waits_for_one()
    {
        using var scene = new AnimationScene();
        var animator = new SceneObject("Player").AddComponent<Animator>();
        animator.Controller = TriggerController().Controller;
        animator.SetTrigger("Hit");
        scene.Run(1);

        // Swing's only way out is its exit time, so nothing uses this second Hit yet, and five
        // frames later it must still be set.
        animator.SetTrigger("Hit");
        scene.Run(5);
        Assert.True(animator.IsTriggerSet("Hit"));
        // The first swing ends about 0.5 s in, Idle takes the waiting Hit, and a second swing
        // starts. After 0.6 s more that second swing is still under way, so the state is Swing
        // again.
        scene.RunSeconds(0.6f);
        Assert.True(animator.IsInState("Swing"));
    }

    /// <summary>
    /// Columns are type, comparison, threshold, value set and whether the state moves. The value
    /// stands on the left: Greater with threshold 3 passes for 4 and fails for 3 itself. Bools are
    /// written as 1 and 0.
    /// </summary>
    public static TheoryData<AnimatorParameterType, AnimatorCompare, float, float, bool> Conditions => new()
    {
        { AnimatorParameterType.Bool, AnimatorCompare.Equal, 1f, 1f, true },
        { AnimatorParameterType.Bool, AnimatorCompare.Equal, 1f, 0f, false },
        { AnimatorParameterType.Bool, AnimatorCompare.Equal, 0f, 0f, true },
        { AnimatorParameterType.Int, AnimatorCompare.Equal, 3f, 3f, true },
        { AnimatorParameterType.Int, AnimatorCompare.Equal, 3f, 4f, false },
        { AnimatorParameterType.Int, AnimatorCompare.NotEqual, 3f, 4f, true },
        { AnimatorParameterType.Int, AnimatorCompare.Greater, 3f, 3f, false },
        { AnimatorParameterType.Int, AnimatorCompare.Greater, 3f, 4f, true },
        { AnimatorParameterType.Int, AnimatorCompare.Less, 3f, 2f, true },
        { AnimatorParameterType.Int, AnimatorCompare.Less, 3f, 3f, false },
        { AnimatorParameterType.Float, AnimatorCompare.Greater, 0.5f, 0.75f, true },
        { AnimatorParameterType.Float, AnimatorCompare.Greater, 0.5f, 0.5f, false },
        { AnimatorParameterType.Float, AnimatorCompare.Less, 0.5f, 0.25f, true },
        { AnimatorParameterType.Float, AnimatorCompare.Less, 0.5f, 0.75f, false },
    };

    /// <summary>
    /// Builds a two-state controller with a single condition, checks that it holds still at first,
    /// then sets the row's value and looks one frame later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void Conditions_on_bools_ints_and_floats(AnimatorParameterType type, AnimatorCompare compare, float threshold, float value, bool moves)
    {
        using var scene = new AnimationScene();
        var c = new AnimatorController("Crowd");
        var from = c.AddState("From");
        var to = c.AddState("To");
        var t = from.AddTransition(to);
        switch (type)
        {
            case AnimatorParameterType.Bool:
                // The default is the opposite of what the condition wants: threshold 1 waits for
                // true, so the parameter starts false.
                c.AddBool("P", threshold == 0f);
                t.WhenBool("P", threshold != 0f);
                break;
            case AnimatorParameterType.Int:
                // Start from a value the condition rejects, so only the value set below can move the state.
                c.AddInt("P", compare switch { AnimatorCompare.NotEqual => (int)threshold, AnimatorCompare.Less => 100, _ => -100 });
                t.WhenInt("P", compare, (int)threshold);
                break;
            default:
                // -100 fails a Greater test and 100 fails a Less test against the 0.5 used in the
                // rows.
                c.AddFloat("P", compare == AnimatorCompare.Greater ? -100f : 100f);
                t.WhenFloat("P", compare, threshold);
                break;
        }
        var animator = new SceneObject("Fan").AddComponent<Animator>();
        animator.Controller = c;
        // Without this check a transition taken too early would look like a pass in the rows that
        // expect a move.
        scene.Run(2);
        Assert.True(animator.IsInState("From"));

        switch (type)
        {
            case AnimatorParameterType.Bool: animator.SetBool("P", value != 0f); break;
            case AnimatorParameterType.Int: animator.SetInteger("P", (int)value); break;
            default: animator.SetFloat("P", value); break;
        }
        scene.Run(1);
        Assert.Equal(moves ? "To" : "From", animator.CurrentState);
    }

    /// <summary>
    /// Swaps controllers in mid-swing, then swaps back, to show that neither the state nor the
    /// clock is carried over.
    /// </summary>
    [Fact]
    public void Replacing_the_controller_starts_its_default_state_with_its_defaults()
    {
        using var scene = new AnimationScene();
        var first = TriggerController().Controller;
        var dance = new AnimatorController("Dance").AddInt("Type", 2);
        dance.AddState("Wait");
        var animator = new SceneObject("Dancer").AddComponent<Animator>();
        animator.Controller = first;
        animator.SetTrigger("Hit");
        scene.Run(3);
        Assert.True(animator.IsInState("Swing"));

        animator.Controller = dance;
        // No frame is run after the assignment, so the new default state, parameter defaults and
        // zero clock must be in place at once.
        Assert.True(animator.IsInState("Wait"));
        Assert.Equal(2, animator.GetInteger("Type"));
        Assert.Equal(0f, animator.NormalizedTime);

        // Coming back to the first controller must give Idle, not the Swing it was in when it was
        // replaced.
        animator.Controller = first;
        Assert.True(animator.IsInState("Idle"));
        Assert.False(animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void Motion_moves_a_child_over_time_and_its_speed_scales_the_clock()
    {
        using var scene = new AnimationScene();
        var motion = new Motion("Raise").Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f)));
        var c = new AnimatorController("Body");
        c.AddState("Raise", motion, loop: false);
        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm", body.Transform);
        var animator = body.AddComponent<Animator>();
        animator.Controller = c;

        // Half of the one-second raise gives Y = 1. One frame moves the arm by about 0.033, so the
        // tolerance of 0.05 allows one frame of difference.
        scene.Run(30);
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 0.05f);
        // At double speed 30 frames add a full second, taking the clock from 0.5 to 1.5. That is
        // past the last key, so the arm holds at 2.
        animator.Speed = 2f;
        scene.Run(30);
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 0.001f);
    }

    /// <summary>
    /// Five disturbances, each with a looping and a one-shot state, give ten cases.
    /// </summary>
    public static TheoryData<string, bool> Disturbances
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var disturbance in new[] { "position", "rotation", "scale", "copy", "reparent" })
                foreach (var loop in new[] { true, false }) cases.Add(disturbance, loop);
            return cases;
        }
    }

    /// <summary>A pose that holds still (a loop on one key, or a one-shot played to its end) is written again after anything else moved the animated transform.</summary>
    [Theory]
    [MemberData(nameof(Disturbances))]
    public void A_held_pose_wins_over_a_transform_moved_by_someone_else(string disturbance, bool loop)
    {
        using var scene = new AnimationScene();
        var hold = new Vector3(0f, 1f, 0f);
        // At 0.02 s the motion is only just longer than a frame, so the three frames run below
        // take the one-shot past its end. Each channel has a single key, so the pose is the same
        // at any time.
        var motion = new Motion("Hold", 0.02f).Position("Arm", (0f, hold)).Rotation("Arm", (0f, new Vector3(0f, 90f, 0f))).Scale("Arm", (0f, Vector3.One * 2f));
        var c = new AnimatorController("Body");
        c.AddState("Hold", motion, loop: loop);
        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm", body.Transform);
        var other = new SceneObject("Other");
        // These values differ from the held pose, so copying them onto the arm changes its
        // position, rotation and scale.
        other.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
        other.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        other.Transform.LocalScale = Vector3.One * 3f;
        body.AddComponent<Animator>().Controller = c;
        scene.Run(3);
        var posed = (arm.Transform.LocalPosition, arm.Transform.LocalRotation, arm.Transform.LocalScale);

        var t = arm.Transform;
        switch (disturbance)
        {
            case "position": t.LocalPosition = Vector3.Zero; break;
            case "rotation": t.LocalRotation = Quaternion.Identity; break;
            case "scale": t.LocalScale = Vector3.One; break;
            case "copy": t.CopyLocalFrom(other.Transform); break;
            // The arm ends under its old parent, so only its local values can show that something
            // happened.
            case "reparent":
                t.SetParent(other.Transform);
                t.SetParent(body.Transform);
                break;
        }
        // Proves that the disturbance changed the arm; otherwise the last assertion would hold
        // even if the animator wrote nothing.
        Assert.NotEqual(posed, (t.LocalPosition, t.LocalRotation, t.LocalScale));
        scene.Run(1);
        Assert.Equal(posed, (t.LocalPosition, t.LocalRotation, t.LocalScale));
    }

    [Fact]
    public void Cross_fade_blends_from_one_motion_into_the_next()
    {
        using var scene = new AnimationScene();
        var c = new AnimatorController("Ring").AddBool("Show");
        // The empty path addresses the animator's own object, here the ring.
        var hidden = c.AddState("Hidden", new Motion("Hidden").Scale("", (0f, Vector3.Zero)));
        var shown = c.AddState("Shown", new Motion("Shown").Scale("", (0f, Vector3.One)));
        hidden.AddTransition(shown, durationSeconds: 0.5f).WhenBool("Show", true);
        var ring = new SceneObject("Ring");
        var animator = ring.AddComponent<Animator>();
        animator.Controller = c;
        scene.Run(1);
        Assert.Equal(0f, ring.Transform.LocalScale.X, 0.001f);

        animator.SetBool("Show", true);
        // 15 of the fade's 30 frames put the scale near 0.5, halfway between 0 and 1. The 16
        // frames that follow reach frame 31, one past the end.
        scene.Run(15);
        Assert.True(animator.IsInTransition);
        Assert.InRange(ring.Transform.LocalScale.X, 0.4f, 0.6f);
        scene.Run(16);
        Assert.True(animator.IsInState("Shown"));
        Assert.Equal(1f, ring.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Two animators share one controller and differ only in UnscaledTime, so the stopped game
    /// clock alone explains the different results.
    /// </summary>
    [Fact]
    public void Game_time_stops_an_animator_unless_it_runs_on_real_time()
    {
        using var scene = new AnimationScene();
        var motion = new Motion("Spin").Rotation("", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)));
        var c = new AnimatorController("Menu");
        c.AddState("Spin", motion, loop: false);
        var paused = new SceneObject("Paused").AddComponent<Animator>();
        var menu = new SceneObject("Menu").AddComponent<Animator>();
        paused.Controller = c;
        menu.Controller = c;
        menu.UnscaledTime = true;

        scene.Host.Time.TimeScale = 0f;
        // Half a second of real steps takes the menu to 0.5 of its one-second motion, while the
        // paused animator stays at exactly 0.
        scene.Run(30);
        Assert.Equal(0f, paused.NormalizedTime);
        Assert.Equal(0.5f, menu.NormalizedTime, 0.02f);
    }

    [Fact]
    public void Unknown_parameter_warns_once_and_is_ignored()
    {
        using var scene = new AnimationScene();
        var animator = new SceneObject("Player").AddComponent<Animator>();
        animator.Controller = TriggerController().Controller;
        var before = scene.Host.Log.WarningCount;

        animator.SetBool("Running", true);
        animator.SetBool("Running", true);
        // Hit exists but is a trigger, so setting it as a bool counts as a second unknown
        // parameter and must not set the trigger.
        animator.SetBool("Hit", true);

        // Three calls give two warnings: one for Running, whose repeat is silent, and one for Hit.
        Assert.Equal(before + 2, scene.Host.Log.WarningCount);
        Assert.False(animator.GetBool("Running"));
        Assert.False(animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void Motion_event_fires_each_time_a_loop_passes_it()
    {
        using var scene = new AnimationScene();
        var calls = 0;
        var c = new AnimatorController("Countdown");
        c.AddState("Tick", new Motion("Tick", 0.5f).Event(0.25f, _ => calls++));
        new SceneObject("Countdown").AddComponent<Animator>().Controller = c;

        // The loop passes its event at 0.25 s and 0.75 s; the next pass would be at 1.25 s, after
        // the run ends.
        scene.RunSeconds(1.2f);
        Assert.Equal(2, calls);
    }

    /// <summary>Animators of one controller share its channel layout, and a state added later reaches them all.</summary>
    [Fact]
    public void Animators_of_one_controller_each_pose_their_own_hierarchy_and_see_states_added_later()
    {
        using var scene = new AnimationScene();
        var c = new AnimatorController("Body");
        c.AddState("Raise", new Motion("Raise", 1f).Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 2f, 0f))), loop: false);
        Animator Figure(string name)
        {
            var body = new SceneObject(name);
            new SceneObject("Arm", body.Transform);
            new SceneObject("Leg", body.Transform);
            var animator = body.AddComponent<Animator>();
            animator.Controller = c;
            return animator;
        }
        var first = Figure("First");
        scene.Run(30);

        // Added while the first animator is already running, and it moves a child that the
        // controller did not animate before.
        c.AddState("Lower", new Motion("Lower", 1f).Position("Leg", (0f, Vector3.Zero), (1f, new Vector3(0f, -2f, 0f))), loop: false);
        var second = Figure("Second");
        second.Play("Lower");
        // Starts halfway through, so 30 frames bring the arm to its end at 2, while the second
        // figure's leg is halfway down at -1.
        first.Play("Raise", 0.5f);
        scene.Run(30);

        // The zero checks show that neither figure gets the other's motion, although both have an
        // Arm and a Leg.
        Assert.Equal(2f, first.Transform.Find("Arm")!.LocalPosition.Y, 0.001f);
        Assert.Equal(Vector3.Zero, first.Transform.Find("Leg")!.LocalPosition);
        Assert.Equal(Vector3.Zero, second.Transform.Find("Arm")!.LocalPosition);
        Assert.Equal(-1f, second.Transform.Find("Leg")!.LocalPosition.Y, 0.05f);
    }

    /// <summary>An animator looks at its ways out again whenever a parameter changes, however long they failed before.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    public void A_parameter_changed_after_a_quiet_spell_takes_its_transition_at_the_next_step(int quietFrames)
    {
        using var scene = new AnimationScene();
        var c = new AnimatorController("Body").AddInt("Type").AddBool("Run");
        var a = c.AddState("A");
        var b = c.AddState("B");
        // The two ways out test different parameters. Run is set to true before the first frame so
        // that B, once reached, does not go straight back to A.
        a.AddTransition(b).WhenInt("Type", AnimatorCompare.Equal, 2);
        b.AddTransition(a).WhenBool("Run", false);
        var animator = new SceneObject("Body").AddComponent<Animator>();
        animator.Controller = c;
        animator.SetBool("Run", true);

        scene.Run(quietFrames);
        // A change that still fails the condition must leave the state alone, and the wait after
        // it makes a second quiet spell before the value that matches.
        animator.SetInteger("Type", 1);
        scene.Run(quietFrames);
        Assert.True(animator.IsInState("A"));

        animator.SetInteger("Type", 2);
        scene.Run(1);
        Assert.True(animator.IsInState("B"));
        scene.Run(quietFrames);
        animator.SetBool("Run", false);
        scene.Run(1);
        Assert.True(animator.IsInState("A"));
    }

    /// <summary>
    /// A figure posed only when drawn keeps its clock, transitions and motion events while nothing is drawn, and the
    /// first drawn frame shows the pose an always-posed twin shows, mid cross-fade included.
    /// </summary>
    [Fact]
    public void An_animator_posed_only_when_drawn_keeps_its_state_and_events_and_shows_the_right_pose_once_drawn()
    {
        using var scene = new AnimationScene();
        var events = new Dictionary<string, int>();
        var c = new AnimatorController("Spectator").AddTrigger("Cheer");
        // The callback counts by object name, so Figure must enter a zero for its name before the
        // first frame; incrementing a missing key would throw.
        var idle = c.AddState("Idle", new Motion("Idle", 1f).Position("Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 1f, 0f))).Event(0.5f, o => events[o.Name]++));
        var cheer = c.AddState("Cheer", new Motion("Cheer", 0.5f).Rotation("Arm", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 90f))), loop: false);
        idle.AddTransition(cheer, durationSeconds: 0.25f).WhenTrigger("Cheer");
        cheer.AddTransition(idle, exitTime: 1f);
        // Idle's position keys have Z = 0, so an arm still at Z = 5 has not been posed.
        var rest = new Vector3(0f, 0f, 5f);
        (Animator Animator, Transform Arm) Figure(string name, bool onlyWhenDrawn)
        {
            var body = new SceneObject(name);
            var arm = new SceneObject("Arm", body.Transform).Transform;
            arm.LocalPosition = rest;
            var animator = body.AddComponent<Animator>();
            animator.Controller = c;
            animator.PoseOnlyWhenDrawn = onlyWhenDrawn;
            events[name] = 0;
            return (animator, arm);
        }
        var shown = Figure("Shown", false);
        var culled = Figure("Culled", true);

        // 100 frames are about 1.67 s, so Idle passes its event at 0.5 s and 1.5 s, which gives
        // the two events expected below.
        scene.Run(100);
        shown.Animator.SetTrigger("Cheer");
        culled.Animator.SetTrigger("Cheer");
        // 50 frames let the half-second cheer end and Idle return. The next trigger then starts a
        // new fade of 15 frames, and 8 frames later both figures are inside it.
        scene.Run(50);
        shown.Animator.SetTrigger("Cheer");
        culled.Animator.SetTrigger("Cheer");
        scene.Run(8);

        Assert.True(culled.Animator.IsInTransition);
        // Nothing has been drawn, so the culled arm keeps its starting transform although its
        // state, clock and event count match the twin's.
        Assert.Equal(rest, culled.Arm.LocalPosition);
        Assert.Equal(Quaternion.Identity, culled.Arm.LocalRotation);
        Assert.True(events["Culled"] >= 2);
        Assert.Equal(events["Shown"], events["Culled"]);
        Assert.Equal((shown.Animator.CurrentState, shown.Animator.NormalizedTime), (culled.Animator.CurrentState, culled.Animator.NormalizedTime));

        // The single drawn frame still falls inside the fade, so the culled figure must work out a
        // blended pose. The comparison is exact, with no tolerance.
        scene.Host.Rendering.DrawsFrames = true;
        scene.Run(1);
        Assert.NotEqual(rest, shown.Arm.LocalPosition);
        Assert.Equal((shown.Arm.LocalPosition, shown.Arm.LocalRotation), (culled.Arm.LocalPosition, culled.Arm.LocalRotation));
    }
}
