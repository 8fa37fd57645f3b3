namespace Vosk.Tests;

public sealed class GuestHoldTests
{
    // The master pulled toward the pull target that the guest's beam last streamed, which was where his previous hold
    // ended (or nowhere, the first time), until the next stream came: each new grab jerked the body that way.
    [Fact]
    public void The_master_pulls_a_guests_new_hold_toward_his_beam_and_not_toward_where_his_last_hold_ended()
    {
        using var room = TestRoom.Shared(peers: 2, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        room.Put(PackingRoom.Template, Vector3.Zero);
        pilot.Avatar.Spawn(new(-5f, 0f, -2f), Quaternion.Identity);
        var holder = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        holder.Spawn(new(3f, 0f, -1f), Quaternion.Identity);
        stage.Run(1f);

        var widest = new List<float>();
        foreach (var place in (Vector3[])[new(3f, 0f, 0.3f), new(-1f, 0f, 4f)])
        {
            var vase = PackingRoom.PutSettled(stage, AuctionValuables.Vase, place);
            stage.WaitUntil(() => stage.OnAll(() => Network.Find<PhysGrabObject>(vase.View.Id) != null));
            stage.On(guest, () => pilot.WalkTo(place + Vector3.Back * 1.3f, within: 0.2f));
            var gap = 0f;
            void Watch()
            {
                var beam = holder.physGrabber;
                if (vase.playerGrabbing.Contains(beam))
                {
                    gap = MathF.Max(
                        gap,
                        Vector3.Distance(beam.physGrabPointPullerPosition, beam.physGrabPoint.Position)
                    );
                }
            }

            stage.Stepped += Watch;
            stage.On(guest, () => pilot.Grab(Network.Find<PhysGrabObject>(vase.View.Id)!));
            stage.Run(0.5f);
            stage.Stepped -= Watch;
            stage.On(guest, () => pilot.Release());
            widest.Add(gap);
        }

        Assert.True(
            widest.TrueForAll(gap => gap < 0.5f),
            $"the master pulled toward a point as far as {string.Join(" and ", widest.Select(gap => $"{gap:0.00}"))} m from each grab point"
        );
    }

    // A grab of a resting body guards it for a moment, but a guest's peer set that guard on its own copy, and the
    // master, which decides the breaks, left his grab unguarded.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_resting_valuable_is_guarded_at_the_start_of_every_players_second_grab(int peer)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holder = stage.Peers[peer];
        pilot.Avatar.Spawn(new(-3f, 0f, -1f), Quaternion.Identity);
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(3f, 0f, -1f), Quaternion.Identity);
        stage.Run(1f);
        var place = new Vector3(peer == 0 ? -3f : 3f, 0f, 0.3f);
        var vase = PackingRoom.PutSettled(stage, AuctionValuables.Vase, place);
        PhysGrabObject Seen() => Network.Find<PhysGrabObject>(vase.View.Id)!;
        stage.WaitUntil(() => stage.OnAll(() => Network.Find<PhysGrabObject>(vase.View.Id) != null));
        stage.On(holder, () => pilot.Grab(Seen()));
        stage.Run(0.5f);
        stage.On(holder, () => pilot.Release());
        stage.WaitUntil(() => vase.rb.IsSleeping && !vase.impactDetector.isIndestructible, seconds: 10f);

        var guarded = false;
        stage.On(holder, () => pilot.Grab(Seen()));
        stage.Run(0.3f, () => guarded |= vase.playerGrabbing.Count > 0 && vase.impactDetector.isIndestructible);

        Assert.True(guarded, "the master let the grab of a resting vase break it at once");
    }
}
