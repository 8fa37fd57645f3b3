namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the gnome swarm that the host drives.</summary>
public sealed class GnomeRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The swarm goes for the host: its gnomes turn to face him as they close in and strike, back off after each strike
    // and sway as they walk. Only the host knows what they go for; the guest is to see them turn, back off and sway
    // as the host does.
    [Fact]
    public void A_guest_sees_the_swarms_gnomes_face_their_mark_back_off_and_sway_as_the_hosts_do()
    {
        var gnomes = MonstersGnomeRoom.InRoom(stage, 60f).gnomes.ToList();
        var guest = stage.Peers[1];
        stage.WaitUntil(() => gnomes.All(gnome => gnome.enemy.EnemyParent.Spawned), "the swarm to come out", 120f);
        gnomes.ForEach(gnome => gnome.enemy.EnemyParent.SpawnedTimerSet(900f));
        var seen = gnomes
            .Select(gnome =>
                stage.On(guest, () =>
                    Network.Find<EnemyParent>(gnome.enemy.EnemyParent.View.Id)!.Enemy.Get<EnemyGnome>()
                )
            )
            .ToList();
        stage.Run(3f);

        var (looks, facingGap, backingGap, hostSway, guestSway) = (0, 0f, 0f, 0f, 0f);
        var struck = false;
        stage.Run(15f, () =>
        {
            foreach (var (gnome, copy) in gnomes.Zip(seen))
            {
                var (facing, backing, sway) = stage.On(guest, () => Pose(copy));
                looks++;
                facingGap += Quaternion.Angle(Pose(gnome).Facing, facing);
                backingGap += Vector3.Distance(Pose(gnome).Backing, backing);
                hostSway += Pose(gnome).Sway;
                guestSway += sway;
                struck |= gnome.currentState == EnemyGnome.State.AttackDone;
            }
        });

        Assert.True(struck, "no gnome struck at the host");
        Assert.True(facingGap / looks < 15f, $"the guest saw a gnome face {facingGap / looks:0} degrees off");
        Assert.True(backingGap / looks < 0.1f, $"the guest saw a gnome back off {backingGap / looks:0.00} m off");
        Assert.InRange(guestSway / hostSway, 0.6f, 1.6f);

        static (Quaternion Facing, Vector3 Backing, float Sway) Pose(EnemyGnome gnome) =>
            (
                gnome.rotationTransform.Rotation,
                gnome.backAwayOffset.LocalPosition,
                gnome.moveOffsetTransform.LocalPosition.Length()
            );
    }
}
