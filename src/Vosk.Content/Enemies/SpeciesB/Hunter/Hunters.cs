/*
 * Builds the hunter as an enemy template out of a common enemy frame, its own model, an animation
 * component and a behaviour component. The builder makes the frame first, since the rest hangs
 * from its nodes, then the model, whose gun nodes the behaviour aims with. The animation and
 * behaviour components refer to each other, so the animation is made first and given its hunter
 * afterwards. Last, the frame's events are joined to the behaviour's handlers, which is how
 * spawning, noise, harm and touch reach it.
 */
namespace Vosk.Content;

/// <summary>
/// The hunter cannot see. It hears noise and feels touch, turns to it, and fires one rifle shot down the line;
/// after a volley it walks off, though noise made close to it as it goes calls it back.
/// </summary>
public static class Hunters
{
    /// <summary>
    /// Shared by both lights, the tracer, the sparks and the flash bursts, so one change recolours
    /// the whole shot.
    /// </summary>
    private static readonly Color Flash = Color.Hex(0xFFD890);
    /// <summary>
    /// Falls from full width at 0 through 0.8 at 0.25 to nothing at 1. It goes to the behaviour
    /// component beside the line renderer, not into the renderer's own set-up.
    /// </summary>
    private static readonly Curve TracerWidth = Curve.Smooth((0f, 1f), (0.25f, 0.8f), (1f, 0f));

