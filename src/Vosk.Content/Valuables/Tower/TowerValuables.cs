/*
 * Defines ten collectable models as templates and sorts them, with others, into the size lists of
 * a level's stock. Each template is a static property set once, pairing a name and settings with a
 * callback that dresses a node: it composes shapes, gives each group a finish in a Parts list and
 * hands that to GrabModel. Some callbacks then set a balance point or attach components. Bottle
 * and Pedestal build shapes that callbacks share, and Stock reads the finished templates.
 */
namespace Vosk.Content;

/// <summary>The stargazer's glassware, stones and books.</summary>
public static partial class TowerValuables
{
    public static Template Phial { get; } =
        Valuable.Tiny("Valuable Starlight Phial", new(Stuff.Glass, 600, 900, Palette.Turquoise, Palette.Frost), node =>
            node.GrabModel(
                Bottle(
                    [(0, 0), (0.045f, 0), (0.07f, 0.1f), (0.018f, 0.15f), (0.022f, 0.19f)],
                    Palette.Turquoise,
                    sides: 6
                )
            )
        );

    public static Template Astrolabe { get; } =
        Valuable.Tiny(
            "Valuable Astrolabe",
            new(Stuff.Metal, 500, 750, Palette.Gold, Palette.Cobalt) { Pitch = 1.3f },
            node =>
            {
                // The face is modelled around its own centre and lifted as a whole to 0.118, so
                // the hanging loop at 0.105 ends up at 0.223. The star is 0.024 deep against 0.014
                // for the blue disc, which keeps it standing out from the enamel.
                var face =
                    Shape.Torus(0.088f, 0.01f).Turned(x: 90)
                    + Shape.Extrude(Outline.Star(8, 0.07f, 0.018f), 0.024f)
                    + Shape.Torus(0.014f, 0.005f, 8).Turned(x: 90).At(y: 0.105f);
                node.GrabModel(
                    new Parts
                    {
                        { face.At(y: 0.118f) + Shape.Cone(0.065f, 0.03f, 0.02f, 8).On(), Finish.Gold },
                        {
                            Shape.Cylinder(0.085f, 0.014f, 16).Turned(x: 90).At(y: 0.118f),
                            Finish.Porcelain.Tinted(Palette.Cobalt)
                        },
                    }
                );
                // About half the height of the face's centre (0.118), which keeps the weight near
                // the foot.
                node.BalanceAt(new(0, 0.06f, 0));
            }
        );

    /// <summary>
    /// The glowing core, at 0.079, is slightly smaller than the iron shell at 0.082 and shares its
    /// centre. It is roughened by a different amount and seed, so it shows only where the shell
    /// dips below it; with equal roughening it would stay hidden.
    /// </summary>
    public static Template Meteorite { get; } =
        Valuable.Tiny(
            "Valuable Meteorite",
            new(Stuff.Stone, 650, 950, Palette.Soot, Palette.Flame) { Mass = 1.6f },
            node =>
                node.GrabModel(
                    new Parts
                    {
                        { Shape.Sphere(0.082f, 8).Roughened(0.024f, 0.05f).Flat().At(y: 0.115f), Finish.Iron },
                        {
                            Shape.Sphere(0.079f, 8).Roughened(0.014f, 0.06f, seed: 3).Flat().At(y: 0.115f),
                            Finish.Glow(Palette.Flame, 1.1f)
                        },
                        { Shape.Lathe([(0, 0), (0.08f, 0), (0.04f, 0.025f), (0.06f, 0.05f)], 8), Finish.Gold },
                    }
                )
        );

    public static Template Flask { get; } =
        Valuable.Small("Valuable Flask", new(Stuff.Glass, 1100, 1600, Palette.Rose, Palette.Frost), node =>
        {
            // The profile must climb from base to mouth, as Bottle takes the last point for the
            // mouth. The arc runs from about (0.090, 0.018) to (0.036, 0.260), which joins the
            // base's edge at 0.07 to the neck at 0.034.
            node.GrabModel(
                Bottle(
                    [
                        (0, 0),
                        (0.07f, 0),
                        .. Outline.Arc(0.14f, -50, 75, 6, y: 0.125f),
                        (0.034f, 0.36f),
                        (0.045f, 0.38f),
                    ],
                    Color.Hex(0xF03C96),
                    sides: 14
                )
            );
            node.BalanceAt(new(0, 0.1f, 0));
        });

