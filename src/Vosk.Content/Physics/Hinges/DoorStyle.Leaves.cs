/*
 * Draws the leaves that the stock door styles name as their Model, which Hang calls with the
 * opening's size less a gap. A leaf is centred on the origin with its hinges at -x and its handle
 * toward +x. Details are laid on the +z face and mirrored to the other, while knuckles, already
 * centred in z, are not. Thickness, HandlePlace and Knuckles are shared, so a change there moves
 * the fittings of all three.
 */
namespace Vosk.Content;

// The models of the stock leaves. Each has two like faces, since a door is seen from both sides.
public sealed partial record DoorStyle
{
    /// <summary>
    /// Measured from the leaf's bottom edge; HandlePlace turns it into a height from the middle.
    /// </summary>
    private const float HandleHeight = 1.05f;
    private const float TallestCupboard = 1.9f;

    /// <summary>Leaves as tall as a doorway are twice as thick as a cupboard's.</summary>
    public static float Thickness(float height) => height > TallestCupboard ? 0.08f : 0.04f;

    /// <summary>
    /// A leaf of 1.48 by 2.38 gets (0.63, -0.14, 0.04). One 0.88 high would get y = 0.61, above its
    /// top edge, so Min holds the handle at the middle.
    /// </summary>
    private static Vector3 HandlePlace(float width, float height) =>
        new(
            width / 2 - MathF.Min(0.11f, width * 0.14f),
            MathF.Min(0, HandleHeight - height / 2),
            Thickness(height) / 2
        );

    private static Shape Knuckles(float width, float height) =>
        Shape.Cylinder(Thickness(height) * 0.6f, height * 0.06f, 6).At(-width / 2 + 0.01f, height * 0.34f).MirroredY();

    private static Parts PanelledLeaf(DoorStyle style, float width, float height)
    {
        var (face, tall) = (Thickness(height) / 2, height > TallestCupboard);
        var columns = width > 1f ? 2 : 1;
        // At width 1.48 the two columns have a pitch of 0.62 and panels 0.54 wide, which leaves
        // 0.08 between them.
        var pitch = width * 0.84f / columns;
        Shape Panels(float share, float at) =>
            Joinery.Panel(pitch - 0.08f, height * share).Row(columns, x: pitch).At(0, height * at, face);

        // The tall panels span 0 to 0.44 and -0.43 to -0.13 of the height, and the bare rail
        // between them takes the handle.
        var panels = tall ? Panels(0.44f, 0.22f) + Panels(0.3f, -0.28f) : Panels(0.78f, 0);
        var handle = Joinery.Knob(tall ? 0.045f : 0.026f) + Shape.Box(0.07f, tall ? 0.22f : 0.07f, 0.012f, 0);
        return new Parts
        {
            { Shape.Box(width, height, face * 2).CrossGrained().Darkened(0.8f), style.Leaf },
            { panels.CrossGrained().MirroredZ(), style.Leaf },
            { handle.At(HandlePlace(width, height)).MirroredZ() + Knuckles(width, height), style.Fittings },
        };
    }

    private static Parts PlankedLeaf(DoorStyle style, float width, float height)
    {
        var face = Thickness(height) / 2;
        // The cast rounds down, so planks are at least 0.2 wide once there are two: 1.48 gives 7
        // of 0.21.
        var count = Math.Max(2, (int)(width / 0.2f));
        var planks = Shape.Many(count, index =>
            Shape
                .Box(width / count, height, face * 2, 0.01f)
                .At((index + 0.5f) * width / count - width / 2, 0)
                .Darkened(0.65f + 0.35f * Grit.Hash(index, count))
        );
        // The outline is drawn for a leaf of width 1, from the hinge edge at -0.5 to a tip at
        // 0.36. Only x is scaled, so the strap keeps its height and thickness.
        var strap = Shape
            .Extrude(
                [
                    (-0.5f, -0.045f),
                    (0.2f, -0.03f),
                    (0.26f, -0.07f),
                    (0.36f, 0),
                    (0.26f, 0.07f),
                    (0.2f, 0.03f),
                    (-0.5f, 0.045f),
                ],
                0.016f
            )
            .Scaled(x: width);
        var studs = Shape.Dome(0.018f, 5).Turned(x: 90).Row(4, x: width * 0.18f).At(-width * 0.14f, 0, 0.008f);
        var ring = Shape.Torus(face * 1.7f, 0.011f, 10).Turned(x: 80).At(0, -face * 1.5f, 0.02f) + Joinery.Knob();
        // The ring is added after MirroredY, or there would be a second one.
        var iron = (strap + studs).At(0, height * 0.34f, face).MirroredY() + ring.At(HandlePlace(width, height));
        return new Parts
        {
            { planks.CrossGrained(), style.Leaf },
            { iron.MirroredZ() + Knuckles(width, height), style.Fittings },
        };
    }

    private static Parts SteelLeaf(DoorStyle style, float width, float height)
    {
        var face = Thickness(height) / 2;
        // The rim stands 0.01 proud of both faces and hides the edges of the slightly smaller
        // sheet.
        var rim = Shape.Frame(width, height, MathF.Min(0.08f, width * 0.1f), face * 2 + 0.02f).Darkened(0.7f);
        var louvres = Shape.Box(width * 0.45f, 0.03f, 0.02f, 0).Turned(x: -30).Row(4, y: 0.055f).Darkened(0.5f);
        var handle = Joinery.Handle(0.16f).Scaled(face * 45).Turned(z: 90).At(HandlePlace(width, height));
        var parts = new Parts
        {
            { Shape.Box(width - 0.02f, height - 0.02f, face * 2, 0) + rim, style.Leaf },
            { louvres.At(0, -height * 0.2f, face).MirroredZ(), style.Leaf },
            { handle.MirroredZ() + Knuckles(width, height), style.Fittings },
        };
        if (height > TallestCupboard)
        {
            var porthole = new Vector3(0, height * 0.2f, face);
            parts.Add(Shape.Torus(0.2f, 0.03f, 14).Turned(x: 90).At(porthole).MirroredZ(), style.Fittings);
            parts.Add(Shape.Disc(0.2f).At(porthole).At(z: 0.004f).MirroredZ(), style.Fittings.Tinted(0x18302C));
            // Inset by 0.08 a side, the rim's greatest width, and held 0.004 off the face so that
            // the two don't flicker.
            parts.Add(
                Shape.Sheet(width - 0.16f, 0.24f).At(0, 0.2f - height / 2, face + 0.004f).MirroredZ(),
                Finish.Hazard
            );
        }

        return parts;
    }
}
