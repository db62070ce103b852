/*
 * Makes the objects the arena is built from: empty groups, drawn meshes and invisible colliders.
 * Positions are relative to the parent. Box is Mesh with a cube from the shared PropMeshes, so it
 * needs a current EngineHost.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Arena;

/// <summary>Small builders for scene props: a named object with a mesh, a material and optional collider.</summary>
public static class Props
{
    public static SceneObject Group(string name, Transform? parent, Vector3 position = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    public static SceneObject Mesh(string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        // Without a value, the new object's own rotation stays; the scale works alike.
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        if (scale is { } s) o.Transform.LocalScale = s;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // Assigned as shared, so recolouring the material shows on all props that use it.
        r.SharedMaterial = material;
        return o;
    }

    public static SceneObject Box(string name, Transform? parent, Vector3 center, Vector3 size, Material material) =>
        Mesh(name, parent, PropMeshes.Of(EngineHost.Current).Cube(size), material, center);

    /// <summary>An invisible volume: solid, or a trigger.</summary>
    public static BoxCollider Volume(string name, Transform? parent, Vector3 center, Vector3 size, bool trigger, string tag = "Untagged")
    {
        var o = new SceneObject(name, parent) { Tag = tag };
        o.Transform.LocalPosition = center;
        var c = o.AddComponent<BoxCollider>();
        // The size goes to the collider, not to the transform's scale, so children would not be
        // stretched.
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }
}
