/*
 * Builds the Upscream's template: the delegate raises the shared enemy frame from a set of
 * figures, hangs the model under its visuals and joins an animation companion to a controller. The
 * two refer to each other, so Companion makes the animation side first with an empty controller
 * field, and the delegate fills that in once the controller exists. The frame's events are
 * subscribed last, because their handlers are methods of that controller.
 */
using static Vosk.Content.Springs;

namespace Vosk.Content;

/// <summary>The Upscream runs up to whoever it sees and screams in his face, which throws him into a tumble.</summary>
public static class Upscreams
{
    public static Template Upscream { get; } = new("Enemy - Upscream", root =>
        {
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Upscream", EnemyParent.Difficulty.Difficulty1)
                {
                    Type = EnemyType.Medium,
                    Spawned = (240f, 420f),
                    Despawned = (60f, 120f),
                    Health = 100,
                    Mass = 2f,
                    Speed = 2f,
                    Sight = 14f,
                    BodyHeight = 0.8f,
                    CenterHeight = 0.9f,
                    EyeHeight = UpscreamModel.HeadHeight,
                    BodySize = new(0.5f, 1.6f, 0.5f),
                }
            );
            // The drop equals BodyHeight in the shape above, so a change to one calls for the same
            // change to the other. The companion gets this node as its followTarget.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.8f);
            var visuals = frame.Visuals;
            var model = new UpscreamModel(visuals.Child("Model"));
            var anim = Companion(frame, anchor, model);
            var effects = frame.DeathEffects;
            // The controller's initializer takes anim and the model's nodes, so both have to be
            // built before it. The eye, head and mouth nodes must come from the same model that
            // the clips were filled with.
            var upscream = frame.Controller.Add(
                new EnemyUpscream
                {
                    upscreamAnim = anim,
                    deathEffects =
                    [
                        effects.Bits(Color.Hex(0xA89CA8), 0.1f).Burst(36),
                        effects.Flash(Palette.Danger, 2f).Burst(1),
                        effects.Child("Teeth").Shards(Color.Hex(0xE8E0C8), 0.06f).Burst(20),
                        effects.Droplets(Color.Hex(0x6A0A12), 0.07f).Burst(30),
                    ],
                    visionTransform = model.Mouth,
                    headSpring = Spring(14f, 0.45f),
                    headTransform = model.Head,
                    headIdleTransform = model.HeadIdle,
                    eyeLeftSpring = Spring(15f, 0.2f),
                    eyeLeftTransform = model.EyeLeft,
                    eyeLeftIdle = model.EyeLeftIdle,
                    eyeLeftTarget = model.EyeLeftTarget,
                    eyeRightSpring = Spring(15f, 0.2f),
                    eyeRightTransform = model.EyeRight,
                    eyeRightIdle = model.EyeRightIdle,
                    eyeRightTarget = model.EyeRightTarget,
                }
            );
            // Closes the circle between the two: until here anim.controller is null, so nothing
            // may use it earlier.
            anim.controller = upscream;
            frame.PlaceDeathEffects();
            // Each handler is bound to this one controller, so every enemy built needs its own
            // subscriptions to its own frame.
            frame.SpawnState.OnSpawn += upscream.OnSpawn;
            frame.Eyes.onVisionTriggered += upscream.OnVision;
            frame.Investigate.onInvestigateTriggered += upscream.OnInvestigate;
            frame.Health.onHurt += upscream.OnHurt;
            frame.Health.onDeath += upscream.OnDeath;
            frame.Rigidbody.onGrabbed += upscream.OnGrabbed;
        });

    /// <summary>
    /// Returns the companion with its controller still unset; the caller must assign it.
    /// </summary>
    private static EnemyUpscreamAnim Companion(EnemyFrame frame, Node anchor, UpscreamModel model)
    {
        var visuals = frame.Visuals;
        // Going back through Node puts the companion on the same node as the animator, which is
        // why Get finds the animator below.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyUpscreamAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    particleScream = model.Mouth.Ring(Palette.Danger, 3f).Burst(3),
                    sfxAttackLocal = UpscreamSounds.AttackLocal(),
                    sfxAttackGlobal = UpscreamSounds.AttackGlobal(),
                    hurtSound = UpscreamSounds.Hurt(),
                    deathSound = UpscreamSounds.Death(),
                    jumpSound = UpscreamSounds.Jump(),
                    landSound = UpscreamSounds.Land(),
                    stepSound = UpscreamSounds.Step(),
                    sfxIdleBreak = UpscreamSounds.IdleBreak(),
                    despawnSound = UpscreamSounds.Despawn(),
                }
            );
        // The states are filled in only now because Fill needs the finished companion as well as
        // the model.
        UpscreamClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
