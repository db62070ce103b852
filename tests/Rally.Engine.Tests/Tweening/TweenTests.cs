/*
 * Runs tweens inside an AnimationScene and checks where they end, when their completion callback
 * fires and what stops them early. Tweens advance only as the scene runs frames, so each test
 * starts one, runs a number of frames and then looks at the result.
 */
using System.Numerics;
using Rally.Engine.Tests.Animation;

namespace Rally.Engine.Tests.Tweening;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void Move_reaches_the_world_target_and_completes_once(Ease ease)
    {
        using var scene = new AnimationScene();
        var parent = new SceneObject("Counter");
        // The offset parent tells world space from local space: a tween that wrote the target as a
        // local position would leave the coin at (11, 2, 3) in the world.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var coin = new SceneObject("Coin", parent.Transform);
        var completed = 0;
        var target = new Vector3(1f, 2f, 3f);

        Tween.Move(coin.Transform, target, 0.5f, ease, () => completed++);
        scene.Run(15);
        Assert.Equal(0, completed);
        // The 45 frames in total go well past the half second, so a callback that fired again
        // after the end would be counted.
        scene.Run(30);

        Assert.Equal(1, completed);
        Assert.True(Vector3.Distance(target, coin.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Move_follows_game_time()
    {
        using var scene = new AnimationScene();
        var coin = new SceneObject("Coin");
        var done = false;
        // With game time stopped, even 30 frames must not advance a tween of a tenth of a second.
        scene.Host.Time.TimeScale = 0f;
        Tween.Move(coin.Transform, Vector3.One, 0.1f, Ease.Linear, () => done = true);
        scene.Run(30);
        Assert.False(done);
        Assert.Equal(Vector3.Zero, coin.Transform.Position);
    }

    [Fact]
    public void Tween_of_a_destroyed_transform_stops_without_completing()
    {
        using var scene = new AnimationScene();
        var coin = new SceneObject("Coin");
        var completed = false;
        var handle = Tween.Move(coin.Transform, Vector3.One, 0.5f, Ease.OutQuad, () => completed = true);
        scene.Run(5);
        SceneObject.Destroy(coin);
        // These frames outlast the tween's half second, so it would have completed had it not
        // stopped with its target.
        scene.Run(60);
        Assert.False(completed);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Killed_value_tween_stops_where_it_was()
    {
        using var scene = new AnimationScene();
        var value = 0f;
        var completed = false;
        var handle = Tween.Value(0f, 1f, 1f, v => value = v, Ease.Linear, () => completed = true);
        scene.Run(30);
        handle.Kill();
        var at = value;
        scene.Run(60);
        Assert.Equal(at, value);
        // A linear tween from 0 to 1 over one second has a value equal to the elapsed seconds, so
        // 30 frames of a sixtieth give about 0.5. The range leaves room for a frame or so either
        // way.
        Assert.InRange(at, 0.4f, 0.6f);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Only the two ends are fixed: the Back eases go outside 0 to 1 on the way. The tolerance
        // absorbs float rounding in the formulas.
        Assert.Equal(0f, Easing.Apply(ease, 0f), 1e-5f);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 1e-5f);
    }
}
