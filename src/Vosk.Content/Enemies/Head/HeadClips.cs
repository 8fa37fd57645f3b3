namespace Vosk.Content;

/// <summary>
/// The head's states and clips. It floats and nods while idle, its jaw slack and its eyes swelling in turn, chatters its teeth, rears back with its jaw hanging
/// open before a chase, and winds its jaw far back before each snap.
/// </summary>
public static class HeadClips
{
    private const float SpawnSeconds = 2.4f;

    // How far it looks about as it idles; its loop starts turned that far to one side.
    private const float IdleGlance = 8f;

    // The chase pose, which its lunge ends in and its settling starts from.
    private const float ChaseLean = 8f;
    private const float ChaseDrop = -0.06f;
    private const float ChaseReach = 0.2f;
    private const float ChaseEyes = 1.22f;
    private const float ChaseFlare = -30f;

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
            .Turn(head.Skull, (0.4f, 0f, 0f, 0f), (1.2f, 0f, -540f, 0f, Easing.In))
            .At(0f, voice.PlayDespawn, voice.TeleportParticlesStart)
            .At(1.2f, voice.TeleportParticlesStop)
            .At(1.35f, voice.DespawnSet);

    public static Clip Idle(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Loop(4f)
            .Swing(head.Skull, z: 6f)
            .Swing(head.Skull, y: IdleGlance, phase: 0.25f)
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

    /// <summary>
    /// The scare: it recoils and rears up, its jaw hanging and its eyes bulging, and shivers there with its hair on end;
    /// then it coils once more and slams forward with a crack.
    /// </summary>
    public static Clip ChaseBegin(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.6f)
            .Turn(
                head.Skull,
                (0.22f, -32f, 0f, 0f, Easing.Out),
                (1.15f, -27f, 0f, 0f),
                (1.36f, -38f, 0f, 0f, Easing.Out),
                (1.45f, 20f, 0f, 0f, Easing.In),
                (1.6f, 12f, 0f, 0f)
            )
            .Move(
                head.Skull,
                (0.22f, 0f, 0.18f, -0.26f, Easing.Out),
                (1.15f, 0f, 0.15f, -0.22f),
                (1.36f, 0f, 0.22f, -0.32f, Easing.Out),
                (1.45f, 0f, -0.05f, 0.24f, Easing.In),
                (1.6f, 0f, 0f, 0.14f)
            )
            .Scale(
                head.Skull,
                (0.22f, 0.94f, 1.1f, 0.94f, Easing.Out),
                (1.36f, 0.92f, 1.13f, 0.92f),
                (1.45f, 1.1f, 0.88f, 1.1f, Easing.In),
                (1.6f, 1f, 1f, 1f)
            )
            .Turn(
                head.Jaw,
                (0.2f, 62f, 0f, 0f, Easing.Out),
                (1.15f, 56f, 0f, 0f),
                (1.36f, 72f, 0f, 0f),
                (1.45f, 38f, 0f, 0f, Easing.In),
                (1.6f, 55f, 0f, 0f)
            )
            .Shake(head.Jaw, 5f, 0.25f, 1.15f, rate: 18f)
            .Scale(head.SocketLeft, Bulge(1.5f))
            .Scale(head.SocketRight, Bulge(1.45f))
            .Shake(head.Skull, 5f, 0.25f, 1.15f, rate: 24f)
            .Jitter(head.Skull, 0.012f, 0.25f, 1.15f, rate: 20f)
            .Flare(
                head,
                (0.22f, -30f, 0f, 0f, Easing.Out),
                (1.15f, -27f, 0f, 0f),
                (1.36f, -40f, 0f, 0f),
                (1.45f, 15f, 0f, 0f, Easing.In),
                (1.6f, -20f, 0f, 0f)
            )
            .Quiver(head, 6f, 0.25f, 1.15f)
            .At(0.1f, voice.SetChaseBegin)
            .At(1.45f, voice.MaterialImpact);

    /// <summary>The lunge into the chase, which starts its loops.</summary>
    public static Clip ChaseStart(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(0.4f)
            .Turn(head.Skull, (0f, 12f, 0f, 0f), (0.14f, -8f, 0f, 0f, Easing.Out), (0.4f, ChaseLean, 0f, 0f))
            .Move(
                head.Skull,
                (0f, 0f, 0f, 0.14f),
                (0.14f, 0f, -0.04f, 0.4f, Easing.Out),
                (0.4f, 0f, ChaseDrop, ChaseReach)
            )
            .Turn(head.Jaw, (0f, 55f, 0f, 0f), (0.14f, 75f, 0f, 0f, Easing.Out), (0.4f, 10f, 0f, 0f, Easing.In))
            .Scale(head.SocketLeft, (0f, 1.3f), (0.4f, ChaseEyes))
            .Scale(head.SocketRight, (0f, 1.3f), (0.4f, ChaseEyes))
            .Flare(head, (0f, -20f, 0f, 0f), (0.14f, -45f, 0f, 0f, Easing.Out), (0.4f, ChaseFlare, 0f, 0f))
            .Flag(on => voice.ChaseLoopActive = on)
            .At(0f, voice.SetChaseBeginToChase);

    /// <summary>
    /// It hunts face first, thrust out ahead of where it floats: it gapes and surges, snaps shut and dips, twice a
    /// loop, its eyes wide and its hair streaming back.
    /// </summary>
    public static Clip Chase(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Loop(0.8f)
            .Hold(
                Stance
                    .Rest.Turn(head.Skull, x: ChaseLean)
                    .Move(head.Skull, y: ChaseDrop, z: ChaseReach)
                    .Scale(head.SocketLeft, ChaseEyes)
                    .Scale(head.SocketRight, ChaseEyes)
                    .Turn(head.Jaw, x: 10f)
            )
            .Bend(head.Jaw, x: 58f, cycles: 2f)
            .Swing(head.Skull, x: -10f, cycles: 2f)
            .Bob(head.Skull, z: 0.07f, cycles: 2f)
            .Swing(head.Skull, z: 9f)
            .Swing(head.Skull, y: 6f, cycles: 1f)
            .Flare(head, (0f, ChaseFlare, 0f, 0f))
            .Ripple(head.Locks, x: 14f, z: 8f, lag: 0.17f, cycles: 2f)
            .Flag(on => voice.ChaseLoopActive = on)
            .At(0f, voice.PlayMoveLong);

    /// <summary>It pulls up short, sways back, lets its jaw fall shut and its hair drop, and floats idle again.</summary>
    public static Clip ChaseEnd(HeadModel head, EnemyHeadAnimationSystem voice) =>
        Clip.Once(1.2f)
            .Turn(
                head.Skull,
                (0f, ChaseLean, 0f, 0f),
                (0.35f, -12f, 0f, -6f, Easing.Out),
                (0.7f, 5f, -IdleGlance * 0.5f, 10f),
                (1.2f, 0f, -IdleGlance, 0f)
            )
            .Move(
                head.Skull,
                (0f, 0f, ChaseDrop, ChaseReach),
                (0.35f, 0f, 0.05f, -0.1f, Easing.Out),
                (0.7f, 0f, -0.06f, 0f),
                (1.2f, 0f, 0f, 0f)
            )
            .Scale(head.Skull, (0.35f, 1.04f, 0.95f, 1.04f), (0.7f, 0.98f, 1.02f, 0.98f), (1.2f, 1f))
            .Turn(
                head.Jaw,
                (0f, 10f, 0f, 0f),
                (0.12f, 30f, 0f, 0f),
                (0.3f, 4f, 0f, 0f),
                (0.55f, 18f, 0f, 0f),
                (1.2f, 0f, 0f, 0f)
            )
            .Scale(head.SocketLeft, (0f, ChaseEyes), (0.45f, 0.85f), (1.2f, 1f))
            .Scale(head.SocketRight, (0f, ChaseEyes), (0.45f, 0.85f), (1.2f, 1f))
            .Flare(head, (0f, ChaseFlare, 0f, 0f), (0.35f, 12f, 0f, 0f), (0.7f, -6f, 0f, 0f), (1.2f, 0f, 0f, 0f))
            .At(0f, voice.SetChaseToIdle, voice.Slide);

    /// <summary>The bite that hurts: wide open, a pause to read, then the snap with the damage volume on.</summary>
    public static Clip ChaseBite(HeadModel head, EnemyHeadAnimationSystem voice, Node biteVolume) =>
        Clip.Once(0.9f)
            .Turn(head.Jaw, (0.3f, 70f, 0f, 0f, Easing.Out), (0.42f, 70f, 0f, 0f), (0.5f, -4f, 0f, 0f, Easing.In))
            .Turn(head.Skull, (0.3f, -20f, 0f, 0f), (0.42f, -22f, 0f, 0f), (0.5f, 22f, 0f, 0f), (0.9f, 0f, 0f, 0f))
            .Move(head.Skull, (0.3f, 0f, 0f, -0.15f), (0.5f, 0f, -0.05f, 0.3f), (0.9f, 0f, 0f, 0f))
            .Scale(head.SocketLeft, (0f, ChaseEyes), (0.3f, 1.35f), (0.5f, 1.1f), (0.9f, ChaseEyes))
            .Scale(head.SocketRight, (0f, ChaseEyes), (0.3f, 1.35f), (0.5f, 1.1f), (0.9f, ChaseEyes))
            .Flare(
                head,
                (0f, ChaseFlare, 0f, 0f),
                (0.3f, -20f, 0f, 0f),
                (0.5f, -48f, 0f, 0f, Easing.In),
                (0.9f, ChaseFlare, 0f, 0f)
            )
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

    // The eyes pop as it rears, hold, swell once more as it coils, and sink as it strikes.
    private static Keyframe[] Bulge(float size) =>
        [(0.18f, size, Easing.Out), (1.15f, size - 0.08f), (1.36f, size + 0.1f), (1.6f, 1.3f)];

    private static Clip Quiver(this Clip clip, HeadModel head, float degrees, float from, float until)
    {
        head.Locks.ForEach(strand => clip.Shake(strand, degrees, from, until, rate: 12f));
        return clip;
    }

    /// <summary>Turns every strand alike; a strand turned back about its own axis stands away from the skull.</summary>
    private static Clip Flare(this Clip clip, HeadModel head, params Keyframe[] keys)
    {
        head.Locks.ForEach(strand => clip.Turn(strand, keys));
        return clip;
    }
}
