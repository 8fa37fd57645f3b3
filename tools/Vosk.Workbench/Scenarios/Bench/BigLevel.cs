namespace Vosk.Workbench;

/// <summary>
/// The heaviest level the game makes: a run level at the most modules, with all its valuables and monsters, while
/// the player pushes a loaded cart through it. Under <c>bench</c>, its frames are compared with the floor.
/// </summary>
public sealed class BigLevel : Scenario
{
    private const int LevelsCompleted = 10;
    private const float WarmSeconds = 5f;
    private const float MeasuredSeconds = 30f;
    private const float TryMeasuredSeconds = 4f;

    private static readonly Template[] Load = [AuctionValuables.Vase, AuctionValuables.Teapot, AuctionValuables.Trophy];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var measuring = stage.Options.Benchmark is not null;

        // What is made on first use is made once per process; a player meets it during the splash.
        stage.BeginLevel();
        stage.Relaunch();
        stage.Timed("levelMs", () => stage.BeginLevel(Levels.AuctionHouse, LevelsCompleted, enemies: true));
        var modules = Scene.FindAll<Module>().Count(module => !module.StartRoom);
        var valuables = Scene.FindAll<ValuableObject>().Count;
        var monsters = Scene.FindAll<EnemyParent>();
        stage.Say(
            $"{modules} modules, {valuables} valuables, monsters: {string.Join(", ", monsters.Select(m => m.enemyName))}"
        );
        stage.Expect(modules >= LevelCounts.For(6, LevelsCompleted).Modules, "the most modules a run level has");
        stage.Expect(monsters.Count > 0, "monsters in the level");

        // The monsters hunt and strike as ever, but a game over would end the level before its frames are measured.
        PlayerAvatar.instance.playerHealth.godMode = true;
        var pilot = new Pilot(stage);
        var cart = LoadedCart(stage, pilot);
        var pusher = new CartPusher(stage, pilot, cart);
        pusher.Push(WarmSeconds);

        var awake = new List<int>();
        stage.Measure(() =>
            pusher.Push(measuring ? MeasuredSeconds : TryMeasuredSeconds, () => awake.Add(AwakeBodies(stage.World)))
        );

        var shown = monsters.Count(parent => parent.Spawned && parent.EnableObject.Active);
        stage.Say(
            $"the cart went {pusher.Travelled:0.0} m with {cart.physGrabInCart.inCartObjects.Count} valuable(s) aboard, "
                + $"{shown} of {monsters.Count} monsters about, {awake.Average():0} bodies awake"
        );
        stage.Expect(pusher.Travelled > 3f, "the cart to be pushed through the level");
        stage.Shot("big-level");
        if (measuring)
        {
            awake.Sort();
            var bodies = awake[awake.Count / 2];
            stage.Figure("awakeBodies", bodies);
            stage.Figure("floorMs", Benchmark.PhysicsFloor(bodies));
        }
    }

    /// <summary>Counts the bodies that move, from the physics system's own list: walking the scene would cost the
    /// measured frames a good part of a millisecond.</summary>
    private static int AwakeBodies(World world)
    {
        var count = 0;
        foreach (var body in world.Physics.Bodies)
        {
            count += body.IsSleeping ? 0 : 1;
        }

        return count;
    }

    /// <summary>Sets a cart down on the way out of the truck, with its handle toward the player, and fills it.</summary>
    private static PhysGrabCart LoadedCart(Stage stage, Pilot pilot)
    {
        var far = KelmFunc.LevelPointsGetAll().MaxBy(point => Vector3.Distance(point.Node.Position, pilot.Feet))!;
        var path = new NavPath();
        stage.Expect(NavMesh.CalculatePath(pilot.Feet, far.Node.Position, path), "a way out of the truck");
        var ahead = PointAlong(path.Corners, 3f);
        var yaw = Quaternion.Look((ahead - pilot.Feet).Flat).EulerAngles.Y;
        var cart = stage.Put(Carts.Medium, ahead + Vector3.Up * 0.35f, yaw).Get<PhysGrabCart>();
        stage.Run(0.5f);
        foreach (var (index, valuable) in Load.Index())
        {
            stage.Put(valuable, cart.inCart.Position + Vector3.Up * (0.3f + 0.35f * index), yaw);
            stage.Run(0.3f);
        }

        stage.WaitUntil(() => cart.physGrabInCart.inCartObjects.Count == Load.Length, "the cart to be loaded", 5f);
        return cart;
    }

    private static Vector3 PointAlong(ReadOnlySpan<Vector3> corners, float distance)
    {
        for (var index = 1; index < corners.Length; index++)
        {
            var leg = Vector3.Distance(corners[index - 1], corners[index]);
            if (leg >= distance)
            {
                return Vector3.Lerp(corners[index - 1], corners[index], distance / leg);
            }

            distance -= leg;
        }

        return corners[^1];
    }
}
