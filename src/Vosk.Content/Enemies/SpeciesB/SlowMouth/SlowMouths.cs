using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>
/// The slow mouth drifts at head height, chases the face of whoever it sees and either pukes at him or flies onto
/// his face and holds on there, puking through his view, until it lets go and throws him over.
/// </summary>
public static class SlowMouths
{
    private const float BodyHeight = 1.4f;
    private static readonly Color Sick = Color.Hex(0x9AAA2A);
    private static readonly Color SickDark = Color.Hex(0x5A6A18);
    private static readonly Color Spit = Color.Hex(0xC8C8A0).WithAlpha(0.8f);

    /// <summary>Springs on every tentacle; loose ones at the tips, so that they trail and flop.</summary>
    private static Node Tentacles(SlowMouthModel model)
    {
        foreach (var segments in model.Tentacles)
        {
            segments[0]
                .Target.Parent!.Add(
                    new SpringTentacle
                    {
                        springStart = Spring(12f, 0.35f),
                        springStartTarget = segments[0].Target,
                        springStartSource = segments[0].Segment,
                        springMid = Spring(9f, 0.3f),
                        springMidTarget = segments[1].Target,
                        springMidSource = segments[1].Segment,
                        springEnd = Spring(7f, 0.25f),
                        springEndTarget = segments[2].Target,
                        springEndSource = segments[2].Segment,
                    }
                );
        }

        return model.TentacleRoot;
    }

    /// <summary>
    /// A stream of sick that gushes forward and falls; where a fast gob lands it splashes, steams, bubbles and stings.
    /// </summary>
    public static KelmPuke PukeStream(Node node, float reach)
    {
        var stream = node.Child("Stream");
        var emitter = stream.Child("Emitter", Vector3.Forward * 0.05f);
        var gobs = emitter
            .Droplets(Sick, 0.09f)
            .Stream(90f)
            .Toward(EmitterShape.Cone(7f, 0.03f), (reach * 1.6f, reach * 2.2f))
            .Lasting((0.6f, 0.9f))
            .Bouncing(KelmFunc.LayerMaskGetVisionObstruct(), 0.1f);
        gobs.Gravity = 1f;
        var chunks = emitter.Bits(SickDark, 0.06f).Stream(30f).Toward(EmitterShape.Cone(10f), (reach, reach * 1.8f));
        chunks.Gravity = 1f;
        var splashes = node.Child("Splashes");
        var light = stream.PointLight(Sick, 3f, 0f, Vector3.Forward * 0.4f);
        light.Node.Active = false;
        var hurt = splashes.HurtBall(0.35f).HurtsPlayers(3).Off();
        gobs.Node.Add(
            new EnemySlowMouthParticlePukeCollision
            {
                pukeLight = light,
                hurtCollider = hurt.Node,
                pukeBubbleParticles = splashes.Bubbles(Sick.WithAlpha(0.8f), 0.1f).Burst(0),
                pukeSplashParticles = splashes
                    .Droplets(Sick, 0.07f)
                    .Burst(0)
                    .Toward(EmitterShape.Cone(45f), (1f, 2.5f)),
                pukeSmokeParticles = splashes.Steam(SickDark.WithAlpha(0.5f), 0.4f).Burst(0),
            }
        );
        var nozzle = stream.Child("Base");
        nozzle.Droplets(Spit, 0.03f).Stream(20f).Toward(EmitterShape.Cone(30f), (0.3f, 0.8f));
        var end = stream.Droplets(Sick, 0.06f).Burst(12).Toward(EmitterShape.Cone(25f), (1f, 2f));
        return node.Add(
            new KelmPuke
            {
                BaseParticlesTransform = nozzle,
                pukeParticles = [gobs, chunks],
                pukeEnd = end,
                pukeLight = light,
                soundPukeStart = SlowMouthSounds.PukeStart(),
                soundPukeEnd = SlowMouthSounds.PukeEnd(),
                soundPukeLoop = SlowMouthSounds.PukeLoop(stream),
            }
        );
    }

    /// <summary>The upper half of the mouth over a victim's face, its eyes on top, as others see it.</summary>
    public static Template TopJaw { get; } = new("Slow Mouth Top Jaw", root =>
        {
            var jaw = root.Child("Jaw");
            jaw.LocalScale = new Vector3(0.8f);
            var model = new SlowMouthModel(jaw, tentacles: false);
            model.LowerJaw.Active = false;
            model.Paddle.Get<MeshRenderer>();
            var particles = root.Child("Outro Particles");
            particles.Droplets(Sick, 0.05f).Burst(16).Toward(EmitterShape.Sphere(0.15f), (1f, 2.5f));
            particles.Active = false;
            root.Add(new EnemySlowMouthPlayerAvatarAttached { particles = particles, eyeTransforms = model.Eyes });
        });

