/*
 * Keeps a world's bodies, shapes and hinges in step with the Jitter2 solver. The Note methods only
 * queue a change; CatchUp empties the queues before a step or a query reads the solver. The
 * constructor hooks Collide, the seam filter and PrepareSolve into the solver, which calls them
 * during its own work. Shapes come and go through Register and Unregister, which keep the lookup
 * by id and the list of triggers in agreement.
 */
using Jitter2.Collision;

namespace Vosk.Engine;

/// <summary>A world's bodies and colliders. Changes to them are noted, and reach the solver before it is next asked anything.</summary>
public sealed partial class PhysicsSystem
{
    private readonly World world;
    private readonly List<Body> bodies = [];
    /// <summary>
    /// By ShapeId, which is how a contact's key leads back to the two shapes.
    /// </summary>
    private readonly Dictionary<ulong, ColliderShape> shapes = [];
    private readonly List<ColliderShape> triggers = [];
    private readonly Queue<Body> movedBodies = [];
    private readonly Queue<Collider> changedColliders = [];
    private readonly Queue<Body> reshapedBodies = [];
    private readonly TunnelGuard tunnelGuard;
    /// <summary>
    /// True while changes are being applied. Applying them can lead back to CatchUp, which then
    /// returns at once.
    /// </summary>
    private bool catchingUp;

    /// <summary>
    /// The order matters: the finder reads the solver's tree, and the seam filter needs both the
    /// finder and the table.
    /// </summary>
    internal PhysicsSystem(World world)
    {
        this.world = world;
        Table = world.Options.Collisions;
        Solver = new Jitter2.World { SolveMode = Jitter2.SolveMode.Deterministic, SolverIterations = (14, 4) };
        Finder = new ShapeFinder(Solver.DynamicTree);
        Queries = new PhysicsQueries(this);
        tunnelGuard = new TunnelGuard(this);
        Solver.DynamicTree.Filter = Collide;
        Solver.NarrowPhaseFilter = new SeamFilter(Finder, Table);
        Solver.PreSubStep += _ => PrepareSolve();
    }

    public ListView<Body> Bodies => new(bodies);
    public CollisionTable Table { get; }

    internal Jitter2.World Solver { get; }
    internal ShapeFinder Finder { get; }
    internal PhysicsQueries Queries { get; }
    internal List<Hinge> Hinges { get; } = [];

    /// <summary>The body that is writing its own node's pose just now.</summary>
    internal Body? Posing { get; set; }

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body)
    {
        bodies.Remove(body);
        Solver.Remove(body.Solid!);
    }

    internal void Register(ColliderShape shape)
    {
        shapes.Add(shape.ShapeId, shape);
        if (IsWatchful(shape))
        {
            triggers.Add(shape);
        }
    }

    internal void Unregister(ColliderShape shape)
    {
        shapes.Remove(shape.ShapeId);
        // This must answer as it did in Register, or the list keeps a shape that has gone.
        // ColliderShape.Refresh therefore leaves before it takes on a new layer or trigger role.
        if (IsWatchful(shape))
        {
            triggers.Remove(shape);
        }
    }

    internal void NoteMove(Body body) => movedBodies.Enqueue(body);

    internal void NoteChange(Collider collider) => changedColliders.Enqueue(collider);

    internal void NoteReshape(Body body) => reshapedBodies.Enqueue(body);

    /// <summary>Hands the noted changes to the solver.</summary>
    internal void CatchUp()
    {
        if (catchingUp || movedBodies.Count + changedColliders.Count + reshapedBodies.Count == 0)
        {
            return;
        }

        catchingUp = true;
        try
        {
            ApplyChanges();
        }
        finally
        {
            // Also after an exception, or no later change would ever reach the solver.
            catchingUp = false;
        }
    }

    /// <summary>Whether two shapes stop each other.</summary>
    internal bool Collide(IDynamicTreeProxy firstProxy, IDynamicTreeProxy secondProxy) =>
        firstProxy is ColliderShape { IsTrigger: false } first
        && secondProxy is ColliderShape { IsTrigger: false } second
        && !ReferenceEquals(first.Owner, second.Owner)
        && Table[first.Layer].Contains(second.Layer)
        && !HangsOn(first.Owner, second.Owner)
        && !HangsOn(second.Owner, first.Owner);

    /// <summary>
    /// Wakes the bodies near a shape that comes, goes or moves, so that a sleeper doesn't hang in
    /// the air once its support is gone. Kinematic bodies and colliders without a body are passed
    /// over.
    /// </summary>
    internal void WakeAround(ColliderShape shape)
    {
        foreach (var neighbour in Finder.Around(shape, Table[shape.Layer], triggers: false))
        {
            if (neighbour.Owner is { IsKinematic: false } body)
            {
                body.Wake();
            }
        }
    }

    internal void Dispose() => Solver.Dispose();

    /// <summary>
    /// Without the null check, a body with no hinge would seem to hang on a collider with no body,
    /// as null equals null.
    /// </summary>
    private static bool HangsOn(Body? body, Body? frame) =>
        frame is not null && ReferenceEquals(body?.Hinge?.ConnectedBody, frame);

    // Volumes that are only there to be found by queries cost nothing in a step.
    private bool IsWatchful(ColliderShape shape) => shape.IsTrigger && Table[shape.Layer] != LayerMask.None;

    /// <summary>
    /// Refreshing a collider can mark its owner as reshaped, so reshaping comes last and happens in
    /// the same run. A move noted after the first loop has ended waits for the next CatchUp.
    /// </summary>
    private void ApplyChanges()
    {
        while (movedBodies.TryDequeue(out var body))
        {
            body.FollowNode();
        }

        while (changedColliders.TryDequeue(out var collider))
        {
            collider.IsChanged = false;
            if (collider.IsLive)
            {
                collider.Shape!.Refresh();
            }
        }

        while (reshapedBodies.TryDequeue(out var body))
        {
            body.Reshape();
        }
    }
}
