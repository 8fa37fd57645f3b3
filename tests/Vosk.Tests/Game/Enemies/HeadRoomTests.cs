namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the biting head that the host drives.</summary>
public sealed class HeadRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // A guest's copy of the hub keeps facing the way it came out, wherever the head has turned since, and the head's
    // look there is to close on each streamed look within one interval, however that lies to the hub. Here the hub
    // faces where the head looks and the guest's look stands a quarter turn off: turned by how far the hub is from
    // the look, it would stay off for good.
    [Fact]
    public void A_guests_head_turns_to_the_hosts_look_whichever_way_its_hub_faces()
    {
        var parent = LoneMonster.InRoom(stage, Heads.Head, "head", 120f);
        EnemyDirector.instance.debugNoVision = true;
        var look = parent.Node.Find<EnemyHeadController>()!.LookAtTransform;
        var (seenLook, seenHub) = stage.On(stage.Peers[1], () =>
        {
            var seen = Scene.Find<EnemyParent>();
            return (seen.Node.Find<EnemyHeadController>(includeInactive: true)!.LookAtTransform, seen.Enemy.Node);
        });
        stage.Run(3f);

        // Standing, the host's head looks on the way it last went, and the guest's hub comes to face that way too.
        parent.Enemy.NavMeshAgent.Stop(10f);
        stage.Run(1.5f);
        stage.On(stage.Peers[1], () => seenHub.Rotation = look.Rotation);
        stage.Run(0.2f);
        stage.On(stage.Peers[1], () => seenLook.Rotation = Quaternion.Euler(0f, 90f, 0f) * look.Rotation);
        stage.Run(0.3f);
        var gap = Quaternion.Angle(look.Rotation, stage.On(stage.Peers[1], () => seenLook.Rotation));

        Assert.True(gap < 5f, $"the guest's head looks {gap:0} degrees off the host's");
    }

    // On the host the chasing head stares at its target and rises toward his eyes while it tracks him; the guest's
    // copy is to do the same, though only the host knows how long it will go on tracking.
    [Fact]
    public void A_guest_sees_the_chasing_head_stare_at_its_target_and_rise_to_his_eyes()
    {
        var parent = LoneMonster.InRoom(stage, Heads.Head, "head", 120f);
        var head = parent.Enemy;
        var (eyes, up) = (parent.Node.Find<EnemyHeadEyeTarget>()!, parent.Node.Find<EnemyHeadUp>()!.Node);
        var (seenEyes, seenUp) = stage.On(stage.Peers[1], () =>
        {
            var seen = Scene.Find<EnemyParent>().Node;
            return (
                seen.Find<EnemyHeadEyeTarget>(includeInactive: true)!,
                seen.Find<EnemyHeadUp>(includeInactive: true)!.Node
            );
        });
        stage.Run(3f);

        var (staring, staredAtByGuest, tracked, heightGap) = (0, 0, 0, 0f);
        ChaseTheHost(head, () =>
        {
            var (guestIdle, guestHeight) = stage.On(stage.Peers[1], () => (seenEyes.Idle, seenUp.Position.Y));
            if (!eyes.Idle)
            {
                staring++;
                staredAtByGuest += guestIdle ? 0 : 1;
            }

            if (head.CurrentState == EnemyState.Chase && head.StateChase.VisionTimer > 0f)
            {
                tracked++;
                heightGap += MathF.Abs(up.Position.Y - guestHeight);
            }
        });

        Assert.True(staring > 100 && tracked > 100, $"the head stared for {staring} frames and tracked for {tracked}");
        Assert.True(
            staredAtByGuest > staring * 0.9f,
            $"the guest saw its eyes on the target in {staredAtByGuest} of the {staring} frames the host did"
        );
        Assert.True(
            heightGap / tracked < 0.06f,
            $"the guest saw it {heightGap / tracked:0.00} m off the host's height"
        );
    }

    // Running, the host's head pitches into its run and its strands stream back; so do the guest's, though no agent
    // walks the head there.
    [Fact]
    public void A_guest_sees_the_running_head_lean_into_its_run_with_its_hair_streaming_back()
    {
        var parent = LoneMonster.InRoom(stage, Heads.Head, "head", 120f);
        var (lean, hair) = (parent.Node.Find<EnemyHeadLean>()!.Node, parent.Node.Find<EnemyHeadHairLean>()!.Node);
        var (seenLean, seenHair) = stage.On(stage.Peers[1], () =>
        {
            var seen = Scene.Find<EnemyParent>().Node;
            return (
                seen.Find<EnemyHeadLean>(includeInactive: true)!.Node,
                seen.Find<EnemyHeadHairLean>(includeInactive: true)!.Node
            );
        });
        stage.Run(3f);

        var (frames, leaning, leanGap, hairGap) = (0, 0f, 0f, 0f);
        ChaseTheHost(parent.Enemy, () =>
        {
            var (guestLean, guestHair) = stage.On(stage.Peers[1], () => (Tilt(seenLean), Tilt(seenHair)));
            frames++;
            leaning += Tilt(lean);
            leanGap += MathF.Abs(Tilt(lean) - guestLean);
            hairGap += MathF.Abs(Tilt(hair) - guestHair);
        });

        Assert.True(leaning / frames > 8f, $"the host's head leaned {leaning / frames:0.0} degrees on average");
        Assert.True(leanGap / frames < 3f, $"the guest saw its lean {leanGap / frames:0.0} degrees off the host's");
        Assert.True(hairGap / frames < 6f, $"the guest saw a strand {hairGap / frames:0.0} degrees off the host's");

        static float Tilt(Node node) => Quaternion.Angle(Quaternion.Identity, node.LocalRotation);
    }

    /// <summary>Keeps the head after the host's player for a while, short of the time that would send it off.</summary>
    private void ChaseTheHost(Enemy head, Action eachFrame) => stage.Run(8f, () =>
        {
            if (head.CurrentState is not (EnemyState.Chase or EnemyState.ChaseSlow or EnemyState.LookUnder))
            {
                head.SetTarget(PlayerAvatar.instance);
                head.CurrentState = EnemyState.Chase;
            }

            eachFrame();
        });
}
