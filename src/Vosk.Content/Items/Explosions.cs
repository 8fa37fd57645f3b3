/*
 * Builds the scenes and looks that explosive items spawn when they go off. Each template's builder
 * adds particles, a light and a hurt volume to a fresh node, then a script that drives them and is
 * handed some of those parts. The ordinary blast starts dark and with its volume off, while the
 * shockwave's volume is live as built. Fire holds the colours and sounds of the ordinary blast and
 * is kept apart from its scene, so whoever spawns the one must supply the other, as Grenades does
 * in Blasts.
 */
using static Vosk.Game.HurtCollider;

namespace Vosk.Content;

/// <summary>What blows up: the fireball that every explosive shares, the stun flash and the shockwave.</summary>
public static class Explosions
{
    private const float CoreRadius = 1.5f;
    private const float StunRadius = 5f;
    /// <summary>
    /// Multiplies the lengths drawn under the shockwave's node: a sphere of radius 0.5 comes out at
    /// 2.5.
    /// </summary>
    private const float ShockwaveScale = 5f;

    // Long enough that each stage of a blast hits a victim once.
    private const float OneHit = 1.5f;

    private static readonly Color Fireball = new(1f, 0.62f, 0.22f);
    private static readonly Color Blinding = new(0.85f, 0.92f, 1f);
    private static readonly Color Shock = new(0.35f, 0.8f, 1f);

    /// <summary>Fire and smoke in the colours of an ordinary blast.</summary>
    public static Preset<ExplosionPreset> Fire { get; } =
        new(() =>
            new()
            {
                explosionColors = new(
                    (0f, new Color(1f, 0.95f, 0.7f, 1f)),
                    (0.2f, new Color(1f, 0.6f, 0.15f, 0.95f)),
                    (0.6f, new Color(0.85f, 0.22f, 0.05f, 0.6f)),
                    (1f, new Color(0.2f, 0.05f, 0.02f, 0f))
                ),
                smokeColors = new(
                    (0f, new Color(0.3f, 0.28f, 0.26f, 0f)),
                    (0.15f, new Color(0.25f, 0.23f, 0.22f, 0.75f)),
                    (1f, new Color(0.45f, 0.45f, 0.45f, 0f))
                ),
                lightColor = new((0f, new Color(1f, 0.9f, 0.7f)), (0.3f, Fireball), (1f, new Color(0.8f, 0.2f, 0.05f))),
                explosionSoundSmall = Foley.Explosion(0.3f).Loud(0.6f),
                explosionSoundSmallGlobal = Foley.Distant(Foley.Explosion(0.3f)).Loud(0.3f),
                explosionSoundMedium = Foley.Explosion(0.7f).Loud(0.8f),
                explosionSoundMediumGlobal = Foley.Distant(Foley.Explosion(0.7f)).Loud(0.4f),
                explosionSoundBig = Foley.Explosion(1.3f),
                explosionSoundBigGlobal = Foley.Distant(Foley.Explosion(1.3f)).Loud(0.5f),
            }
        );

    /// <summary>One blast. Its spawner sets its size and damage; the smoke removes itself, and then the blast.</summary>
    public static Template Explosion { get; } = new("Explosion", node =>
        {
            // Unlike the stun flash, these bursts are not marked Playing; the script below holds
            // fire and smoke.
            var fire = node.Fire(Fireball, size: 0.9f)
                .Toward(EmitterShape.Sphere(0.25f), speed: (1.5f, 4f))
                .Lasting((0.35f, 0.6f))
                .Burst(36)
                .ThenDestroy();
            // Drag brakes particles that leave at 1.5 to 4, so the fireball bursts out fast and
            // then hangs instead of flying apart.
            fire.Drag = 4f;
            var smoke = node.Smoke(size: 1.4f)
                .Toward(EmitterShape.Sphere(0.3f), speed: (0.6f, 1.8f))
                .Burst(18)
                .ThenDestroy();
            node.Sparks(Fireball, size: 0.08f).Burst(30);
            // Starts at zero intensity and disabled, so a new blast sheds no light until its
            // script runs the curve: full at 0.03, about a third at 0.25, dark at 0.6.
            var light = node.PointLight(Fireball, range: 10f, intensity: 0f);
            light.Enabled = false;
            // Damage is 0 because the spawner decides it, but the push, tumble and stun are fixed
            // here. Off keeps the volume from touching anything before the script, which gets it
            // as HurtCollider, has been set up.
            var volume = node.HurtBall(CoreRadius)
                .HurtsPlayers(0, force: 12f, tumbleSeconds: 1.5f, torque: 8f, cooldown: OneHit)
                .HurtsEnemies(0, force: 12f, stunSeconds: 1f, stunsUpTo: EnemyType.Heavy, cooldown: OneHit)
                .KnocksThings(BreakImpact.None, torque: 6f, cooldown: OneHit)
                .BreaksDoors()
                .Off();
            node.Add(
                new ParticlePrefabExplosion
                {
                    particleFire = fire,
                    particleSmoke = smoke,
                    light = light,
                    lightIntensityCurve = Curve.Smooth((0f, 0f), (0.03f, 1f), (0.25f, 0.35f), (0.6f, 0f)),
                    HurtCollider = volume,
                }
            );
        });

