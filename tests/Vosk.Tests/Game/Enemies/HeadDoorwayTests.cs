namespace Vosk.Tests;

/// <summary>A head that comes to a noise through a double doorway, one leaf of which stands half open in its way.</summary>
public sealed class HeadDoorwayTests : IDisposable
{
    private const float Line = -6f;
    private const float WallHeight = 3.2f;
    private const float Approach = 3f;
    private const float Beyond = 4f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A wall across the bare hall with a doorway of the auction house in its middle.</summary>
    private static Template Partition { get; } = new("Doorway Partition", node =>
        {
            node.Add(new NetworkView());
            var side = (BareLevel.Size - Doorways.Width) / 2f;
            foreach (var sign in new[] { -1f, 1f })
            {
                Wall(node, new(sign * (Doorways.Width + side) / 2f, 0f, Line), new(side, WallHeight, 0.3f));
            }

            var lintel = WallHeight - Doorways.Height;
            Wall(node, new(0f, Doorways.Height, Line), new(Doorways.Width, lintel, 0.3f));
            Doorways.Hang(node.Child("Doorway", new(0f, 0f, Line)), AuctionHouse.Theme);
        });

    private static void Wall(Node node, Vector3 foot, Vector3 size)
    {
        var wall = node.Child("Wall", foot);
        wall.Tag = Tags.Wall;
        wall.BoxAround(Shape.Box(size.X, size.Y, size.Z, bevel: 0f).On());
    }

    [Theory]
    // How far each leaf stands open toward the side the head comes from (less than nothing: away from it), the one
    // hinged toward -x first; where across the doorway the head comes from; and where a helmet lies beyond the
    // doorway, in the way of a leaf that swings through.
    [InlineData(0f, 25f, 0.3f, null)]
    [InlineData(0f, -25f, 0.3f, null)]
    [InlineData(45f, 0f, -0.3f, null)]
    [InlineData(-45f, 0f, -0.3f, null)]
    [InlineData(51f, 24f, 0.13f, 0.16f)]
    [InlineData(-51f, -24f, 0.13f, 0.16f)]
    [InlineData(17f, 11f, -0.17f, 0.03f)]
    [InlineData(-17f, -11f, -0.17f, 0.03f)]
    public void A_head_gets_through_a_doorway_past_a_half_open_leaf(
        float left,
        float right,
        float across,
        float? helmet
    )
    {
        stage.BeginLevelWithOnly(Heads.Head, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the head to spawn", 120f);
        stage.Put(Partition, Vector3.Zero);
        Scene.Find<NavMeshSurface>().Bake();
        stage.Run(0.5f);
        var leaves = Scene.FindAll<PhysGrabHinge>().OrderBy(hinge => hinge.hingePoint.Position.X).ToList();
        Swing(leaves[0], left);
        Swing(leaves[1], right);
        if (helmet is { } x)
        {
            stage.Put(CanneryValuables.DivingHelmet, new(x, 0.3f, Line - 0.6f));
            stage.Run(1f);
        }

        var head = parent.Enemy;
        head.EnemyTeleported(new(across, 0f, Line + Approach));
        stage.Run(1.5f);
        var noise = new Vector3(across, 0f, Line - Beyond);
        var body = head.Rigidbody.Node;
        var through = stage.RunUntil(
            () => body.Position.Z < Line - 1f,
            30f,
            () =>
            {
                if (head.CurrentState != EnemyState.Investigate)
                {
                    EnemyDirector.instance.SetInvestigate(noise, 15f);
                }
            }
        );

        var angles = string.Join(", ", leaves.Select(leaf => $"{leaf.joint?.Angle:0}"));
        Assert.True(
            through,
            $"the head stayed at {body.Position}, in {head.CurrentState}, the leaves at {angles} degrees"
        );
    }

    /// <summary>Swings a leaf open to an angle toward the side the head comes from, and lets it stand there.</summary>
    private void Swing(PhysGrabHinge leaf, float toward)
    {
        // The joint measures about the vertical, and the leaf hinged toward +x is hung turned round.
        var angle = leaf.hingePoint.Position.X < 0f ? -toward : toward;
        var door = leaf.physGrabObject.rb;
        var joint = leaf.joint!;
        var swung = stage.RunUntil(
            () => MathF.Abs(joint.Angle - angle) < 2f,
            5f,
            () => door.AngularVelocity = Vector3.Up * (MathF.Sign(angle - joint.Angle) * 1.5f)
        );
        stage.Run(0.5f, () => door.AngularVelocity = Vector3.Zero);
        Assert.True(swung && MathF.Abs(joint.Angle - angle) < 5f, $"the leaf stands at {joint.Angle}, not {angle}");
        Assert.True(
            toward == 0f || MathF.Sign(leaf.Node.Position.Z - Line) == MathF.Sign(toward),
            $"the leaf swung to {leaf.Node.Position}, not {(toward > 0f ? "toward" : "away from")} the head"
        );
    }
}
