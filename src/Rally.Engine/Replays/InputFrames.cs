/*
 * Makes one input frame equal to another by refilling the target's own sets, list and array, so
 * the two share no collection afterwards, and tests held sets for equality.
 */
namespace Rally.Engine;

/// <summary>Copying and comparing input frames without allocating, for the replay's recorder and player.</summary>
internal static class InputFrames
{
    public static void Copy(InputFrame from, InputFrame to)
    {
        to.PointerHeld = from.PointerHeld;
        to.PointerPosition = from.PointerPosition;
        CopySet(from.KeysHeld, to.KeysHeld);
        CopySet(from.GamepadButtonsHeld, to.GamepadButtonsHeld);
        from.GamepadAxes.CopyTo(to.GamepadAxes, 0);
        to.Typed.Clear();
        for (var i = 0; i < from.Typed.Count; i++) to.Typed.Add(from.Typed[i]);
    }

    public static void CopySet<T>(HashSet<T> from, HashSet<T> to)
    {
        // Both arguments must be different sets, since clearing first would empty a shared one.
        to.Clear();
        foreach (var item in from) to.Add(item);
    }

    public static bool SameSet<T>(HashSet<T> a, HashSet<T> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var item in a) if (!b.Contains(item)) return false;
        return true;
    }
}
