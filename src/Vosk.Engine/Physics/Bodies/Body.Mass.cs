/*
 * Derives a body's centre of mass and inertia from its solid shapes and hands them to the solver.
 * Adding or removing a solid shape, or choosing a centre, only marks the body; Reshape later
 * measures everything in one go. A change of mass skips the measuring and goes straight to
 * ApplyMass.
 */
using Jitter2.LinearMath;

namespace Vosk.Engine;

public sealed partial class Body
{
    private const float LeastMass = 1e-4f;

    /// <summary>A needle's own inertia about its length is too small for the solver to settle.</summary>
    private const float LeastInertiaShare = 0.02f;

    private Vector3? chosenCenter;
    /// <summary>
    /// Kept for a mass of 1, so that a new mass only has to scale it.
    /// </summary>
    private Vector3 inertiaPerMass = Vector3.One;
    private bool reshaped;

    public float Mass
    {
        get;
        set
        {
            if (field != value && Accepts(float.IsFinite(value)))
            {
                // A mass of 0 or less becomes the least mass, which keeps the divisions by it
                // finite.
                field = MathF.Max(value, LeastMass);
                ApplyMass();
            }
        }
    } = 1f;

    /// <summary>From the node's origin along its axes, unscaled. It follows the solid colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            CatchUp();
            return chosenCenter ?? SolverCenter;
        }
        set
        {
            if (chosenCenter != value && Accepts(value.IsValid))
            {
                chosenCenter = value;
                MarkReshaped();
            }
        }
    }

    public Vector3 WorldCenterOfMass => Position + Rotation * CenterOfMass;

    /// <summary>The moments of inertia. The node's own axes are always the principal ones.</summary>
    public Vector3 Inertia
    {
        get
        {
            CatchUp();
            return inertiaPerMass * Mass;
        }
    }

    internal Vector3 SolverCenter { get; private set; }

    /// <summary>Its largest solid shape.</summary>
    internal ColliderShape? Core { get; private set; }

    internal void Adopt(ColliderShape shape)
    {
        Shapes.Add(shape);
        if (!shape.IsTrigger)
        {
            MarkReshaped();
        }
    }

    internal void Release(ColliderShape shape)
    {
        Shapes.Remove(shape);
        if (!shape.IsTrigger)
        {
            MarkReshaped();
        }
    }

    internal void MarkReshaped()
    {
        // The flag queues a body once, however many shapes change before Reshape clears it.
        if (!reshaped && Solid is not null)
        {
            reshaped = true;
            World.Physics.NoteReshape(this);
        }
    }

    internal void Reshape()
    {
        reshaped = false;
        if (Solid is null)
        {
            return;
        }

        var (centroid, spread) = MeasureMatter();
        // Matter resists a turn about an axis by its spread along the other two: a spread of (0,
        // 1, 1) gives (2, 1, 1).
        var inertia = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        // With a largest moment of 1, none stays below 0.02. The fixed floor keeps a tiny body's
        // inverse finite.
        inertiaPerMass = Vector3.Max(
            inertia,
            new Vector3(MathF.Max(Convex.Largest(inertia) * LeastInertiaShare, 1e-5f))
        );
        SolverCenter = chosenCenter ?? centroid;
        Core = null;
        foreach (var shape in Shapes)
        {
            shape.Recentre();
            // Of equal volumes the first wins, and a shape without volume is never chosen.
            if (!shape.IsTrigger && shape.Local.Form.Volume > (Core?.Local.Form.Volume ?? 0f))
            {
                Core = shape;
            }
        }

        PlaceSolid();
        ApplyMass();
        Solid.ClearContactCache();
        Hinge?.Recentre();
        Wake();
    }

    private (Vector3 Centroid, Vector3 Spread) MeasureMatter()
    {
        var (volume, moment, squares) = (0f, Vector3.Zero, Vector3.Zero);
        foreach (var shape in Shapes)
        {
            var (form, center, turn) = shape.Local;
            var share = shape.IsTrigger ? 0f : form.Volume;
            var axes = Matrix4x4.CreateFromQuaternion(turn);
            // Turns the spread into the body's axes by squared components: a quarter turn about Z
            // swaps X and Y. Products between axes are dropped, as the solver gets a diagonal
            // matrix.
            var spread =
                axes.X * axes.X * form.Spread.X + axes.Y * axes.Y * form.Spread.Y + axes.Z * axes.Z * form.Spread.Z;
            volume += share;
            moment += center * share;
            // The mean square about the body's origin is the shape's own spread plus its centre
            // squared, weighted by volume.
            squares += (spread.AsVector3() + center * center) * share;
        }

        if (volume == 0f)
        {
            // Without solid volume, a spread of 0.5 gives an inertia of 1 per unit of mass on each
            // axis.
            return (Vector3.Zero, new Vector3(0.5f));
        }

        var centroid = moment / volume;
        // Moves the spread from the origin to the centroid. Equal shapes at X 0 and 2 average 2
        // there; less the centroid's 1, they add 1 to their own spread.
        return (centroid, squares / volume - centroid * centroid);
    }

    private void ApplyMass()
    {
        // The solver is given inverses of both inertia and mass.
        var inverse = Vector3.One / (inertiaPerMass * Mass);
        var matrix = new JSymmetricMatrix
        {
            M11 = inverse.X,
            M22 = inverse.Y,
            M33 = inverse.Z,
        };
        Solid?.SetMassInertia(matrix, 1f / Mass, setAsInverse: true);
    }
}