    /// <summary>A white flash that stuns the monsters that see it, and glows on for a while.</summary>
    public static Template StunFlash { get; } = new("Stun Flash", node =>
        {
            node.Flash(Blinding, size: 6f).Burst(3).Playing();
            node.Glitter(Blinding, size: 0.3f, radius: 1.2f).Burst(40).Playing();
            node.Smoke(new Color(0.9f, 0.92f, 0.95f, 0.5f), size: 1.2f).Burst(10).Playing();
            // Walls stop the stun, so a monster behind one is spared although it stands within the
            // 5 of StunRadius. It does no damage, and players are merely knocked over for a
            // second.
            node.HurtBall(StunRadius)
                .HurtsEnemies(0, stunSeconds: 6f, stunsUpTo: EnemyType.VeryHeavy, cooldown: OneHit)
                .HurtsPlayers(0, force: 2f, tumbleSeconds: 1f, cooldown: OneHit)
                .StoppedByWalls()
                .Off();
            // The light is built while the initializer is evaluated, so it is already on the node
            // when StunExplosion is added.
            node.Add(
                new StunExplosion
                {
                    light = node.PointLight(Blinding, range: 9f, intensity: 10f),
                    lightCurve = Curve.Smooth((0f, 1f), (0.05f, 0.8f), (0.3f, 0.25f), (1f, 0f)),
                }
            );
        });

    /// <summary>A crackling sphere that swells in a quarter of a second and throws all it touches outward.</summary>
    public static Template Shockwave { get; } = new("Shockwave", node =>
        {
            // The drawn sphere and the hurt ball below both have radius 0.5 before scaling. Change
            // them together, or players will be thrown by something they cannot see.
            node.LocalScale = new Vector3(ShockwaveScale);
            var sphere = node.Model(Shape.Sphere(0.5f, 20), Finish.Haze(Shock, 0.45f).Glowing(Shock, 0.8f));
            // Faces inward, and at 0.44 sits clear of the outer 0.5 shell, so the two hazes do not
            // share a surface.
            node.Model(Shape.Sphere(0.44f, 16).InsideOut(), Finish.Haze(Shock, 0.2f));
            node.PointLight(Shock, range: 3f, intensity: 4f);
            // Carries its own damage, 5 to players and 20 to monsters, and has no Off, so it can
            // hit from the moment it is spawned.
            node.HurtBall(0.5f)
                .HurtsPlayers(5, force: 10f, tumbleSeconds: 2f, torque: 10f, cooldown: OneHit)
                .HurtsEnemies(20, force: 25f, stunSeconds: 2f, stunsUpTo: EnemyType.Heavy, cooldown: OneHit)
                .KnocksThings(BreakImpact.Light, force: 12f, torque: 8f, cooldown: OneHit)
                .BreaksDoors();
            node.Add(
                new ItemShockwave
                {
                    meshRenderer = sphere,
                    particleSystemSparks = node.Sparks(Shock, size: 0.05f).Burst(60),
                    particleSystemLightning = node.Lightning(Shock, size: 0.25f).Burst(16),
                    soundExplosion = Foley.Layered((Foley.Zap(0.5f, 2f), 0f), (Foley.Explosion(0.5f), 0f)).Loud(0.8f),
                    soundExplosionGlobal = Foley.Distant(Foley.Zap(0.6f, 2f)).Loud(0.4f),
                }
            );
        });
}
