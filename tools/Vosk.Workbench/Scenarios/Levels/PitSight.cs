namespace Vosk.Workbench;

/// <summary>
/// Comes into each auction room that has a pit by the doorway nearest it, in the room's own light, with a bust held
/// in the beam, and photographs the way to the pit's brink as the player sees it: from the doorway, and four and two
/// metres short of the edge, or from where he stands when the doorway is nearer than that.
/// </summary>
public sealed class PitSight : Scenario
{
    private const float Settle = 0.6f;
    private const float HeldAhead = 1.3f;

    // How high above the feet the player looks, at the brink: at four metres the eye drops a little, at two a lot.
    private const float GazeHeight = 0.4f;

    private static readonly float[] ShortOfBrink = [4f, 2f];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var rooms = GameContent
            .Catalog.All<ModuleTemplate>()
            .Where(module => module.Theme == AuctionHouse.Theme && module.Type != null);
        foreach (var module in rooms)
        {
            stage.Relaunch();
            stage.BeginModule(Levels.AuctionHouse, module);
            var room = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains(module.Name)).Node;
            var pits = room.FindAll<HurtCollider>().Where(hurt => hurt.Node.Name == "Pit").ToList();
            if (pits.Count > 0)
            {
                Approach(stage, room, pits, module.Name.ToLowerInvariant().Replace(' ', '-').Replace("'", ""));
            }
        }
    }

    private static void Approach(Stage stage, Node room, List<HurtCollider> pits, string name)
    {
        var pilot = new Pilot(stage);
        var doorway = room.FindAll<LevelPoint>()
            .Where(point => point.ModuleConnect)
            .MinBy(point => pits.Min(pit => Flat(pit, point.Node.Position)))!;
        var inward = Vector3.Normalize((room.Position - doorway.Node.Position) with { Y = 0 });
        // An exit's level point lies a stride inside its doorway: where a player stands who has just come through.
        pilot.Avatar.Spawn(doorway.Node.Position, room.Rotation);
        stage.Run(Settle);

        var bust = stage.Put(AuctionValuables.Bust, pilot.Feet + inward * HeldAhead).Get<PhysGrabObject>();
        stage.Run(Settle);
        pilot.Grab(bust);

        var brink = Brink(pits, pilot.Feet);
        Gaze(stage, pilot, brink, $"{name}-doorway");
        foreach (var metres in ShortOfBrink)
        {
            pilot.TryTravel(brink, within: metres, until: () => pilot.DistanceTo(brink) <= metres);
            pilot.Halt();
            Gaze(stage, pilot, brink, $"{name}-{metres:0}m");
            if (metres == ShortOfBrink[0])
            {
                // And as the room's own lamps show it, for a torch points where the player looks, not where he steps.
                var torch = FlashlightController.Instance.spotlight;
                torch.Enabled = false;
                stage.Shot($"{name}-{metres:0}m-lamps-only");
                torch.Enabled = true;
            }
        }

        stage.Say(
            $"{name}: {pits.Count} pit(s), the nearest brink at {brink:0.0}, the bust held: {pilot.Beam.grabbed}"
        );
    }

    private static void Gaze(Stage stage, Pilot pilot, Vector3 brink, string shot)
    {
        pilot.LookAt(brink.WithY(pilot.Feet.Y + GazeHeight));
        stage.Run(Settle);
        stage.Shot(shot);
        stage.Say($"{shot}: {pilot.DistanceTo(brink):0.0} m from the brink");
    }

    /// <summary>The point of the nearest pit's rim closest to a place, at that place's height.</summary>
    private static Vector3 Brink(List<HurtCollider> pits, Vector3 from)
    {
        var pit = pits.MinBy(pit => Flat(pit, from))!;
        var bounds = pit.Get<Collider>().Bounds;
        return new(
            Math.Clamp(from.X, bounds.Min.X, bounds.Max.X),
            from.Y,
            Math.Clamp(from.Z, bounds.Min.Z, bounds.Max.Z)
        );
    }

    private static float Flat(HurtCollider pit, Vector3 place) => (pit.Node.Position - place).Flat.Length();
}
