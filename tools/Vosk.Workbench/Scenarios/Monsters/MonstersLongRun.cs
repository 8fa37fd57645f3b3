using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vosk.Workbench;

/// <summary>
/// Half an hour of a level with its monsters and a player who stands in the truck and cannot be hurt, so that the
/// level lasts: none may stay stuck, leave the level or log an error. Pass --seed for other levels, and --verbose to
/// hear, each second, what holds a monster that stands still.
/// </summary>
public sealed class MonstersLongRun : Scenario
{
    private const float Minutes = 30f;
    private const float Sample = 10f;

    // A spawned monster that has not moved this far in a minute is stuck.
    private const float StuckDistance = 0.5f;
    private const int StuckSamples = 6;
    private const float AtPlayer = 3f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 5, enemies: true);
        var level = RunManager.instance.levelCurrent;
        PlayerAvatar.instance.playerHealth.godMode = true;
        var parents = Scene.FindAll<EnemyParent>();
        var points = LevelGenerator.Instance.LevelPathPoints.Select(point => point.Node.Position).ToList();
        var trails = parents.ToDictionary(parent => parent, _ => new List<Vector3?>());
        var (stalls, strays, spawns) = (0, 0, 0);
        var rooms = parents.ToDictionary(parent => parent, _ => new HashSet<RoomVolume>());
        var recent = parents.ToDictionary(parent => parent, _ => new Queue<Vector3>());
        var wasSpawned = parents.ToDictionary(parent => parent, parent => parent.Spawned);
        for (var time = 0f; time < Minutes * 60f; time += Sample)
        {
            for (var second = 0; second < Sample; second++)
            {
                stage.Run(1f, () => parents.ForEach(parent => rooms[parent].UnionWith(parent.currentRooms)));
                if (stage.Options.Verbose)
                {
                    parents.ForEach(parent => Trace(stage, parent, recent[parent]));
                }
            }

            stage.Expect(RunManager.instance.levelCurrent == level, "the level to last");
            foreach (var parent in parents)
            {
                var body = parent.Enemy.Rigidbody.Node.Position;
                var away = IsAway(parent);
                spawns += parent.Spawned && !wasSpawned[parent] ? 1 : 0;
                wasSpawned[parent] = parent.Spawned;
                var trail = trails[parent];

                // One that stands over the player goes on attacking him, since he can't be hurt: it is at him, not
                // stuck, and starts its minute again once it leaves him.
                var atHim = Vector3.Distance(body, PlayerAvatar.instance.Node.Position) < AtPlayer;
                trail.Add(away || atHim ? null : body);
                if (!away && points.Min(point => Vector3.Distance(point, body)) > 15f)
                {
                    strays++;
                    stage.Say($"{parent.enemyName} strayed to {body}");
                }

                if (trail.Count > StuckSamples && trail[^(StuckSamples + 1)..].All(place => place.HasValue))
                {
                    var start = trail[^(StuckSamples + 1)]!.Value;
                    if (trail[^StuckSamples..].All(place => Vector3.Distance(place!.Value, start) < StuckDistance))
                    {
                        stalls++;
                        stage.Say($"{parent.enemyName} stuck at {body} in {parent.Enemy.CurrentState}");
                        trail.Clear();
                    }
                }
            }
        }

        foreach (var (parent, seen) in rooms)
        {
            stage.Say($"{parent.enemyName} went through {seen.Count} rooms");
        }

        stage.Say($"{parents.Count} monsters, {spawns} returns, {stalls} stalls, {strays} strays in {Minutes} minutes");
        stage.Expect(stalls == 0 && strays == 0, "no monster to stay stuck or leave the level");
    }

    private const int TraceSeconds = 5;

    private static bool IsAway(EnemyParent parent) =>
        !parent.Spawned
        || KelmFunc.EnemySpawnIdlePause()
        || parent.Enemy.CurrentState is EnemyState.Despawn or EnemyState.Stunned;

    /// <summary>With --verbose, tells each second what holds a monster that has hardly moved for a while.</summary>
    private static void Trace(Stage stage, EnemyParent parent, Queue<Vector3> recent)
    {
        var enemy = parent.Enemy;
        var body = enemy.Rigidbody.Node.Position;
        if (IsAway(parent))
        {
            recent.Clear();
            return;
        }

        recent.Enqueue(body);
        if (recent.Count > TraceSeconds)
        {
            recent.Dequeue();
        }

        if (recent.Count < TraceSeconds || recent.Any(place => Vector3.Distance(place, body) > StuckDistance))
        {
            return;
        }

        var agent = enemy.NavMeshAgent;
        var nav = agent.Agent;
        var corners = nav.HasPath
            ? string.Join(" ", nav.Path.Corners.ToArray().Select(corner => $"{corner:0.0}"))
            : "-";
        stage.Say(
            $"  {parent.enemyName} {enemy.CurrentState} {Fields(enemy.Node)} body {body:0.00} agent {agent.Node.Position:0.00} "
                + $"on {nav.Enabled}/{nav.IsOnMesh} stop {nav.IsStopped} v {nav.Velocity.Length():0.00} "
                + $"stuck {enemy.StuckCount} path {corners}"
        );
        var near = Physics
            .OverlapSphere(body, 1f, LayerMask.All, triggers: false)
            .ToArray()
            .Select(collider => collider.Node.Path)
            .Where(path => !path.Contains(parent.Node.Name))
            .Distinct();
        stage.Say(
            $"    rooms {string.Join(",", parent.currentRooms.Select(room => room.Node.Path))} near {string.Join(", ", near)}"
        );
    }

    // The working fields, private ones too, of the parts that steer a monster; its tuning is left out.
    private static string Fields(Node node)
    {
        var parts = new List<string>();
        foreach (var script in node.FindAll<Script>())
        {
            var type = script.GetType();
            if (
                !type.Name.StartsWith("EnemyStateRoaming") && !type.Name.StartsWith("EnemyBowtie")
                || type.Name.EndsWith("Anim")
            )
            {
                continue;
            }

            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field =>
                    field.FieldType == typeof(float)
                    || field.FieldType == typeof(int)
                    || field.FieldType == typeof(bool)
                    || field.FieldType.IsEnum
                    || field.FieldType == typeof(Vector3)
                    || field.FieldType == typeof(LevelPoint)
                )
                .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(RequiredMemberAttribute)))
                .Select(field => $"{field.Name}={Show(field.GetValue(script))}");
            parts.Add($"[{string.Join(" ", fields)}]");
        }

        return string.Join(" ", parts);
    }

    private static string Show(object? value) =>
        value switch
        {
            float number => $"{number:0.##}",
            Vector3 place => $"{place:0.0}",
            LevelPoint point => $"{point.Node.Position:0.0}",
            null => "-",
            _ => value.ToString()!,
        };
}
