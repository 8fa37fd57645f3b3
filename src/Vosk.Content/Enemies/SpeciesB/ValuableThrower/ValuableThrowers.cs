/*
 * Builds the valuable thrower's template in the order its parts depend on one another: frame,
 * model, animation companion, carrier, controller, and then the event subscriptions. Companion
 * fills the animator with clips whose timed moments call the companion's methods, and the
 * companion reaches the controller through a field that the delegate sets afterwards. The carrier
 * and its target are handed to the controller as the place for a picked-up valuable.
 */
namespace Vosk.Content;

/// <summary>
/// The valuable thrower fetches whatever valuable lies nearest a player it sees and throws it at him; a thrown
/// valuable hurts five times as hard.
/// </summary>
public static class ValuableThrowers
{
    public static Template ValuableThrower { get; } = new("Enemy - Valuable Thrower", root =>
        {
            // EyeHeight comes to 1.2 + 0.15 = 1.35, a little under the centres of the model's
            // drawn eyes, which sit 0.2 above a head pivot at 1.2.
            var frame = EnemyFrame.Build(
                root,
                new EnemyShape("Valuable Thrower", EnemyParent.Difficulty.Difficulty2)
                {
                    Type = EnemyType.Medium,
                    Spawned = (200f, 320f),
                    Despawned = (60f, 120f),
                    Health = 100,
                    Mass = 2.5f,
                    Speed = 2f,
                    Sight = 14f,
                    BodyHeight = 0.7f,
                    CenterHeight = 0.8f,
                    EyeHeight = ValuableThrowerModel.HeadHeight + 0.15f,
                    BodySize = new(0.7f, 1.3f, 0.6f),
                }
            );
            // Drops by the same 0.7 as BodyHeight, so the two must change together; the model's
            // origin lies between its feet.
            var anchor = frame.Body.Child("Visual Anchor", Vector3.Down * 0.7f);
            var visuals = frame.Visuals;
            var model = new ValuableThrowerModel(visuals.Child("Model"));
            var anim = Companion(frame, anchor, model);

            // The carrier follows the body, and holds the valuable up before its chest, within reach of its hands.
            var carrier = root.Child("Pickup Target Parent");
            // The carrier hangs from the root and not from the body, so parenting alone does not
            // move it with the body. The target is 0.25 up and 0.75 along positive z from it, the
            // side the model's face is on.
            var thrower = frame.Controller.Add(
                new EnemyValuableThrower
                {
                    anim = anim,
                    pickupTargetParent = carrier,
                    pickupTarget = carrier.Child("Pickup Target", new(0f, 0.25f, 0.75f)),
                }
            );
            // The companion was built with a null controller, so this must be set before any clip
            // moment that needs the controller.
            anim.controller = thrower;
            frame.PlaceDeathEffects();
            frame.SpawnState.OnSpawn += thrower.OnSpawn;
            frame.Eyes.onVisionTriggered += thrower.OnVisionTriggered;
            frame.Investigate.onInvestigateTriggered += thrower.OnInvestigate;
            frame.Health.onHurt += thrower.OnHurt;
            frame.Health.onDeath += thrower.OnDeath;
            frame.Rigidbody.onGrabbed += thrower.OnGrabbed;
        });

    private static EnemyValuableThrowerAnim Companion(EnemyFrame frame, Node anchor, ValuableThrowerModel model)
    {
        var visuals = frame.Visuals;
        var effects = frame.DeathEffects;
        // The model has to exist already, since the stun sound is placed on a new child of its
        // head. The three particle effects are made under the frame's death effects and kept by
        // the companion, not by the controller.
        var anim = visuals
            .Add(new Animator())
            .Node.Add(
                new EnemyValuableThrowerAnim
                {
                    enemy = frame.Hub,
                    followTarget = anchor,
                    controller = null!,
                    particleBits = effects.Bits(Color.Hex(0x7A7088), 0.1f).Burst(36),
                    particleImpact = effects.Flash(Palette.Danger, 2f).Burst(1),
                    particleDirectionalBits = effects.Child("Directional").Shards(Palette.Oxblood, 0.12f).Burst(20),
                    footstepSound = ValuableThrowerSounds.Footstep(),
                    footstepSmallSound = ValuableThrowerSounds.FootstepSmall(),
                    moveShortSound = ValuableThrowerSounds.MoveShort(),
                    moveLongSound = ValuableThrowerSounds.MoveLong(),
                    spawnSound = ValuableThrowerSounds.Spawn(),
                    despawnSound = ValuableThrowerSounds.Despawn(),
                    jumpSound = ValuableThrowerSounds.Jump(),
                    landSound = ValuableThrowerSounds.Land(),
                    noticeSound = ValuableThrowerSounds.Notice(),
                    pickupIntroSound = ValuableThrowerSounds.PickupIntro(),
                    pickupOutroTellSound = ValuableThrowerSounds.PickupOutroTell(),
                    pickupOutroThrowSound = ValuableThrowerSounds.PickupOutroThrow(),
                    stunSound = ValuableThrowerSounds.Stun(model.Head),
                    stunStopSound = ValuableThrowerSounds.StunStop(),
                    hurtSound = ValuableThrowerSounds.Hurt(),
                    deathSound = ValuableThrowerSounds.Death(),
                }
            );
        // Fill binds clip moments to methods of this very companion, such as Throw at 0.62 seconds
        // into the throw, so it has to run after the companion is made.
        ValuableThrowerClips.Fill(visuals.Get<Animator>(), model, anim);
        return anim;
    }
}
