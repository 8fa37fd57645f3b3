namespace Vosk.Workbench;

// Things that wake up in the hand. A saw's blade spins and cuts whatever it touches while it is held, so it is taken up
// from behind at arm's length and turned with its blade away from the holder; one that has gone off by itself runs and
// cuts on the floor until its motor stops, and nobody goes near it until then.
public sealed partial class Pilot
{
    /// <summary>How long a saw that has gone off by itself may run; its motor stops after eight to twelve seconds.</summary>
    private const float LongestRun = 15f;

    /// <summary>How far from straight ahead a held blade may point, as the cosine of the angle.</summary>
    private const float AwayEnough = 0.8f;

    /// <summary>
    /// How far off a saw is taken up, in metres, since the beam holds a thing as far out as it was taken: the blade
    /// reaches a good half metre from the saw's middle.
    /// </summary>
    private const float ArmsLength = 2.2f;

    /// <summary>How near the feet a held blade may come before the player stops stepping toward it.</summary>
    private const float BladeClearance = 1.2f;

    private const float BladeTurnPixels = 1500f;

    private const float BladeTurnSeconds = 4f;

    /// <summary>How often on one stretch of a haul a blade that swung round is turned away again.</summary>
    private const int MostBladeTurns = 3;

    /// <summary>The saw that a thing is, if it is one.</summary>
    private static IceSawValuable? Saw(PhysGrabObject thing) => thing.TryGet<IceSawValuable>(out var saw) ? saw : null;

    /// <summary>Which way along the floor the blade of a saw points from its middle.</summary>
    private static Vector3 BladeWay(IceSawValuable saw, PhysGrabObject thing) =>
        (saw.blade.Position - thing.centerPoint).Flat.Normalized;

    /// <summary>Waits, where the player stands, for a saw that runs by itself to stop. Answers whether it stopped.</summary>
    public bool WaitForTheMotor(PhysGrabObject thing)
    {
        var saw = Saw(thing);
        return saw == null || !saw.trapActive || Try(() => saw == null || !saw.trapActive, LongestRun);
    }

    /// <summary>
    /// Where to stand to reach for a thing: behind a saw's handles, on the far side from the edge of a drop that it
    /// lies by, else anywhere near it.
    /// </summary>
    private Vector3 ReachingPlace(PhysGrabObject thing) =>
        Saw(thing) is { } saw
        && NavMesh.Sample(thing.centerPoint - BladeWay(saw, thing) * ArmsLength, out var behind, radius: 0.5f)
            ? behind
            : AwayFromTheEdge(thing) ?? thing.centerPoint;

    /// <summary>How straight away from the eye the blade of a saw points, as the cosine of the angle.</summary>
    private float Awayness(IceSawValuable saw, PhysGrabObject thing) =>
        Vector3.Dot(BladeWay(saw, thing), (thing.centerPoint - Eye).Flat.Normalized);

    /// <summary>Whether the blade of a held saw has swung round toward the player, knocked about on the way.</summary>
    private bool IsBladeComingRound() =>
        Beam.grabbed && Beam.grabbedPhysGrabObject is { } thing && Saw(thing) is { } saw && Awayness(saw, thing) < 0f;

    /// <summary>How near a thing the player walks before he reaches for it.</summary>
    private static float ReachFor(PhysGrabObject thing) => Saw(thing) != null ? ArmsLength : FetchReach;

    /// <summary>Whether the player may step toward what he holds: not into the blade of a running saw.</summary>
    private bool IsClearOfTheBlade() =>
        !Beam.grabbed
        || Beam.grabbedPhysGrabObject == null
        || Saw(Beam.grabbedPhysGrabObject) is not { } saw
        || (saw.blade.Position - Feet).Flat.Length() > BladeClearance;

    /// <summary>
    /// Turns a held saw with the turn key until its blade points away from the player. Answers false for anything but
    /// a saw.
    /// </summary>
    private bool HoldBladeAway(PhysGrabObject thing)
    {
        if (Saw(thing) is not { } saw)
        {
            return false;
        }

        float Away() => Awayness(saw, thing);
        if (Away() < AwayEnough)
        {
            HoldTurnKey(true);
            Try(
                () => !Beam.grabbed || Away() >= AwayEnough,
                BladeTurnSeconds,
                () =>
                {
                    // The turn key turns the thing the other way round from the mouse's travel.
                    var blade = Quaternion.Look(BladeWay(saw, thing)).EulerAngles.Y;
                    var away = Quaternion.Look((thing.centerPoint - Eye).Flat).EulerAngles.Y;
                    var side = -MathF.Sign(Calc.DeltaAngle(blade, away));
                    stage.Hands.MoveMouse(new Vector2(side * BladeTurnPixels * stage.FrameSeconds, 0f));
                }
            );
            HoldTurnKey(false);
            SettleTurn();
        }

        return true;
    }
}
