/*
 * Advances float and transform tweens by the time step given to Update. Move and Value take an
 * item from the pool, fill it and return a handle; Update advances the active items, calls their
 * completions, then sweeps inactive ones back into the pool. Killing only clears Active, so an
 * item stays listed until that sweep.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Runs value tweens on game time, once a frame after the sequences. Finished tweens go back to a pool.</summary>
public sealed class Tweens
{
    private readonly List<TweenItem> running = new();
    private readonly Stack<TweenItem> pool = new();

    internal Tweens(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in running) if (t.Active) n++;
            return n;
        }
    }

    public TweenHandle Move(Transform target, Vector3 worldTarget, float seconds, Ease ease, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = Take(seconds, ease, onComplete);
        t.Target = target;
        // The start is read once, so position changes made elsewhere during the tween are
        // overwritten by its next step.
        t.From = target.Position;
        t.To = worldTarget;
        return new TweenHandle(t);
    }

    public TweenHandle Value(float from, float to, float seconds, Action<float> setter, Ease ease, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        var t = Take(seconds, ease, onComplete);
        t.Setter = setter;
        t.FromValue = from;
        t.ToValue = to;
        return new TweenHandle(t);
    }

    /// <summary>Stops every tween without completion calls (a tween that outlives its screen would touch what is gone).</summary>
    public void KillAll()
    {
        foreach (var t in running) t.Active = false;
    }

    internal void Update(float dt)
    {
        // Tweens started by a completion call begin next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            // A setter or completion run earlier in this loop may have killed this one.
            if (!t.Active) continue;
            try
            {
                if (!t.Advance(dt)) continue;
                // Advance also returns true for a destroyed transform, which must not trigger the
                // completion; a value tween has no target.
                var arrived = t.Target == null || t.Target.IsAlive();
                // Cleared before the completion call, so the handle already reads inactive there.
                t.Active = false;
                if (arrived) t.OnComplete?.Invoke();
            }
            catch (Exception e)
            {
                t.Active = false;
                Host.Log.Error($"Tween failed: {e}");
            }
        }
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Active) continue;
            // Clear raises the generation, so old handles cannot act on the reused item.
            running[i].Clear();
            pool.Push(running[i]);
            running.RemoveAt(i);
        }
    }

    private TweenItem Take(float seconds, Ease ease, Action? onComplete)
    {
        var t = pool.Count > 0 ? pool.Pop() : new TweenItem();
        t.Active = true;
        // With zero seconds, Advance finishes on its first step and never divides by Seconds.
        t.Seconds = MathF.Max(0f, seconds);
        t.Elapsed = 0f;
        t.Ease = ease;
        t.OnComplete = onComplete;
        running.Add(t);
        return t;
    }
}
