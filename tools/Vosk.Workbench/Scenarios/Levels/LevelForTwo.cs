namespace Vosk.Workbench;

/// <summary>A guest gets the host's level: the same modules, with the same sides open and the same props.</summary>
public sealed class LevelForTwo : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.BeginRoom(2, Levels.AuctionHouse, delay: 0.05f, levelsCompleted: 1);
        stage.Run(1);
        var (host, guest) = (stage.On(stage.Peers[0], Describe), stage.On(stage.Peers[1], Describe));
        stage.Expect(
            host.SequenceEqual(guest),
            $"the same level, but the guest lacks {host.Except(guest).FirstOrDefault()}"
        );
    }

    private static List<string> Describe() =>
        [
            .. Scene
                .FindAll<MeshRenderer>()
                .Where(model => model.Static && model.FindAbove<Module>() != null)
                .Select(model => $"{model.Node.Path} at {Vector3.Round(model.Node.Position * 0.37f) + Vector3.Zero}")
                .Order(),
        ];
}
