/*
 * Sets up the ride between levels as a single room on the night road. OnTheRoad supplies the
 * networking, module, start room and Highway, then hands the node to a callback that places the
 * vehicle. LobbyRoom uses it for the truck, and Lobby wraps that room in a level whose fog AtNight
 * sets.
 */
namespace Vosk.Content;

public static partial class Levels
{
    /// <summary>The hold of the truck on the move. A shutter and an unseen bar close its tail.</summary>
    public static Template LobbyRoom { get; } = OnTheRoad("Start Room - Lobby", node =>
        {
            // The truck's nose points to -z, so a quarter turn about y aims it at -x, against the
            // road's roll towards +x.
            var truck = node.Child("Truck", euler: new(0, 90, 0));
            // Built before the hold because the screen script given to TruckHold captures it.
            // Shutter parts are measured from the hold's floor, hence the lift.
            var shutter = BuildLobbyShutter(truck.Child("Shutter", Vector3.Up * TruckBody.Floor));
            TruckHold.Build(truck, screen => TruckScripts.Lobby(screen, shutter));
            // A collider on a node of its own, so it does not travel with the shutter. It too is
            // measured from the hold's floor.
            truck.Child("Bar", Vector3.Up * TruckBody.Floor).Box(TruckBody.Gate.Grown(0.06f));
            truck
                .NumberScreen(new(-1.32f, 2.75f, 0.14f - TruckBody.Length), 0.4f, Palette.Beam)
                .Node.Add(new TruckLevelNumberScreen());
            truck.DistanceLoop(Foley.EngineLoop(rate: 46f, size: 1.6f).Loud(0.25f), range: 30f);
        });

    /// <summary>The ride between two levels.</summary>
    public static Preset<Level> Lobby { get; } = new(() => AtNight(OneRoom("Lobby", LobbyRoom, Soundtracks.Truck)));

    /// <summary>A start room that is the night road, and whatever drives along it.</summary>
    internal static Template OnTheRoad(string name, Action<Node> build) => new(name, node =>
        {
            // The room's own components and the road come before the callback, which can rely on
            // both being there.
            node.Add(new NetworkView());
            node.Add(new Module { Checklist = ModuleChecklist.All });
            node.Add(new StartRoom());
            Highway.Build(node);
            build(node);
        });

    /// <summary>
    /// Changes the level it is given and returns the same one. Fog is complete at 48, before the
    /// road's nearer end at x 63.
    /// </summary>
    private static Level AtNight(Level level)
    {
        (level.FogColor, level.FogStartDistance, level.FogEndDistance) = (Highway.Haze, 8, 48);
        return level;
    }

    private static TruckScreenOpen BuildLobbyShutter(Node node)
    {
        node.Model(TruckBody.Shutter());
        node.Dust().Burst(10);
        node.Add(new NetworkView());
        return node.Add(
            new TruckScreenOpen
            {
                openScreenCurve = TruckBody.Slide,
                doorLoop = Foley.RattleLoop(Stuff.Metal, rate: 20f, size: 1.2f).On(node),
                doorLoopStart = Foley.Latch(size: 2f),
                doorLoopEnd = Foley.Hiss(hertz: 3000f).Loud(0.3f),
                doorSound = Foley.Slam(Stuff.Metal).Loud(0.6f),
            }
        );
    }
}
