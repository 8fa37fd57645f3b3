/*
 * Assembles the Bowtie prefab out of a shared enemy frame, a model, an animation companion and a
 * controller. The template's lambda builds the frame first, because the model hangs under its
 * visuals and the companion needs its hub, effects and visuals. Companion then makes the animator,
 * particles and sounds, and Barge makes the hurt box that the controller receives. The companion
 * and the controller refer to each other, so one link is filled in late. Last, the frame's events
 * are subscribed to the controller, which is how spawning, sight, noise, damage and grabs reach
 * it.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The Bowtie stops at whoever it sees and bellows, which brings every enemy nearby. Only when it runs off does it
/// hurt, by barging into whoever stands in its way. Each species copies this folder's shape: controller, companion,
/// model, clips, sounds, template.
/// </summary>
public static class Bowties
{
    public static Template Bowtie { get; } = new("Enemy - Bowtie", root =>
        {
            // The eye height follows the model's head, 1.32 + 0.15 = 1.47, so a change to
            // HeadHeight moves the sight line too.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Bowtie", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Heavy,
                    Spawned = (180f, 300f),
                    Despawned = (60f, 120f),
                    Health = 150,
                    Mass = 4f,
                    Speed = 1.6f,
                    Sight = 14f,
                    BodyHeight = 0.8f,
                    CenterHeight = 0.9f,
                    EyeHeight = BowtieModel.HeadHeight + 0.15f,
                    BodySize = new(0.9f, 1.6f, 0.9f),
                }
            );
            // As a dot product of unit directions, 0.5 is 60 degrees off straight ahead; raising
            // it narrows the view.
            frame.Eyes.VisionDotStanding = 0.5f;
            // The body sits 0.8 up, half its 1.6 height, and the model's origin is between its
            // feet. An anchor 0.8 below the body is therefore at floor level, where the visuals
            // belong. Change BodyHeight and this offset together.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.8f);
            var visuals = frame.Visuals;
            var model = new BowtieModel(visuals.Child("Model"));
            // Built before the controller, whose initializer takes the finished companion.
            var anim = Companion(frame, anchor, model);
            // Each spring comes with the part it moves and, for the head and eyes, the target that
            // part chases. The two eye springs differ (25 and 0.3 against 20 and 0.35), so the
            // eyes don't settle together. Tilt is the parent of both the head and its target, so
            // tilting carries the pair along without upsetting the head's own spring.
            var bowtie = frame.Controller.Add(
                new EnemyBowtie
                {
                    anim = anim,
                    hurtColliderLeave = Barge(frame.Body),
                    headSpring = Spring(12f, 0.5f),
                    headTransform = model.Head,
                    HeadTargetTransform = model.HeadTarget,
                    eyeRightSpring = Spring(25f, 0.3f),
                    eyeRightTransform = model.EyeRight,
                    eyeRightTargetTransform = model.EyeRightTarget,
                    eyeLeftSpring = Spring(20f, 0.35f),
                    eyeLeftTransform = model.EyeLeft,
                    eyeLeftTargetTransform = model.EyeLeftTarget,
                    horizontalRotationSpring = Spring(5f, 0.6f),
                    verticalRotationSpring = Spring(8f, 0.5f),
                    verticalRotationTransform = model.Tilt,
                }
            );
            // Closes the loop that Companion left open with a null controller; nothing may use the
            // companion's controller before this line.
            anim.controller = bowtie;
            frame.PlaceDeathEffects();
            // These handlers are methods of the controller just made, so they can only be attached
            // once it exists. Each build subscribes its own controller to its own frame.
            frame.SpawnState.OnSpawn += bowtie.OnSpawn;
            frame.Eyes.onVisionTriggered += bowtie.OnVisionTriggered;
            frame.Investigate.onInvestigateTriggered += bowtie.OnInvestigate;
            frame.Health.onHurt += bowtie.OnHurt;
            frame.Health.onDeath += bowtie.OnDeath;
            frame.Rigidbody.onGrabbed += bowtie.OnGrabbed;
            // The barge forgets whom it struck each time it is switched on, as after a jump: the Bowtie keeps them out
            // of it until the leave is over, so the next leave strikes afresh.
            bowtie.hurtColliderLeave.Get<HurtCollider>().onImpactPlayer += bowtie.OnBargeStrike;
        });

    /// <summary>
    /// Switched on only while it runs off: whoever is in its way is knocked flat, once, though it carries him along or
    /// pins him to a wall.
    /// </summary>
    private static Node Barge(Node body) =>
        body.HurtBox(new(1.1f, 1.4f, 0.8f), new(0f, 0f, 0.3f), "Hurt Collider Leave")
            .HurtsPlayers(20, force: 8f, tumbleSeconds: 2f, torque: 5f)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 5f)
            .Off()
            .Node;

    /// <summary>
    /// Returns the companion with its controller still null, and the caller must set it. Particles
    /// under the effects node belong to the death or to a hit, while those on the mouth and legs
    /// move with the model.
    /// </summary>
    private static EnemyBowtieAnim Companion(EnemyFrame frame, Node anchor, BowtieModel model)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        var head = model.Head;
        // The animator goes on the visuals node first, and the companion joins it on the same
        // node. The stomp dust hangs 0.3 below each leg's pivot, which is itself 0.3 up the body,
        // so it rises from the soles. The four looping or placed sounds are tied to the head and
        // follow it; the others are made without a node.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyBowtieAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    particleBits = effects.Bits(Color.Hex(0x8A8F78), 0.12f).Burst(40),
                    particleImpact = effects.Flash(Palette.Danger, 2.5f).Burst(1),
                    particleDirectionalBits = effects.Child("Directional").Shards(Color.Hex(0xC0142A), 0.14f).Burst(24),
                    particleEyes = effects.Glitter(Color.Hex(0xFFF2B0)).Burst(12),
                    particleYell = model.Mouth.Ring(Palette.Warning, 4f).Stream(3f),
                    particleYellSmall = model.Mouth.Droplets(Color.Hex(0xD8D0B8), 0.05f).Stream(40f),
                    particleDespawnSpark = visuals
                        .Child("Despawn Spark", Vector3.Up * 0.3f)
                        .Sparks(Palette.Arcane)
                        .Burst(30),
                    particleStompL = model.Rig.LeftLeg.Child("Stomp", Vector3.Down * 0.3f).Dust(size: 0.4f).Burst(6),
                    particleStompR = model.Rig.RightLeg.Child("Stomp", Vector3.Down * 0.3f).Dust(size: 0.4f).Burst(6),
                    GroanLoopSound = BowtieSounds.Groan(head),
                    YellLoopSound = BowtieSounds.YellLoop(head),
                    YellLoopSoundGlobal = BowtieSounds.YellLoopGlobal(head),
                    stunSound = BowtieSounds.Stun(head),
                    hurtSound = BowtieSounds.Hurt(),
                    deathSound = BowtieSounds.Death(),
                    footstepSound = BowtieSounds.Footstep(),
                    footstepSmallSound = BowtieSounds.FootstepSmall(),
                    moveShortSound = BowtieSounds.MoveShort(),
                    moveLongSound = BowtieSounds.MoveLong(),
                    despawnSound = BowtieSounds.Despawn(),
                    despawnSparkSound = BowtieSounds.DespawnSpark(),
                    jumpSound = BowtieSounds.Jump(),
                    landSound = BowtieSounds.Land(),
                    noticeSound = BowtieSounds.Notice(),
                    yellStartSound = BowtieSounds.YellStart(),
                    yellStartSoundGlobal = BowtieSounds.YellStartGlobal(),
                    yellEndSound = BowtieSounds.YellEnd(),
                    yellEndSoundGlobal = BowtieSounds.YellEndGlobal(),
                }
            );
        // Comes last because the clips need the animator, found here by type on the visuals node,
        // as well as the finished companion.
        BowtieClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
