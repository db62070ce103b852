using System.Numerics;

namespace Rally.Engine;

/// <summary>Position, rotation and scale of a scene object, and its place in the hierarchy.</summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    internal readonly List<Transform> children = new();
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    // Kept with the matrix: colliders and look-ats ask for them many times a step, and each would climb the parents.
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private bool worldDirty = true;

    private int worldVersion;

    /// <summary>The interface rectangle on this object, if any: told when its placement or children change.</summary>
    internal UiRect? uiRect;

    // Made stale without the layout told (it was carried by a canvas root that moved): a write of its own tells it.
    private bool layoutOwed;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    // Count the writes of each local value, so an animator can tell nobody touched what it wrote last.
    internal int positionWrites, rotationWrites, scaleWrites;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; positionWrites++; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); rotationWrites++; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; scaleWrites++; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldMatrix;
        }
    }

    /// <summary>Counts the times the world matrix was worked out anew (bringing it up to date first), so a value made from it can tell it is still current.</summary>
    internal int WorldVersion
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldVersion;
        }
    }

    private void UpdateWorld()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            worldMatrix = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            lossyScale = parent.lossyScale * localScale;
        }
        worldDirty = false;
        worldVersion++;
    }

    public Vector3 Position
    {
        get { var m = LocalToWorld; return new Vector3(m.M41, m.M42, m.M43); }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Scale along the world axes, ignoring rotation skew (as a designer reads it).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (worldDirty) UpdateWorld();
            return lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so that its forward (+z) points at the target, keeping +y up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Moves this transform under another parent (null for the root of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own child.");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var oldScene = SceneObject.Scene;
        parent?.children.Remove(this);
        parent?.ChildrenChanged();
        parent = newParent;
        newParent?.children.Add(this);
        newParent?.ChildrenChanged();
        MarkDirty();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        SceneObject.OnParentChanged(oldScene);
    }

    /// <summary>Parents a fresh copy, keeping its local values, before its lifecycle starts.</summary>
    internal void AttachWithoutLifecycle(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        newParent.ChildrenChanged();
        MarkDirty();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Finds a descendant by name; a path "a/b" walks down children by name.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            var list = t.children;
            for (var i = 0; i < list.Count; i++)
                if (part.SequenceEqual(list[i].SceneObject.Name)) { next = list[i]; break; }
            if (next == null) return FindDeep(path);
            t = next;
            if (slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    private Transform? FindDeep(string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.SceneObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent == null) return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.ChildrenChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        positionWrites++;
        rotationWrites++;
        scaleWrites++;
        MarkDirty();
    }

    /// <summary>A child came, went or moved among its siblings: a layout that stacks them places them again.</summary>
    internal void ChildrenChanged() => uiRect?.Invalidate();

    /// <summary>Remembers the first interface rectangle put on this object.</summary>
    internal void NoteComponent(Component c)
    {
        if (c.uiRole == UiRole.Rect) uiRect ??= (UiRect)c;
    }

    private void MarkDirty() => MarkDirty(uiRect is { placingAsRoot: true } ? LayoutNote.Root : LayoutNote.Place);

    /// <summary>
    /// Marks the world matrix stale here and below, and tells the interface. A canvas root stands on the screen
    /// wherever its carrier goes: moving the carrier (or the root's own placing) only has the root placed again,
    /// and what it carries is placed again only when the root's placing on screen comes out different.
    /// </summary>
    private void MarkDirty(LayoutNote note)
    {
        if (worldDirty)
        {
            // Made stale without telling the layout, then really moved: the layout is told now.
            if (note == LayoutNote.Place && layoutOwed) Note(note);
            // A dirty transform's children are dirty already.
            return;
        }
        worldDirty = true;
        Note(note);
        if (note == LayoutNote.Root) note = LayoutNote.None;
        foreach (var c in children) c.MarkDirty(note == LayoutNote.Place && c.uiRect is { placedAsRoot: true } ? LayoutNote.Root : note);
    }

    private void Note(LayoutNote note)
    {
        if (uiRect == null) return;
        layoutOwed = note == LayoutNote.None;
        if (note == LayoutNote.Place) uiRect.Invalidate();
        else if (note == LayoutNote.Root) UiRect.NoteChanged(this);
    }

    private enum LayoutNote { Place, Root, None }
}
