namespace Vosk.Content;

/// <summary>A straight flight of stairs over an area of a floor plan.</summary>
public sealed record Flight(Cell Cell, Rect Area, float High)
{
    public float Low => Cell.Floor;

    public Vector3 Foot => new(Area.Center.X, Low, Area.Center.Y);

    public float Length => Cell.Ascent is Side.North or Side.South ? Area.Height : Area.Width;

    public float Width => Area.Width * Area.Height / Length;

    public float HeightAt(Vector3 point) =>
        Calc.Lerp(Low, High, Vector3.Dot(point - Foot, Cell.Ascent.Direction) / Length + 0.5f);
}
