namespace Vosk.Content;

/// <summary>
/// The head's states and clips. It floats and nods while idle, its jaw slack and its eyes swelling in turn, chatters its teeth, rears back with its jaw hanging
/// open before a chase, and winds its jaw far back before each snap.
/// </summary>
public static class HeadClips
{
    private const float SpawnSeconds = 2.4f;

    public static void Fill(Animator animator, HeadModel head, EnemyHeadAnimationSystem voice, Node biteVolume)
    {
        // These three are entered at once: their triggers repeat until the state is current.
        animator.State("Spawn", Spawn(head, voice), fade: 0f).FromAnyOn("Spawn").Uninterrupted().Then("Idle");
        animator.State("Despawn", Despawn(head, voice), fade: 0f).FromAnyOn("Despawn").Uninterrupted();
        animator
            .State("Chase Bite", ChaseBite(head, voice, biteVolume), fade: 0f)
            .FromAnyOn("ChaseBite")
            .Uninterrupted()
            .Then("Chase", "Chase")
            .Then("Chase End");
        animator
            .State("Idle Bite", IdleBite(head, voice), fade: 0.05f)
            .FromAnyOn("IdleBite")
            .Uninterrupted()
            .Then("Idle");
        animator
            .State("Idle", Idle(head, voice))
            .On("IdleTeeth", "Idle Teeth")
            .To("Chase Begin", "ChaseBegin")
            .To("Chase Start", "Chase");
        animator.State("Idle Teeth", Teeth(head, voice)).To("Chase Begin", "ChaseBegin").Then("Idle");
        animator
            .State("Chase Begin", ChaseBegin(head, voice), fade: 0.08f)
            .To("Chase Start", "Chase")
            .To("Idle", "!ChaseBegin");
        animator.State("Chase Start", ChaseStart(head, voice)).Then("Chase");
        animator.State("Chase", Chase(head, voice)).To("Chase End", "!Chase");
        animator.State("Chase End", ChaseEnd(head, voice)).To("Chase Start", "Chase").Then("Idle");
        animator.Bools("Idle");
    }

