/*
 * Builds the two templates of a gnome swarm and the setup that spawns them together. Group lists
 * the director once and then one shared gnome template GroupSize times, five objects in all, so
 * nothing that belongs to a single gnome can be kept on the template. The gnome's builder starts
 * from EnemyFrame, hangs model, hurt box and sounds on it, then creates the animation component
 * before the controller, because the controller takes it as a value. The link back is filled in
 * afterwards, and only then are the frame's events joined to the gnome's handlers.
 */
namespace Vosk.Content;

/// <summary>
/// The gnomes: a swarm of knee-high garden figures that stand about one spot like ornaments. Whoever one of them
/// sees, they all come at, circling round his feet and hacking at his shins with their pickaxes; with something
/// dear lying close to him, they go for that instead, crawling in under or climbing up after it.
/// </summary>
public static class Gnomes
{
    /// <summary>How many come together.</summary>
    public const int GroupSize = 4;

    /// <summary>One swarm: its director and its units, all made at one point.</summary>
    public static EnemySetup Group() => new() { spawnObjects = [Director, .. Enumerable.Repeat(Gnome, GroupSize)] };

    /// <summary>The one per level that leads every gnome in it.</summary>
    public static Template Director { get; } = new("Enemy Director - Gnome", root =>
        {
            // The director gets no EnemyFrame, so it has none of the body, health or eyes that a
            // gnome is built with.
            root.Add(new NetworkView());
            root.Add(new EnemyGnomeDirector());
        });

    public static Template Gnome { get; } = new("Enemy - Gnome", root =>
        {
            // BodyHeight is half the 0.5 height of BodySize, so a box centred on the body just
            // reaches the floor.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Gnome", EnemyParent.Difficulty.Difficulty1)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 20,
                    Mass = 1f,
                    Speed = 1.5f,
                    Sight = 12f,
                    BodyHeight = 0.25f,
                    CenterHeight = 0.3f,
                    EyeHeight = GnomeModel.HeadHeight + 0.02f,
                    BodySize = new(0.3f, 0.5f, 0.3f),
                }
            );
            // Lowered by the same 0.25 as BodyHeight, which brings the point the visuals follow
            // down to the floor; change the two together.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.25f);
            var visuals = frame.Visuals;
            var model = new GnomeModel(visuals.Child("Model"));
            // Hung on the model's Rotation node, which the controller also receives as
            // rotationTransform, so the blow lands where the gnome is turned. It starts off.
            var hurt = model
                .Rotation.HurtBox(new(0.7f, 0.7f, 0.8f), new(0f, 0.3f, 0.35f), "Pickaxe Hurt")
                .HurtsPlayers(6, force: 2f)
                .KnocksThings(HurtCollider.BreakImpact.Medium, force: 3f)
                .Off();
            // The trigger is 0.9 wide round a body 0.3 wide, so it reaches 0.3 past each side. Its
            // node is switched off once the box is on it, and the controller is handed the box
            // itself.
            var avoid = frame.Body.Child("Avoid", Vector3.Zero);
            var avoidBox = avoid.Add(new BoxCollider { Size = new(0.9f, 0.5f, 0.9f), IsTrigger = true });
            avoid.Active = false;
            // Going through Node puts both components on the visuals node and leaves anim holding
            // the EnemyGnomeAnim rather than the Animator, which is why the Animator is fetched
            // again below.
            var anim = visuals
                .Add(new Animator())
                .Node.Add(
                    new EnemyGnomeAnim
                    {
                        enemy = frame.Hub,
                        enemyGnome = null!,
                        followTarget = anchor,
                        soundFootstep = GnomeSounds.Footstep(),
                        soundMoveShort = GnomeSounds.MoveShort(),
                        soundMoveLong = GnomeSounds.MoveLong(),
                        soundPickaxeTell = GnomeSounds.PickaxeTell(),
                        soundPickaxeHit = GnomeSounds.PickaxeHit(),
                        soundIdleBreaker = GnomeSounds.IdleBreaker(),
                        soundNotice = GnomeSounds.Notice(),
                        soundSpawn = GnomeSounds.Spawn(),
                        soundDespawn = GnomeSounds.Despawn(),
                        soundJump = GnomeSounds.Jump(),
                        soundLand = GnomeSounds.Land(),
                        soundStun = GnomeSounds.Stun(),
                        soundStunOutro = GnomeSounds.StunOutro(),
                    }
                );
            // Needs anim and the hurt box to exist already, but runs while anim.enemyGnome is
            // still null, so filling the clips must not read that field.
            GnomeClips.Fill(visuals.Get<Animator>(), model, anim, hurt.Node);
            var effects = frame.DeathEffects;
            // The four death effects burst 22, 12, 16 and 6 particles, 56 for each gnome.
            var gnome = frame.Controller.Add(
                new EnemyGnome
                {
                    enemyGnomeAnim = anim,
                    rotationSpring = new SpringQuaternion { speed = 12f, damping = 0.5f },
                    avoidCollider = avoidBox,
                    backAwayOffset = model.BackAway,
                    moveOffsetTransform = model.MoveOffset,
                    rotationTransform = model.Rotation,
                    deathEffects =
                    [
                        effects.Child("Shards").Shards(Color.Hex(0xE8E2D4), 0.06f).Burst(22),
                        effects.Child("Cap").Shards(Color.Hex(0xB0261C), 0.05f).Burst(12),
                        effects.Child("Smock").Bits(Color.Hex(0x2E4E86), 0.03f).Burst(16),
                        effects.Child("Dust").Dust(Color.Hex(0xB8AE9C), 0.35f).Burst(6),
                    ],
                    soundHurt = GnomeSounds.Hurt(),
                    soundDeath = GnomeSounds.Death(),
                    soundImpactLight = GnomeSounds.ImpactLight(),
                    soundImpactMedium = GnomeSounds.ImpactMedium(),
                    soundImpactHeavy = GnomeSounds.ImpactHeavy(),
                }
            );
            // Closes the circle between the two components and replaces the null given above.
            anim.enemyGnome = gnome;
            frame.Controller.Add(
                new EnemyGnomeStunFly
                {
                    enemy = frame.Hub,
                    enemyGnome = gnome,
                    sound = GnomeSounds.StunFly(model.Head),
                }
            );
            frame.PlaceDeathEffects();
            // Subscribed last, since each handler is a method of the finished gnome.
            frame.SpawnState.OnSpawn += gnome.OnSpawn;
            frame.Eyes.onVisionTriggered += gnome.OnVision;
            frame.Investigate.onInvestigateTriggered += gnome.OnInvestigate;
            frame.Health.onHurt += gnome.OnHurt;
            frame.Health.onDeath += gnome.OnDeath;
            var body = frame.Rigidbody;
            body.onImpactLight += gnome.OnImpactLight;
            body.onImpactMedium += gnome.OnImpactMedium;
            body.onImpactHeavy += gnome.OnImpactHeavy;
        });
}
