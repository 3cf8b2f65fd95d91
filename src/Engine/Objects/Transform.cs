namespace Engine.Objects;

/// <summary>
/// An object's place in its tree and its local position, scale and rotation (degrees about the
/// screen axis). World values combine the parents' transforms.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get; set; } = Vector3.Zero;
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public Vector3 LocalRotation { get; set; } = Vector3.Zero;

    public Transform GetChild(int index) => _children[index];

    public void SetParent(Transform? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.OnParentChanged(wasActive);
    }

    /// <summary>The world position of the local point (0, 0).</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p != null; p = p.Parent)
                s = new Vector3(s.X * p.LocalScale.X, s.Y * p.LocalScale.Y, s.Z * p.LocalScale.Z);
            return s;
        }
    }

    /// <summary>Whether this object or a parent is scaled to nothing along x or y.</summary>
    public bool HasZeroScale
    {
        get
        {
            for (var t = this; t != null; t = t.Parent)
                if (t.LocalScale.X == 0 || t.LocalScale.Y == 0) return true;
            return false;
        }
    }

    public float WorldRotation => LocalRotation.Z + (Parent?.WorldRotation ?? 0);

    /// <summary>Maps a point in this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var (sin, cos) = MathF.SinCos(LocalRotation.Z * MathF.PI / 180f);
        var x = local.X * LocalScale.X;
        var y = local.Y * LocalScale.Y;
        var p = new Vector3(LocalPosition.X + x * cos - y * sin, LocalPosition.Y + x * sin + y * cos, LocalPosition.Z + local.Z);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = p - LocalPosition;
        var (sin, cos) = MathF.SinCos(-LocalRotation.Z * MathF.PI / 180f);
        var x = d.X * cos - d.Y * sin;
        var y = d.X * sin + d.Y * cos;
        return new Vector3(
            LocalScale.X == 0 ? 0 : x / LocalScale.X,
            LocalScale.Y == 0 ? 0 : y / LocalScale.Y,
            d.Z);
    }

    /// <summary>A direct or deeper child by slash-separated path ("boxGroup/comment"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current == null) return null;
        }
        return current;
    }
}