    /// <summary>It swells out of nothing, spinning, and grins. Longer than the spawn state, so it never replays.</summary>
    public static Clip Spawn(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(SpawnSeconds)
            .Scale(head.Skull, (0f, 0.02f), (0.9f, 0.3f), (1.5f, 1.15f, Easing.Out), (1.9f, 1f))
            .ValueFrom(1f, head.SizeStrands, (0f, 0.02f), (0.9f, 0.3f), (1.5f, 1.15f, Easing.Out), (1.9f, 1f))
            .Turn(head.Skull, (0f, 0f, 0f, 0f), (1.5f, 0f, 720f, 0f, Easing.Out), (SpawnSeconds, 0f, 720f, 0f))
            .Turn(head.Jaw, (1.4f, 0f, 0f, 0f), (1.7f, 35f, 0f, 0f), (2.2f, 0f, 0f, 0f))
            .At(0f, voice.TeleportParticlesStart, voice.PlaySpawn)
            .At(1.5f, voice.TeleportParticlesStop)
            .At(1.7f, voice.PlayTeethChatter);

    /// <summary>It gapes, then folds into itself and is gone. Its last event takes it out of the level.</summary>
    public static Clip Despawn(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.4f)
            .Turn(head.Jaw, (0.3f, 50f, 0f, 0f), (1f, 50f, 0f, 0f))
            .Scale(head.Skull, (0f, 1f), (0.4f, 1.2f), (1.2f, 0.02f, Easing.In), (1.4f, 0.02f))
            .ValueFrom(1f, head.SizeStrands, (0f, 1f), (0.4f, 1.2f), (1.2f, 0.02f, Easing.In), (1.4f, 0.02f))
            .Turn(head.Skull, (0.4f, 0f, 0f, 0f), (1.2f, 0f, -540f, 0f, Easing.In))
            .At(0f, voice.PlayDespawn, voice.TeleportParticlesStart)
            .At(1.2f, voice.TeleportParticlesStop)
            .At(1.35f, voice.DespawnSet);

    public static Clip Idle(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Loop(4f)
            .Swing(head.Skull, z: 6f)
            .Swing(head.Skull, y: 8f, phase: 0.25f)
            .Bend(head.Jaw, x: 16f, cycles: 1f)
            .Scale(head.SocketLeft, (0f, 1f), (1f, 1.12f), (2f, 1f), (4f, 1f))
            .Scale(head.SocketRight, (0f, 1f), (2f, 1f), (3f, 1.12f), (4f, 1f))
            .At(1f, voice.PlayMoveShort)
            .At(3f, voice.PlayMoveShort);

    /// <summary>A fast chatter of the jaw, with a shiver and its eyes popping.</summary>
    public static Clip Teeth(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(0.9f)
            .Bend(head.Jaw, x: 24f, cycles: 9f)
            .Scale(head.SocketLeft, (0f, 1f), (0.12f, 1.3f, Easing.Out), (0.75f, 1.3f), (0.9f, 1f))
            .Scale(head.SocketRight, (0f, 1f), (0.12f, 1.3f, Easing.Out), (0.75f, 1.3f), (0.9f, 1f))
            .Shake(head.Skull, 3f, 0f, 0.9f)
            .At(0f, voice.PlayTeethChatter);

    /// <summary>The scare: it rears back, lets its jaw drop and shakes, then lunges a little.</summary>
    public static Clip ChaseBegin(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.6f)
            .Turn(head.Skull, (0.25f, -25f, 0f, 0f, Easing.Out), (1.3f, -25f, 0f, 0f), (1.6f, 10f, 0f, 0f))
            .Move(head.Skull, (0.25f, 0f, 0.15f, -0.2f), (1.3f, 0f, 0.15f, -0.2f), (1.6f, 0f, 0f, 0.15f))
            .Turn(head.Jaw, (0.2f, 60f, 0f, 0f, Easing.Out), (1.6f, 55f, 0f, 0f))
            .Scale(head.SocketLeft, (0f, 1f), (0.2f, 1.35f, Easing.Out), (1.3f, 1.35f), (1.6f, 1f))
            .Scale(head.SocketRight, (0f, 1f), (0.2f, 1.35f, Easing.Out), (1.3f, 1.35f), (1.6f, 1f))
            .Shake(head.Skull, 4f, 0.25f, 1.3f, rate: 22f)
            .At(0.1f, voice.SetChaseBegin)
            .At(1.45f, voice.MaterialImpact);

    /// <summary>The lunge into the chase, which starts its loops.</summary>
    public static Clip ChaseStart(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(0.4f)
            .Turn(head.Jaw, (0f, 55f, 0f, 0f), (0.4f, 20f, 0f, 0f))
            .Turn(head.Skull, (0f, 10f, 0f, 0f), (0.4f, 15f, 0f, 0f))
            .Flag(on => voice.ChaseLoopActive = on)
            .At(0f, voice.SetChaseBeginToChase);

    /// <summary>It leans into the hunt, chomping.</summary>
    public static Clip Chase(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Loop(0.8f)
            .Hold(Stance.Rest.Turn(head.Skull, x: 15f))
            .Bend(head.Jaw, x: 28f, cycles: 2f)
            .Swing(head.Skull, z: 7f)
            .Flag(on => voice.ChaseLoopActive = on)
            .At(0f, voice.PlayMoveLong);

    /// <summary>It slows, sags and moans.</summary>
    public static Clip ChaseEnd(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.2f)
            .Turn(head.Skull, (0f, 15f, 0f, 0f), (0.5f, 20f, 0f, 12f), (1.2f, 0f, 0f, 0f))
            .Turn(head.Jaw, (0.3f, 25f, 0f, 0f), (1.2f, 0f, 0f, 0f))
            .At(0f, voice.SetChaseToIdle, voice.Slide);

    /// <summary>The bite that hurts: wide open, a pause to read, then the snap with the damage volume on.</summary>
    public static Clip ChaseBite(HeadModel head, EnemyHeadAnimationSystem voice, Node biteVolume) =>
        Clip.Once(0.9f)
            .Turn(head.Jaw, (0.3f, 70f, 0f, 0f, Easing.Out), (0.42f, 70f, 0f, 0f), (0.5f, -4f, 0f, 0f, Easing.In))
            .Turn(head.Skull, (0.3f, -20f, 0f, 0f), (0.42f, -22f, 0f, 0f), (0.5f, 22f, 0f, 0f), (0.9f, 0f, 0f, 0f))
            .Move(head.Skull, (0.3f, 0f, 0f, -0.15f), (0.5f, 0f, -0.05f, 0.3f), (0.9f, 0f, 0f, 0f))
            .Show(biteVolume, 0.45f, 0.62f)
            .At(0f, voice.PlayChaseBiteStart)
            .At(0.5f, voice.PlayChaseBiteImpact);

    /// <summary>The bite at whatever blocks its way. It always reaches its last event, which lets it bite again.</summary>
    public static Clip IdleBite(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.2f)
            .Turn(head.Jaw, (0.45f, 65f, 0f, 0f), (0.6f, -4f, 0f, 0f, Easing.In), (1.2f, 0f, 0f, 0f))
            .Turn(head.Skull, (0.45f, -18f, 0f, 0f), (0.6f, 20f, 0f, 0f), (1.2f, 0f, 0f, 0f))
            .Shake(head.Skull, 2f, 0.1f, 0.45f)
            .At(0.05f, voice.PlayBiteStart)
            .At(0.6f, voice.IdleBiteImpact)
            .At(1.1f, voice.IdleBiteDone);
}
