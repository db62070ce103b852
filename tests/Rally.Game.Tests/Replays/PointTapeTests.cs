/*
 * Fills one tape, builds a second from its buffers and checks that the second plays back only its
 * own samples. Parts are moved by hand, taped with Sample and posed again by PoseAt, which also
 * returns where the ball was.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Replays;

namespace Rally.Game.Tests.Replays;

/// <summary>A match's tape taken over from the last match's buffers plays only what it taped itself.</summary>
public sealed class PointTapeTests
{
    /// <summary>
    /// The new match has as many parts as the last one, then more, then fewer, so the buffers are
    /// tried at every relation of sizes.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 5)]
    [InlineData(5, 2)]
    public void A_tape_in_the_last_ones_buffers_poses_its_own_parts_from_its_own_samples(int earlierParts, int parts)
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var entered = host.Enter();
        Transform[] Parts(int count, string name) => Enumerable.Range(0, count).Select(i => new SceneObject(name + i).Transform).ToArray();

        var earlier = new PointTape(Parts(earlierParts, "last match "), 1f);
        for (var i = 0; i < 40; i++)
        {
            foreach (var p in earlier.Parts) p.LocalPosition = new Vector3(100f + i, 0f, 0f);
            earlier.Sample(i * PointTape.SampleSeconds, null);
        }
        var mine = Parts(parts, "this match ");
        var tape = new PointTape(mine, 1f, earlier);
        // Before its first sample the new tape must count as empty, whatever the buffers still
        // hold.
        Assert.Null(tape.PoseAt(0.1f));
        Assert.Equal(0f, tape.Newest);

        var ball = new SceneObject("ball").Transform;
        for (var i = 0; i < 3; i++)
        {
            for (var k = 0; k < mine.Length; k++) mine[k].LocalPosition = new Vector3(i, k, 0f);
            ball.Position = new Vector3(0f, i, 0f);
            tape.Sample(10f + i * PointTape.SampleSeconds, ball);
        }
        // This time lies halfway between samples 1 and 2, so part k belongs at (1.5, k, 0) and the
        // ball at (0, 1.5, 0).
        var ballThen = tape.PoseAt(10f + 1.5f * PointTape.SampleSeconds);

        Assert.Equal(10f, tape.Oldest);
        for (var k = 0; k < mine.Length; k++) Assert.True(Vector3.Distance(new Vector3(1.5f, k, 0f), mine[k].LocalPosition) < 1e-3f, $"part {k} at {mine[k].LocalPosition}");
        Assert.True(ballThen is { } b && Vector3.Distance(new Vector3(0f, 1.5f, 0f), b) < 1e-3f, $"the ball at {ballThen}");
    }
}
