namespace Rally.Engine;

/// <summary>
/// Draws a mesh with one material per sub-mesh. The shared materials are assets that many renderers use;
/// reading <see cref="Material"/> or <see cref="Materials"/> gives this renderer its own copies first, so
/// changing them changes this object only.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];

    // Copies this renderer made; a slot is its own while it still holds that copy.
    [NotCopied] private Material?[] instances = [];

    public Mesh? Mesh { get; set; }

    /// <summary>Hidden renderers stay registered but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>A copy of the material list; assign the list back to change it.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set => materials = (Material[])value.Clone();
    }

    /// <summary>The first slot's material; setting null leaves the renderer without materials (it draws nothing).</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot0(value);
    }

    /// <summary>This renderer's own copy of the first material, made on first read.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? OwnedSlot(0) : null;
        set => SetSlot0(value);
    }

    /// <summary>This renderer's own copies of all its materials, made on first read.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < materials.Length; i++) OwnedSlot(i);
            return (Material[])materials.Clone();
        }
        set => materials = (Material[])value.Clone();
    }

    /// <summary>The material the drawing uses for a sub-mesh; null for an empty slot.</summary>
    public Material? MaterialForDrawing(int slot) => slot < materials.Length ? materials[slot] : null;

    public int MaterialCount => materials.Length;

    protected internal override void OnEnable() => Host.Rendering.Add(this);
    protected internal override void OnDisable() => Host.Rendering.Remove(this);

    private Material? OwnedSlot(int i)
    {
        var m = materials[i];
        if (m is null) return null;
        if (instances.Length != materials.Length) Array.Resize(ref instances, materials.Length);
        if (ReferenceEquals(instances[i], m)) return m;
        var copy = m.Clone();
        materials[i] = copy;
        instances[i] = copy;
        return copy;
    }

    private void SetSlot0(Material? value)
    {
        if (value is null)
        {
            materials = [];
            return;
        }
        if (materials.Length == 0) materials = [value];
        else materials[0] = value;
    }
}
