/*
 * Builds two weapons, a laser beam and a jet of flame, as trees of child nodes with lines, lights,
 * particles and speakers, and ends each by adding the script component that is handed all those
 * parts. The parts that should not show at first are switched off here, and the script holds the
 * references to them. Particle systems are made by the shared effect methods and then adjusted by
 * chained calls, where a later call replaces what an earlier one set.
 */
namespace Vosk.Content;

public static partial class Effects
{
    /// <summary>Bright bands that run along a beam's length as the texture scrolls.</summary>
    internal static readonly Texture BeamBands = Bitmap.Tile(64, (u, v) =>
    {
        // Brightest along the middle of the strip and nothing at its two edges: v = 0.5 gives 1, v
        // = 0.25 gives 0.5 to the power 1.5, about 0.35, and v = 0 or 1 gives 0. The lower limit
        // keeps the fractional power from getting a negative base.
        var core = MathF.Pow(MathF.Max(0f, 1f - MathF.Abs(v - 0.5f) * 2f), 1.5f);
        var pulse = 0.65f + 0.35f * Grit.Wave(u * 3f) + 0.25f * (Grit.Clouds(u, v, 4) - 0.5f);
        // The factor of 1.3 can lift the middle above full opacity, so the result is clamped: core
        // 1 and pulse 1 would give 1.3.
        return Color.White.WithAlpha(Calc.Clamp01(core * pulse * 1.3f));
    });

    /// <summary>
    /// A laser for a script to aim with <see cref="KelmLaser.LaserActive"/>: two bands, lights along it, a spot
    /// light, a glowing hit spot with its light, sparks at the muzzle, the hit and wherever it grazes, its sounds, and a
    /// damage volume that the caller tells whom to hurt. It is built on a child that looks along the node's +z.
    /// </summary>
    public static KelmLaser Laser(this Node node, Color color, float thickness = 0.3f, int lights = 4)
    {
        // The beam hangs under its own child, apart from the speakers, which sit on the laser node
        // and on a child beside the beam. So the beam can be switched off without switching off
        // the nodes that sound.
        var laser = node.Child("Laser");
        var root = laser.Child("Beam");
        // Both bands are additive, so the narrow white one brightens the middle of the wide tinted
        // one. Their widths are fixed here; the thickness argument goes only to the script's hurt
        // collider setting.
        foreach (var (name, width, tint) in new[] { ("Glow", 0.16f, color), ("Core", 0.06f, Color.White) })
        {
            root.Child(name)
                .Add(
                    new LineRenderer
                    {
                        StartWidth = width,
                        EndWidth = width,
                        TilePerMetre = true,
                        Material = new Material
                        {
                            Texture = BeamBands,
                            Color = tint,
                            Blend = BlendMode.Additive,
                            Unlit = true,
                            Fogged = false,
                        },
                    }
                );
        }

        for (var index = 0; index < lights; index++)
        {
            root.Child($"Beam Light {index}").PointLight(color, 4f, 4f);
        }

        var spot = root.SpotLight(color.Shaded(1.2f), range: 10f, angle: 25f, intensity: 3f);
        var hit = root.Child("Hit");
        hit.Child("Core").Draw(Shape.Sphere(0.12f, 10), Finish.Haze(Color.White, 0.9f));
        hit.Child("Halo").Draw(Shape.Sphere(0.12f, 10), Finish.Haze(color, 0.55f));
        hit.PointLight(color, 3f, 4f).WithHalo(0.5f, 0.5f);
        // A sibling of the hit spot and not its child, so moving one does not move the other; the
        // script is given both nodes.
        var hitBurst = root.Child("Hit Particles");
        hitBurst.Sparks(color.Shaded(1.4f), size: 0.05f).Stream(40).Toward(EmitterShape.Cone(50f), (2f, 5f));
        hitBurst.Smoke(color.Shaded(0.3f).WithAlpha(0.4f), size: 0.35f).Stream(6);
        var muzzle = root.Child("Muzzle");
        // Attached keeps particles already emitted with the muzzle as it moves, so the flash does
        // not trail behind a swinging beam.
        muzzle.Flash(color, size: 0.35f).Stream(20).Attached();
        var grace = root.Child("Grace");
        grace.Sparks(color.Shaded(1.3f), size: 0.035f);

        // Everything under the beam node stays hidden until this node, given to the script as
        // enableLaser, is switched on.
        root.Active = false;
        var turn = root.Child("Hurt Rotation");
        var volume = turn.HurtBox(Vector3.One);
        // Moves the centre of the unit box by half a metre on each axis, so that it spans 0 to 1
        // from its node instead of -0.5 to 0.5. Scaling the node then stretches the box away from
        // the origin, not both ways.
        volume.Get<BoxCollider>().Center = new Vector3(0.5f);
        volume.Node.Active = false;

        var loop = laser.Speaker(range: 14f);
        var hitLoop = laser.Child("Hit Sound").Speaker(range: 10f);
        // The two looping sounds are tied to the same speakers that the script gets as audioSource
        // and audioSourceHit, so keep each pair together. The spot light's intensity is read back
        // from the light, so the script's reference value follows any change made above.
        return laser.Add(
            new KelmLaser
            {
                hurtColliderBeamThickness = thickness,
                laserSpotLightOriginalIntensity = spot.Intensity,
                enableLaser = root,
                hitTransform = hit,
                shootTransform = muzzle,
                graceTransform = grace,
                laserSpotLight = spot,
                hurtColliderRotation = turn,
                HitParticlesTransform = hitBurst,
                audioSource = loop,
                audioSourceHit = hitLoop,
                soundLaserStart = Foley.Laser(0.5f).Loud(0.6f),
                soundLaserStartGlobal = Foley.Distant(Foley.Charge(0.6f)).Loud(0.3f),
                soundLaserEnd = Foley.PowerDown(0.6f).Loud(0.5f),
                soundLaserEndGlobal = Foley.Distant(Foley.PowerDown(0.8f, size: 2f)).Loud(0.25f),
                soundLaserLoop = Foley.BeamLoop(180f, 0.6f).Loud(0.55f).On(loop),
                soundLaserHitStart = Foley.Zap(0.35f).Loud(0.6f),
                soundLaserHitEnd = Foley.Hiss(0.4f).Loud(0.3f),
                soundLaserHitLoop = Foley.ElectricLoop().Loud(0.45f).On(hitLoop),
                soundLaserGrace = Foley.Zap(0.15f, size: 0.6f).Loud(0.35f),
            }
        );
    }

