/*
 * Steps the enabled animators, which add and remove themselves in OnEnable and OnDisable.
 */
namespace Rally.Engine;

/// <summary>Advances every running animator once a frame, after the sequences.</summary>
public sealed class AnimationSystem
{
    private readonly PhaseList<Animator> animators = new();

    internal AnimationSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Update(float dt)
    {
        var unscaled = Host.Time.UnscaledDeltaTime;
        var drawn = Host.Rendering.DrawsFrames;
        for (var i = 0; i < animators.Count; i++)
        {
            if (animators[i] is not { running: true } a) continue;
            // Caught per animator, so one that throws is logged and the rest still move this
            // frame.
            try { a.Step(a.UnscaledTime ? unscaled : dt, drawn); }
            catch (Exception e) { Host.Log.Error($"{a}: {e}"); }
        }
        // Left until after the loop, as a motion event may disable an animator mid-pass.
        animators.Compact();
    }
}
