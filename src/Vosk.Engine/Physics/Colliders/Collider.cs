namespace Vosk.Engine;

/// <summary>
/// A solid or a trigger volume, on its node's layer. It belongs to the nearest <see cref="Engine.Body"/> at or above its
/// node; without one it stands wherever its node is put.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing, and reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The shape's middle, in the node's space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body that it is a part of, or null.</summary>
    public Body Body
    {
        get
        {
            var node = Node;
            while (node is not null)
            {
                if (node.TryGet<Body>(out var body) && body.Enabled)
                {
                    return body;
                }

                node = node.Parent;
            }

            return null!;
        }
    }

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => AtNode.Bounds;

    protected internal sealed override bool WatchesPose => true;

    internal ColliderShape? Shape { get; private set; }
    internal bool IsChanged { get; set; }

    private PlacedConvex AtNode => Place(Node.WorldMatrix, Node.Rotation);

    /// <summary>The nearest point of the shape. A point inside it is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) => AtNode.ClosestPoint(point);

    /// <summary>The shape in a space, given the node's matrix and rotation in that space.</summary>
    internal PlacedConvex Place(in Matrix4x4 matrix, Quaternion rotation)
    {
        var scale = new Vector3(
            Vector3.Dot(matrix.X.AsVector3(), rotation * Vector3.Right),
            Vector3.Dot(matrix.Y.AsVector3(), rotation * Vector3.Up),
            Vector3.Dot(matrix.Z.AsVector3(), rotation * Vector3.Forward)
        );
        return new PlacedConvex(Scaled(scale), Vector3.Transform(Center + Offset, matrix), rotation);
    }

    internal void MarkChanged()
    {
        if (IsLive && !IsChanged)
        {
            IsChanged = true;
            World.Physics.NoteChange(this);
        }
    }

    protected sealed override void OnEnable()
    {
        Shape ??= new ColliderShape(this);
        MarkChanged();
    }

    protected sealed override void OnDisable() => Shape!.Leave();

    protected sealed override void OnMoved()
    {
        if (World.Physics.Posing is not { } posing || !ReferenceEquals(posing, Shape!.Owner))
        {
            MarkChanged();
        }
    }

    protected sealed override void OnNodeChanged() => MarkChanged();

    /// <summary>From <see cref="Center"/> to the origin of the <see cref="Convex"/>.</summary>
    private protected virtual Vector3 Offset => Vector3.Zero;

    private protected abstract Convex Scaled(Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            MarkChanged();
        }
    }
}
