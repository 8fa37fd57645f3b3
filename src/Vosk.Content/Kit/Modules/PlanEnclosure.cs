namespace Vosk.Content;

/// <summary>
/// What a plan's outer walls let a view see: the space that they close in, and the holes through them on their outer
/// faces, so that the renderer draws a module only when one of those holes shows some of it.
/// </summary>
internal static class PlanEnclosure
{
    /// <summary>So much larger than its hole is an opening taken to be, on every side.</summary>
    private const float Margin = 0.1f;

    /// <summary>Beyond the lowest floor and the highest ceiling, for what stands on or hangs from them.</summary>
    private const float Headroom = 0.6f;

    /// <param name="offset">Where the plan's middle lies in the module.</param>
    public static Enclosure Of(PlanGrid grid, Vector3 offset)
    {
        var cells = grid.Cells.ToList();
        var bottom = cells.Min(cell => cell.Floor) - Headroom;
        var top = cells.Max(cell => MathF.Max(cell.Ceiling, cell.Top)) + Headroom;
        var half = new Vector3(grid.HalfSize.X, 0, grid.HalfSize.Y);
        var enclosure = new Enclosure
        {
            Space = Bounds.Between(offset - half + Vector3.Up * bottom, offset + half + Vector3.Up * top),
            OpenAbove = cells.Any(cell => cell.Room.Style.Ceiling is null),
        };
        foreach (var side in Sides.All)
        {
            enclosure.Openings.AddRange(
                HolesOn(grid, side).Select(hole => hole.Transformed(Matrix4x4.CreateTranslation(offset)))
            );
        }

        return enclosure;
    }

    /// <summary>Each run of open squares along the outermost ring of a side, as a flat box on the outer face.</summary>
    private static IEnumerable<Bounds> HolesOn(PlanGrid grid, Side side)
    {
        var outward = side.Direction;
        var along = new Vector3(MathF.Abs(outward.Z), 0, MathF.Abs(outward.X));
        var half = new Vector3(grid.HalfSize.X, 0, grid.HalfSize.Y);
        var face = outward * half;
        var squares = (int)MathF.Round(Vector3.Dot(along, half) * 2 + 1);
        Bounds? run = null;
        for (var i = 0; i <= squares; i++)
        {
            var middle = face - outward * 0.25f + along * (i + 0.5f - squares / 2f);
            if (i < squares && grid[middle] is { } cell)
            {
                var from = Vector3.Clamp(middle - along * 0.5f, -half, half) with { Y = cell.Floor };
                var to = Vector3.Clamp(middle + along * 0.5f, -half, half) with
                {
                    Y = MathF.Max(cell.Ceiling, cell.Top),
                };
                var square = Bounds.Between(Flatten(from, face, outward), Flatten(to, face, outward));
                run = run is { } so ? so.Including(square) : square;
                continue;
            }

            if (run is { } hole)
            {
                yield return Bounds.Between(
                    hole.Min - (along + Vector3.Up) * Margin,
                    hole.Max + (along + Vector3.Up) * Margin
                );
                run = null;
            }
        }
    }

    /// <summary>Moves a point onto the plane of an outer face.</summary>
    private static Vector3 Flatten(Vector3 point, Vector3 face, Vector3 outward) =>
        point - outward * Vector3.Dot(point - face, outward);
}
