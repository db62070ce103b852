namespace Rally.Engine;

/// <summary>
/// The lifecycle, written down once.
/// An object is live while it is in a running scene and active in the hierarchy.
/// When it becomes live, every component first gets OnCreate (once in its life), then every enabled one OnEnable.
/// OnStart runs once, in the frame's start step, before the component's first OnUpdate, only while live and enabled.
/// Each frame: input, physics steps (OnPhysicsStep, then trigger and collision reports), OnStart, OnUpdate,
/// sequences and delayed calls, OnLateUpdate, then end of frame (destroy, scene loads).
/// When it stops being live (deactivated, destroyed, scene unloaded) enabled components get OnDisable;
/// destruction adds OnDestroy for every component that was created. Sequences stop with their object.
/// </summary>
internal static class Lifecycle
{
    public static void Refresh(SceneObject root)
    {
        if (root.IsLive)
        {
            CreatePass(root);
            EnablePass(root);
        }
        else
        {
            DisablePass(root);
        }
    }

    private static void CreatePass(SceneObject o)
    {
        if (!o.IsLive) return;
        for (var i = 0; i < o.components.Count; i++) o.components[i].EnsureCreated();
        for (var i = 0; i < o.Transform.children.Count; i++) CreatePass(o.Transform.children[i].SceneObject);
    }

    private static void EnablePass(SceneObject o)
    {
        for (var i = 0; i < o.components.Count; i++) o.components[i].RefreshState();
        for (var i = 0; i < o.Transform.children.Count; i++) EnablePass(o.Transform.children[i].SceneObject);
    }

    private static void DisablePass(SceneObject o)
    {
        for (var i = 0; i < o.components.Count; i++) o.components[i].RefreshState();
        for (var i = 0; i < o.Transform.children.Count; i++) DisablePass(o.Transform.children[i].SceneObject);
    }
}
