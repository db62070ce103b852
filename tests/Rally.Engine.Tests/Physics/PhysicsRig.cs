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

    /// <summary>Boxes in a row far from everything, so a scene holds enough colliders for the world to file them in its grid.</summary>
    public static void FarSolids(int count)
    {
        for (var k = 0; k < count; k++) new SceneObject("far " + k).AddComponent<BoxCollider>().Transform.Position = new Vector3(50f + 2f * k, 0f, 0f);
    }

    public static ReportProbe Probe(this Component c) => c.SceneObject.GetComponent<ReportProbe>() ?? c.SceneObject.AddComponent<ReportProbe>();
}
