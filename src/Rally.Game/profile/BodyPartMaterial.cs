using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// A limb drawn in one slot of its character's body material list (trousers, shirt, skin or shoes), so that
/// dressing the body renderer dresses every limb. It follows when either renderer's materials change rather
/// than checking every frame: a crowd has hundreds of limbs. The body and slot are set when the character is built.
/// </summary>
public sealed class BodyPartMaterial : Component
{
    public MeshRenderer? body;
    public int slot;
    [NotCopied] private MeshRenderer? own, watched;

    // Listening for the whole life, not per enable: players are switched off and on every point, and each
    // new subscription would copy the body's listener list.
    protected override void OnCreate()
    {
        own = GetComponent<MeshRenderer>();
        watched = body;
        if (watched != null) watched.MaterialsChanged += Follow;
        if (own != null) own.MaterialsChanged += Follow;
    }

    protected override void OnEnable() => Follow();

    protected override void OnDestroy()
    {
        if (watched != null) watched.MaterialsChanged -= Follow;
        if (own != null) own.MaterialsChanged -= Follow;
    }

    private void Follow()
    {
        if (!IsActiveAndEnabled || own == null || body == null) return;
        var wanted = body.MaterialForDrawing(slot);
        if (wanted != null && !ReferenceEquals(own.MaterialForDrawing(0), wanted)) own.SharedMaterial = wanted;
    }
}