    public static Template Hourglass { get; } =
        Valuable.Small(
            "Valuable Hourglass",
            new(Stuff.Glass, 1200, 1800, Palette.Gold, Palette.Frost) { Durability = Durabilities.Fragile },
            node =>
            {
                // Unlike the models that stand on y = 0, this one is centred on it: the profile
                // describes the upper bulb from the waist up, and mirroring supplies the lower
                // one.
                var bulbs = Shape.Lathe(Outline.Smooth([(0.012f, 0), (0.075f, 0.08f), (0.07f, 0.17f)])).MirroredY();
                var frame =
                    Shape.Cylinder(0.13f, 0.03f, 6).At(y: 0.185f).MirroredY()
                    + Shape.Cylinder(0.011f, 0.35f, 5).Ring(3, 0.105f);
                // The heap fills y -0.17 to -0.09, resting on the lower bulb's end. The upturned
                // cone above starts at 0.01, and the thin thread spans -0.11 to 0.01, so it
                // touches both. Moving one piece means moving the others.
                var sand =
                    Shape.Cone(0.068f, 0.08f).At(y: -0.13f)
                    + Shape.Cone(0.055f, 0.06f).Turned(z: 180).At(y: 0.04f)
                    + Shape.Cylinder(0.003f, 0.12f, 3).At(y: -0.05f);
                node.GrabModel(
                    new Parts
                    {
                        { bulbs, Finish.Glass },
                        { frame, Finish.Gold },
                        { sand, Gems.Of(Palette.Coral) },
                    }
                );
            }
        );

    public static Template Tome { get; } =
        Valuable.Small(
            "Valuable Tome",
            new(Stuff.Paper, 900, 1400, Palette.Ruby, Palette.Ivory) { Mass = 1.3f },
            node =>
            {
                // Two covers 0.018 thick, set 0.1 apart, reach from 0 to 0.118, which is also the
                // spine's height. The page block below is 0.085 tall around 0.059, so it spans
                // 0.0165 to 0.1015 and sinks 0.0015 into each cover, leaving no gap.
                var covers =
                    Shape.Box(0.28f, 0.018f, 0.36f).Row(2, y: 0.1f).On()
                    + Shape.RoundedBox(0.05f, 0.118f, 0.36f, 0.02f).On(x: -0.135f);
                var fittings =
                    Shape.Box(0.05f, 0.024f, 0.05f).AtCorners(0.118f, 0.158f).At(y: 0.11f)
                    + Shape.Box(0.05f, 0.126f, 0.05f).On(x: 0.125f, y: 0.002f)
                    + Shape.Extrude(Outline.Star(7, 0.095f, 0.045f), 0.01f).Turned(x: 90).At(y: 0.12f);
                node.GrabModel(
                    new Parts
                    {
                        { covers, Finish.Leather.Tinted(Palette.Ruby) },
                        { Shape.Box(0.26f, 0.085f, 0.335f).At(y: 0.059f), Finish.Paper },
                        { fittings, Finish.Gold },
                        { Shape.Dome(0.028f, 8).At(y: 0.124f), Gems.Of(Palette.Emerald) },
                    }
                );
            }
        );

    public static Template CrystalBall { get; } =
        Valuable.Medium("Valuable Crystal Ball", new(Stuff.Glass, 2400, 3400, Palette.Amethyst, Palette.Frost), node =>
        {
            // Each claw ends at the height of the ball's centre, 0.33, and 0.185 from the axis,
            // just outside the ball's radius of 0.18. A change to the ball's size or height has to
            // be matched here.
            var claws = Shape
                .Tube([(0, 0.02f, 0.2f), (0, 0.1f, 0.08f), (0, 0.2f, 0.15f), (0, 0.33f, 0.185f)], 0.028f, 0.01f)
                .Ring(4);
            node.GrabModel(
                new Parts
                {
                    { claws + Shape.Cylinder(0.21f, 0.03f, 12).On(), Finish.Gold },
                    { Shape.Sphere(0.18f, 16).At(y: 0.33f), Finish.Crystal.Tinted(Palette.Amethyst) },
                    {
                        Shape.Helix(0.07f, 0.18f, 2.5f, 0.014f).Tapered(0.2f, 1.4f).At(y: 0.25f),
                        Finish.Glow(Palette.Rose)
                    },
                }
            );
            node.BalanceAt(new(0, 0.18f, 0));
        });

    public static Template StormCrystal { get; } =
        Valuable.Medium(
            "Valuable Storm Crystal",
            new(Stuff.Glass, 3000, 4200, Palette.Turquoise, Palette.Ivory) { Durability = Durabilities.Fragile },
            node =>
            {
                node.GrabModel(
                    new Parts
                    {
                        { Gems.Cluster(0.085f, 0.6f).At(y: 0.06f), Gems.Of(Palette.Turquoise, 0.6f) },
                        { Shape.Cone(0.23f, 0.11f, 0.17f, 7).Flat().On(), Finish.Stone },
                    }
                );
                node.BalanceAt(new(0, 0.15f, 0));
                // Nothing here sets this off directly; the break handler wired below calls Explode
                // on the crystal component.
                node.Add(
                    new ParticleScriptExplosion
                    {
                        explosionPreset = Explosions.Fire,
                        explosionPrefab = Explosions.Explosion,
                    }
                );
                // It flares at every knock, the harder the brighter, and blows up when it breaks apart.
                var light = node.CarriedLight(Palette.Turquoise, range: 1.6f, intensity: 3f, Vector3.Up * 0.3f)
                    .Culled(levelLight: false);
                // Comes after the light, which it takes as CrystalLight, and before the handlers,
                // which are bound to this node's own instance.
                var crystal = node.Add(
                    new PowerCrystalValuable
                    {
                        Center = node.Child("Center", Vector3.Up * 0.25f),
                        GlowCurve = Curve.Bump,
                        CrystalLight = light,
                    }
                );
                var impacts = node.Impacts;
                impacts.onImpactLight += crystal.GlowDim;
                impacts.onImpactMedium += crystal.GlowMed;
                impacts.onImpactHeavy += crystal.GlowStrong;
                impacts.onDestroy += crystal.Explode;
            }
        );

