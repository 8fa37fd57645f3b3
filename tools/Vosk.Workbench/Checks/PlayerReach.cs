namespace Vosk.Workbench;

/// <summary>
/// What a player gets his beam on: he walks, crawls where he can't stand and jumps up what is a little lower than his
/// jump, and grabs what his eye sees within the beam's range, standing, crouching or crawling.
/// </summary>
public static class PlayerReach
{
    /// <summary>How far a beam grabs from the eye, before any upgrade.</summary>
    public const float GrabRange = 4f;

    private const float Stride = 0.4f;
    private const float Storey = 0.35f;

    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default);

    private static readonly NavSettings Player = new()
    {
        AgentRadius = PlayerSize.Radius,
        AgentHeight = PlayerSize.CrouchedHeight + 0.05f,
        StepHeight = 0.9f,
        MinimumArea = 0.5f,
    };

    /// <summary>Bakes the world's navigation mesh for a player's body instead of a monster's.</summary>
    public static void Bake(NavMeshSurface surface)
    {
        surface.Settings = Player;
        surface.Bake();
    }

    /// <summary>Whether a player who sets out from a place gets a thing's middle into his beam. Needs <see cref="Bake"/>.</summary>
    public static bool Reaches(Vector3 from, Vector3 middle)
    {
        var path = new NavPath();
        return Places(middle).Any(feet => Sees(feet, middle) && NavMesh.Leads(from, feet, path));
    }

    /// <summary>The floor a player may stand or crawl on around a place, nearest first.</summary>
    private static IEnumerable<Vector3> Places(Vector3 middle)
    {
        var steps = (int)(GrabRange / Stride);
        var places = new List<Vector3>();
        for (var x = -steps; x <= steps; x++)
        {
            for (var z = -steps; z <= steps; z++)
            {
                for (var y = -10; y <= 4; y++)
                {
                    var probe = middle + new Vector3(x, 0, z) * Stride + Vector3.Up * (y * Storey);
                    if (
                        new Vector2(x, z).Length() * Stride <= GrabRange
                        && NavMesh.Sample(probe, out var feet, 0.2f)
                        && !places.Any(other => Vector3.DistanceSquared(other, feet) < 0.01f)
                    )
                    {
                        places.Add(feet);
                    }
                }
            }
        }

        return places.OrderBy(feet => Vector3.DistanceSquared(feet, middle));
    }

    private static bool Sees(Vector3 feet, Vector3 middle)
    {
        var stands = !Physics.Raycast(
            feet + Vector3.Up * 0.1f,
            Vector3.Up,
            PlayerSize.Height - 0.1f,
            Solid,
            triggers: false
        );
        float[] eyes = stands ? [PlayerSize.StandingEye, PlayerSize.CrouchingEye] : [PlayerSize.CrawlingEye];
        return eyes.Select(eye => feet + Vector3.Up * eye)
            .Any(eye => Vector3.Distance(eye, middle) <= GrabRange && IsClear(eye, middle));
    }

    // Doors and loose things are pushed aside.
    private static bool IsClear(Vector3 eye, Vector3 middle) =>
        Physics.LinecastAll(eye, middle, Solid, triggers: false).All(hit => hit.Body is { IsKinematic: false });
}
