namespace Vosk.Engine;

/// <summary>The four sides of a navigation cell or patch, as indices. East is +X and north is +Z.</summary>
internal static class CompassSide
{
    public const int West = 0;
    public const int East = 1;
    public const int South = 2;
    public const int North = 3;
    public const int Count = 4;

    public static int Opposite(int side) => side ^ 1;

    public static bool RunsAlongZ(int side) => side <= East;
}
