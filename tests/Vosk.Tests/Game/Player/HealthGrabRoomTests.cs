namespace Vosk.Tests;

/// <summary>Players giving some of their health to a hurt friend through the handle on his chest.</summary>
public sealed class HealthGrabRoomTests
{
    // Two players who held a hurt guest's handle in the same second both gave 10 on the host's copy of his health,
    // which waits a round trip for his word: the second gave 10 that he had no room for, and lost it for nothing. A
    // host who had room for 5 took 5, and his giver lost 10. The givers lose what the patient takes, and no more; one
    // giver alone fills a deep hurt at 10 a second.
    [Theory]
    [InlineData(1, 15, 2)]
    [InlineData(1, 5, 2)]
    [InlineData(0, 15, 2)]
    [InlineData(1, 30, 1)]
    public void Players_who_give_health_lose_what_the_patient_takes_and_no_more(int patient, int damage, int givers)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holders = Enumerable.Range(0, 3).Where(peer => peer != patient).Take(givers).ToList();
        var views = stage.Peers.Select(peer => stage.On(peer, () => PlayerAvatar.instance.View.Id)).ToList();
        PlayerAvatar Avatar(int peer) => Network.Find<PlayerAvatar>(views[peer])!;
        Avatar(patient).Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        for (var giver = 0; giver < holders.Count; giver++)
        {
            Avatar(holders[giver]).Spawn(new(giver * 0.8f - 0.4f, 0f, -1f), Quaternion.Identity);
        }

        int Health(int peer) => stage.On(stage.Peers[peer], () => PlayerAvatar.instance.playerHealth.health);
        stage.On(stage.Peers[patient], () => PlayerAvatar.instance.playerHealth.Hurt(damage, savingGrace: false));
        stage.Run(1.5f);
        var hurt = Health(patient);

        foreach (var holder in holders)
        {
            stage.On(stage.Peers[holder], () => pilot.Grab(() => Avatar(patient).healthGrab.Node.Position));
        }

        var handle = Avatar(patient).healthGrab.staticGrabObject;
        stage.WaitUntil(() => handle.playerGrabbing.Count == givers, "the host to know the holders");
        stage.Run(damage / 10f / givers + 2f);

        var lost = holders.Select(holder => PlayerHealth.BaseHealth - Health(holder)).ToList();
        Assert.Equal((PlayerHealth.BaseHealth, damage), (Health(patient), lost.Sum()));
        Assert.Equal(PlayerHealth.BaseHealth - damage, hurt);
    }

    // The host went by its copy of a giver's health too, which waits a round trip for his word: a guest hurt to 5 a
    // moment before his gift lost 10 more, and died of giving. He keeps what he has left, and the host the gift.
    [Fact]
    public void A_giver_hurt_a_moment_before_his_gift_is_not_killed_by_it()
    {
        using var room = TestRoom.Shared(peers: 2, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var (host, giver) = (PlayerAvatar.instance, stage.Peers[1]);
        var hostView = host.View.Id;
        host.Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(0f, 0f, -1f), Quaternion.Identity);
        host.playerHealth.Hurt(30, savingGrace: false);
        stage.On(giver, () => PlayerAvatar.instance.playerHealth.Hurt(85, savingGrace: false));
        stage.Run(1.5f);

        stage.On(giver, () => pilot.Grab(() => Network.Find<PlayerAvatar>(hostView)!.healthGrab.Node.Position));
        stage.WaitUntil(() => host.healthGrab.staticGrabObject.playerGrabbing.Count == 1, "the host to know the giver");
        stage.Run(0.95f);
        stage.On(giver, () => PlayerAvatar.instance.playerHealth.Hurt(10, savingGrace: false));
        stage.Run(2f);

        Assert.Equal(
            (5, false, 80),
            (
                stage.On(giver, () => PlayerAvatar.instance.playerHealth.health),
                stage.On(giver, () => PlayerAvatar.instance.deadSet),
                host.playerHealth.health
            )
        );
    }
}
