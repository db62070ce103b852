using System.Numerics;

namespace Rally.Engine.Backend;

/// <summary>One sub-mesh to draw with one material, placed by <see cref="World"/>; the distance orders see-through parts.</summary>
public readonly record struct DrawItem(Mesh Mesh, int Slot, Material Material, Matrix4x4 World, float DistanceSquared);
