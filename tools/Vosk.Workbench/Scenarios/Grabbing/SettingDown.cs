namespace Vosk.Workbench;

/// <summary>
/// A lone player carries glass things and sets each down before he lets go of it, as the hauling pilot does when a haul
/// stops short or a load snags: a port lantern on the bare floor, carried crouched as a haul carries it, and a flask
/// held out over the edge of a stage as high as a pit is deep, which he steps back from first. Expects each whole where
/// it was set down, the lantern on the floor and the flask on the stage.
/// </summary>
public sealed class SettingDown : Scenario
{
    private const float Rise = 1.5f;

    /// <summary>Where the stage's far edge lies, across the hall, and its middle along it: between the level's points.</summary>
    private const float Edge = 8f;

    private const float Along = 3f;

    private static Template Course { get; } = new("Setting Down Stage", node =>
        {
            var block = Shape.Box(4f, Rise, 4f, bevel: 0f).On();
            var platform = node.Child("Stage", new(Along, 0f, Edge - 2f));
            platform.Tag = Tags.Wall;
            platform.BoxAround(block);
            platform.Model(block, Finish.Planks).Static = true;
        });

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel(prepare: () => stage.Put(Course, Vector3.Zero));

        var lantern = Ready(CanneryValuables.PortLantern, new Vector3(0f, 0.05f, 0f), Vector3.Back * 1.5f);
        pilot.Crouch(true);
        pilot.LookAt(pilot.Eye + Quaternion.Euler(-15f, 0f, 0f) * Vector3.Forward * 3f);
        stage.Run(1.5f);
        var carried = lantern.Underside();
        stage.ShotFrom("lantern-carried", lantern.centerPoint + new Vector3(2.5f, 0.5f, -1f), lantern.centerPoint);
        pilot.SetDown();
        stage.Run(2f);
        stage.ShotFrom("lantern-set-down", lantern.centerPoint + new Vector3(2.5f, 1f, -1f), lantern.centerPoint);
        Expect(lantern, carried, onto: 0f);

        var flask = Ready(
            TowerValuables.Flask,
            new Vector3(Along, Rise + 0.05f, Edge - 0.5f),
            new Vector3(Along, Rise, Edge - 1.6f)
        );
        pilot.LookAt(pilot.Eye + Vector3.Forward * 3f);
        stage.Run(1.5f);
        stage.Expect(flask.centerPoint.Z > Edge, $"the flask held out over the edge, not at {flask.centerPoint:0.00}");
        var held = flask.Underside();
        stage.ShotFrom("flask-held-out", flask.centerPoint + new Vector3(3f, 0.3f, -1f), flask.centerPoint);
        pilot.SetDown();
        stage.Run(2f);
        stage.ShotFrom("flask-set-down", flask.centerPoint + new Vector3(3f, 1f, -1f), flask.centerPoint);
        Expect(flask, held, onto: Rise);
    }

    /// <summary>Puts a thing down, stands the player at a spot and has him take hold of it.</summary>
    private PhysGrabObject Ready(Template template, Vector3 place, Vector3 stand)
    {
        var thing = PackingRoom.PutSettled(stage, template, place);
        pilot.Avatar.Spawn(stand, Quaternion.Identity);
        stage.Run(1f);
        stage.Expect(pilot.TryFetch(thing), $"to take hold of {thing.Node.Name} ({pilot.Mishap})");
        return thing;
    }

    private void Expect(PhysGrabObject thing, float from, float onto)
    {
        var name = thing.Node.Name.Replace("Valuable ", "").ToLowerInvariant();
        stage.Expect(!pilot.Beam.grabbed, $"the beam to have let go of the {name}");
        stage.Expect(!thing.dead && thing.Worth() == 1f, $"the {name} set down whole");
        stage.Expect(
            MathF.Abs(thing.Underside() - onto) < 0.05f,
            $"the {name} set down at {onto:0.00} m, not {thing.Underside():0.00} m"
        );
        stage.Say($"the {name}, carried {from:0.00} m up, set down whole at {thing.centerPoint:0.00}");
    }
}