    /// <summary>
    /// A jet of flame for <see cref="KelmZuperFlames"/>, roaring along the node's +z with a glow that lights the room,
    /// and a puff of smoke when it goes out.
    /// </summary>
    public static KelmZuperFlames FlameJet(this Node node, float reach = 2.5f)
    {
        var jet = node.Child("Flames");
        var stream = jet.Child("Stream");
        // The speed that covers the reach in half a second: a reach of 2.5 gives 5. Flames start
        // at 3.5 to 5 and live 0.35 to 0.55 seconds, so before any drag they get between about 1.2
        // and 2.75 far.
        var speed = reach / 0.5f;
        var flames = stream
            .Fire(size: 0.5f)
            .Stream(70)
            .Toward(EmitterShape.Cone(9f, 0.03f), (speed * 0.7f, speed))
            .Lasting((0.35f, 0.55f));
        // The paler core is slower and lives for a shorter time, at most 4 * 0.3 = 1.2 for the
        // usual reach, so it stays in the near part of the jet.
        var core = stream
            .Fire(new Color(1f, 0.85f, 0.5f), size: 0.22f)
            .Stream(60)
            .Toward(EmitterShape.Cone(4f, 0.02f), (speed * 0.5f, speed * 0.8f))
            .Lasting((0.15f, 0.3f));
        var nozzle = jet.Child("Base");
        nozzle.Embers().Stream(25).Toward(EmitterShape.Cone(25f), (1f, 3f));
        // The smoke starts at four fifths of the reach, 2 for a reach of 2.5, where the flames
        // thin out, while the embers start at the nozzle.
        nozzle.Smoke(new Color(0.2f, 0.18f, 0.16f, 0.5f), size: 0.5f).Stream(8).At(z: reach * 0.8f);
        // Toward gets no speed here, so the puff keeps the slow speed of Smoke, 0.16 to 0.44 at
        // this size; only its upward cone is replaced by one along +z.
        var end = jet.Smoke(new Color(0.25f, 0.23f, 0.2f, 0.6f), size: 0.4f).Burst(10).Toward(EmitterShape.Cone(20f));
        var light = jet.PointLight(
            Calc.Lerp(Palette.Flame, Palette.Candle, 0.3f),
            8f,
            1f,
            Vector3.Forward * reach * 0.5f
        );
        light.WithHalo(0.9f, 0.3f);
        // Dark until the script, which holds it as flameLight, switches its node on.
        light.Node.Active = false;
        var loop = jet.Speaker(range: 12f);
        return jet.Add(
            new KelmZuperFlames
            {
                BaseParticlesTransform = nozzle,
                pukeParticles = [flames, core],
                pukeEnd = end,
                flameLight = light,
                soundPukeStart = Foley.Ignite(0.6f).Loud(0.6f),
                soundPukeEnd = Foley.Hiss(0.5f, 2500f).Loud(0.35f),
                soundPukeLoop = Foley.FireLoop(0.9f).Loud(0.6f).On(loop),
            }
        );
    }
}
