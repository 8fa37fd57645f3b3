/*
 * Checks that a walker on the baked navmesh doesn't brush the open leaves of a door. The test
 * hangs a door in a wall on a small floor, bakes, then compares the nearest walkable point on one
 * side with that side's leaf.
 */
namespace Vosk.Tests;

public sealed class DoorwayTests : IDisposable
{
    private const float WalkerRadius = 0.45f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_walker_on_the_mesh_keeps_clear_of_a_doors_open_leaves(float side)
    {
        var ground = new WalkingGround();
        ground.Block(new(0f, -1f, 0f), new(10f, 1f, 10f));
        // Each wing fills half of what the opening leaves of 10 m: an opening of 2 would give
        // wings of 4, centred at 3 and reaching from 1 to 5.
        var wing = (10f - Doorways.Width) / 2f;
        ground.Block(new(-(Doorways.Width + wing) / 2f, 0f, 0f), new(wing, 3f, 0.3f));
        ground.Block(new((Doorways.Width + wing) / 2f, 0f, 0f), new(wing, 3f, 0.3f));
        Doorways.Hang(ground.Root.Child("Door"), AuctionHouse.Theme);
        ground.Surface.Layers = LayerMask.Of(Layers.Default, Layers.NavmeshOnly);
        ground.Surface.Bake();

        Assert.True(NavMesh.Sample(new(side * Doorways.Width / 3f, 0f, 0f), out var nearest, 2f));

        // Swung open, a leaf turns about its hinge and lies across the opening's end.
        var hinge = Scene.FindAll<PhysGrabHinge>().Single(leaf => leaf.hingePoint.Position.X * side > 0f);
        var leafFace = MathF.Abs(hinge.hingePoint.Position.X) - DoorStyle.Thickness(Doorways.Height) / 2f;
        // The navmesh holds the walker's centre, so its radius is added.
        Assert.InRange(MathF.Abs(nearest.X) + WalkerRadius, 0f, leafFace);
        Assert.InRange(nearest.Z, -0.1f, 0.1f);
    }
}
