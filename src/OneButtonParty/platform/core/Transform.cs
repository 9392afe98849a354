using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// Placement of an object in the 2D world: position (x, y, z), rotation in degrees about the axis
/// out of the screen (positive turns counter-clockwise) and scale. Local values are relative to the parent.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;

    /// <summary>Grows on every change of this transform or of one of its parents; the physics layer
    /// compares it to notice a teleport.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }
    public float LocalRotation { get => _localRotation; set { _localRotation = value; Touch(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set { _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value); Touch(); }
    }

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set { _localRotation = Parent is null ? value : value - Parent.Rotation; Touch(); }
    }

    /// <summary>World scale, the product of the scales up the chain (rotation does not skew it).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector2 Position2D => new(Position.X, Position.Y);

    /// <summary>The object's own x axis in world space.</summary>
    public Vector2 Right { get { var r = Rotation * Angles.DegToRad; return new(MathF.Cos(r), MathF.Sin(r)); } }

    /// <summary>The object's own y axis in world space.</summary>
    public Vector2 Up { get { var r = Rotation * Angles.DegToRad; return new(-MathF.Sin(r), MathF.Cos(r)); } }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Turns the object about its own axis out of the screen (positive = counter-clockwise).</summary>
    public void Rotate(float degrees) => LocalRotation = _localRotation + degrees;

    public void Translate(Vector2 worldDelta) => Position += new Vector3(worldDelta, 0);

    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LossyScale;
        var r = Rotation * Angles.DegToRad;
        float c = MathF.Cos(r), n = MathF.Sin(r);
        float x = local.X * s.X, y = local.Y * s.Y;
        var p = Position;
        return new Vector3(p.X + x * c - y * n, p.Y + x * n + y * c, p.Z + local.Z * s.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Position;
        var s = LossyScale;
        var r = -Rotation * Angles.DegToRad;
        float c = MathF.Cos(r), n = MathF.Sin(r);
        float dx = world.X - p.X, dy = world.Y - p.Y;
        float x = dx * c - dy * n, y = dx * n + dy * c;
        return new Vector3(Div(x, s.X), Div(y, s.Y), Div(world.Z - p.Z, s.Z));
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null = scene root). With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be its own ancestor");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            Position = pos;
            Rotation = rot;
        }
        Touch();
        GameObject.RefreshActiveInHierarchy();
    }

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    internal void DetachForDestroy() => Parent = null;

    private void Touch()
    {
        Version++;
        for (var i = 0; i < _children.Count; i++) _children[i].Touch();
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
