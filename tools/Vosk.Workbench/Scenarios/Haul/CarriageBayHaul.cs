namespace Vosk.Workbench;

/// <summary>
/// A lone player, at the beam's first strength, takes the pianino off the auction house carriage bay's gallery,
/// drags it along the gallery, down the stairs and on to the extraction pad that is open. Each try is told with where
/// it stopped and why, how far from upright the pianino lay, and pictured; the pianino must come to rest on the pad.
/// </summary>
public sealed class CarriageBayHaul : Scenario
{
    // A minute or three of play, to measure rather than to guard.
    public override bool IsTest => false;

    private const int Tries = 3;

    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.AuctionHouse, AuctionCarriageBay.Template);
        var pilot = new Pilot(stage) { MindsDrops = true };
        var bay = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains("Carriage Bay")).Node;
        var point = Scene.FindAll<ExtractionPoint>().MinBy(found => (found.Node.Position - bay.Position).Length())!;

        // Whatever stands in the gallery's wide place makes room for the pianino.
        var wide = Scene
            .FindAll<ValuableObject>()
            .Single(valuable =>
                valuable.volumeType == ValuableVolume.Type.Wide && bay.ToLocalPoint(valuable.Node.Position).Y > 2f
            );
        var (middle, yaw) = (wide.physGrabObject.centerPoint, wide.Node.Rotation.EulerAngles.Y);
        wide.Get<PhysGrabObjectImpactDetector>().DestroyObject(effects: false);
        stage.Run(0.5f);
        var thing = PackingRoom.PutSettled(stage, MusicalValuable.Pianino, middle, yaw);
        stage.Say($"the pianino stands at {bay.ToLocalPoint(thing.centerPoint):0.0} on the bay's plan");

        // The first point wakes by itself once the player leaves the truck, and the rest stay locked until it is done:
        // the pianino goes to that one, by the bay's stairs and out of its door, or else to the bay's own.
        var button = point.buttonGrabObject.Node.Position.WithY(point.Node.Position.Y) + point.Node.Forward * 1.2f;
        stage.Expect(pilot.TryTravelClearing(button, within: 0.5f), "to find a way to the point's button");
        RoundDirector.instance.haulGoal = 1_000_000;
        if (Scene.FindAll<ExtractionPoint>().Find(found => found.StateIs(ExtractionPoint.State.Active)) is { } woken)
        {
            point = woken;
        }
        else
        {
            stage.Expect(pilot.TryPress(point.buttonGrabObject), "to press the extraction point's button");
        }

        // The pianino alone would not make any goal: the point waits for more, and keeps what lies on its pad.
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the point to wake", seconds: 10f);
        stage.Say($"the pad is at {bay.ToLocalPoint(point.Node.Position):0.0} on the bay's plan");

        var pad = point.Node.Position;
        var started = stage.Seconds;
        var tries = 0;
        for (; tries < Tries && thing != null && !OnPad(thing, pad); tries++)
        {
            if (!pilot.TryFetch(thing))
            {
                stage.Say($"  try {tries + 1}: could not take hold ({pilot.Mishap})");
                continue;
            }

            pilot.DrawOut();
            if (!pilot.TryDeliver(pad, pad + point.Node.Forward * 3f) && thing != null)
            {
                stage.Say(
                    $"  try {tries + 1}: {pilot.Mishap ?? "let go"}, the player at {bay.ToLocalPoint(pilot.Feet):0.0}, "
                        + $"the pianino at {bay.ToLocalPoint(thing.centerPoint):0.0}, {Pilot.Lean(thing):0}° from upright"
                );
                stage.Shot($"pianino-try-{tries + 1}");
                stage.ShotFrom(
                    $"pianino-try-{tries + 1}-above",
                    thing.centerPoint + (pilot.Feet - thing.centerPoint).Flat.Normalized * 2.5f + Vector3.Up * 3f,
                    thing.centerPoint
                );
            }
        }

        stage.Run(3f);
        var rests = thing != null && OnPad(thing, pad);
        var lean = thing != null ? Pilot.Lean(thing) : 180f;
        stage.Say(
            $"the pianino: {tries} tries, {stage.Seconds - started:0} s, "
                + (
                    rests ? "on the pad"
                    : thing == null ? "destroyed"
                    : $"left at {bay.ToLocalPoint(thing.centerPoint):0.0}"
                )
                + $", {lean:0}° from upright, worth {(thing != null ? thing.Worth() : 0f):P0}"
        );
        stage.Shot(rests ? "pianino-on-pad" : "pianino-left");
        stage.Figure("carriage-bay-seconds", stage.Seconds - started);
        stage.Expect(rests, "the pianino on the pad");
    }

    private static bool OnPad(PhysGrabObject thing, Vector3 pad)
    {
        var offset = thing.centerPoint - pad;
        return MathF.Abs(offset.X) < ExtractionBay.Pad / 2f && MathF.Abs(offset.Z) < ExtractionBay.Pad / 2f;
    }
}
