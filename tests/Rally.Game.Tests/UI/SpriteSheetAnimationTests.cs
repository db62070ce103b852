/*
 * Tests that a sprite animation on an image moves through its frames at a steady rate and starts
 * over after the last.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class SpriteSheetAnimationTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");

    public void Dispose() => game.Dispose();

    [Fact]
    public void FramesChangeEveryTenthOfASecondAndLoop()
    {
        var frames = Enumerable.Range(0, 4).Select(_ => new Sprite(Texture2D.Solid(Color.White))).ToArray();
        var o = new SceneObject("Spinner");
        var image = o.AddComponent<Image>();
        var anim = o.AddComponent<SpriteSheetAnimation>();
        anim.frames = frames;

        var shown = new List<int>();
        // Thirty frames are 0.5 s. At 0.1 s per sprite that makes five spans of six frames, and
        // the fifth shows sprite 0 again.
        for (var i = 0; i < 30; i++)
        {
            game.Frames(1);
            var index = Array.IndexOf(frames, image.Sprite);
            // Only changes are recorded, so the list holds the order of sprites and not their
            // durations.
            if (shown.Count == 0 || shown[^1] != index) shown.Add(index);
        }
        Assert.Equal([0, 1, 2, 3, 0], shown);
    }
}
