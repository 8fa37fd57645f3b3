/*
 * Builds the ceiling eye's prefab: a floating frame turned to look down, an enlarged model, an
 * animation companion, two beams and a controller. The companion is made before the controller
 * that takes it, and gets its own link back afterwards. Both beams start from the model's gaze
 * node, which rides on the eyeball, so wherever the controller turns the eye the beams' origin
 * goes too. Spawn, sight and death events then drive the controller.
 */
namespace Vosk.Content;

/// <summary>
/// The ceiling eye opens on the ceiling and stares down. Whoever it catches is held, his view dragged up to it, until
/// he breaks the line; held long, the stare burns. Then it shuts and is gone.
/// </summary>
public static class CeilingEyes
{
    /// <summary>
    /// One material is handed to both beams of an eye. Static initializers run from top to bottom,
    /// so keep it above the template whose lambda reads it.
    /// </summary>
    private static readonly Material BeamMaterial = new()
    {
        Color = Color.Hex(0xFF2A1E),
        Blend = BlendMode.Additive,
        Unlit = true,
        Fogged = false,
    };

    public static Template CeilingEye { get; } = new("Enemy - Ceiling Eye", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Ceiling Eye", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 60,
                    Mass = 1.5f,
                    Sight = 20f,
                    BodyHeight = 0f,
                    CenterHeight = 0f,
                    EyeHeight = 0f,
                    BodySize = new(0.5f, 0.5f, 0.5f),
                    Floats = true,
                }
            );

            // It faces away from the ceiling, so its forward is down: the body hangs just below it, and it sees
            // everything under it.
            frame.FollowTarget.LocalPosition = Vector3.Forward * 0.2f;
            // The shape's heights are all zero, so these offsets along forward, which is down,
            // place the parts instead.
            frame.Center.LocalPosition = Vector3.Forward * 0.15f;
            frame.Vision.LocalPosition = Vector3.Forward * 0.32f;
            // The lower a player gets, the narrower the cone that catches him: dots of 0, 0.2 and
            // 0.4 are about 90, 78 and 66 degrees off straight down.
            frame.Eyes.VisionDotStanding = 0f;
            frame.Eyes.VisionDotCrouch = 0.2f;
            frame.Eyes.VisionDotCrawl = 0.4f;
            // With keepWorldPose false the visuals keep their local pose and take on the
            // controller's place and facing. No follow target is given to this companion, unlike
            // the Bowtie's.
            frame.Visuals.SetParent(frame.Controller, keepWorldPose: false);
            // Seen from six metres below it must still fill the eye.
            var scaled = frame.Visuals.Child("Model");
            // The scale sits on a node of its own because the clips overwrite the mound's and
            // eyeball's scale. The eye's radius becomes 0.2 * 1.5 = 0.3, while the beams and
            // teleport sparks hang outside it.
            scaled.LocalScale = new(1.5f);
            var model = new CeilingEyeModel(scaled);
            var anim = Companion(frame, model);
            var eye = frame.Controller.Add(
                new EnemyCeilingEye
                {
                    eyeBeamLeft = Beam(frame.Visuals, model.Gaze, "Left"),
                    eyeBeamRight = Beam(frame.Visuals, model.Gaze, "Right"),
                    eyeTransform = model.Eyeball,
                    eyeAnim = anim,
                }
            );
            // Companion left this null, since the controller did not exist yet.
            anim.controller = eye;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += eye.OnSpawn;
            frame.Eyes.onVisionTriggered += eye.OnVisionTrigger;
            frame.Health.onDeath += eye.OnDeath;
        });

    /// <summary>
    /// The side only names the node: both beams get the same gaze. As that node is a child of the
    /// eyeball, the start also moves out when a clip swells the eye: at 1.15 it lies 0.21 * 1.15 *
    /// 1.5, about 0.36, from the eyeball's centre.
    /// </summary>
    private static CeilingEyeLine Beam(Node visuals, Node gaze, string side)
    {
        var node = visuals.Child($"Beam {side}");
        node.Add(
            new LineRenderer
            {
                Material = BeamMaterial,
                StartWidth = 1f,
                EndWidth = 0.3f,
            }
        );
        return node.Add(new CeilingEyeLine { followTransform = gaze });
    }

    private static EnemyCeilingEyeAnim Companion(EnemyFrame frame, CeilingEyeModel model)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        var eyeball = model.Eyeball;
        // The animator is added first, then the explosion while the initializer runs, and the
        // companion last, all on the visuals node. The two loops hang from the eyeball, so they
        // sound from the eye itself.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyCeilingEyeAnim
                {
                    controller = null!,
                    enemy = frame.Hub,
                    particleScriptExplosion = visuals.Add(
                        new ParticleScriptExplosion
                        {
                            explosionPreset = Explosions.Fire,
                            explosionPrefab = Explosions.Explosion,
                        }
                    ),
                    TeleportParticles = visuals.Child("Teleport").Sparks(Palette.Danger).Stream(40f),
                    particleImpact = effects.Flash(Palette.Danger, 2.5f).Burst(1),
                    particleBits = effects.Bits(Color.Hex(0x8A4A4E), 0.1f).Burst(40),
                    sfxBlink = CeilingEyeSounds.Blink(),
                    sfxDespawn = CeilingEyeSounds.Despawn(),
                    sfxSpawn = CeilingEyeSounds.Spawn(),
                    sfxDeath = CeilingEyeSounds.Death(),
                    sfxLaserBuildup = CeilingEyeSounds.LaserBuildup(),
                    sfxLaserBeam = CeilingEyeSounds.LaserBeam(),
                    sfxStaringStart = CeilingEyeSounds.StaringStart(),
                    sfxStareLoop = CeilingEyeSounds.StareLoop(eyeball),
                    sfxTwitchLoop = CeilingEyeSounds.TwitchLoop(eyeball),
                }
            );
        // The clips bind their timed calls to this very companion, such as SetDespawn at 1.3
        // seconds into the closing, so it must exist before they are made.
        CeilingEyeClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
