namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the slow walker that the host drives.</summary>
public sealed class SlowWalkerRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // Peering under something off to one side, the host's walker turns to it and its head looks at the spot; the guest's
    // head is to look there too, though its copy of the walker's hub still faces the way the walker first came out.
    [Fact]
    public void A_guest_sees_the_walker_peer_at_the_spot_it_turned_to_look_under()
    {
        var parent = LoneMonster.InRoom(stage, SlowWalkers.SlowWalker, "slow walker", 120f);
        EnemyDirector.instance.debugNoVision = true;
        var walker = parent.Enemy.Get<EnemySlowWalker>();
        var seen = stage.On(stage.Peers[1], () => Scene.Find<EnemyParent>().Enemy.Get<EnemySlowWalker>());
        stage.Run(4f);
        walker.enemy.NavMeshAgent.Stop(10f);
        stage.Run(1f);

        var firstFacing = stage.On(stage.Peers[1], () => seen.Node.Rotation);
        var aside =
            walker.enemy.Rigidbody.Node.Position + Quaternion.Euler(0f, 120f, 0f) * firstFacing * Vector3.Forward * 2f;
        walker.lookUnderPosition = walker.lookUnderLookAtPosition = aside;
        walker.UpdateState(EnemySlowWalker.State.LookUnder);
        stage.Run(2.5f);

        var look = walker.lookAtTransform.Forward.Flat.Normalized;
        var seenLook = stage.On(stage.Peers[1], () => seen.lookAtTransform.Forward.Flat.Normalized);
        var aim = (aside - walker.lookAtTransform.Position).Flat.Normalized;
        Assert.True(Angle(look, aim) < 15f, $"the host's walker looked {Angle(look, aim):0} degrees off the spot");
        Assert.True(Angle(seenLook, look) < 15f, $"the guest saw it look {Angle(seenLook, look):0} degrees off");

        static float Angle(Vector3 a, Vector3 b) =>
            MathF.Acos(Calc.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
    }
}
