/*
 * Checks two pieces of race decoration inside a ShellFixture stepped by frames: a checkpoint that
 * reacts to a car entering its trigger, and a row of stars revealed with a delay. Both tests build
 * their scene objects by hand and judge the result from the state left behind.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.Tests.UI;

namespace Rally.Game.Tests.Race;

public sealed class DecorTests
{
    [Fact]
    public void A_checkpoint_passed_twice_takes_the_passed_colour_once_and_starts_its_bar()
    {
        using var shell = new ShellFixture();
        var passed = new Material(Color.White, "Passed");
        var waiting = new Material(Color.Black, "Waiting");
        var post = new SceneObject("Post").AddComponent<MeshRenderer>();
        post.SharedMaterial = waiting;
        var bar = new SceneObject("Bar").AddComponent<Animator>();
        // Switched off first, so that finding it enabled later proves the checkpoint started it.
        bar.Enabled = false;
        var gate = new SceneObject("Gate");
        var volume = gate.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1f, 4f, 4f);
        var changer = gate.AddComponent<colorchanger>();
        changer.checkPoint = post.SceneObject;
        changer.checkbar = bar.SceneObject;
        changer.mat2 = passed;
        var car = new SceneObject("Car") { Tag = CameraControl.PlayerTag };
        car.AddComponent<RigidBody>().IsKinematic = true;
        car.AddComponent<SphereCollider>().IsTrigger = true;

        // The volume is 1 thick along x, so the car is outside at -5 and 5 and inside at 0, which
        // makes two separate entries. Three frames at each stop let the physics notice the change.
        foreach (var x in new[] { -5f, 0f, 5f, 0f })
        {
            car.Transform.Position = new Vector3(x, 0f, 0f);
            shell.Frames(3);
        }
        Assert.Same(passed, post.SharedMaterial);
        Assert.True(bar.Enabled);
        // Two matching log lines are expected for the two entries, which shows that the second was
        // noticed as well.
        Assert.Equal(2, shell.Host.Log.Lines.Count(l => l.Text == "2"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_stars_appear_one_by_one_up_to_the_number_asked_for_and_no_more_than_there_are(int asked, int shown)
    {
        using var shell = new ShellFixture();
        var stars = Enumerable.Range(0, 3).Select(i => new SceneObject($"Star {i}")).ToArray();
        var fx = new SceneObject("Stars").AddComponent<starFxController>();
        fx.starFX = stars;
        fx.delay = 0.2f;
        fx.ea = asked;
        // Asking for 5 with 3 stars must still reach the end and not wait for stars that do not
        // exist.
        shell.FramesUntil(() => fx.isEnd, 120);
        Assert.Equal(shown, stars.Count(s => s.ActiveSelf));
        // The counter is back at 0 once the sequence has ended, whatever number was asked for.
        Assert.Equal(0, fx.currentEa);
    }
}
