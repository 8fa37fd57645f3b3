namespace Vosk.Workbench;

/// <summary>
/// Stands and then wanders in each place a player hears: the menu, the tutorial, the truck, the shop and each run
/// level; then meets the loudest moments up close (a carried ice saw, a scream, a big blast, a pile-up and an
/// extraction), and ends in the arena. Each stretch is said with where it lies in the recording, so run it with
/// --wav FILE and measure the stretches there.
/// </summary>
public sealed class PlacesHeard : Scenario
{
    private const float Idle = 12f;
    private const float Walk = 12f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.Launch();
        stage.Run(2f);
        // The menu's music goes round in 48 seconds.
        Mark(stage, "menu", () => stage.Run(48f));

        (string Name, Preset<Level> Level)[] places =
        [
            ("tutorial", Levels.Tutorial),
            ("truck", Levels.Lobby),
            ("shop", Levels.Shop),
            .. LevelCheck.RunLevels,
        ];
        foreach (var (name, level) in places)
        {
            stage.Relaunch();
            stage.BeginLevel(level, levelsCompleted: 1);
            stage.Run(3f);
            var pilot = new Pilot(stage);
            Mark(stage, $"{name}-idle", () => stage.Run(Idle));
            Mark(stage, $"{name}-walk", () => pilot.Wander(new RandomStream(7), Walk));
        }

        stage.Relaunch();
        stage.BeginLevel(Levels.Cannery, levelsCompleted: 1);
        stage.Run(3f);
        LoudMoments(stage, new Pilot(stage));

        // Alone, the arena would be won at once.
        stage.Relaunch();
        stage.BeginRoom(peers: 2, level: Levels.Arena);
        stage.Run(3f);
        Mark(stage, "arena-idle", () => stage.Run(Idle));
        Mark(stage, "arena-walk", () => new Pilot(stage).Wander(new RandomStream(7), Walk));
    }

    private static void LoudMoments(Stage stage, Pilot pilot)
    {
        var ahead = Vector3.Normalize(pilot.Avatar.Node.Forward.WithY(0f));
        var saw = stage.Put(SpecialValuables.IceSaw, pilot.Avatar.Node.Position + ahead * 1.2f + Vector3.Up * 0.3f);
        stage.Run(2f);
        var body = saw.Get<PhysGrabObject>();
        pilot.Grab(body);
        // Held up, clear of the floor, so that only the saw itself is heard.
        pilot.LookAt(pilot.Eye + ahead + (Vector3.Up * 0.4f));
        stage.Run(2f);
        Mark(stage, "saw-held", () => stage.Run(6f));
        pilot.Release();
        stage.Run(4f);
        saw.Destroy();
        stage.Run(2f);

        var near = () => pilot.Eye + ahead * 3f;
        Mark(stage, "scream", () =>
        {
            ThinManSounds.ScreamLocal().Play(near());
            ThinManSounds.ScreamGlobal().Play(near());
            stage.Run(3f);
        });
        var fire = Explosions.Fire.Value;
        Mark(stage, "blast", () =>
        {
            fire.explosionSoundBig.Play(pilot.Eye + ahead * 2f);
            fire.explosionSoundBigGlobal.Play(pilot.Eye + ahead * 2f);
            stage.Run(4f);
        });
        Mark(stage, "pile-up", () =>
        {
            for (var i = 0; i < 3; i++)
            {
                fire.explosionSoundBig.Play(pilot.Eye + ahead * (1f + i));
                fire.explosionSoundMedium.Play(pilot.Eye - ahead * (1f + i));
                Foley.Shatter(Stuff.Glass).Play(pilot.Eye + ahead);
                stage.Run(0.15f);
            }

            stage.Run(4f);
        });

        // Beside an extraction point, clear of its tube's rim, from its alarm through the slam and the suction.
        var point = Scene.FindAll<ExtractionPoint>().MinBy(each => pilot.DistanceTo(each.Node.Position))!;
        var middle = point.Node.Position;
        var aside = Vector3.Normalize((pilot.Avatar.Node.Position - middle).WithY(0f));
        pilot.Avatar.Spawn(middle + (aside * 3.2f), Quaternion.Look(-aside));
        stage.Run(1f);
        point.OnClick();
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the point to open", seconds: 10f);
        stage.Run(2f);
        point.HaulGoalSet(0);
        var states = new List<ExtractionPoint.State>();
        Mark(stage, "extraction", () => stage.Run(24f, () =>
            {
                var state = Enum.GetValues<ExtractionPoint.State>().First(point.StateIs);
                if (states.Count == 0 || states[^1] != state)
                {
                    states.Add(state);
                }
            }));
        stage.Say($"the point went {string.Join(", ", states)}");
    }

    private static void Mark(Stage stage, string name, Action play)
    {
        var from = stage.Recorded ?? stage.Seconds;
        play();
        stage.Say($"heard {name} {from:0.00} {stage.Recorded ?? stage.Seconds:0.00}");
    }
}
