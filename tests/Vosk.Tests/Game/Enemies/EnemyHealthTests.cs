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
        health.OnSpawn();
        room.Run(1f);

        Assert.Equal(0, deaths);
        Assert.Equal(health.health, health.healthCurrent);
    }
}
