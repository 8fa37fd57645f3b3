namespace Vosk.Tests;

public sealed class ThinManTests
{
    private static EnemyThinMan PutThinMan(TestRoom room)
    {
        var node = room.Put(ThinMen.ThinMan, TestRoom.Spot + Vector3.Up);
        return node.Get<EnemyParent>().Enemy.Get<EnemyThinMan>();
    }

    // Watched, the crown grows in its growth time; unwatched it shrinks at half that speed, and a quick second look
    // goes on from what is left.
    [Fact]
    public void Its_crown_grows_while_watched_and_shrinks_at_half_the_speed()
    {
        using var room = TestRoom.Empty();
        var thinMan = PutThinMan(room);
        room.Run(0.1f);
        var speed = thinMan.anim.tentacleSpeed;

        thinMan.currentState = EnemyThinMan.State.OnScreen;
        room.Run(0.5f / speed, () => thinMan.currentState = EnemyThinMan.State.OnScreen);
        Assert.InRange(thinMan.tentacleLerp, 0.45f, 0.55f);

        thinMan.currentState = EnemyThinMan.State.Stand;
        room.Run(0.4f / speed, () => thinMan.currentState = EnemyThinMan.State.Stand);
        Assert.InRange(thinMan.tentacleLerp, 0.25f, 0.35f);
    }

    // A stun ends it: the spawn is cut short, and it strikes nobody.
    [Fact]
    public void A_stun_ends_it_without_a_strike()
    {
        using var room = TestRoom.Empty();
        var thinMan = PutThinMan(room);
        room.Run(0.1f);
        thinMan.UpdateState(EnemyThinMan.State.Attack);

        thinMan.enemy.StateStunned.Set(2f);
        room.Run(0.5f);

        Assert.Equal(EnemyThinMan.State.Stunned, thinMan.currentState);
        Assert.Equal(EnemyState.Despawn, thinMan.enemy.CurrentState);
    }
}
