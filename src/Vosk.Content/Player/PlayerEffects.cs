/*
 * Makes the particles, lights and hurt volumes for the robot's jumps, escapes, returns, death and
 * revival. Some systems are marked Playing and start as soon as their node is switched on; the
 * rest wait for a script to fire them. Death and Revival share one layout: the script sits on the
 * outer node, and all that it shows hangs from a child that starts switched off.
 */
namespace Vosk.Content;

/// <summary>The steam, sparks and light of a robot's great moments.</summary>
public static class PlayerEffects
{
    /// <summary>
    /// Neither system is marked Playing, so the caller has to keep the array and start them at each
    /// jump.
    /// </summary>
    public static ParticleSystem[] ExtraJump(Node node) =>
        [node.Ring(Palette.Frost, 1.6f).Burst(1), node.Dust(Palette.Ivory, 0.5f).Burst(8)];

    public static ParticleSystem[] BreakFree(Node node) =>
        [node.Sparks().At(y: 0.4f).Burst(12), node.Steam().At(y: 0.6f).Burst(4)];

    /// <summary>Plays when it is switched on.</summary>
    public static Node Homecoming(Node parent)
    {
        // Switched off only after both systems are in place. The caller keeps the returned node,
        // since activating it is the whole trigger.
        var node = parent.Child("Homecoming");
        node.Swirl(Palette.Extraction).Stream(30f, seconds: 1f).Playing();
        node.Ring(Palette.Extraction, 2f).At(y: 0.1f).Burst(1).Playing();
        node.Active = false;
        return node;
    }

    public static void Death(Node node, PlayerAvatarVisuals body, Node follow)
    {
        // The script must stay on a live node to be able to switch this child on, so it is not
        // placed on the child itself.
        var shown = node.Child("Shown");
        node.Add(
            new PlayerDeathEffects
            {
                playerAvatarVisuals = body,
                followTransform = follow,
                enableTransform = shown,
                deathLight = shown.PointLight(Palette.Flame, range: 5f, intensity: 2f),
                smokeParticles = shown.Smoke(Palette.Ash).Toward(EmitterShape.Sphere(0.3f), (0.4f, 1.4f)).Burst(10),
                fireParticles = shown.Fire(size: 0.8f).Toward(EmitterShape.Sphere(0.25f), (1f, 2.5f)).Burst(16),
                bitWeakParticles = shown.Bits(Color.White, 0.14f).Bouncing(LayerMask.Of(Layers.Default)).Burst(14),
                bitStrongParticles = shown.Shards(Color.White).Toward(EmitterShape.Sphere(0.2f), (4f, 8f)).Burst(20),
                hurtCollider = shown
                    .HurtBall(1.2f)
                    .HurtsPlayers(5, force: 4f, cooldown: 1f)
                    .KnocksThings(HurtCollider.BreakImpact.Light, force: 3f, torque: 1f)
                    .Off(),
                deathSound = RobotSounds.Burst(),
            }
        );
        // Hides the light and the particles until the death. The hurt ball is also off by itself,
        // so showing this node does not yet hurt anyone; the script has to enable it.
        shown.Active = false;
    }

    /// <summary>
    /// Takes the avatar itself, where Death takes a body and a point to follow. Both particle
    /// systems are marked Playing, so switching on "Shown" starts them, unlike those in Death.
    /// </summary>
    public static void Revival(Node node, PlayerAvatar avatar)
    {
        var shown = node.Child("Shown");
        node.Add(
            new PlayerReviveEffects
            {
                PlayerAvatar = avatar,
                enableTransform = shown,
                reviveLight = shown.PointLight(Palette.Extraction, range: 5f, intensity: 1.5f, at: Vector3.Up * 0.6f),
                impactParticle = shown.Ring(Palette.Extraction).Burst(1).Playing(),
                swirlParticle = shown.Swirl(Palette.Extraction).Stream(40f, seconds: 0.8f).Playing(),
                reviveSound = RobotSounds.Revival(),
            }
        );
        shown.Active = false;
    }
}
