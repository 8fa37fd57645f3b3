namespace Vosk.Workbench;

/// <summary>
/// A lone player walks from the start to the cannery's canteen, whose larder is so low that the paths end outside
/// the gap in its wall. For each valuable in the larder he crouches, crawls in, takes hold of it, backs out with it
/// and carries it to the canteen's middle; each must come out whole. Last, an ice saw stands where the larder's
/// middle-sized valuable stood, and comes out the same way.
/// </summary>
public sealed class CrawlSpaceHaul : Scenario
{
    /// <summary>Where the larder lies on the canteen's plan: east of this and south of the wall with the gap in it.</summary>
    private const float LarderWest = 4f;

    private const float LarderNorth = -4f;

    private static readonly Vector3 Middle = new(2f, 0f, -1f);

    /// <summary>Where the larder's middle-sized valuable stands on the canteen's plan, and how it is turned.</summary>
    private static readonly Vector3 MediumSpot = new(5.5f, 0.3f, -6.3f);

    private const float MediumYaw = 180f;

    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.Cannery, CanneryCanteen.Template);
        var pilot = new Pilot(stage) { MindsDrops = true };
        var canteen = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains("Canteen")).Node;
        bool InLarder(Vector3 point) =>
            canteen.ToLocalPoint(point) is var local && local.X > LarderWest && local.Z < LarderNorth;

        var larder = Scene.FindAll<ValuableObject>().Where(valuable => InLarder(valuable.Node.Position)).ToList();
        stage.Say($"in the larder: {string.Join(", ", larder.Select(valuable => valuable.Node.Name))}");
        stage.Expect(larder.Count > 0, "a valuable in the larder");
        var crawledIn = false;
        pilot.EachFrame = () =>
        {
            if (!crawledIn && InLarder(pilot.Feet))
            {
                crawledIn = true;
                stage.Shot("in-the-larder");
            }
        };

        foreach (var valuable in larder)
        {
            TakeOut(stage, pilot, valuable, canteen, Middle, InLarder);
        }

        // Taken crouched from outside the gap by whatever side faced the player, the running saw swung round as it
        // came, caught on the side of the gap and was drawn ever harder against it as he stepped back.
        var saw = PackingRoom.PutSettled(
            stage,
            SpecialValuables.IceSaw,
            canteen.ToWorldPoint(MediumSpot),
            canteen.Rotation.EulerAngles.Y + MediumYaw
        );
        TakeOut(stage, pilot, saw.Get<ValuableObject>(), canteen, Middle + Vector3.Left * 2f, InLarder);
        stage.ShotFrom(
            "saw-out",
            saw.centerPoint + canteen.ToWorldDirection(new Vector3(1f, 2.5f, 1.5f)),
            saw.centerPoint
        );

        stage.Expect(crawledIn, "the player to have been in the larder");
    }

    /// <summary>
    /// Takes a valuable out of a nook, walking or crawling to it, and sets it down at a place on the room's plan: it
    /// must be out of the nook, and whole.
    /// </summary>
    internal static void TakeOut(
        Stage stage,
        Pilot pilot,
        ValuableObject valuable,
        Node room,
        Vector3 outside,
        Func<Vector3, bool> inNook
    )
    {
        var thing = valuable.physGrabObject;
        stage.Expect(
            pilot.TryFetch(thing) || pilot.TryCrawlFetch(thing),
            $"to take hold of the {valuable.Node.Name} ({pilot.Mishap}), but the player is at {room.ToLocalPoint(pilot.Feet):0.0}"
        );
        pilot.DrawOut();
        stage.Expect(
            pilot.TryHaul(room.ToWorldPoint(outside), 0.5f),
            $"to carry the {valuable.Node.Name} out ({pilot.Mishap}), but it is at {room.ToLocalPoint(thing.centerPoint):0.0} and the player at {room.ToLocalPoint(pilot.Feet):0.0}"
        );
        pilot.Release();
        stage.Run(1f);
        stage.Say(
            $"{valuable.Node.Name}: ${(int)valuable.dollarValueCurrent} of ${(int)valuable.dollarValueOriginal}, at {room.ToLocalPoint(thing.centerPoint):0.0}"
        );
        stage.Expect(
            !inNook(thing.centerPoint) && valuable.dollarValueCurrent > 0f,
            $"the {valuable.Node.Name} out, whole"
        );
    }
}
