/*
 * Puts valuables that react to being held or set off into a small simulated room and checks what
 * comes of it. The two time glass tests run a host, peer 0, and a guest, peer 1: each grabs from
 * its own world through stage.On and finds its copy of the glass by view id. Both let the avatars
 * settle, then wait until the glass exists on every peer before anyone grabs it. The ice saw test
 * needs no holder and calls the trap's methods directly.
 */
namespace Vosk.Tests;

public sealed class HoldActivatedTests
{
    [Fact]
    public void A_time_glass_held_by_two_slows_both_and_each_hears_the_other_lowered()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var helper = stage.Peers[1];
        pilot.Avatar.Spawn(new(-0.8f, 0f, 1.6f), Quaternion.Identity);
        GameDirector
            .instance.PlayerList.Single(avatar => !avatar.isLocal)
            .Spawn(new(0.8f, 0f, 1.6f), Quaternion.Identity);
        stage.Run(1f);
        var body = room.Drop(SpecialValuables.WizardTimeGlass).Get<PhysGrabObject>();
        // Looked up anew at each call, so that it yields the copy belonging to the peer in whose
        // world it runs.
        PhysGrabObject Glass() => Network.Find<PhysGrabObject>(body.View.Id)!;
        stage.WaitUntil(() => body.spawned && stage.OnAll(() => Glass() != null));

        pilot.Grab(body);
        stage.On(helper, () => pilot.Grab(Glass()));
        stage.Run(2f);

        foreach (var peer in stage.Peers)
        {
            // Each peer reads its own walking speed but the other avatar's voice, so an effect
            // that stayed on one holder's machine fails here.
            var (walks, hears) = stage.On(peer, () =>
                (
                    PlayerController.instance.overrideSpeedMultiplier,
                    GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).voiceChat.pitchMultiplier
                )
            );
            Assert.Equal(0.5f, walks);
            Assert.True(hears < 0.7f, $"the other holder heard at {hears:0.00} of his pitch");
        }

        Assert.Equal(2, body.playerGrabbing.Count);
    }

    // The holder's own peer weakened the hold torque, which only the master works out: in a guest's beam the glass
    // swung back as briskly as anything else.
    [Fact]
    public void A_time_glass_swings_back_as_sluggishly_in_a_guests_beam_as_in_the_hosts()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        pilot.Avatar.Spawn(new(-1.5f, 0f, -2f), Quaternion.Identity);
        GameDirector
            .instance.PlayerList.Single(avatar => !avatar.isLocal)
            .Spawn(new(1.5f, 0f, -2f), Quaternion.Identity);
        stage.Run(1f);

        // Answers the highest angular speed in rad/s that a twisted glass reaches in 0.3 s, read
        // from the stage's own body whoever holds it, so both runs are measured alike. Each call
        // puts down a new glass at the holder's x.
        float SwingBack(World holder, float x)
        {
            var glass = PackingRoom.PutSettled(stage, SpecialValuables.WizardTimeGlass, new(x, 0f, -0.7f));
            stage.WaitUntil(() => stage.OnAll(() => Network.Find<PhysGrabObject>(glass.View.Id) != null));
            stage.On(holder, () =>
            {
                var seen = Network.Find<PhysGrabObject>(glass.View.Id)!;
                pilot.Grab(seen);
                pilot.LookAt(seen.centerPoint + Vector3.Up * 0.8f);
            });
            stage.Run(1.5f);

            // Twisted out of the holder's grip, it is turned back by the hold alone.
            glass.Teleport(glass.Node.Position, Quaternion.Euler(0f, 12f, 0f) * glass.Node.Rotation);
            var fastest = 0f;
            stage.Run(0.3f, () => fastest = MathF.Max(fastest, glass.rb.AngularVelocity.Length()));
            // The next call grabs with the same pilot for the other peer, so this hold has to end
            // first.
            stage.On(holder, () => pilot.Release());
            return fastest;
        }

        var (host, guest) = (SwingBack(stage.Peers[0], -1.5f), SwingBack(stage.Peers[1], 1.5f));

        // Only the ratio counts: with 2.0 rad/s for the host, the guest passes between 1.6 and
        // 2.4.
        Assert.True(
            MathF.Abs(guest / host - 1f) < 0.2f,
            $"the glass swung back at up to {host:0.00} rad/s held by the host, {guest:0.00} held by the guest"
        );
    }

    [Fact]
    public void An_ice_saw_that_went_off_runs_unheld_until_its_stop_and_never_goes_off_again()
    {
        using var room = TestRoom.Empty();
        var node = room.Drop(SpecialValuables.IceSaw);
        var saw = node.Get<IceSawValuable>();
        room.Stage.WaitUntil(() => node.Get<PhysGrabObject>().spawned, "the saw to spawn");

        saw.TrapActivateSync();
        room.Run(4f);
        Assert.Equal(IceSawValuable.States.Active, saw.currentState);
        Assert.True(saw.bladeSpeed > 1000f && saw.hurtCollider.Node.Active);

        // The second activation below comes only after the blade has run down to exactly zero, so
        // a saw still turning cannot be mistaken for one set off again.
        saw.TrapStop();
        room.Run(3f);
        Assert.Equal(IceSawValuable.States.Idle, saw.currentState);
        Assert.Equal(0f, saw.bladeSpeed);

        saw.TrapActivateSync();
        room.Run(1f);
        Assert.Equal(IceSawValuable.States.Idle, saw.currentState);
        Assert.False(saw.hurtCollider.Node.Active);
    }
}
