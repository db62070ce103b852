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

    /// <summary>
    /// Raised after the material list changed (assigned, or a slot copied for this renderer on first read), so
    /// what follows these materials can react then instead of checking every frame. Subscriptions are run-time
    /// state: copies of an object start without them.
    /// </summary>
    [field: NotCopied]
    public event Action? MaterialsChanged;

    [NotCopied] private bool registered;
    private bool isStatic;

    /// <summary>
    /// Marks a renderer that never moves, hides or changes materials (stands, lines, boards): it is drawn
    /// merged with the other static renderers of its material. Changing it anyway still shows, at the cost
    /// of drawing it on its own from then on.
    /// </summary>
    public bool Static
    {
        get => isStatic;
        set
        {
            if (value != isStatic && registered)
            {
                if (value) Host.Rendering.StaticBatches.Add(this);
                else Host.Rendering.StaticBatches.Remove(this);
            }
            isStatic = value;
        }
    }

    /// <summary>Set once a static renderer changed and was taken out of its merged mesh.</summary>
    [NotCopied] internal bool LeftStaticBatch;

    /// <summary>Whether the render world's list still holds it, and whether it is meant to (it is let go in bulk).</summary>
    [NotCopied] internal bool Listed, Drawn;

    /// <summary>Hidden renderers stay registered but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// Every copy of this object takes its own copies of the materials as it is copied, not on first read: for a
    /// renderer each copy recolours anyway, so that the recolouring itself allocates nothing.
    /// </summary>
    public bool OwnMaterialsPerCopy { get; set; }

    protected internal override void OnCopied(Component original)
    {
        if (!OwnMaterialsPerCopy) return;
        for (var i = 0; i < materials.Length; i++) OwnSlot(i);
    }

    /// <summary>A copy of the material list; assign the list back to change it.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set
        {
            materials = (Material[])value.Clone();
            MaterialsChanged?.Invoke();
        }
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
        get
        {
            if (materials.Length == 0) return null;
            var copied = OwnSlot(0);
            var own = materials[0];
            if (copied) MaterialsChanged?.Invoke();
            return own;
        }
        set => SetSlot0(value);
    }

    /// <summary>This renderer's own copies of all its materials, made on first read.</summary>
    public Material[] Materials
    {
        get
        {
            var copied = false;
            for (var i = 0; i < materials.Length; i++) copied |= OwnSlot(i);
            var own = (Material[])materials.Clone();
            if (copied) MaterialsChanged?.Invoke();
            return own;
        }
        set
        {
            materials = (Material[])value.Clone();
            MaterialsChanged?.Invoke();
        }
    }

    /// <summary>The material the drawing uses for a sub-mesh; null for an empty slot.</summary>
    public Material? MaterialForDrawing(int slot) => slot < materials.Length ? materials[slot] : null;

    public int MaterialCount => materials.Length;

    protected internal override void OnEnable()
    {
        registered = true;
        Host.Rendering.Add(this);
    }

    protected internal override void OnDisable()
    {
        registered = false;
        Host.Rendering.Remove(this);
    }

    /// <summary>Makes the slot this renderer's own copy unless it already is; true when a copy was made.</summary>
    private bool OwnSlot(int i)
    {
        var m = materials[i];
        if (m is null) return false;
        if (instances.Length != materials.Length) Array.Resize(ref instances, materials.Length);
        if (ReferenceEquals(instances[i], m)) return false;
        var copy = m.Clone();
        materials[i] = copy;
        instances[i] = copy;
        return true;
    }

    private void SetSlot0(Material? value)
    {
        if (value is null) materials = [];
        else if (materials.Length == 0) materials = [value];
        else materials[0] = value;
        MaterialsChanged?.Invoke();
    }
}
