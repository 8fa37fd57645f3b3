/*
 * Keeps a node's pose relative to its parent as the truth, and works out the world matrix and
 * rotation from it only when they are read. World-space setters convert to the parent's space and
 * end in the local ones, which refuse numbers that aren't finite and call MarkMoved. That marks
 * the subtree stale and tells its components; Resolve later refreshes a stale node, ancestors
 * first.
 */
namespace Vosk.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool stale = true;
    /// <summary>
    /// Counts this node's own watchers as well as those further down, since CountWatchers starts at
    /// the node itself.
    /// </summary>
    private int watchersBelow;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale && Accepts(value.IsValid))
            {
                localScale = value;
                MarkMoved();
            }
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.ToLocalPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along the node's own axes. Shear, which turned children of stretched nodes have, is left out.</summary>
    public Vector3 WorldScale
    {
        get
        {
            if (Parent is null)
            {
                return localScale;
            }

            // Each axis is sent through the matrix and measured along the same axis merely turned.
            // Under a root scaled (2, 1, 1), an unscaled child turned 90 degrees about Z gives (1,
            // 2, 1).
            return new Vector3(
                Vector3.Dot(Vector3.TransformNormal(Vector3.Right, WorldMatrix), Right),
                Vector3.Dot(Vector3.TransformNormal(Vector3.Up, WorldMatrix), Up),
                Vector3.Dot(Vector3.TransformNormal(Vector3.Forward, WorldMatrix), Forward)
            );
        }
    }

    /// <summary>
    /// The reference points into the node, so a caller who holds on to it sees later poses; copy
    /// the matrix to keep this one.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return ref worldMatrix;
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>
    /// Both parts go through one call, so watchers hear of a single move; setting Position and then
    /// Rotation could tell them twice.
    /// </summary>
    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(
            Parent is null ? position : Parent.ToLocalPoint(position),
            Parent is null ? rotation : Parent.Rotation.Inverted * rotation
        );

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        var turned = rotation != localRotation;
        if ((turned || position != localPosition) && Accepts(position.IsValid && rotation.IsValid))
        {
            localPosition = position;
            localRotation = turned ? rotation.Normalized : rotation;
            MarkMoved();
        }
    }

    /// <summary>Takes another node's world position and rotation.</summary>
    public void Follow(Node other) => SetPose(other.Position, other.Rotation);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at the node itself gives no direction, so the rotation stays as it is.
        if (!(point - Position).IsNearZero)
        {
            Rotation = Quaternion.Look(point - Position, up);
        }
    }

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    /// <summary>Along an axis that is scaled to nothing, the answer is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 point)
    {
        // Undoes Resolve's steps backwards, from the root down, without inverting a matrix, which
        // a zero scale would make impossible. For an unturned root at (1, 0, 0) with scale (2, 1,
        // 1), the point (5, 0, 0) becomes (2, 0, 0).
        var inParent = Parent is null ? point : Parent.ToLocalPoint(point);
        return Divide(localRotation.Inverted * (inParent - localPosition), localScale, Vector3.Zero);
    }

    public Vector3 ToWorldDirection(Vector3 direction) => Rotation * direction;

    public Vector3 ToLocalDirection(Vector3 direction) => Rotation.Inverted * direction;

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(by), new Vector3(1e-12f)), fallback, value / by);

    // One bad number would spread through every pose below, and through the solver.
    private bool Accepts(bool finite)
    {
        if (!finite)
        {
            World.Log.ErrorOnce($"Refused a pose that is not finite on '{Path}'.");
        }

        return finite;
    }

    private void Resolve()
    {
        if (!stale)
        {
            return;
        }

        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = localPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        // Reads the parent's field directly, which is up to date only because the line above went
        // through the parent's WorldMatrix.
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        stale = false;
    }

    private void MarkMoved()
    {
        // A stale node has only stale nodes below it, because resolving a child resolves its
        // ancestors first, so the walk can stop here. With watchers below it must go on, or they
        // would miss this move.
        if (stale && watchersBelow == 0)
        {
            return;
        }

        stale = true;
        for (var index = 0; watchersBelow > 0 && index < components.Count; index++)
        {
            components[index].Moved();
        }

        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    /// <summary>
    /// Follows the parents as they are now, so a subtree that changes parents must be taken off the
    /// old chain before the link changes and added to the new one afterwards.
    /// </summary>
    private void CountWatchers(int change)
    {
        for (var node = this; change != 0 && node is not null; node = node.Parent)
        {
            node.watchersBelow += change;
        }
    }
}
