using System.Numerics;

namespace Rally.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: floors, balls, trigger slabs, and a probe that counts reports.</summary>
internal static class PhysicsRig
{
    public static BoxCollider Floor(float top = 0f, float thickness = 1f, PhysicsMaterial? material = null, string name = "floor")
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0f, top - thickness * 0.5f, 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, thickness, 20f);
        box.Material = material;
        return box;
    }

    public static BoxCollider TriggerSlab(Vector3 center, Vector3 size, string name = "volume")
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public static RigidBody Ball(Vector3 position, float radius = 0.05f, PhysicsMaterial? material = null, string name = "ball")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var body = o.AddComponent<RigidBody>();
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Material = material;
        return body;
    }

    public static ReportProbe Probe(this Component c) => c.SceneObject.GetComponent<ReportProbe>() ?? c.SceneObject.AddComponent<ReportProbe>();
}
