namespace Vosk.Content;

/// <summary>How much of a level's worth the quota asks for.</summary>
public static class RoundDirection
{
    public static RoundDirector Director() =>
        new()
        {
            haulGoalCurve = Curve.Lines((0f, 0.4f), (0.1f, 0.6f), (0.5f, 0.8f), (1f, 1f)),
            lightsTurnOffSound = Foley
                .Layered((Foley.Clunk(2f), 0f), (Foley.PowerDown(1.6f, 2.5f), 0.05f), (Foley.Boom(), 0.1f))
                .Loud(0.6f)
                .Flat(),
        };
}