    /// <summary>The chin below a victim's face, with the puke that pours out of it.</summary>
    public static Template BottomJaw { get; } = new("Slow Mouth Bottom Jaw", root =>
        {
            var jaw = root.Child("Jaw");
            jaw.LocalScale = new Vector3(0.8f);
            jaw.Model(Shape.Ellipsoid(0.3f, 0.08f, 0.3f, 12).At(0f, -0.02f, 0.05f), SlowMouthModel.Gum, "Tongue");
            var chin = new SlowMouthModel(jaw.Child("Chin"), tentacles: true);
            chin.UpperJaw.Active = false;
            Tentacles(chin);
            PukeStream(root.Child("Puke", new(0f, 0f, 0.2f)), 2.5f);
        });

    private const float ViewHinge = 0.1f;

    // Opens wide, snaps shut and settles.
    private static readonly Curve SnapShut = Curve.Smooth((0f, 0f), (0.7f, 1.05f), (1f, 1f));

    /// <summary>The mouth from inside, as its victim sees it: jaws round the view and sick pouring out ahead.</summary>
    public static Template ViewJaws { get; } = new("Slow Mouth View", root =>
        {
            // Each jaw is turned about, so that turning it up about its own x axis opens it out of the view. The hinge
            // sits a little ahead of the eyes, so that a jaw gaping to puke still shows its lip and teeth at the edge.
            var top = root.Child("Top Jaw", new(0f, 0.14f, -0.05f + ViewHinge));
            top.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            top.Model(ViewJaw().Turned(y: 180f).At(z: ViewHinge), SlowMouthModel.Flesh, "Flesh");
            top.Model(ViewTeeth(flip: false).Turned(y: 180f).At(z: ViewHinge), SlowMouthModel.Tooth, "Teeth");
            var bottom = root.Child("Bottom Jaw", new(0f, -0.14f, -0.05f + ViewHinge));
            bottom.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
            bottom.Model(ViewJaw().Scaled(1f, -1f, 1f).Turned(y: 180f).At(z: ViewHinge), SlowMouthModel.Flesh, "Flesh");
            bottom.Model(ViewTeeth(flip: true).Turned(y: 180f).At(z: ViewHinge), SlowMouthModel.Tooth, "Teeth");
            // A gush of sick that pours out ahead, low in the view: it rises from the foot of the view toward the
            // middle as it runs away from the eyes, so that it reads as a stream rather than a ball held before them.
            var capsuleNode = root.Child("Puke Capsule", new(0f, -0.21f, 0.5f));
            capsuleNode.LocalRotation = Quaternion.Euler(14f, 0f, 0f);
            var capsule = capsuleNode.Model(
                Shape.Capsule(0.045f, 0.6f, 12).Turned(x: 90f),
                Finish.Skin.Tinted(0x8A9A20) with
                {
                    Gloss = 0.9f,
                },
                "Capsule"
            );
            capsuleNode.Active = false;
            var spray = root.Child("Spray", new(0f, -0.05f, 0.3f));
            var drops = spray.Droplets(Sick, 0.04f).Stream(40f).Toward(EmitterShape.Cone(20f), (1f, 2f));
            drops.Gravity = 1f;
            var puke = PukeStream(root.Child("Puke", new(0f, -0.1f, 0.35f)), 3f);
            root.Add(
                new EnemySlowMouthCameraVisuals
                {
                    kelmPuke = puke,
                    curveIntroOutro = SnapShut,
                    pukeCapsuleTransform = capsuleNode,
                    pukeCapsuleRenderer = capsule,
                    topJawTransform = top,
                    botJawTransform = bottom,
                    pukeParticles = [drops],
                }
            );
        });

    // A broad curved lip hanging over the top of the view, reaching forward past it.
    private static Shape ViewJaw() =>
        Shape.Ellipsoid(0.7f, 0.16f, 0.55f, 16).At(0f, 0.05f, 0.22f)
        + Shape.Torus(0.3f, 0.035f, 20).Scaled(1f, 1f, 0.8f).At(0f, -0.02f, 0.24f);

    private static Shape ViewTeeth(bool flip) => Shape.Many(11, i =>
        {
            var size = 0.02f + 0.012f * ((i * 5) % 3);
            return Shape
                .Cone(size, size * 3f, sides: 5)
                .Turned(z: flip ? 0f : 180f)
                .At(0f, flip ? 0.01f : -0.01f, 0.27f)
                .Turned(y: -75f + i * 15f)
                .Scaled(1f, 1f, 0.8f)
                .At(z: 0.02f);
        });