    public static Template Armillary { get; } =
        Valuable.Medium(
            "Valuable Armillary Sphere",
            new(Stuff.Metal, 2000, 2900, Palette.Gold, Palette.Coral) { Durability = Durabilities.Sturdy },
            node =>
            {
                // The upright ring is repeated over 180 degrees because a ring looks the same
                // after half a turn: two copies over a full turn would coincide instead of
                // crossing.
                var rings =
                    Shape.Torus(0.23f, 0.014f, 20)
                    + Shape.Torus(0.22f, 0.011f, 20).Turned(x: 90).Ring(2, arc: 180)
                    + Shape.Torus(0.17f, 0.016f, 20).Turned(z: 30)
                    + Shape.Cylinder(0.007f, 0.56f, 4)
                    + Shape.Cone(0.025f, 0.07f, sides: 5).At(y: 0.3f);
                // The rings are tilted about their own centre before being lifted; the other way
                // round, the tilt would swing them off the pedestal. Their lowest point, near 0.43
                // - 0.22 = 0.21, dips just under the pedestal's top at 0.22, so the two meet.
                node.GrabModel(
                    new Parts
                    {
                        { rings.Turned(z: 23).At(y: 0.43f) + Pedestal(0.17f, 0.22f), Finish.Gold },
                        { Shape.Sphere(0.06f).At(y: 0.43f), Gems.Of(Palette.Coral, 0.6f) },
                    }
                );
                node.BalanceAt(new(0, 0.2f, 0));
            }
        );

    /// <summary>
    /// Each call makes new lists around the same template instances. Static initialisers run in
    /// textual order, so a static field in place of this method could pick up templates that are
    /// still null. The list should match the factory used, such as Valuable.Tiny for tiny.
    /// </summary>
    public static LevelValuables Stock() =>
        new()
        {
            tiny = [Phial, Astrolabe, Meteorite],
            small = [Flask, Hourglass, Tome, SpecialValuables.WizardTimeGlass],
            medium = [CrystalBall, StormCrystal, Armillary],
            big = [Globe, Alembic],
            wide = [Telescope, Orrery, WizardValuables.Broom, WizardValuables.Staff],
            tall = [Mirror, Owl],
            veryTall = [Spire, MoonStandard],
        };

    /// <summary>A stoppered bottle that is half full of something bright.</summary>
    private static Parts Bottle((float Radius, float Height)[] profile, Color liquid, int sides)
    {
        // The last point of the profile is taken as the mouth, so it must be the highest; the
        // stopper and collar are sized and placed from it.
        var (glass, (mouth, top)) = (Shape.Lathe(profile, sides), profile[^1]);
        // The liquid follows the glass at 92% of its radius, raised by 0.005 to clear the base.
        // For the phial the limit is 0.19 * 0.56 = 0.106, which keeps the points up to (0.07, 0.1)
        // and yields a surface at 0.105, closed by a last point on the axis. At least one point
        // must lie below the limit, or level[^1] throws.
        var level = profile
            .Where(point => point.Height < top * 0.56f)
            .Select(point => (point.Radius * 0.92f, point.Height + 0.005f))
            .ToArray();
        return new Parts
        {
            { glass, Finish.Glass.Tinted(Palette.Frost) },
            { Shape.Lathe([.. level, (0, level[^1].Item2)], sides), Gems.Of(liquid, 0.7f) },
            {
                Shape.Cone(mouth * 0.8f, 0.04f, mouth * 1.2f, 8).At(y: top + 0.01f)
                    + Shape.Torus(mouth, 0.007f, 8).At(y: top - 0.025f),
                Finish.Gold
            },
        };
    }

    /// <summary>
    /// The profile has a radius and height of 1, so the scaling turns the arguments into real
    /// sizes: with 0.17 and 0.22, the waist at (0.16, 0.5) becomes 0.027 wide at height 0.11.
    /// </summary>
    private static Shape Pedestal(float radius, float height) =>
        Shape
            .Lathe([
                (0, 0),
                (1, 0),
                (1, 0.08f),
                (0.3f, 0.22f),
                (0.16f, 0.5f),
                (0.3f, 0.62f),
                (0.14f, 0.76f),
                (0.22f, 1),
                (0, 1),
            ])
            .Scaled(radius, height, radius);
}
