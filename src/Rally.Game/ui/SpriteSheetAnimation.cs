/*
 * Cycles an Image through its frames: OnStart finds the image, shows a frame at once, then repeats
 * NextFrame every 1 / framesPerSecond seconds, 0.1 at the default rate.
 */
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>Shows a row of sprites on its image, one after another, looping.</summary>
public sealed class SpriteSheetAnimation : Behaviour
{
    public Sprite[] frames = [];
    public float framesPerSecond = 10f;
    /// <summary>
    /// The frame to show next, not the one on screen; with 4 frames, 3 wraps to 0.
    /// </summary>
    [NotCopied] public int currentFrameIndex;

    [NotCopied] private Image? image;

    protected override void OnStart()
    {
        image = GetComponent<Image>();
        NextFrame();
        InvokeRepeating(nameof(NextFrame), 1f / framesPerSecond, 1f / framesPerSecond);
    }

    public void NextFrame()
    {
        if (frames.Length == 0)
        {
            Log.Warning("No frames found for animation.");
            return;
        }
        if (image != null) image.Sprite = frames[currentFrameIndex];
        currentFrameIndex = (currentFrameIndex + 1) % frames.Length;
    }
}
