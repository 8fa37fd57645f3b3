/*
 * Builds the charging cabinet and the loose power crystal that players carry. Build lays out the
 * casing, glow bar, charge zone, lock and lights as child nodes, then adds a ChargingStation that
 * receives the coils, crystal ring, particles and sounds it works with. CrystalItem ties the two
 * together: the Crystal template carries it as its item, and the station names it as the item it
 * takes. Positions are in metres from the cabinet's foot, and Top is the height from which
 * whatever stands on the cabinet is measured.
 */
namespace Vosk.Content;

/// <summary>The cabinet that recharges batteries, and the crystals that feed it. It stands on the origin and faces +z.</summary>
public static class ChargingStations
{
    private const float Top = 0.9f;
    /// <summary>
    /// Sizes both the glowing bar and the spacing of the ticks over it, so the two stay aligned
    /// when it changes.
    /// </summary>
    private const float BarLength = 0.9f;

    private static readonly Color Charge = Color.Hex(0xFFE23C);

    public static Preset<Item> CrystalItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Power Crystal",
                itemName = "Power Crystal",
                itemType = KelmFunc.itemType.power_crystal,
                itemVolume = KelmFunc.itemVolume.power_crystal,
                value = new() { valueMin = 500, valueMax = 750 },
                maxAmount = 6,
                maxAmountInShop = 6,
            }
        );

    public static Template Crystal { get; } = new("Item Power Crystal", node =>
        {
            node.Prop(Stuff.Glass, mass: 0.6f, size: 0.5f, colors: [Charge]);
            node.GrabModel(
                new Parts
                {
                    { Gems.Shard(0.065f, 0.24f).At(y: 0.03f), Gems.Of(Charge, 0.7f) },
                    { Shape.Cylinder(0.075f, 0.06f, 6).On(), Finish.Iron },
                }
            );
            // Puts the centre of mass at the top of the iron foot, which is 0.06 high, well below
            // the middle of the shard.
            node.BalanceAt(new(0, 0.06f, 0));
            node.Add(new PowerCrystal());
            node.Item(CrystalItem);
        });

    public static void Build(Node node)
    {
        var cabinet = Joinery.Solid(1.2f, Top, 0.7f);
        // Stands on the cabinet top, flush with its rear: depth 0.14 around z -0.28 runs from
        // -0.35 to -0.21, and BuildHolder uses that front face.
        var back = Joinery.Solid(1.2f, 1.1f, 0.14f, y: Top, z: -0.28f);
        node.Box(cabinet);
        node.Box(back);
        var bolt = Shape.Extrude(
            [(0.05f, 0.2f), (-0.12f, -0.03f), (-0.01f, -0.03f), (-0.05f, -0.2f), (0.12f, 0.05f), (0.01f, 0.05f)],
            0.02f
        );
        // The seven ticks are BarLength / 6 = 0.15 apart, so they span 0.9 and the outer two sit
        // on the bar's ends. They reach z 0.385, in front of the glow bar's face at 0.37, which
        // itself stands out from the rubber backing at 0.355.
        node.Model(
            new Parts
            {
                {
                    Shape.Box(cabinet.Size).At(cabinet.Center) + Shape.Box(back.Size).At(back.Center),
                    Finish.PaintedMetal.Tinted(Palette.Navy)
                },
                { bolt.At(0, 0.35f, 0.35f), Finish.Paint.Tinted(Palette.Warning) },
                {
                    Shape.Box(0.02f, 0.12f, 0.05f).Row(7, x: BarLength / 6).At(0, 0.72f, 0.36f)
                        + Shape.Box(1f, 0.14f, 0.02f).At(0, 0.72f, 0.345f),
                    Finish.Rubber
                },
            }
        );
        // Kept in a variable because the station below takes this model as its meshObject.
        var coils = node.Model(
            Shape.Helix(0.05f, 0.4f, 6, 0.014f).At(0.52f, Top, -0.1f).MirroredX()
                + Shape.Torus(0.24f, 0.015f).At(0, Top, 0.05f),
            Finish.Copper
        );
        // The node sits at the bar's right end, x 0.45, and the mesh is shifted left by half its
        // length. Scaling the node along x therefore shortens the bar towards that end instead of
        // towards its middle.
        node.Child("Charge", new(BarLength / 2, 0.72f, 0.36f))
            .Model(Shape.Box(BarLength, 0.09f, 0.02f, 0).At(x: -BarLength / 2), Finish.Glow(Charge, 1.1f));
        // The centre is half the 0.7 height above Top, so the zone's underside rests on the
        // cabinet.
        node.Child("Charge Area", new(0, Top + 0.35f, 0.05f)).LocalScale = new(0.9f, 0.7f, 0.9f);
        // Model hands back a node of its own beneath Locked, so Parent steps up again and the
        // collider lands on Locked itself. Cover and collider then switch on and off together.
        node.Child("Locked", new(0, Top, 0.05f))
            .Model(Shape.Box(1.22f, 0.5f, 0.62f).On(), Finish.Hazard)
            .Node.Parent!.Box(Joinery.Solid(1.22f, 0.5f, 0.62f));
        node.Child("Light1", new(-0.5f, Top + 0.45f, 0.1f))
            .Add(
                new Light
                {
                    Color = Charge,
                    Range = 1.8f,
                    Enabled = false,
                }
            );
        node.Child("Light2", new(0.5f, Top + 0.45f, 0.1f))
            .Add(
                new Light
                {
                    Color = Charge,
                    Range = 1.8f,
                    Enabled = false,
                }
            );
        node.Add(new NetworkView());
        // The initializer runs before Add, so the light, crystals and emitters it creates exist by
        // the time the component is attached.
        node.Add(
            new ChargingStation
            {
                item = CrystalItem,
                chargeCurve = Curve.EaseOut,
                meshObject = coils,
                subtleLight = node.PointLight(Charge, range: 1.6f, intensity: 0.35f, at: new(0, 1.6f, 0.2f)),
                crystalCylinder = BuildHolder(node),
                lightParticle = node.Flash(Charge, size: 0.8f).Burst(1),
                fireflyParticles = node.Embers(Charge).Burst(14),
                bitsParticles = node.Shards(Charge, size: 0.06f).Burst(12),
                soundStart = Foley.PowerUp(),
                soundStop = Foley.PowerDown(),
                soundLoop = Foley.ElectricLoop().Loud(0.3f).On(node),
                soundPowerCrystalBreak = Foley.Shatter(Stuff.Glass, size: 0.5f),
            }
        );
    }

    /// <summary>Six crystals in a ring, pointing out of the back panel.</summary>
    private static Node BuildHolder(Node node)
    {
        // The quarter turn about x points the holder's up axis along +z, so crystals built upright
        // stick out of the panel and the flat ring stands vertical. Its z is the panel's front
        // face.
        var holder = node.Child("Crystals", new(0, 1.68f, -0.21f), new(90, 0, 0));
        for (var index = 0; index < 6; index++)
        {
            // Steps of 60 degrees close the ring at six. Index 1 gives (0.165, 0, 0.095) in the
            // holder, which its tilt turns into 0.165 sideways and 0.095 below the ring's centre.
            var place = Quaternion.Euler(0, index * 60, 0) * Vector3.Forward * 0.19f;
            holder.Child("Crystal", place).Draw(Gems.Shard(0.06f, 0.22f), Gems.Of(Charge));
        }

        return holder;
    }
}