    /// <summary>The mouth as it flies at a face: the whole creature, popped out of its body.</summary>
    public static Template Launched { get; } = new("Slow Mouth Launched", root =>
        {
            var model = new SlowMouthModel(root.Child("Model"));
            Tentacles(model);
            var burst = root.Child("Launch Particles");
            burst.Droplets(Sick, 0.05f).Burst(20).Toward(EmitterShape.Sphere(0.2f), (1f, 3f));
            burst.Smoke(Color.Hex(0x7A5058).WithAlpha(0.5f), 0.4f).Burst(6);
            root.Add(
                new EnemySlowMouthAttaching
                {
                    tentaclesTransform = model.TentacleRoot,
                    eyeTransforms = model.Eyes,
                    topJaw = model.UpperJaw,
                    bottomJaw = model.LowerJaw,
                    particleTransform = burst,
                    topJawPrefab = TopJaw,
                    bottomJawPrefab = BottomJaw,
                    localPlayerJaw = ViewJaws,
                    soundAttachVO = SlowMouthSounds.AttachVO(),
                    soundAttach = SlowMouthSounds.Attach(),
                }
            );
        });

    public static Template SlowMouth { get; } = new("Enemy - Slow Mouth", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Slow Mouth", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 360f),
                    Despawned = (60f, 120f),
                    Health = 100,
                    Mass = 1.5f,
                    Speed = 1.6f,
                    Sight = 14f,
                    BodyHeight = BodyHeight,
                    CenterHeight = BodyHeight,
                    EyeHeight = BodyHeight + 0.2f,
                    BodySize = new(0.5f, 0.5f, 0.5f),
                    Floats = true,
                }
            );
            var body = frame.Body;
            var anchor = body.Child("Visual Anchor");
            var center = body.Child("Mouth Center");
            var visuals = frame.Visuals;
            var voice = visuals.MuffledSource(16f);
            var modelRoot = visuals.Child("Model");
            var model = new SlowMouthModel(modelRoot);
            var tentacles = Tentacles(model);
            var drool = model
                .Mouth.Child("Drool")
                .Droplets(Spit, 0.035f)
                .Stream(14f)
                .Toward(EmitterShape.Cone(25f, 0.08f), (0.2f, 0.6f));
            drool.Gravity = 1f;
            var anim = visuals.Add(
                new EnemySlowMouthAnim
                {
                    visualsTransform = model.Paddle,
                    upperJaw = model.UpperJaw,
                    lowerJaw = model.LowerJaw,
                    eyes = model.Eyes,
                    particleTransforn = drool.Node,
                    followTarget = anchor,
                }
            );
            var spawnParticles = body.Child("Spawn Particles");
            spawnParticles.Smoke(Color.Hex(0x7A5058).WithAlpha(0.6f), 0.5f).Burst(10);
            spawnParticles.Droplets(Sick, 0.05f).Burst(24).Toward(EmitterShape.Sphere(0.2f), (1f, 3f));
            var puke = PukeStream(frame.Enable.Child("Idle Puke"), 3f);
            var collider = body.FindAll<Collider>().First(c => !c.IsTrigger);
            var mouth = frame.Controller.Add(
                new EnemySlowMouth
                {
                    enemySlowMouthAttack = Launched,
                    particles = spawnParticles,
                    tentacles = tentacles,
                    kelmPuke = puke,
                    mouthTransform = model.Mouth,
                    enemyCollider = collider,
                    enemyVisuals = modelRoot,
                    enemySlowMouthAnim = anim,
                    followTarget = frame.FollowTarget,
                    centerTransform = center,
                    audioSourceVO = voice,
                    soundIdleBreakerVO = SlowMouthSounds.IdleBreakerVO().On(voice),
                    soundHurtVO = SlowMouthSounds.HurtVO().On(voice),
                    soundDieVO = SlowMouthSounds.DieVO(),
                    soundNoticeVO = SlowMouthSounds.NoticeVO().On(voice),
                    soundChaseLoopVO = SlowMouthSounds.ChaseLoopVO(body),
                    soundDetachVO = SlowMouthSounds.DetachVO(),
                    soundDetach = SlowMouthSounds.Detach(),
                    soundStunLoopVO = SlowMouthSounds.StunLoopVO(body),
                }
            );
            frame.PlaceDeathEffects();
            // It flies where it likes, low under a table or high up at a face: its middle, from which it looks for its
            // target and by which others judge where it is, goes with the body rather than staying on its paths.
            frame.Center.SetParent(body, keepWorldPose: false);
            frame.Center.LocalPosition = Vector3.Zero;
            frame.SpawnState.OnSpawn += mouth.OnSpawn;
            frame.Eyes.onVisionTriggered += mouth.OnVision;
            frame.Investigate.onInvestigateTriggered += mouth.OnInvestigate;
            frame.Health.onHurt += mouth.OnHurt;
            frame.Health.onDeath += mouth.OnDeath;
            frame.Despawn.OnDespawn += mouth.OnDespawn;
        });
}
