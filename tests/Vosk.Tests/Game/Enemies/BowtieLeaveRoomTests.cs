namespace Vosk.Tests;

/// <summary>One leave of the host's Bowtie through a guest who stands in its way.</summary>
public sealed class BowtieLeaveRoomTests
{
    private const int StrikeDamage = 20;

    // The guest's own peer strikes him, on its copy of the barge, which the Bowtie switches off there too while it
    // jumps. Knocked against a low wall behind him, he held it up until it jumped, and each landing struck
    // him afresh. Its one strike in a leave holds on his peer as on the host's.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    public void One_leave_strikes_a_guest_in_its_way_once(float wallHeight)
    {
        using var stage = new Stage();
        var bowtie = LoneMonster.InRoom(stage, Bowties.Bowtie, "Bowtie", 120f).Enemy.Get<EnemyBowtie>();
        EnemyDirector.instance.debugNoVision = true;
        var guest = stage.Peers[1];
        var feet = new Vector3(-6f, 0f, -6f);
        if (wallHeight > 0f)
        {
            foreach (var peer in stage.Peers)
            {
                stage.On(peer, () =>
                {
                    var wall = Node.Create("Low Wall");
                    wall.Position = feet + Vector3.Back * 1.2f + Vector3.Up * wallHeight / 2f;
                    wall.Add(new BoxCollider { Size = new(3f, wallHeight, 0.6f) });
                });
            }
        }

        PlayerAvatar.instance.Spawn(new(6f, 0f, 6f), Quaternion.Identity);
        var victim = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        victim.Spawn(feet + Vector3.Up * 0.1f, Quaternion.Identity);
        bowtie.enemy.EnemyTeleported(feet + Vector3.Forward * 6f);
        stage.Run(1f);
        var before = stage.On(guest, () => PlayerAvatar.instance.playerHealth.health);
        var strikes = 0;
        stage.On(guest, () =>
            Scene.Find<EnemyParent>().Enemy.Get<EnemyBowtie>().hurtColliderLeave.Get<HurtCollider>().onImpactPlayer +=
                () => strikes++
        );
        var (left, jumps) = BowtieLeaveTests.LeaveThrough(stage, bowtie, feet + Vector3.Back * 6f);
        stage.Run(0.5f);

        var after = stage.On(guest, () => PlayerAvatar.instance.playerHealth.health);
        Assert.True(left, "the Bowtie was still leaving after 30 s");
        Assert.True(before - after >= StrikeDamage, $"it never reached him: {after}");
        Assert.True(wallHeight == 0f || jumps > 0, "it never jumped the wall");
        Assert.Equal(1, strikes);
    }
}
