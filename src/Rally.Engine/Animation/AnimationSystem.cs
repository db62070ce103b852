using System.Runtime.CompilerServices;

namespace Rally.Engine;

/// <summary>Advances every running animator once a frame, after the sequences.</summary>
public sealed class AnimationSystem
{
    private readonly PhaseList animators = new();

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
            // Only animators are ever added: no type check per animator per frame.
            if (animators[i] is not { running: true } c) continue;
            var a = Unsafe.As<Animator>(c);
            try { a.Step(a.UnscaledTime ? unscaled : dt, drawn); }
            catch (Exception e) { Host.Log.Error($"{a}: {e}"); }
        }
        animators.Compact();
    }
}
