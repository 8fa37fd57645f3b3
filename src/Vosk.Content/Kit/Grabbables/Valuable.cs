/*
 * Turns a name, an appraisal and a build callback into a template for a valuable of a given size.
 * The public methods differ only in the size that they pass to Of, whose callback appraises the
 * node, builds on it, measures its grab colliders and shifts its children. That order matters,
 * since the measuring and the shift must see all that the build has added.
 */
using Size = Vosk.Game.ValuableVolume.Type;

namespace Vosk.Content;

/// <summary>
/// Makes the templates of valuables. Build each standing on the origin and facing +z, with colliders from
/// <see cref="GrabColliders"/>. Its children are then moved so that its pivot is the bottom back edge of its size's box.
/// </summary>
public static class Valuable
{
    // Spawned flush with its shelf, a body could begin inside it.
    private const float Clearance = 0.003f;

    public static Template Tiny(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Tiny, name, appraisal, build);

    public static Template Small(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Small, name, appraisal, build);

    public static Template Medium(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Medium, name, appraisal, build);

    public static Template Big(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Big, name, appraisal, build);

    public static Template Wide(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Wide, name, appraisal, build);

    public static Template Tall(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.Tall, name, appraisal, build);

    public static Template VeryTall(string name, Appraisal appraisal, Action<Node> build) =>
        Of(Size.VeryTall, name, appraisal, build);

    /// <summary>
    /// Default mass and knock size. Up to Big (2.6) one beam lifts it; from Tall (3.5) it takes
    /// two. The sound sizes keep to 0.5, 1 and 2 so that clips are shared.
    /// </summary>
    private static (float Mass, float SoundSize) Bulk(Size size) =>
        size switch
        {
            Size.Tiny => (0.5f, 0.5f),
            Size.Small => (1f, 1f),
            Size.Medium => (1.8f, 1f),
            Size.Big => (2.6f, 2f),
            Size.Tall => (3.5f, 2f),
            Size.Wide => (4.5f, 2f),
            _ => (5f, 2f),
        };

    private static Template Of(Size size, string name, Appraisal appraisal, Action<Node> build) => new(name, node =>
        {
            // Goes before the build so that the room check already exists when each new collider
            // refits it.
            Appraise(node, size, appraisal);
            build(node);
            var (bounds, room) = (node.GrabBounds, ValuableSizes.Of(size));
            // The larger of the two, axis by axis, equals the room only if no side sticks out. A
            // misfit is logged, and the template is still made.
            if (Vector3.Max(bounds.Size, room) != room)
            {
                Log.Error($"{name} measures {bounds.Size}, but a {size} valuable must fit into {room}.");
            }

            // Takes the colliders' centre to x 0 and half the room's depth, with their underside
            // at the clearance. With a height of 0.4 and a room 0.6 deep, the centre lands on (0,
            // 0.203, 0.3).
            node.ShiftContents(new Vector3(0f, bounds.Extents.Y + Clearance, room.Z / 2f) - bounds.Center);
        });

    private static void Appraise(Node node, Size size, Appraisal appraisal)
    {
        // One mass feeds both the body and the preset, so the two agree.
        var mass = appraisal.Mass ?? Bulk(size).Mass;
        node.Grabbable(mass);
        node.Add(
            new ValuableObject
            {
                volumeType = size,
                valuePreset = new Value { valueMin = appraisal.Least, valueMax = appraisal.Most },
                physAttributePreset = new PhysAttribute { mass = mass },
                durabilityPreset = appraisal.Durability ?? Durabilities.Of(appraisal.Stuff),
                audioPreset = Knocks.Of(appraisal.Stuff, Bulk(size).SoundSize),
                audioPresetPitch = appraisal.Pitch,
                particleColors = appraisal.Colors.Length > 0 ? Gradient.Of(appraisal.Colors) : BreakBursts.Rubble,
            }
        );
    }
}
