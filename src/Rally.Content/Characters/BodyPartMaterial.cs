using Rally.Engine;

namespace Rally.Content.Characters;

/// <summary>
/// A limb drawn in one slot of its character's body material list (trousers, shirt, skin or shoes), so that
/// dressing the body renderer dresses every limb. Checked once a frame; a reference compare when unchanged.
/// </summary>
public sealed class BodyPartMaterial : Component
{
    public MeshRenderer? body;
    public int slot;
    [NotCopied] private MeshRenderer? own;

    protected override void OnEnable()
    {
        own = GetComponent<MeshRenderer>();
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (own == null || body == null) return;
        var wanted = body.MaterialForDrawing(slot);
        if (wanted != null && !ReferenceEquals(own.MaterialForDrawing(0), wanted)) own.SharedMaterial = wanted;
    }
}
