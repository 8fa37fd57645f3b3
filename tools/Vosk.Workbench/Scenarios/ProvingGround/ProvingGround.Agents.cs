/*
 * Tries navigation in a world added for the purpose and removed afterwards, with the focus then
 * handed back. A house comes first, where one agent's route up the stairs and toward an
 * unreachable point is checked step by step. A warehouse follows in the same world, where pairs of
 * agents chase each other while the cost per frame is taken. Both grounds must be baked after
 * their blocks are placed and before an agent is sent anywhere.
 */
using System.Diagnostics;

namespace Vosk.Workbench;

public sealed partial class ProvingGround
{
    private const int Chasers = 30;
    private const float ChaseSeconds = 20f;

    private static void PlayAgents(Stage stage)
    {
        var before = stage.World;
        var world = stage.AddPeer();
        WalkTheHouse(stage);
        ChaseThroughTheWarehouse(stage);
        stage.RemovePeer(world);
        stage.Focus(before);
    }

    private static void WalkTheHouse(Stage stage)
    {
        var house = WalkingGround.House();
        house.Surface.Bake();
        var eye = house.Root.Child("Eye", new(0f, 5f, -13f), new(15f, 0f, 0f));
        eye.Add(new Camera());
        eye.PointLight(Color.White, range: 40f);
        // It starts on the ground straight below its goal, at (-5, 0, 6), so the only way to get
        // there is round by the stairs.
        var agent = house.Agent(WalkingGround.Upstairs.Flat);

        agent.SetDestination(WalkingGround.Upstairs);
        stage.WaitUntil(() => agent.Node.Position.Y > WalkingGround.Storey / 2f, "the agent is on the stairs");
        stage.Shot("stairs");
        stage.WaitUntil(() => !agent.HasPath, "the agent arrives");
        stage.Expect(Vector3.Distance(agent.Node.Position, WalkingGround.Upstairs) < 0.1f, "it stands upstairs");
        stage.Say("an agent climbed the stairs to the point above its start");

        agent.SetDestination(WalkingGround.UnderTable);
        stage.Expect(agent.Path.Status == NavPathStatus.Partial, "the path under the table is partial");
        // The last corner is kept now, while there is a path to read; arrival is recognised by the
        // path being gone.
        var end = agent.Path.Corners[^1];
        stage.WaitUntil(() => !agent.HasPath, "the agent comes down again", seconds: 15f);
        var gap = Vector3.Distance(end, WalkingGround.UnderTable);
        stage.Expect(gap < 1.5f && Vector3.Distance(agent.Node.Position, end) < 0.1f, "it stands by the table");
        stage.Say($"its partial path ended {gap:0.00} m from the point under the table");
        house.Root.Destroy();
        // The warehouse rises over the same ground (the house spans -8 to 8, the first room -5 to
        // 5), so the house has to go first.
        stage.Step();
    }

    private static void ChaseThroughTheWarehouse(Stage stage)
    {
        var warehouse = WalkingGround.Warehouse(stage.World.Random);
        stage.Timed("navBakeMs", warehouse.Surface.Bake);
        stage.Figure("navWalkableArea", stage.World.Navigation.Area);

        var quarries = Enumerable.Range(0, Chasers).Select(_ => warehouse.Agent(Anywhere())).ToArray();
        // Chaser i hunts quarry i; the quarries are passed in only for their number.
        var chasers = Array.ConvertAll(quarries, _ => warehouse.Agent(Anywhere()));
        var caught = new bool[Chasers];
        var asking = TimeSpan.Zero;
        var frames = 0;
        stage.World.Profile.Reset();
        stage.Run(ChaseSeconds, () =>
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < Chasers; i++)
            {
                if (!quarries[i].HasPath)
                {
                    quarries[i].SetDestination(Anywhere());
                }

                chasers[i].Speed = quarries[i].Speed * 2f;
                chasers[i].SetDestination(quarries[i].Node.Position);
                // Once set, a catch stays set, although the quarry then runs on and the gap may
                // open again.
                caught[i] |= chasers[i].RemainingDistance < 1f;
            }

            asking += Stopwatch.GetElapsedTime(start);
            frames++;
        });

        // The figure includes the quarries' own walking, so it errs on the high side.
        var milliseconds = asking.TotalMilliseconds + stage.World.Profile.Milliseconds(FramePart.Navigation);
        stage.Figure("agentsMs", milliseconds / frames);
        stage.Expect(Array.TrueForAll(caught, done => done), "every chaser has caught up with its quarry");
        stage.Say($"{Chasers} agents ran down moving quarries in 36 furnished rooms");

        // Room middles run from 0 to 50 and rooms are 10 m wide, so the warehouse spans -5 to 55
        // and these points keep 1 m inside its outer edge.
        static Vector3 Anywhere() => new(Random.Range(-4f, 54f), 0f, Random.Range(-4f, 54f));
    }
}
