namespace Vosk.Engine;

/// <summary>The stretch of a patch's side through which one walks into the next patch.</summary>
internal readonly record struct NavPortal(int From, int To, int Facing, Vector3 Low, Vector3 High)
{
    /// <summary>The end on the left hand of someone walking through.</summary>
    public Vector3 Left => Facing is CompassSide.East or CompassSide.South ? High : Low;

    public Vector3 Right => Facing is CompassSide.East or CompassSide.South ? Low : High;

    /// <summary>The coordinate of a point along the portal.</summary>
    public float Along(Vector3 point) => CompassSide.RunsAlongZ(Facing) ? point.Z : point.X;

    /// <summary>Where the shortest way from one point to another touches the portal.</summary>
    public Vector3 Crossing(Vector3 from, Vector3 to)
    {
        var before = DistanceAcross(from);
        var share = before / MathF.Max(before + DistanceAcross(to), 1e-6f);
        var along = Along(from) + (Along(to) - Along(from)) * share;
        return Calc.Lerp(Low, High, (along - Along(Low)) / (Along(High) - Along(Low)));
    }

    private float DistanceAcross(Vector3 point) =>
        MathF.Abs(CompassSide.RunsAlongZ(Facing) ? point.X - Low.X : point.Z - Low.Z);
}
