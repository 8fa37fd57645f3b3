/*
 * Checks physics queries against colliders set at known distances, so the expected numbers follow
 * from plain arithmetic. A test builds its scene through the Yard helpers on the Stage held in a
 * field; xUnit makes a new instance for a test case and disposes it afterwards, which keeps one
 * case's colliders out of the next. Only the last test steps the stage. The others query straight
 * after building or changing the scene, so they also require a query to see changes that no step
 * has processed.
 */
namespace Vosk.Tests;

public sealed class QueryTests : IDisposable
{
    private static readonly LayerMask All = LayerMask.All;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("hull")]
    public void Every_query_finds_the_surface_of_a_turned_and_scaled_shape(string kind)
    {
        // Each reaches 1 m from its middle toward the origin, once it is scaled.
        Collider collider = kind switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider
            {
                Height = 1f,
                Radius = 0.2f,
                Axis = CapsuleAxis.X,
            },
            _ => new HullCollider
            {
                Points = [new(0.5f, -1f, -1f), new(0.5f, -1f, 1f), new(0.5f, 1f, 0f), Vector3.Left],
            },
        };
        // The middle is 5 m ahead and the shape reaches 1 m back, so its near surface lies at z =
        // 4. For the hull, the quarter turn brings the face at x = 0.5, scaled to 1, round to the
        // eye's side.
        var node = Yard.Loose(Vector3.Forward * 5f, collider).Node;
        (node.LocalScale, node.EulerAngles) = (new(2f), new(0f, 90f, 0f));
        // The direction is 3 long on purpose: distances must come out in metres, 4 for the ray,
        // and not as multiples of the direction's length.
        var (origin, ahead, half) = (Vector3.Zero, Vector3.Forward * 3f, new Vector3(0.5f));

        Assert.True(Physics.Raycast(origin, ahead, out var ray, float.PositiveInfinity, All));
        Assert.True(Physics.SphereCast(origin, 0.5f, ahead, out var ball, 9f, All));
        Assert.True(Physics.BoxCast(origin, half, Quaternion.Identity, ahead, out var box, 9f, All));

        // The ball and the box stop with their middles half a metre short of the surface, hence
        // 3.5, while the points they touch are still at z = 4.
        Assert.Equal([4f, 3.5f, 3.5f], [ray.Distance, ball.Distance, box.Distance], Close);
        Assert.Equal([4f, 4f, 4f], [ball.Point.Z, box.Point.Z, collider.ClosestPoint(origin).Z], Close);
        Assert.Equal([-1f, -1f, -1f], [ray.Normal.Z, ball.Normal.Z, box.Normal.Z], Close);
        Assert.False(Physics.Raycast(origin, ahead, 3.9f, All));
        // A ray that starts inside a shape does not hit it.
        Assert.False(Physics.Raycast(node.Position, ahead, 9f, All));
        // The two reaches bracket the surface at 4 m by 5 cm either way.
        foreach (var (reach, count) in new[] { (3.95f, 0), (4.05f, 1) })
        {
            Assert.Equal(count, Physics.OverlapSphere(origin, reach, All).Count);
            // The capsule's end sphere adds back the 0.3 taken off, so its tip lies exactly at the
            // reach.
            Assert.Equal(count, Physics.OverlapCapsule(origin, Vector3.Forward * (reach - 0.3f), 0.3f, All).Count);
            // The box is long in X; the node's quarter turn lays that length along Z, toward the
            // shape.
            Assert.Equal(count, Physics.OverlapBox(origin, new(reach, 0.1f, 0.1f), node.Rotation, All).Count);
        }
    }

    [Fact]
    public void A_lopsided_hull_is_boxed_where_its_points_are()
    {
        // Three points on one face and one far out on the other side: their mean is well off the hull's middle.
        var hull = new HullCollider
        {
            Points = [new(0.5f, -1f, -1f), new(0.5f, -1f, 1f), new(0.5f, 1f, 0f), new(-1f, 0f, 0f)],
        };
        var node = Yard.Loose(Vector3.Forward * 5f, hull).Node;
        (node.LocalScale, node.EulerAngles) = (new(2f), new(0f, 90f, 0f));

        var bounds = hull.Bounds;

        // After scale and turn, local x = 0.5 lands at z = 5 - 1 = 4 and x = -1 at z = 5 + 2 = 7,
        // while local z of 1 either way gives 2 m in X.
        Assert.Equal([-2f, -2f, 4f], [bounds.Min.X, bounds.Min.Y, bounds.Min.Z], Close);
        Assert.Equal([2f, 2f, 7f], [bounds.Max.X, bounds.Max.Y, bounds.Max.Z], Close);
    }

    [Fact]
    public void Only_an_all_hits_sphere_cast_reports_what_it_starts_in()
    {
        // Made out of order, so that the sorted result below can't come from the order of
        // creation.
        var far = Yard.Slab(Vector3.Forward * 6f, Vector3.One);
        var around = Yard.Slab(Vector3.Up, Vector3.One);
        var near = Yard.Slab(Vector3.Forward * 3f, Vector3.One);

        Assert.True(Physics.SphereCast(Vector3.Zero, 0.6f, Vector3.Forward, out var first, 9f, All));
        var hits = Physics.SphereCastAll(Vector3.Zero, 0.6f, Vector3.Forward, 9f, All);

        Assert.Equal(near, first.Collider);
        Assert.Equal([around, near, far], hits.Select(hit => hit.Collider));
        Assert.Equal(Vector3.Zero, hits[0].Point);
    }

    [Fact]
    public void Queries_see_every_change_at_once()
    {
        var body = Yard.Crate(Vector3.Zero);
        var collider = body.Get<Collider>();
        // Looks only on the crate's usual layer, in a 0.1 m ball 9 m up, so a change of place,
        // layer or state is enough to lose it.
        bool Seen(bool triggers = true) =>
            Physics.OverlapSphere(Vector3.Up * 9f, 0.1f, LayerMask.Of(Layers.PhysGrabObject), triggers).Count == 1;
        Assert.False(Seen());
        body.Node.Position = Vector3.Up * 9f;

        // A switch must undo itself when given true, since the next one starts from a crate that
        // is seen.
        Action<bool>[] switches =
        [
            on => body.Node.Active = on,
            on => collider.Enabled = on,
            on => body.DetectCollisions = on,
            on => body.Node.Layer = on ? Layers.PhysGrabObject : Layers.Player,
            on => collider.Center = on ? Vector3.Zero : Vector3.One,
        ];
        foreach (var set in switches)
        {
            set(false);
            Assert.False(Seen());
            set(true);
            Assert.True(Seen());
        }

        collider.IsTrigger = true;
        Assert.True(Seen() && !Seen(triggers: false));
    }

    [Fact]
    public void Results_survive_nested_queries_but_not_their_frame()
    {
        var near = Yard.Slab(Vector3.Forward * 2f, Vector3.One);
        var far = Yard.Slab(Vector3.Forward * 4f, Vector3.One);
        var body = Yard.Crate(Vector3.Zero);

        var hits = body.Sweep(Vector3.Forward, 5f);
        // Cast from the far side, these would list the slabs in the opposite order, so results
        // written over the sweep's would show.
        Physics.Raycast(Vector3.Forward * 9f, Vector3.Back, 9f, All);
        Physics.RaycastAll(Vector3.Forward * 9f, Vector3.Back, 9f, All);

        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        stage.Step();
        // The step ends the frame the results belong to, and reading them afterwards must throw
        // rather than give stale hits.
        Assert.Throws<InvalidOperationException>(() => hits[0]);
    }

    private static bool Close(float expected, float actual) => MathF.Abs(expected - actual) < 0.01f;
}
