/*
 * Builds the whole course in its constructor and shares its measures as constants, so that a
 * scenario can aim at an obstacle by name. Blocks are placed relative to the node, which stands at
 * Origin. At adds the same Origin to turn a distance along the lane into a world position.
 */
namespace Vosk.Workbench;

/// <summary>A lane along +z with one obstacle after another, and two drops at its end. It stands clear of the level.</summary>
public sealed class ObstacleCourse
{
    public const float Table = 4f;
    public const float Doorstep = 8f;
    public const float Stairs = 10f;
    public const float Landing = 14f;
    public const float LandingHeight = 1.44f;
    public const float Crate = 21f;
    public const float CrateHeight = 0.8f;
    public const float Cart = 25f;
    public const float FirstEdge = 29f;
    public const float FirstDrop = 11f;
    public const float SecondEdge = 39f;
    /// <summary>
    /// Measured from the second floor, so the last floor lies 35 below the first.
    /// </summary>
    public const float SecondDrop = 24f;
    public const float Start = -70f;

    private const float Width = 8f;
    private const int Steps = 8;
    private const float Tread = 0.3f;

    private static readonly Vector3 Origin = new(100f, 0f, 0f);

    private readonly Node node = Node.Create("Obstacle Course");

    public ObstacleCourse()
    {
        node.Position = Origin;
        Floor(Start - 5f, FirstEdge, 0f);
        Floor(FirstEdge - 2f, SecondEdge, -FirstDrop);
        Floor(SecondEdge - 2f, SecondEdge + 20f, -FirstDrop - SecondDrop);

        node.Place(Furniture.Table(width: 2), new(0f, 0f, Table));
        Block(new(0f, 0.06f, Doorstep), new(2f, 0.12f, 0.3f), Finish.Stone);
        for (var step = 1; step <= Steps; step++)
        {
            // Each step is a solid block from the floor up, reaching to 15 under the higher ones:
            // step 1 starts at 10.0 and is 0.18 high, step 8 starts at 12.1 and is 1.44 high.
            var (front, height) = (Stairs + (step - 1) * Tread, LandingHeight * step / Steps);
            Block(
                new(0f, height / 2f, (front + Landing + 1f) / 2f),
                new(2f, height, Landing + 1f - front),
                Finish.Wood
            );
        }

        Block(new(0f, CrateHeight / 2f, Crate), new(1.4f, CrateHeight, 1.4f), Finish.Planks);
    }

    /// <summary>
    /// Height counts from the first floor, so a point on the second needs -FirstDrop.
    /// </summary>
    public static Vector3 At(float along, float height = 0f) => Origin + new Vector3(0f, height, along);

    private void Floor(float from, float to, float height)
    {
        // The slab is 1 thick and centred half that lower, which puts its top exactly at the given
        // height.
        Block(new(0f, height - 0.5f, (from + to) / 2f), new(Width, 1f, to - from), Finish.Chequer);
        for (var along = MathF.Max(from, -10f); along < to; along += 8f)
        {
            node.PointLight(Palette.Amber, range: 9f, at: new(1.5f, height + 3.5f, along));
        }
    }

    private void Block(Vector3 center, Vector3 size, Finish finish)
    {
        var block = node.Child("Block", center);
        block.Draw(Shape.Box(size), finish);
        block.Box(size);
    }
}
