namespace Vosk.Workbench;

/// <summary>A diving helmet let fall to break on the floor: the noise that the monsters' scenarios lure with.</summary>
internal static class FallingHelmet
{
    /// <summary>Lets a helmet fall from a point, and answers where it broke and how far that was heard.</summary>
    public static (Vector3 Noise, float Radius) Drop(Stage stage, Vector3 from)
    {
        var helmet = stage.Put(CanneryValuables.DivingHelmet, from);
        var detector = helmet.Get<PhysGrabObjectImpactDetector>();

        // As if it had lain on a shelf for a while: a new thing is spared its first falls.
        detector.indestructibleSpawnTimer = 0f;
        var radius = 0f;
        detector.onBreakLight += () => radius = MathF.Max(radius, 3f);
        detector.onBreakMedium += () => radius = MathF.Max(radius, 5f);
        detector.onBreakHeavy += () => radius = MathF.Max(radius, 10f);
        stage.WaitUntil(() => radius > 0f, "the helmet to break on the floor", 3f);
        return (helmet.Position, radius);
    }
}
