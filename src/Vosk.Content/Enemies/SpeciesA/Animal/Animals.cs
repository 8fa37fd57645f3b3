/*
 * Puts the Animal together in the callback of one shared Template. EnemyFrame supplies the common
 * enemy parts, AnimalModel the looks, and Companion the animator with its sounds and particles;
 * the EnemyAnimal controller then ties them together by listening to the frame's events. The order
 * matters, because the controller needs the finished companion, the companion needs the rampage
 * node, and the handlers need the controller.
 */
namespace Vosk.Content;

/// <summary>
/// The Animal charges whoever it sees and, once it reaches him, tears round his room for twenty seconds, knocking over
/// whoever and whatever is in its way, before it runs off.
/// </summary>
public static class Animals
{
    public static Template Animal { get; } = new("Enemy - Animal", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Animal", EnemyParent.Difficulty.Difficulty1)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 100,
                    Mass = 3f,
                    Speed = 2.5f,
                    Sight = 14f,
                    BodyHeight = 0.5f,
                    CenterHeight = 0.7f,
                    EyeHeight = AnimalModel.ShoulderHeight + 0.15f,
                    BodySize = new(0.6f, 1f, 0.6f),
                }
            );
            // The drop equals the BodyHeight given above, so a body 0.5 up has its anchor at 0.5 -
            // 0.5 = 0. Change the two together, or the visuals that follow the anchor will float
            // or sink.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.5f);
            var model = new AnimalModel(frame.Visuals.Child("Model"));

            // Only out while it rampages: whoever it runs into is thrown down, and loose things are sent flying.
            var rampaging = model
                .Body.HurtBox(new(0.7f, 0.8f, 1.5f), Vector3.Forward * 0.2f, "Hurt Collider Rampage")
                .HurtsPlayers(8, force: 6f, tumbleSeconds: 1.5f, torque: 4f, cooldown: 3f)
                .KnocksThings(HurtCollider.BreakImpact.Medium, force: 5f)
                .Off();
            // The clips get this node through Companion, while the hurt box itself stays here for
            // the impact event below.
            var rampage = rampaging.Node;
            var anim = Companion(frame, anchor, model, rampage);
            var animal = frame.Controller.Add(new EnemyAnimal { enemyAnimalAnim = anim });
            // Controller and companion refer to each other, so one link has to be closed late:
            // Companion leaves controller null, and it stays null until this line.
            anim.controller = animal;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += animal.OnSpawn;
            frame.Eyes.onVisionTriggered += animal.OnVision;
            frame.Investigate.onInvestigateTriggered += animal.OnInvestigate;
            frame.Health.onHurt += animal.OnHurt;
            frame.Health.onDeath += animal.OnDeath;
            frame.Rigidbody.onGrabbed += animal.OnGrabbed;
            // The event passes no argument, so the lambda reads the avatar from the hurt box when
            // the hit happens. Reading it while wiring up would fix the value before anyone had
            // been hit.
            rampaging.onImpactPlayer += () => animal.OnRampageHitPlayer(rampaging.onImpactPlayerAvatar);
        });

    private static EnemyAnimalAnim Companion(EnemyFrame frame, Node anchor, AnimalModel model, Node rampage)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyAnimalAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    particleBits = effects.Bits(Color.Hex(0x5E574F), 0.12f).Burst(40),
                    particleImpact = effects.Flash(Palette.Danger, 2.5f).Burst(1),
                    particleDirectionalBits = effects.Child("Directional").Shards(Color.Hex(0x9A2A28), 0.14f).Burst(24),
                    particleLegBits = effects.Child("Legs").Bits(Color.Hex(0x4A4036), 0.1f).Burst(16),
                    particleDig = visuals.Child("Dig").Dust(size: 0.7f).Burst(10),
                    stepSound = AnimalSounds.Step(),
                    stompSound = AnimalSounds.Stomp(),
                    despawnSound = AnimalSounds.Despawn(),
                    jumpSound = AnimalSounds.Jump(),
                    landSound = AnimalSounds.Land(),
                    noticeSound = AnimalSounds.Notice(),
                    attackStartSound = AnimalSounds.AttackStart(),
                    attackLoop = AnimalSounds.AttackLoop(model.Head),
                    attackStopSound = AnimalSounds.AttackStop(),
                    hurtSound = AnimalSounds.Hurt(),
                    deathSound = AnimalSounds.Death(),
                }
            );
        // Fill comes last because it takes both the animator and the companion, which were added
        // to the same visuals node above.
        AnimalClips.Fill(visuals.Get<Animator>(), model, anim, rampage);
        return anim;
    }
}
