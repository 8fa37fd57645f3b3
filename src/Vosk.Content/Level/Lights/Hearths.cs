/*
 * Builds fires, candles and faulty lamps by adding nodes, lights and behaviour scripts to a given
 * node. The two fireplaces place the same mantel and hand the Fire template to a Fireplace script;
 * Fire itself assembles the light, the flames, the sound and the zone that hurts. The lamps place
 * a ready fitting, find its Light and put the script on that light's own node.
 */
namespace Vosk.Content;

/// <summary>Lights that are alive, to build with a floor plan's <c>Add</c> or <c>AddAtWall</c>.</summary>
public static class Hearths
{
    private const float FireReach = 5;
    private const float CornerSide = 1.3f;

    /// <summary>
    /// Unlit, because the flames come from the Fire template that each Fireplace script is given.
    /// </summary>
    private static readonly Furnishing Mantel = Fittings.Fireplace(Finish.Marble.Darkened(0.42f)).Unlit();

    /// <summary>What a fireplace covers.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(1.8f, 1.4f, 0.8f, z: 0.4f);

    /// <summary>
    /// Both centres are half of 1.7, so the box runs from 0 to 1.7 along x and z, with the room's
    /// corner at its origin.
    /// </summary>
    public static readonly Bounds CornerFootprint = Joinery.Solid(1.7f, 1.4f, 1.7f, x: 0.85f, z: 0.85f);

    /// <summary>Flames that scorch whoever comes too close.</summary>
    public static Template Fire { get; } = new("Fire", node =>
        {
            // The light is confined to a box 10 wide and 5 deep, centred at z = 2.25. It therefore
            // reaches from 0.25 behind the node to 4.75 in front, which keeps the glow from
            // spilling far through the wall at the back. The box is measured in the node's space,
            // so it turns with the fire.
            var light = node.PointLight(
                Calc.Lerp(Palette.Flame, Palette.Candle, 0.6f),
                FireReach,
                1.1f,
                new(0, 0.5f, 0.7f)
            );
            (light.Confine, light.ConfineSpace) = (
                Joinery.Solid(FireReach * 2, FireReach, FireReach, z: FireReach / 2 - 0.25f),
                node
            );

            var flames = node.Child("Flames", Vector3.Up * 0.2f);
            var fire = flames.Add(
                new Fire { propLight = light.WithHalo(0.8f).Culled(), soundHit = Foley.Ignite(0.5f) }
            );
            flames.Fire(size: 0.45f).Stream(22).Playing();
            flames.Embers().Stream(3).Playing();

            var crackle = flames.Speaker(range: 8);
            (crackle.Clip, crackle.Volume, crackle.Loop, crackle.PlayOnEnable) = (
                Foley.FireLoop().Clip(),
                0.3f,
                true,
                true
            );
            // The hurt box is a child of the flames, so its offset adds to their height of 0.2.
            // Players and things have separate cooldowns, and an impact of either kind is passed
            // on to the Fire script, which must exist by now.
            var heat = flames.HurtBox(new(0.8f, 0.7f, 0.5f), new(0, 0.2f, 0.15f)).HurtsPlayers(5, cooldown: 0.6f);
            heat.KnocksThings(HurtCollider.BreakImpact.Light, cooldown: 1).onImpactAny += fire.OnHit;
        });

    /// <summary>With its back to a wall.</summary>
    public static void Fireplace(Node node)
    {
        node.Place(Mantel);
        node.Add(new Fireplace { fire = Fire, isLit = true });
    }

    /// <summary>Across the corner whose walls run from the origin along +x and +z.</summary>
    public static void CornerFireplace(Node node)
    {
        // The outline is a right triangle with its right angle in the corner. The turn about x
        // lays the outline's y along +z and stands the 2.6 of extrusion upright.
        var breast = Shape.Extrude([(0, 0), (CornerSide, 0), (0, CornerSide)], 2.6f).Turned(x: 90).On();
        node.Model(new Parts { { breast.Mapped(), Finish.Brick } }, isStatic: true);
        node.HullAround(breast);
        // The middle of the breast's slanted face is at (0.65, 0.65). At 0.66 the mantel's back
        // stands just clear of it, and the yaw of 45 faces it out along the diagonal.
        node.Place(Mantel, new(0.66f, 0, 0.66f), yaw: 45);
        node.Add(
            new Fireplace
            {
                fire = Fire,
                isLit = true,
                isCornerFireplace = true,
            }
        );
    }

    /// <summary>A chamberstick whose flame wobbles.</summary>
    public static void Candle(Node node)
    {
        // The cup is solid up to 0.06 and the wax starts at 0.05, so its foot is sunk in. The wax
        // ends at 0.21, which is why the flame's node is at 0.215.
        var dish = Shape.Lathe([(0, 0), (0.08f, 0), (0.095f, 0.025f), (0.03f, 0.015f), (0.03f, 0.06f), (0, 0.06f)], 10);
        var parts = new Parts
        {
            { dish + Shape.Torus(0.025f, 0.006f, 8).Turned(x: 90).At(0.11f, 0.035f), Finish.Brass },
            { Shape.Cylinder(0.022f, 0.16f, 7).On(y: 0.05f), Finish.Wax },
        };
        node.Model(parts, isStatic: true);

        var lamp = node.PointLight(Palette.Candle, 3.5f, 0.8f, Vector3.Up * 0.35f).WithHalo(0.3f).Culled();
        var flame = node.Child("Flame", Vector3.Up * 0.215f);
        flame.Draw(Lamps.Flame, Lamps.Fire);
        flame.Add(new CandleFlame { propLight = lamp, flickerCurve = Curve.EaseInOut });
    }

    /// <summary>A wall lamp with a bad contact. Like the two below, it burns on through the blackout.</summary>
    public static void FailingBulb(Node node) =>
        node.Place(Lamps.Bulkhead().Lit(6)).Find<Light>().Node.Add(new LightFlickerer());

    /// <summary>A torch in a draught.</summary>
    public static void GutteringTorch(Node node) =>
        node.Place(Lamps.Torch())
            .Find<Light>()
            .Node.Add(
                new LightFlicker
                {
                    intensityCurve = Curve.EaseInOut,
                    intensityAmountMin = -0.35f,
                    intensityAmountMax = 0.15f,
                    intensitySpeedMin = 4,
                    intensitySpeedMax = 12,
                }
            );

    /// <summary>A red wall lamp that swells and dies away.</summary>
    public static void WarningLamp(Node node)
    {
        var light = node.Place(Lamps.Bulkhead(Palette.Danger)).Find<Light>();
        var ramp = light.Node.Add(new LightAnimator { introSpeed = 4, outroSpeed = 1.2f });
        // The clip only switches a flag: on until 1, then off for the remaining 1.4 of the loop.
        // The swelling and dying away come from the LightAnimator's two speeds.
        node.Add(new Animator()).State("Blink", Clip.Loop(2.4f).Flag(on => ramp.lightActive = on, until: 1));
    }
}
