/*
 * Builds the thin man's template: a body frame, a model, an animation component, a controller, and
 * the events that join them. The lambda makes the frame first, since the rest hangs on its nodes.
 * Companion then fills the animation side with model parts, particles and sounds, and the
 * controller is created around it. The two refer to each other, so one link is left null and set
 * afterwards, before the handlers are subscribed.
 */
namespace Vosk.Content;

/// <summary>
/// The thin man: it stands and, unwatched, is now and then somewhere else. Whoever keeps it on screen grows its crown
/// of tentacles, until it screams and lashes him; look away in time and it lets him be.
/// </summary>
public static class ThinMen
{
    // Seconds of being watched, without looking away, before it strikes.
    private const float GrowSeconds = 2.5f;

    public static Template ThinMan { get; } = new("Enemy - Thin Man", root =>
        {
            // Speed and Sight are both zero, and no vision handler is subscribed below; only
            // spawn, hurt and death events are.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Thin Man", EnemyParent.Difficulty.Difficulty3)
                {
                    Type = EnemyType.Medium,
                    Spawned = (200f, 320f),
                    Despawned = (60f, 120f),
                    Health = 80,
                    Mass = 2f,
                    Speed = 0f,
                    Sight = 0f,
                    BodyHeight = 1.2f,
                    CenterHeight = 1.5f,
                    EyeHeight = ThinManModel.HeadHeight,
                    BodySize = new(0.45f, 2.4f, 0.35f),
                }
            );
            // The 1.2 drop matches BodyHeight and half of BodySize's 2.4 height, so change these
            // together. Companion makes this node the animation's followTarget.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 1.2f);
            var visuals = frame.Visuals;
            var model = new ThinManModel(visuals.Child("Model"));
            var wiggle = Curve.EaseInOut;
            // Each segment gets its own tentacle component, all given the same wiggle curve.
            foreach (var segment in model.Segments)
            {
                segment.Add(new EnemyThinManTentacle { wiggleCurve = wiggle });
            }

            // Made before the controller, whose initializer needs it; until the link is set below,
            // anim.controller is null.
            var anim = Companion(frame, anchor, model);
            // Lash returns its node already switched off, so the hurt box stays inert until
            // something turns it on.
            var thinMan = frame.Controller.Add(
                new EnemyThinMan
                {
                    anim = anim,
                    head = model.Gaze,
                    hurtCollider = Lash(frame.Enable),
                }
            );
            anim.controller = thinMan;
            frame.PlaceDeathEffects();
            // Handlers run in the order they subscribe, so on spawn the controller acts before the
            // animation. Hurt goes to the controller alone, death to the animation alone.
            frame.SpawnState.OnSpawn += thinMan.OnSpawn;
            frame.SpawnState.OnSpawn += anim.OnSpawn;
            frame.Health.onHurt += thinMan.OnHurt;
            frame.Health.onDeath += anim.OnDeath;
        });

    /// <summary>Where the lash lands: it knocks the player flat and scatters what stands by him.</summary>
    private static Node Lash(Node enable) =>
        enable
            .HurtBox(new(0.9f, 0.9f, 0.9f), Vector3.Zero, "Hurt Collider")
            .HurtsPlayers(0, force: 6f, tumbleSeconds: 1.5f, torque: 4f)
            .KnocksThings(HurtCollider.BreakImpact.Light, force: 4f)
            .Off()
            .Node;

    private static EnemyThinManAnim Companion(EnemyFrame frame, Node anchor, ThinManModel model)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        // Six entries are needed, the right side's three first, then the left's; a shorter crown
        // fails on the index.
        var crown = model.Crown;
        // Both components land on the visuals node, which is why Get can find the Animator below.
        // tentacleSpeed is 1 / 2.5 = 0.4 a second, so growth from 0 to 1 at that rate takes
        // GrowSeconds.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyThinManAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    backLight = model.BackLight,
                    tentaclesParent = model.Tentacles,
                    extendedTentacles = model.Extended,
                    extendedPouch = model.Pouch,
                    tentacleSpeed = 1f / GrowSeconds,
                    tentacleCurve = Curve.EaseInOut,
                    tentacleR1 = crown[0],
                    tentacleR2 = crown[1],
                    tentacleR3 = crown[2],
                    tentacleL1 = crown[3],
                    tentacleL2 = crown[4],
                    tentacleL3 = crown[5],
                    particleSmoke = model.Pouch.Smoke(Color.Hex(0x301820).WithAlpha(0.7f), 0.5f).Burst(12),
                    particleSmokeCalmFill = visuals
                        .Child("Smoke", Vector3.Up * 1.2f)
                        // A bruised grey, pale enough to stand out of a dark room as it swallows him.
                        .Smoke(new Color(0.34f, 0.3f, 0.38f, 0.85f), 1.3f)
                        .Burst(40),
                    particleImpact = effects.Flash(Palette.Danger, 2f).Burst(1),
                    particleDirectionalBits = effects.Child("Directional").Shards(Color.Hex(0x16141C), 0.12f).Burst(24),
                    teleportIn = ThinManSounds.TeleportIn(),
                    teleportOut = ThinManSounds.TeleportOut(),
                    notice = ThinManSounds.Notice(),
                    growLoop = ThinManSounds.GrowLoop(model.Head),
                    zoom = ThinManSounds.Zoom(),
                    attack = ThinManSounds.Attack(),
                    screamLocal = ThinManSounds.ScreamLocal(),
                    screamGlobal = ThinManSounds.ScreamGlobal(),
                    hurtSound = ThinManSounds.Hurt(),
                    deathSound = ThinManSounds.Death(),
                }
            );
        // Runs after the initializer so that the clips receive an anim with its sounds and
        // particles set. The controller is still null here, so nothing may read it while filling.
        ThinManClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
