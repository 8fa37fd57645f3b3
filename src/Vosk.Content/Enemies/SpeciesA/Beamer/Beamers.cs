/*
 * Builds the Beamer's enemy template: a shared enemy frame, a visual model, a laser, a kick
 * volume, an animation companion and the controller that ties them together. The template's
 * builder makes them in that order, since each step takes nodes or components from those before
 * it. The controller and the companion refer to each other, so that link is closed last, and then
 * the frame's events are hooked to the controller. The laser is handed to the controller, while
 * the kick volume is handed to the clips, which decide when it is on.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The Beamer stamps about the hardest levels. Whoever it sees at range it sweeps with the red beam from its nose,
/// and then it runs to where it saw him last; whoever comes too near it kicks.
/// </summary>
public static class Beamers
{
    // The sweep eases in and out across the player.
    private static readonly Curve Sweep = Curve.Smooth((0f, 0f), (1f, 1f));

    /// <summary>
    /// Shared by the laser, the glowing nose tip and the sparks the nose bursts into at death, so
    /// one change recolours them all.
    /// </summary>
    private static readonly Color Beam = Palette.Danger;

    public static Template Beamer { get; } = new("Enemy - Beamer", root =>
        {
            // The eyes follow the model's head: 1.5 + 0.15 puts them at 1.65, so a change to
            // HeadHeight moves them too.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Beamer", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Heavy,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 200,
                    Mass = 4f,
                    Speed = 1.4f,
                    Sight = 16f,
                    BodyHeight = 0.9f,
                    CenterHeight = 1f,
                    EyeHeight = BeamerModel.HeadHeight + 0.15f,
                    BodySize = new(1.1f, 1.8f, 1.1f),
                }
            );
            frame.Eyes.VisionDotStanding = 0.5f;
            // The model's origin is between its feet, so the anchor the visuals follow hangs 0.9
            // below the body node, the same figure as BodyHeight. Change the two together.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.9f);
            var visuals = frame.Visuals;
            var model = new BeamerModel(visuals.Child("Model"));
            var laser = Laser(frame, model);
            var kick = Kick(model, frame);
            var anim = Companion(frame, anchor, model, kick);
            var effects = frame.DeathEffects;
            // The controller pitches Aim while the clips turn the Head inside it, so neither
            // overwrites the other. The ray starts at Pivot, which hangs from the body rather than
            // from Aim, so neither the pitch nor the springing nose shifts it; only the drawn beam
            // starts at the muzzle. The body and hat debris repeat the colours of the model's
            // private Hide and Felt, and must be kept in step by hand.
            var beamer = frame.Controller.Add(
                new EnemyBeamer
                {
                    anim = anim,
                    aimVerticalTransform = model.Aim,
                    hatTransform = model.Hat,
                    bottomTransform = model.Rig.Root,
                    laser = laser,
                    laserStartTransform = model.Muzzle,
                    laserRayTransform = model.Pivot,
                    horizontalRotationSpring = new SpringQuaternion { speed = 5f, damping = 0.7f },
                    aimHorizontalCurve = Sweep,
                    aimHorizontalSpread = 35f,
                    aimHorizontalSpeed = 0.8f,
                    particleDeathSmoke = effects.Smoke(Color.Hex(0x3A3A32).WithAlpha(0.6f), 1f).Burst(14),
                    particleDeathBody = effects.Child("Body").Bits(Color.Hex(0x7C8C74), 0.14f).Burst(40),
                    particleDeathNose = effects.Child("Nose").Sparks(Beam).Burst(30),
                    particleDeathHat = effects.Child("Hat").Shards(Color.Hex(0x1E1C22), 0.12f).Burst(16),
                    particleBottomSmoke = visuals.Child("Bottom Dust").Dust(size: 0.6f).Burst(10),
                }
            );
            // The companion had to exist before the controller could take it, so its own reference
            // stays null until this line.
            anim.controller = beamer;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += beamer.OnSpawn;
            frame.Eyes.onVisionTriggered += beamer.OnVision;
            frame.Investigate.onInvestigateTriggered += beamer.OnInvestigate;
            frame.Health.onHurt += beamer.OnHurt;
            frame.Health.onDeath += beamer.OnDeath;
        });

    /// <summary>The beam hurts and knocks whoever it crosses, and stops at walls; never the Beamer itself.</summary>
    private static KelmLaser Laser(EnemyFrame frame, BeamerModel model)
    {
        // The search takes in inactive nodes, so the hurt volume is found even while the laser is
        // switched off.
        var laser = frame.Visuals.Child("Laser Mount").Laser(Beam, thickness: 0.35f);
        var volume = laser.Node.Find<HurtCollider>(includeInactive: true);
        volume
            .HurtsPlayers(10, force: 6f, tumbleSeconds: 1f, torque: 3f, cooldown: 0.25f)
            .KnocksThings(HurtCollider.BreakImpact.Medium, 4f)
            .HurtsEnemies(15, force: 3f, cooldown: 0.3f)
            .StoppedByWalls();
        // The ray starts inside its own head and the volume hurts enemies, so its own body must be
        // left out.
        volume.ignoreObjects.Add(frame.Body.Get<PhysGrabObject>());
        // The tip starts dark; the companion is given this renderer's material and the clips flag
        // when it glows.
        model.TipRenderer.Material.Emission = Color.Black;
        return laser;
    }

    /// <summary>On only for the moment the kicking foot swings through: it knocks players flat and things flying.</summary>
    private static Node Kick(BeamerModel model, EnemyFrame frame)
    {
        // The box hangs from the right leg because the Kick clip swings that one; another leg
        // would need both changed. It starts off, and the clip shows it from 0.55 to 0.75 seconds,
        // so it is live for 0.2 seconds of each kick.
        var volume = model
            .Rig.RightLeg.HurtBox(new(0.9f, 0.9f, 1.5f), new(0f, -0.35f, 0.7f), "Kick")
            .HurtsPlayers(25, force: 10f, tumbleSeconds: 2f, torque: 6f)
            .KnocksThings(HurtCollider.BreakImpact.Heavy, force: 12f, torque: 4f)
            .HurtsEnemies(20, force: 8f, stunSeconds: 2f)
            .Off();
        volume.ignoreObjects.Add(frame.Body.Get<PhysGrabObject>());
        return volume.Node;
    }

    /// <summary>
    /// Puts the animator and its companion on the same visuals node, with controller left null for
    /// the caller to fill in. The nose springs' figures fall from 9 and 0.4 at the face to 7 and
    /// 0.3 at the tip, so each segment moves more loosely than the one before.
    /// </summary>
    private static EnemyBeamerAnim Companion(EnemyFrame frame, Node anchor, BeamerModel model, Node kick)
    {
        var visuals = frame.Visuals;
        var head = model.Head;
        var nose = model.Nose;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyBeamerAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    noseMaterial = model.TipRenderer.Material,
                    noseGlow = Beam.Shaded(2.5f),
                    springNose01 = Spring(9f, 0.4f),
                    springNose01Target = nose[0].Target,
                    springNose01Source = nose[0].Source,
                    springNose02 = Spring(8f, 0.35f),
                    springNose02Target = nose[1].Target,
                    springNose02Source = nose[1].Source,
                    springNose03 = Spring(7f, 0.3f),
                    springNose03Target = nose[2].Target,
                    springNose03Source = nose[2].Source,
                    soundStunIntro = BeamerSounds.StunIntro(),
                    soundStunLoop = BeamerSounds.StunLoop(head),
                    soundStunOutro = BeamerSounds.StunOutro(),
                    soundAttackLoop = BeamerSounds.AttackLoop(head),
                    soundHurt = BeamerSounds.Hurt(),
                    soundDeath = BeamerSounds.Death(),
                    soundMoveShort = BeamerSounds.MoveShort(),
                    soundMoveLong = BeamerSounds.MoveLong(),
                    soundFootstepSmall = BeamerSounds.FootstepSmall(),
                    soundFootstepBig = BeamerSounds.FootstepBig(),
                    soundFootstepHuge = BeamerSounds.FootstepHuge(),
                    soundJump = BeamerSounds.Jump(),
                    soundLand = BeamerSounds.Land(),
                    soundMeleeTell = BeamerSounds.MeleeTell(),
                    soundMeleeKick = BeamerSounds.MeleeKick(),
                    soundAttackIntro = BeamerSounds.AttackIntro(),
                    soundAttackOutro = BeamerSounds.AttackOutro(),
                }
            );
        // Comes after the companion is built, because the clips bind to its methods and fields as
        // they are made.
        BeamerClips.Fill(visuals.Get<Animator>(), model, anim, kick);
        return anim;
    }
}
