namespace Vosk.Workbench;

/// <summary>
/// A player in the auction house holds a valuable tracker and switches it on. Within a few seconds it has found an
/// undiscovered valuable, turns in his grip to point at it and shows the distance in whole metres; he walks to the
/// valuable, and once he has seen it the tracker says "FOUND". Let go, it switches itself off.
/// </summary>
public sealed class TrackerHunt : Scenario
{
    private const float Search = 3f;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse);
        var pilot = new Pilot(stage);
        stage.Run(0.5f);
        var body = Handed.SwitchOn(stage, pilot, Trackers.Valuable);
        var tracker = body.Get<ItemTracker>();
        if (!stage.RunUntil(() => tracker.hasTarget, Search))
        {
            // Nothing lies within its reach of the truck: he heads into the building.
            var nearest = Scene.FindAll<ValuableObject>().MinBy(valuable => pilot.DistanceTo(valuable.Node.Position))!;
            pilot.TryTravel(nearest.Node.Position.WithY(pilot.Feet.Y), 12f, () => tracker.hasTarget);
        }

        stage.WaitUntil(() => tracker.hasTarget, "the tracker to find a valuable", Search);
        var target = tracker.currentTargetPhysGrabObject!;
        stage.Run(1.5f);
        stage.Shot("tracker-tracking");
        var shown = tracker.displayText.Text;
        var metres = Vector3.Distance(tracker.nozzleTransform.Position, target.centerPoint);
        var pointing = Vector3.Angle(body.Node.Forward.WithY(0f), (target.centerPoint - body.Node.Position).WithY(0f));
        stage.Say(
            $"the tracker shows \"{shown}\" for a valuable {metres:0.0} m off, and points {pointing:0} degrees from it"
        );
        stage.Expect(
            int.TryParse(shown, out var digits) && Math.Abs(digits - metres) < 1.5f,
            "the display to show the distance"
        );

        // It keeps to the nearest, so as he walks it may turn to another: he follows whichever it points at.
        var found = false;
        for (var leg = 0; leg < 4 && !found; leg++)
        {
            var next = tracker.currentTargetPhysGrabObject;
            if (next == null)
            {
                found =
                    stage.RunUntil(() => tracker.displayText.Text == "FOUND" || tracker.hasTarget, Search)
                    && tracker.displayText.Text == "FOUND";
                continue;
            }

            pilot.TryTravel(next.centerPoint.WithY(pilot.Feet.Y), 1.2f, () =>
                found |= tracker.displayText.Text == "FOUND"
            );
            if (!found && next.Node.IsLive)
            {
                pilot.LookAt(next.centerPoint);
            }

            found |= stage.RunUntil(() => tracker.displayText.Text == "FOUND", 3f);
        }

        stage.Shot("tracker-found");
        stage.Expect(found, "the tracker to say FOUND once the valuable is seen");

        pilot.Release();
        stage.WaitUntil(() => !body.Get<ItemToggle>().toggleState, "a dropped tracker to switch off", 1f);
    }
}
