/*
 * Each frame computes the texture offset from total game time instead of adding to it, so
 * scrolling speed does not depend on frame rate.
 */
using System.Numerics;
using Rally.Engine;

#pragma warning disable CS8981 // the race's decorations keep their lower-case names

namespace Rally.Game.Race;

/// <summary>Scrolls its object's texture with game time (water, lava).</summary>
public sealed class txtmovement : Component
{
    public float scrollx = 0.5f;
    public float scrolly = 0.5f;

    [NotCopied] private Material? material;

    /// <summary>
    /// Stays null without a MeshRenderer, and OnUpdate then does nothing.
    /// </summary>
    protected override void OnStart() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void OnUpdate()
    {
        if (material == null) return;
        var t = Time.GameTime;
        material.TextureOffset = new Vector2(t * scrollx, t * scrolly);
    }
}
