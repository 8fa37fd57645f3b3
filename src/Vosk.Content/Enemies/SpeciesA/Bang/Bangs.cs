/*
 * Builds the two templates a Bang group spawns, a bare director and the walking bomb, and lists
 * them in one EnemySetup. The bomb is assembled in dependency order: frame, model, voice,
 * companion, controller, then the springs, wicks and event handlers that need those. Companion
 * supplies the animator, sounds and clips, and Fuse equips one wick at a time. The voice is a
 * single AudioSource shared by the spoken sounds and the controller's talking jaw, so it has to
 * exist before either.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The Bangs: a gang of walking bombs that gather round one spot and wait. Whoever one of them sees, they all light up
/// and waddle after, and each goes off when its wick has burnt down; a blast that catches another sets it off too.
/// </summary>
public static class Bangs
{
    /// <summary>How many come together.</summary>
    public const int GroupSize = 3;

    /// <summary>One group: its director and its units, all made at one point.</summary>
    public static EnemySetup Group() => new() { spawnObjects = [Director, .. Enumerable.Repeat(Bang, GroupSize)] };

    /// <summary>The one per level that leads every Bang in it.</summary>
    public static Template Director { get; } = new("Enemy Director - Bang", root =>
        {
            // The director is no enemy itself: it gets no EnemyFrame, and so no body, health or
            // eyes from one, only a network view and its own logic.
            root.Add(new NetworkView());
            root.Add(new EnemyBangDirector());
        });

    public static Template Bang { get; } = new("Enemy - Bang", root =>
        {
            // Heights come from the model's constants, so the frame follows when the model is
            // resized: the eyes sit at 0.82 + 0.05 = 0.87.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Bang", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 40,
                    Mass = 1.5f,
                    Speed = 2.2f,
                    Sight = 12f,
                    BodyHeight = BangModel.BombHeight,
                    CenterHeight = BangModel.BombHeight,
                    EyeHeight = BangModel.HeadHeight + 0.05f,
                    BodySize = new(0.6f, 0.9f, 0.6f),
                }
            );
            // Lowered by the same BombHeight that serves as BodyHeight, so a body at that height
            // puts the anchor at zero, where the model has its feet.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * BangModel.BombHeight);
            var visuals = frame.Visuals;
            var model = new BangModel(visuals.Child("Model"));
            frame.Controller.Add(
                new ParticleScriptExplosion
                {
                    explosionPreset = Explosions.Fire,
                    explosionPrefab = Explosions.Explosion,
                }
            );
            // Made before Companion, which plays the hurt, idle, attack and explosion cries on it;
            // the controller gets the same source as talkSource.
            var voice = model.Voice.Speaker(14f);
            var anim = Companion(frame, anchor, model, voice);
            var effects = frame.DeathEffects;
            // Needs the finished companion, since stunLoopSource is taken from its stun sound. The
            // null-forgiving mark relies on BangSounds.StunLoop having placed that sound on a
            // node; without a source the controller would be handed null.
            var bang = frame.Controller.Add(
                new EnemyBang
                {
                    anim = anim,
                    deathEffects =
                    [
                        effects.Shards(Color.Hex(0x3A3C40), 0.1f).Burst(24),
                        effects.Bits(Palette.Gold, 0.05f).Burst(14),
                        effects.Smoke(Palette.Soot, 0.7f).Burst(6),
                    ],
                    headObjects = [.. model.Heads.Select(head => head.Root)],
                    particleParent = model.Bomb.Child("Fuse Particles"),
                    horizontalRotationSpring = Spring(6f, 0.55f),
                    rotationTransform = model.Rotation,
                    headLookAtSpring = Spring(10f, 0.45f),
                    headLookAtTarget = model.HeadTarget,
                    headLookAtSource = model.Head,
                    moveOffsetTransform = model.MoveOffset,
                    talkSource = voice,
                    stunLoopSource = anim.soundStunLoop.Source!,
                    talkTopSpring = Spring(25f, 0.3f),
                    talkBottomSpring = Spring(25f, 0.3f),
                    talkTopSource = model.JawTop,
                    talkTopTarget = model.JawTopTarget,
                    talkBottomSource = model.JawBottom,
                    talkBottomTarget = model.JawBottomTarget,
                }
            );
            // Closes the loop between the two: Companion had to leave controller null because the
            // controller is built from its result.
            anim.controller = bang;
            // Source and target are siblings under the body, so turning the bomb does not drag its
            // own target along. Arms and head hang from the bomb and sway with it.
            model.Bomb.Add(
                new EnemyBangBomb
                {
                    spring = Spring(9f, 0.35f),
                    source = model.Bomb,
                    target = model.BombTarget,
                }
            );
            // All three faces are fitted, four wicks in all as the goggles have two, and then
            // hidden. A fresh Bang therefore shows no face until one of the roots in headObjects
            // is switched on.
            foreach (var head in model.Heads)
            {
                foreach (var wick in head.Wicks)
                {
                    Fuse(wick);
                }

                head.Root.Active = false;
            }

            // Called once the bursts from both Companion and the controller have been added under
            // DeathEffects.
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += bang.OnSpawn;
            frame.Eyes.onVisionTriggered += bang.OnVision;
            frame.Investigate.onInvestigateTriggered += bang.OnInvestigate;
            frame.Health.onHurt += bang.OnHurt;
            frame.Health.onDeath += bang.OnDeath;
            var body = frame.Rigidbody;
            body.onImpactLight += bang.OnImpactLight;
            body.onImpactMedium += bang.OnImpactMedium;
            body.onImpactHeavy += bang.OnImpactHeavy;
        });

    /// <summary>
    /// Gives one wick its burning parts. The top segment and its target are both children of the
    /// bottom segment, so a bend at the base carries the upper half along, and the top spring only
    /// adds its own bend to that.
    /// </summary>
    private static void Fuse(BangModel.Wick wick)
    {
        // This node hangs from the wick's root, not its tip, so bending the segments does not move
        // the flames; the component gets it as particleParent.
        var particles = wick.Particles;
        // The three curves share the range 0 to 1, but stiffness falls while glow and shrink rise.
        // Stiffness drops to 0.7 by 0.3 and then runs straight to 0, so at 0.65 it is 0.35.
        wick.Root.Add(
            new EnemyBangFuse
            {
                tipObject = wick.Tip,
                glowTransform = wick.Glow,
                particleParent = particles,
                particleFire = particles.Fire(Palette.Flame, 0.12f).Stream(30f),
                particleSpark = particles.Sparks(Palette.Warning, 0.03f).Burst(10),
                glowCurve = Curve.Smooth((0f, 0f), (1f, 1f)),
                stiffCurve = Curve.Lines((0f, 1f), (0.3f, 0.7f), (1f, 0f)),
                shrinkCurve = Curve.Lines((0f, 0f), (1f, 1f)),
                botSpring = Spring(15f, 0.8f),
                botTransformSource = wick.Bottom,
                botTransformTarget = wick.BottomTarget,
                topSpring = Spring(15f, 0.8f),
                topTransformSource = wick.Top,
                topTransformTarget = wick.TopTarget,
            }
        );
    }

    /// <summary>
    /// Returns the companion with its controller still null; the caller must set it.
    /// </summary>
    private static EnemyBangAnim Companion(EnemyFrame frame, Node anchor, BangModel model, AudioSource voice)
    {
        var visuals = frame.Visuals;
        // The hurt sound is put on the voice here because its factory takes no source. The fuse
        // loop's curve is back-loaded: it reaches only 0.3 at 0.8 and climbs the other 0.7 in the
        // last fifth.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyBangAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    soundImpactLight = BangSounds.ImpactLight(),
                    soundImpactMedium = BangSounds.ImpactMedium(),
                    soundImpactHeavy = BangSounds.ImpactHeavy(),
                    soundMoveShort = BangSounds.MoveShort(),
                    soundMoveLong = BangSounds.MoveLong(),
                    soundFootstep = BangSounds.Footstep(),
                    soundHurt = BangSounds.Hurt().On(voice),
                    soundDeathSFX = BangSounds.DeathSFX(),
                    soundDeathVO = BangSounds.DeathVO(),
                    soundJumpSFX = BangSounds.JumpSFX(),
                    soundJumpVO = BangSounds.JumpVO(),
                    soundLandSFX = BangSounds.LandSFX(),
                    soundLandVO = BangSounds.LandVO(),
                    soundStunIntro = BangSounds.StunIntro(),
                    soundStunLoop = BangSounds.StunLoop(model.Head),
                    soundStunOutro = BangSounds.StunOutro(),
                    soundIdleBreaker = BangSounds.IdleBreaker(voice),
                    soundAttackBreaker = BangSounds.AttackBreaker(voice),
                    soundFuseTell = BangSounds.FuseTell(),
                    soundExplosionTell = BangSounds.ExplosionTell(voice),
                    soundFuseIgnite = BangSounds.FuseIgnite(),
                    soundFuseLoop = BangSounds.FuseLoop(model.Head),
                    soundFuseLoopCurve = Curve.Smooth((0f, 0f), (0.8f, 0.3f), (1f, 1f)),
                }
            );
        // The clips take their callbacks from anim, so it must exist by now.
        BangClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
