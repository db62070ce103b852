using Rally.Engine;

namespace Rally.Content.Characters;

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
    [NotCopied] private Action? follow;

    protected override void OnEnable()
    {
        own = GetComponent<MeshRenderer>();
        watched = body;
        follow ??= Follow;
        if (watched != null) watched.MaterialsChanged += follow;
        if (own != null) own.MaterialsChanged += follow;
        Follow();
    }

    protected override void OnDisable()
    {
        if (watched != null) watched.MaterialsChanged -= follow;
        if (own != null) own.MaterialsChanged -= follow;
        watched = null;
    }

    private void Follow()
    {
        if (own == null || body == null) return;
        var wanted = body.MaterialForDrawing(slot);
        if (wanted != null && !ReferenceEquals(own.MaterialForDrawing(0), wanted)) own.SharedMaterial = wanted;
    }
}
