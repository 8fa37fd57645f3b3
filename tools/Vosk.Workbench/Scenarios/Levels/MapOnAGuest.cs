namespace Vosk.Workbench;

/// <summary>
/// A guest plays a second level: he walks into a module, spots its valuables and the head of the host, who died in
/// front of him, and reads the map while an extraction point waits for the haul.
/// </summary>
public sealed class MapOnAGuest : Scenario
{
    private const int Spotted = 3;

    protected override void Play(Stage stage)
    {
        stage.BeginRoom(2, Levels.AuctionHouse);
        var host = stage.Peers[0];
        var guest = stage.Peers[1];
        stage.Run(2f);
        var firstLevel = Scene.FindAll<ValuableObject>().Take(Spotted).ToList();
        firstLevel.ForEach(valuable => valuable.Discover(ValuableDiscoverGraphic.State.Discover));
        stage.Run(0.5f);

        // Through the shop and the lobby into the next level.
        for (var level = 0; level < 3; level++)
        {
            stage.FinishLevel();
        }

        stage.Expect(stage.OnAll(KelmFunc.RunIsLevel), "a second level for both");
        stage.Expect(stage.OnAll(() => Scene.FindAll<MapValuable>().Count == 0), "no icon from the first level");
        RoundDirector.instance.extractionPointList[0].Get<ExtractionPoint>().OnClick();

        stage.Focus(guest);
        var pilot = new Pilot(stage);
        var module = Map
            .Instance.MapModules.Where(group => group != null)
            .MinBy(group => Vector3.Distance(group.module.Node.Position, pilot.Feet))!
            .module;
        pilot.Travel(module.FindAll<LevelPoint>().MinBy(point => pilot.DistanceTo(point.Node.Position))!.Node.Position);
        var near = Scene
            .FindAll<ValuableObject>()
            .OrderBy(valuable => pilot.DistanceTo(valuable.Node.Position))
            .Take(Spotted)
            .ToList();
        foreach (var valuable in near)
        {
            pilot.LookAt(() => valuable.physGrabObject.centerPoint);
            stage.Run(0.3f);
        }

        var found = Scene.FindAll<ValuableObject>().Count(valuable => valuable.discovered);
        stage.Say($"the guest found {found} valuables");
        stage.Expect(found > 0, "valuables that the guest has found");

        var head = stage.On(host, () => PlayerAvatar.instance.View.Id);
        var ahead = OpenSpot(pilot);
        pilot.LookAt(ahead);
        stage.On(host, () => PlayerAvatar.instance.Spawn(ahead, Quaternion.Identity));
        stage.Run(1f);
        stage.On(host, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        var deathHead = Network.Find<PlayerAvatar>(head)!.playerDeathHead;
        stage.Run(3f, () => pilot.LookAt(deathHead.physGrabObject.centerPoint));
        stage.Shot("guest-sees-head");
        stage.Expect(deathHead.serverSeen, "the host's head seen");

        stage.Hands.Press(KeyCode.Tab);
        stage.WaitUntil(() => Map.Instance.Active, "the guest's map to come out");
        stage.Run(2f);
        stage.Shot("guest-map");
        stage.Expect(Scene.FindAll<MapValuable>().Count == found, "one icon for each valuable found");
        stage.Expect(stage.On(host, () => !Map.Instance.Active), "the host's map away");
        stage.Hands.Release(KeyCode.Tab);
        stage.Focus(host);
    }

    /// <summary>
    /// Where the host may fall in the guest's sight: two metres off along whichever way has the most room at knee and
    /// eye height, so that no table or wall hides his head.
    /// </summary>
    private static Vector3 OpenSpot(Pilot pilot)
    {
        var way = Enumerable
            .Range(0, 8)
            .Select(step => Quaternion.Euler(0f, step * 45f, 0f) * Vector3.Forward)
            .MaxBy(way => Math.Min(Room(pilot.Feet + Vector3.Up * 0.5f, way), Room(pilot.Eye, way)));
        return pilot.Feet + way * 2f;

        static float Room(Vector3 from, Vector3 way) =>
            Physics.Raycast(from, way, out var hit, 4f, Pilot.Sight, triggers: false) ? hit.Distance : 4f;
    }
}
