/*
 * Checks what follows a lethal blow, on monsters put straight into an empty room. Each test enters
 * its monster in the director's list and runs half a second before calling Hurt. One then calls
 * OnSpawn at once to interrupt the death, while the other lets the death run until the parent is
 * no longer spawned.
 */
namespace Vosk.Tests;

public sealed class EnemyHealthTests
{
    // Sent away in the moment between its last blow and its death, it comes back whole and stays alive.
    [Fact]
    public void A_death_under_way_when_the_enemy_leaves_does_not_follow_it_back()
    {
        using var room = TestRoom.Empty();
        var head = room.Put(Heads.Head, TestRoom.Spot + Vector3.Up);
        EnemyDirector.instance.enemiesSpawned.Add(head.Get<EnemyParent>());
        room.Run(0.5f);
        var health = head.Get<EnemyParent>().Enemy.Health;
        var deaths = 0;
        health.onDeath += () => deaths++;

        health.Hurt(health.health, Vector3.Forward);
        // No frame runs between the blow and this call, so the death is still pending; the second
        // that follows gives a leftover death time to fire and be counted.
        health.OnSpawn();
        room.Run(1f);

        Assert.Equal(0, deaths);
        Assert.Equal(health.health, health.healthCurrent);
    }

    // Killed, it bursts where its body lies, whatever spot the bursts were left at, and goes.
    [Theory]
    [InlineData("Floater")]
    [InlineData("Slow Walker")]
    [InlineData("Runner")]
    public void A_monster_killed_bursts_in_pieces_from_its_body_and_leaves(string species)
    {
        using var room = TestRoom.Empty();
        // The cast names the delegate type that the other arms' method groups convert to. Any name
        // not listed falls through to the runner.
        var (template, pieces) = species switch
        {
            "Floater" => (Floaters.Floater, (Func<Node, ParticleSystem[]>)Floater),
            "Slow Walker" => (SlowWalkers.SlowWalker, SlowWalker),
            _ => (Runners.Runner, Runner),
        };
        var node = room.Put(template, TestRoom.Spot + Vector3.Up);
        var parent = node.Get<EnemyParent>();
        EnemyDirector.instance.enemiesSpawned.Add(parent);
        room.Run(0.5f);
        var bursts = pieces(node);
        foreach (var burst in bursts)
        {
            // Forty units up, a burst can pass the distance check below only if the death itself
            // moves it to the body.
            burst.Node.Position = Vector3.Up * 40f;
        }

        parent.Enemy.Health.Hurt(1000, Vector3.Forward);
        // Read before another frame runs, so the bursts are measured against where the body was
        // when struck.
        var center = parent.Enemy.CenterTransform.Position;

        // The run stops as soon as the monster has left, so the bursts must still be playing at
        // that moment.
        Assert.True(room.Stage.RunUntil(() => !parent.Spawned, 3f), $"the {species} did not leave");
        Assert.All(bursts, burst => Assert.True(Vector3.Distance(burst.Node.Position, center) < 1f, burst.Node.Name));
        Assert.All(bursts, burst => Assert.True(burst.IsPlaying, burst.Node.Name));

        static ParticleSystem[] Floater(Node node)
        {
            var floater = node.Find<EnemyFloater>()!;
            return
            [
                floater.particleDeathImpact,
                floater.particleDeathBitsFar,
                floater.particleDeathBitsShort,
                floater.particleDeathSmoke,
            ];
        }

        static ParticleSystem[] SlowWalker(Node node)
        {
            var walker = node.Find<EnemySlowWalker>()!;
            return
            [
                walker.particleDeathImpact,
                walker.particleDeathBitsFar,
                walker.particleDeathBitsShort,
                walker.particleDeathSmoke,
            ];
        }

        static ParticleSystem[] Runner(Node node)
        {
            var runner = node.Find<EnemyRunner>()!;
            return
            [
                runner.hayParticlesBig,
                runner.hayParticlesSmall,
                runner.bitsParticlesFar,
                runner.bitsParticlesShort,
            ];
        }
    }
}
