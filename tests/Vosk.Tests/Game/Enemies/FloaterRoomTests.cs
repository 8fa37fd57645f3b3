namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the Floater that the host drives.</summary>
public sealed class FloaterRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // While the Floater lifts its catch, bits rise from under each lifted body on the host's screen. Only the host
    // lifts the bodies, but the guest, which holds the same catch, is to see the bits rise all the same.
    [Fact]
    public void A_guest_sees_bits_rise_under_what_the_floater_lifts()
    {
        var parent = LoneMonster.InRoom(stage, Floaters.Floater, "Floater", 120f);
        var floater = parent.Enemy.Get<EnemyFloater>();
        var attack = parent.Node.Find<FloaterAttackLogic>(includeInactive: true)!;
        var seen = stage.On(stage.Peers[1], () =>
            Scene.Find<EnemyParent>().Node.Find<FloaterAttackLogic>(includeInactive: true)!
        );
        var (lifting, hostPuffs, guestPuffs) = (0, 0, 0);
        var lifted = stage.RunUntil(
            () => lifting > 60 && attack.state != FloaterAttackLogic.FloaterAttackState.levitate,
            120f,
            () =>
            {
                if (floater.IsCalm)
                {
                    floater.enemy.Vision.onVisionTriggeredPlayer = PlayerAvatar.instance;
                    floater.enemy.Vision.onVisionTriggeredID = PlayerAvatar.instance.View.Id;
                    floater.OnVision();
                }

                var guestState = stage.On(stage.Peers[1], () => (seen.state, seen.upParticle.Count));
                if (
                    attack.state == FloaterAttackLogic.FloaterAttackState.levitate
                    && attack.capturedPhysGrabObjects.Count > 0
                )
                {
                    lifting++;
                    hostPuffs += attack.upParticle.Count > 0 ? 1 : 0;
                }

                if (guestState.state == FloaterAttackLogic.FloaterAttackState.levitate)
                {
                    guestPuffs += guestState.Count > 0 ? 1 : 0;
                }
            }
        );

        Assert.True(lifted, $"the Floater lifted its catch for only {lifting} frames; it is in {floater.currentState}");
        Assert.True(hostPuffs > lifting / 2, $"bits rose on the host in {hostPuffs} of {lifting} frames");
        Assert.True(
            guestPuffs > hostPuffs / 2,
            $"bits rose on the guest in {guestPuffs} frames, on the host in {hostPuffs}"
        );
    }
}
