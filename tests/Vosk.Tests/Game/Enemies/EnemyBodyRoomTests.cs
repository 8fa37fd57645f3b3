namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host feels of the body that the host moves for a monster.</summary>
public sealed class EnemyBodyRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // A chasing monster that knocks a thing out of its way shakes the view of everybody near. The host alone decides
    // the knock, and the shake was his alone: a guest as close to it felt nothing of it.
    [Fact]
    public void A_guest_beside_a_chasing_monster_feels_it_knock_a_thing_out_of_its_way_as_the_host_does()
    {
        var parent = LoneMonster.InRoom(stage, Runners.Runner, "runner", 240f);
        EnemyDirector.instance.debugNoVision = true;
        var enemy = parent.Enemy;
        var agent = enemy.NavMeshAgent;
        stage.Run(2f, () => agent.Stop(1f));

        // Its way leads through a vase, with a player three metres to each side of it.
        var from = enemy.Rigidbody.Node.Position.WithY(0f);
        var way = -from.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, way);
        var crossing = from + way * 2f;
        var players = GameDirector.instance.PlayerList;
        players.Single(player => player.isLocal).Spawn(crossing + side * 3f, Quaternion.Identity);
        players.Single(player => !player.isLocal).Spawn(crossing - side * 3f, Quaternion.Identity);
        var vase = stage.Put(AuctionValuables.Vase, crossing + Vector3.Up * 0.1f).Get<PhysGrabObject>();
        stage.Run(1.5f, () => agent.Stop(1f));
        agent.Stop(0f);

        var start = vase.Node.Position;
        var felt = new float[2];
        stage.Run(2f, () =>
        {
            enemy.SetChaseTimer();
            agent.SetDestination(from + way * 6f);
            for (var peer = 0; peer < 2; peer++)
            {
                var shake = stage.On(stage.Peers[peer], () => GameDirector.instance.CameraShake.Strength);
                felt[peer] = MathF.Max(felt[peer], shake);
            }
        });

        Assert.True(Vector3.Distance(start, vase.Node.Position) > 2f, "the monster did not knock the vase aside");
        Assert.True(felt[0] >= 4f, $"the host's view shook only {felt[0]:0.0}");
        Assert.True(felt[1] >= felt[0] * 0.9f, $"the host's view shook {felt[0]:0.0} and the guest's {felt[1]:0.0}");
    }
}
