using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>The Tumbler hops after whoever it sees, winds up, and flings itself at him, knocking him flat.</summary>
public static class Tumblers
{
    // Longer than a launch: its flight and the second that it lies still.
    private const float OneStrikeSeconds = 3f;

    public static Template Tumbler { get; } = new("Enemy - Tumbler", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Tumbler", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Light,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 80,
                    // Heavy for its size, so that its hops carry it a step or two and no higher than a table.
                    Mass = 6f,
                    Speed = 3f,
                    Sight = 12f,
                    BodyHeight = 0.4f,
                    CenterHeight = 0.45f,
                    EyeHeight = TumblerModel.HeadHeight,
                    BodySize = new(0.6f, 0.8f, 0.6f),
                }
            );
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.4f);
            var visuals = frame.Visuals;
            var model = new TumblerModel(visuals.Child("Model"));
            var hurt = Flung(frame.Body);
            var anim = Companion(frame, anchor, model, hurt.Node);
            var tumbler = frame.Controller.Add(
                new EnemyTumbler
                {
                    enemyTumblerAnim = anim,
                    hurtCollider = hurt,
                    headSpring = Spring(18f, 0.35f),
                    headTransform = model.Head,
                    headTargetTransform = model.HeadTarget,
                    headTargetCodeTransform = model.HeadTargetCode,
                    hatSpring = Spring(10f, 0.2f),
                    hatTransform = model.Hat,
                    hatTargetTransform = model.HatTarget,
                    mainMeshSpring = Spring(8f, 0.5f),
                }
            );
            anim.enemyTumbler = tumbler;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += tumbler.OnSpawn;
            frame.Eyes.onVisionTriggered += tumbler.OnVision;
            frame.Investigate.onInvestigateTriggered += tumbler.OnInvestigate;
            frame.Health.onHurt += tumbler.OnHurt;
            frame.Health.onDeath += tumbler.OnDeath;
            frame.Rigidbody.onGrabbed += tumbler.OnGrabbed;
            hurt.onImpactAny += tumbler.OnHurtColliderImpactAny;
            hurt.onImpactPlayer += tumbler.OnHurtColliderImpactPlayer;
        });

    /// <summary>
    /// On only while it flies and lies still after: whoever it strikes is knocked into a tumble. A player knocked
    /// against a wall stays in its reach for all that time, so one launch strikes each player once.
    /// </summary>
    private static HurtCollider Flung(Node body) =>
        body.HurtBall(0.55f, name: "Hurt Collider")
            .HurtsPlayers(25, force: 10f, tumbleSeconds: 2f, torque: 6f, cooldown: OneStrikeSeconds)
            .KnocksThings(HurtCollider.BreakImpact.Medium, force: 6f)
            .Off();

    private static EnemyTumblerAnim Companion(EnemyFrame frame, Node anchor, TumblerModel model, Node hurtCollider)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        var head = model.Head;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyTumblerAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    enemyTumbler = null!,
                    particleBits = effects.Bits(Color.Hex(0xB87A68), 0.08f).Burst(30),
                    particleImpact = effects.Flash(Palette.Danger, 1.5f).Burst(1),
                    particleLaunch = visuals.Child("Launch Dust").Dust(size: 0.5f).Burst(10),
                    sfxJump = TumblerSounds.Jump(),
                    sfxLand = TumblerSounds.Land(),
                    sfxNotice = TumblerSounds.Notice(),
                    sfxCleaverSwing = TumblerSounds.CleaverSwing(),
                    sfxCharge = TumblerSounds.Charge(),
                    sfxHurt = TumblerSounds.Hurt(),
                    sfxDeath = TumblerSounds.Death(),
                    sfxMoveShort = TumblerSounds.MoveShort(),
                    sfxMoveLong = TumblerSounds.MoveLong(),
                    sfxHurtColliderImpactAny = TumblerSounds.HurtColliderImpactAny(),
                    sfxStunnedLoop = TumblerSounds.StunnedLoop(head),
                    sfxTumbleLoopLocal = TumblerSounds.TumbleLoopLocal(head),
                    sfxTumbleLoopGlobal = TumblerSounds.TumbleLoopGlobal(head),
                }
            );
        TumblerClips.Fill(visuals.Get<Animator>(), model, anim, hurtCollider);
        return anim;
    }
}
