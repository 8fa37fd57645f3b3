namespace Vosk.Tests;

public sealed class RoomVolumeTests
{
    // The start room around the parked truck took its hold's point, so monsters chose it as a place to roam to, and
    // the path on the map led to the building's door instead of to the truck.
    [Theory]
    [InlineData("auction-house")]
    [InlineData("cannery")]
    [InlineData("tower")]
    public void The_point_in_the_hold_of_a_parked_truck_lies_in_the_truck(string name)
    {
        using var stage = new Stage(new StageOptions { Seed = 1 });
        stage.BeginLevel(LevelCheck.RunLevels.Single(level => level.Name == name).Level);
        var truck = LevelGenerator.Instance.LevelPathTruck;

        Assert.True(truck.Room is { Truck: true }, $"the truck's point lies in {truck.Room?.Node.Path}");
        var roamed = Enumerable.Range(0, 200).Select(_ => KelmFunc.LevelPointGet(truck.Node.Position, 0f, 6f));
        Assert.DoesNotContain(truck, roamed);
    }
}