    /// <summary>
    /// Static initialisers run in textual order, so the colour and curve above must stay above:
    /// they are then set even if the template runs its builder at once.
    /// </summary>
    public static Template Hunter { get; } = new("Enemy - Hunter", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Hunter", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 150,
                    Mass = 3f,
                    Speed = 1.6f,
                    BodyHeight = 0.9f,
                    CenterHeight = 1f,
                    EyeHeight = HunterModel.HeadHeight,
                    BodySize = new(0.5f, 1.8f, 0.5f),
                }
            );
            // The drop of 0.9 equals BodyHeight and half of BodySize's height of 1.8. The
            // animation component follows this anchor and the model's origin lies between its
            // feet, so change these numbers together or the figure may float or sink.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.9f);
            var model = new HunterModel(frame.Visuals.Child("Model"));
            // Uses the model's own shoulder constant, 1.42, so the ray's height moves with the
            // arms and the gun pivot if the figure is resized.
            var ray = frame.Controller.Child("Investigate Ray", Vector3.Up * HunterModel.ShoulderHeight);
            var flashes = Lights(root.Child("Always Active"));
            // Both effect nodes hang from the root, not from the gun tip, so the swing of the
            // rifle does not carry them along; the behaviour gets their transforms as well as
            // their emitters.
            var shootEffect = root.Child("Shoot Effect");
            var hitEffect = root.Child("Hit Effect");
            var deaths = frame.DeathEffects;
            // Must come before the behaviour, whose initialiser takes this component.
            var anim = Companion(frame, anchor, model);
            // The two aim springs differ sixfold in speed, 3 for the horizontal and 18 for the
            // vertical, with nearly equal damping; tune them separately.
            var hunter = frame.Controller.Add(
                new EnemyHunter
                {
                    enemyHunterAnim = anim,
                    enemyHunterAlwaysActive = flashes,
                    investigateRayTransform = ray,
                    verticalAimTransform = model.GunPivot,
                    gunAimTransform = model.GunAim,
                    gunTipTransform = model.GunTip,
                    hurtCollider = Shot(root),
                    lineRenderer = Tracer(root),
                    lineRendererWidthCurve = TracerWidth,
                    horizontalAimSpring = new SpringQuaternion { damping = 0.7f, speed = 3f },
                    verticalAimSpring = new SpringQuaternion { damping = 0.75f, speed = 18f },
                    shootEffectTransform = shootEffect,
                    shootEffects =
                    [
                        shootEffect.Child("Flash").Flash(Flash, size: 0.5f).Burst(2),
                        shootEffect.Child("Smoke").Smoke(new Color(0.6f, 0.6f, 0.58f, 0.5f), size: 0.35f).Burst(6),
                        shootEffect
                            .Child("Sparks")
                            .Sparks(Flash, size: 0.03f)
                            .Toward(EmitterShape.Cone(18f, 0.01f), speed: (4f, 9f))
                            .Burst(14),
                    ],
                    hitEffectTransform = hitEffect,
                    hitEffects =
                    [
                        hitEffect
                            .Child("Sparks")
                            .Sparks(Flash, size: 0.03f)
                            .Toward(EmitterShape.Cone(70f, 0.02f), speed: (1.5f, 5f))
                            .Burst(18),
                        hitEffect.Child("Dust").Dust(Color.Hex(0x8A8070), 0.45f).Burst(6),
                        hitEffect.Child("Flash").Flash(Flash, size: 0.45f).Burst(1),
                    ],
                    deathEffects =
                    [
                        deaths.Child("Coat").Shards(Color.Hex(0x3A3A2A), 0.14f).Burst(20),
                        deaths.Child("Brass").Bits(Color.Hex(0xC8A040), 0.04f).Burst(24),
                        deaths.Child("Smoke").Smoke(new Color(0.3f, 0.3f, 0.28f, 0.7f), size: 0.8f).Burst(8),
                    ],
                    soundHurt = HunterSounds.Hurt(),
                    soundDeath = HunterSounds.Death(),
                    soundShoot = HunterSounds.Shoot(),
                    soundShootGlobal = HunterSounds.ShootGlobal(),
                    soundHit = HunterSounds.Hit(),
                }
            );
            // Closes the circle left open in Companion, where this field was set to null. Anything
            // that reads it must run after this line.
            anim.enemyHunter = hunter;
            frame.PlaceDeathEffects();
            // Each handler is bound to the hunter built in this run, so these lines can only
            // follow its creation. Adding with += keeps any listeners the frame already has.
            frame.SpawnState.OnSpawn += hunter.OnSpawn;
            frame.Investigate.onInvestigateTriggered += hunter.OnInvestigate;
            frame.Health.onHurt += hunter.OnHurt;
            frame.Health.onDeath += hunter.OnDeath;
            frame.Rigidbody.onTouchPlayer += hunter.OnTouchPlayer;
            frame.Rigidbody.onTouchPlayerGrabbedObject += hunter.OnTouchPlayerGrabbedObject;
            frame.Rigidbody.onGrabbed += hunter.OnGrabbed;
        });

    /// <summary>Where the bullet lands: a small ball that knocks a player down and hurts him badly.</summary>
    private static HurtCollider Shot(Node root) =>
        root.HurtBall(0.35f, name: "Shot")
            .HurtsPlayers(45, force: 8f, tumbleSeconds: 1.5f, torque: 6f)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 6f, torque: 3f)
            .Off();

    /// <summary>
    /// Sets only the look of the line, with no end points. It widens from 0.03 to 0.05 while its
    /// colour drops to half alpha; additive and unlit, it brightens what lies behind it and needs
    /// no light to show.
    /// </summary>
    private static LineRenderer Tracer(Node root) =>
        root.Child("Tracer")
            .Add(
                new LineRenderer
                {
                    StartWidth = 0.03f,
                    EndWidth = 0.05f,
                    StartColor = Flash,
                    EndColor = Flash.WithAlpha(0.5f),
                    Material = new Material
                    {
                        Color = Flash,
                        Blend = BlendMode.Additive,
                        Unlit = true,
                    },
                }
            );

    /// <summary>The muzzle flash and the flash where the bullet strikes, which fade out by themselves.</summary>
    private static EnemyHunterAlwaysActive Lights(Node node)
    {
        // The muzzle light has twice the range of the one at the strike, 8 against 4, and half as
        // much intensity again.
        var shoot = node.Child("Shoot Light").PointLight(Flash, range: 8f, intensity: 6f).Culled(levelLight: false);
        var hit = node.Child("Hit Light").PointLight(Flash, range: 4f, intensity: 4f).Culled(levelLight: false);
        return node.Add(new EnemyHunterAlwaysActive { shootLight = shoot, hitLight = hit });
    }

    /// <summary>
    /// Returns the component with its hunter still unset, so the caller must fill that in.
    /// </summary>
    private static EnemyHunterAnim Companion(EnemyFrame frame, Node anchor, HunterModel model)
    {
        var visuals = frame.Visuals;
        var teleport = frame.Controller.Child("Teleport Effects");
        // The arrays match by index: entry 1 of each comes from the latch of size 1.1, so
        // reordering or trimming just one would pair a near click with the wrong distant one.
        var (near, far) = HunterSounds.AimStartClips();
        // Adding the animator yields the component, and its Node leads back to the visuals, so
        // both components sit on the same node.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyHunterAnim
                {
                    enemy = frame.Hub,
                    enemyHunter = null!,
                    followTarget = anchor,
                    teleportEffects =
                    [
                        teleport.Child("Smoke").Smoke(new Color(0.25f, 0.24f, 0.22f, 0.8f), size: 0.9f).Burst(12),
                        teleport.Child("Dust").Dust(Color.Hex(0x5A5448), 0.6f).Burst(10),
                    ],
                    soundFootstepShort = HunterSounds.FootstepShort(),
                    soundFootstepLong = HunterSounds.FootstepLong(),
                    soundReload01 = HunterSounds.Reload01(),
                    soundAimStart = HunterSounds.AimStart(),
                    soundAimStartGlobal = HunterSounds.AimStartGlobal(),
                    soundReload02 = HunterSounds.Reload02(),
                    soundMoveShort = HunterSounds.MoveShort(),
                    soundMoveLong = HunterSounds.MoveLong(),
                    soundGunLong = HunterSounds.GunLong(),
                    soundGunShort = HunterSounds.GunShort(),
                    soundSpawn = HunterSounds.Spawn(),
                    soundDespawn = HunterSounds.Despawn(),
                    soundLeaveStart = HunterSounds.LeaveStart(),
                    aimStartClips = near,
                    aimStartGlobalClips = far,
                }
            );
        // Runs once the component exists, because the clips are given it along with the model. Its
        // hunter is still null here, so nothing may reach through to it while the states are being
        // set up.
        HunterClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
