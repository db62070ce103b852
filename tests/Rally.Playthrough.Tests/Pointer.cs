/*
 * Turns scene object names into input for a headless session: it looks the object up, takes a
 * point from its UiRect and feeds a ScriptedInput. The constructor installs that input as the
 * host's source, so a second Pointer on the same session would take over from the first. Taps,
 * drags, keys and typing also run frames, so the game has already moved on when they return.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Playthrough.Tests;

/// <summary>A test's finger: taps controls by their object name, as a person would tap what they see.</summary>
public sealed class Pointer
{
    private readonly GameSession session;
    private readonly ScriptedInput input = new();

    public Pointer(GameSession session)
    {
        this.session = session;
        session.Host.Input.Source = input;
    }

    public void Tap(string objectName)
    {
        // An object that is not found and one without a UiRect fail with different messages.
        var target = session.Host.Scenes.Find(objectName) ?? throw new InvalidOperationException($"nothing named '{objectName}' is showing");
        var rect = target.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{objectName}' is not on screen");
        var at = rect.Rect.Center;
        input.PointerDown(at);
        // Frames run between press and release so that the game sees them as separate states.
        session.RunHeadless(2);
        input.PointerUp();
        session.RunHeadless(2);
    }

    /// <summary>Presses on a control at a share of its width and drags across it to another share, a frame a step.</summary>
    public void Drag(string objectName, float fromShare, float toShare, int steps = 8)
    {
        var rect = (session.Host.Scenes.Find(objectName) ?? throw new InvalidOperationException($"nothing named '{objectName}' is showing")).GetComponent<UiRect>()!.Rect;
        // Shares run from 0 at the left edge to 1 at the right, at half the control's height.
        Vector2 At(float share) => new(rect.X + rect.Width * share, rect.Y + rect.Height / 2f);
        input.PointerDown(At(fromShare));
        session.RunHeadless(1);
        for (var i = 1; i <= steps; i++)
        {
            // Moves in equal parts and ends exactly on the last share: from 0.2 to 0.8 in 8 steps,
            // step 4 is at 0.5. With steps at 0 the loop is skipped, leaving a press and release
            // in place.
            input.MovePointer(At(fromShare + (toShare - fromShare) * i / steps));
            session.RunHeadless(1);
        }
        input.PointerUp();
        session.RunHeadless(2);
    }

    public void TapKey(Key key)
    {
        input.TapKey(key);
        session.RunHeadless(2);
    }

    public void Type(string text)
    {
        input.Type(text);
        session.RunHeadless(2);
    }

    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            // Tested before each frame, so a condition that already holds costs no frames.
            if (condition()) return;
            session.RunHeadless(1);
        }
        Assert.Fail($"not reached within {maxFrames} frames");
    }

    public Vector2 CentreOf(string objectName) => session.Host.Scenes.Find(objectName)!.GetComponent<UiRect>()!.Rect.Center;
}
