namespace Vosk.Workbench;

/// <summary>
/// Each monster in a real building, photographed from 12, 5 and 2 m by the house's own lamps and through the eyes of
/// a player with his torch: roaming, noticing him, at him, stunned, hurt and dying. It also says how far the model's
/// lowest point lies above the floor, and how much of it a ray from its middle finds behind a wall. With --seed N
/// above 0 only every fourth kind from the Nth is taken, so four runs share the work. Run it with --shots.
/// </summary>
public sealed class MonstersByEye : Scenario
{
    private const float Patience = 90f;
    private const float EyeHeight = 1.5f;
    private const float Share = 4;

    private static readonly float[] Distances = [12f, 5f, 2f];

    private Stage stage = null!;
    private string lowestPart = "";

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        var kinds = MonsterKinds.All();
        for (var index = 0; index < kinds.Length; index++)
        {
            if (stage.Options.Seed <= 0 || index % Share == (stage.Options.Seed - 1) % Share)
            {
                Sit(kinds[index].Kind, kinds[index].Name);
            }
        }
    }

    private void Sit(EnemySetup kind, string name)
    {
        var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, name, Patience);
        var enemy = parent.Enemy;
        parent.SpawnedTimerSet(LoneMonster.Stay);
        stage.Run(3f);
        Vector3 Middle() => enemy.CenterTransform.Position;
        var roaming = new List<float>();
        stage.RunUntil(
            () => pilot.DistanceTo(Middle()) < 14f,
            Patience,
            () =>
            {
                pilot.Pursue(Middle(), 12f, Middle());
                roaming.Add(Gap(enemy));
            }
        );
        pilot.Halt();
        Around(enemy, $"{name}-roams");
        stage.RunUntil(() => pilot.DistanceTo(Middle()) < 7f, Patience, () => pilot.Pursue(Middle(), 6f, Middle()));
        stage.RunUntil(() => false, 0.5f, () => pilot.TurnToward(Middle()));
        stage.Shot($"{name}-a-roams-seen");
        var near = new List<float>();
        stage.RunUntil(
            () => false,
            12f,
            () =>
            {
                pilot.Pursue(Middle(), 2.5f, Middle());
                near.Add(Gap(enemy));
            }
        );
        stage.Say(
            $"the {name}'s lowest point above the floor: roaming {Spread(roaming)}, near him {Spread(near)}, last on its {lowestPart}"
        );
        stage.Shot($"{name}-b-near-seen");
        Around(enemy, $"{name}-near", far: false);
        stage.RunUntil(() => false, 2f, () => pilot.TurnToward(Middle()));
        stage.Shot($"{name}-c-later-seen");
        if (enemy.HasStateStunned)
        {
            enemy.StateStunned.Set(4f);
            stage.Run(0.8f);
            Around(enemy, $"{name}-stunned", far: false);
            stage.RunUntil(() => false, 0.5f, () => pilot.TurnToward(Middle()));
            stage.Shot($"{name}-d-stunned-seen");
        }

        if (enemy.HasHealth)
        {
            enemy.Health.Hurt(1, (Middle() - pilot.Eye).Normalized);
            stage.Run(0.1f);
            Around(enemy, $"{name}-hurt", far: false);
            enemy.Health.Hurt(enemy.Health.healthCurrent, (Middle() - pilot.Eye).Normalized);
            var died = Middle();
            stage.Run(0.3f);
            stage.ShotFrom($"{name}-e-dying", FreeEye(died, 4f, enemy), died);
            stage.Run(0.7f);
            stage.ShotFrom($"{name}-f-dead", FreeEye(died, 4f, enemy), died);
        }

        stage.Say($"the {name} was in {enemy.CurrentState}");
    }

    /// <summary>From 12, 5 and 2 m by the house's lamps; the player's own view, torch and all, is taken beside these.</summary>
    private void Around(Enemy enemy, string name, bool far = true)
    {
        var middle = enemy.CenterTransform.Position;
        var (past, deepest) = ThroughWalls(enemy);
        stage.Say($"{name}: {past} points of the model lie past a wall or floor, the deepest {deepest * 100f:0} cm");
        foreach (var distance in far ? Distances : Distances[1..])
        {
            var eye = FreeEye(middle, distance, enemy);
            stage.ShotFrom($"{name}-{distance:0}m", eye, middle);
        }
    }

    /// <summary>
    /// An eye at the player's height that sees the monster's middle, as far off as asked where the walls let it,
    /// preferring its front.
    /// </summary>
    private static Vector3 FreeEye(Vector3 middle, float distance, Enemy enemy)
    {
        var floor = enemy.Node.Position.Y;
        var facing = enemy.Rigidbody.Node.Forward.Flat.Normalized;
        var best = (Eye: middle + facing * distance, Reach: 0f);
        for (var turn = 0; turn < 360; turn += 15)
        {
            var side = turn <= 180 ? turn : turn - 360;
            var way = Quaternion.Euler(0f, 30f + side, 0f) * facing;
            var eye = middle + way * distance;
            eye = eye.WithY(floor + EyeHeight);
            var toward = eye - middle;
            var reach = Physics.Raycast(
                middle,
                toward.Normalized,
                out var hit,
                toward.Length(),
                Pilot.Sight.Without(Layers.Enemy),
                triggers: false
            )
                ? hit.Distance - 0.3f
                : toward.Length();
            if (reach >= toward.Length() - 0.01f)
            {
                return eye;
            }

            if (reach > best.Reach)
            {
                best = (middle + toward.Normalized * reach, reach);
            }
        }

        return best.Eye;
    }

    private static IEnumerable<(MeshRenderer Renderer, Vector3 Point)> Points(Enemy enemy, int every)
    {
        foreach (var renderer in enemy.Health.meshParent.FindAll<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Mesh == null || renderer.Material.Blend == BlendMode.Additive)
            {
                continue;
            }

            var vertices = renderer.Mesh.Vertices;
            var world = renderer.Node.WorldMatrix;
            for (var index = 0; index < vertices.Length; index += every)
            {
                yield return (renderer, Vector3.Transform(vertices[index].Position, world));
            }
        }
    }

    /// <summary>How far the model's lowest point lies above the floor under its middle.</summary>
    private float Gap(Enemy enemy)
    {
        var middle = enemy.CenterTransform.Position;
        if (!Physics.Raycast(middle + Vector3.Up * 0.3f, Vector3.Down, out var floor, 4f, Level, triggers: false))
        {
            return float.NaN;
        }

        var lowest = float.PositiveInfinity;
        foreach (var (renderer, point) in Points(enemy, 1))
        {
            if (point.Y < lowest)
            {
                lowest = point.Y;
                lowestPart = renderer.Node.Name;
            }
        }

        return lowest - floor.Point.Y;
    }

    /// <summary>Counts the model's points that a ray from its middle finds behind a wall, floor or ceiling.</summary>
    internal static (int Count, float Deepest) ThroughWalls(Enemy enemy)
    {
        var middle = enemy.CenterTransform.Position;
        var (count, deepest) = (0, 0f);
        foreach (var (_, point) in Points(enemy, 3))
        {
            var toward = point - middle;
            var length = toward.Length();
            if (length > 0.05f && Physics.Raycast(middle, toward / length, out var hit, length, Level, triggers: false))
            {
                count++;
                deepest = MathF.Max(deepest, length - hit.Distance);
            }
        }

        return (count, deepest);
    }

    private static string Spread(List<float> gaps)
    {
        var known = gaps.Where(float.IsFinite).Order().ToList();
        return known.Count == 0
            ? "unknown"
            : $"{known[0] * 100f:0} / {known[known.Count / 2] * 100f:0} / {known[^1] * 100f:0} cm (least / middle / most)";
    }

    private static LayerMask Level => LayerMask.Of(Layers.Default);
}
