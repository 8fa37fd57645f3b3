/*
 * Takes pictures of generated levels for judging by eye; it makes no checks of its own. For each
 * run level, Play begins one level per entry of Stages, hands each kind of module it has not yet
 * met to LookAround, and on the first pass also sends the doorways and barred doorways through
 * LookAtPieces. KindOf gives both the key that decides whether a module is new and the name in its
 * shots, so changing it changes both. Both routes place the player with Stand before he looks,
 * because the gaze is taken from where he is.
 */
namespace Vosk.Workbench;

/// <summary>
/// Generates each building twice, early and late in a run, and stands at eye height in every kind of module it lays,
/// the start room included, looking north, east, south and west; then looks at each doorway and each barred doorway
/// of the late level from a few steps off, so that seams, gaps and overlaps between the pieces show.
/// </summary>
public sealed class BuildingLook : Scenario
{
    private const float EyeLevel = 1.5f;
    private const float Settle = 1.2f;
    private const float Glance = 0.4f;
    private const float StepBack = 3f;

    /// <summary>
    /// Levels completed before each pass. The order matters: doorways are photographed only in the
    /// level of the first entry.
    /// </summary>
    private static readonly int[] Stages = [5, 2];

    private static readonly (string Name, Vector3 Way)[] Compass =
    [
        ("n", Vector3.Forward),
        ("e", Vector3.Right),
        ("s", Vector3.Back),
        ("w", Vector3.Left),
    ];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (var (name, level) in LevelCheck.RunLevels)
        {
            // Shared by both passes of one building, so the pass at 2 photographs only kinds that
            // the pass at 5 did not lay.
            var seen = new HashSet<string>();
            foreach (var completed in Stages)
            {
                stage.Relaunch();
                stage.BeginLevel(level, completed);
                var pilot = new Pilot(stage);
                foreach (var module in Scene.FindAll<Module>())
                {
                    var kind = KindOf(module);
                    if (seen.Add(kind))
                    {
                        LookAround(stage, pilot, module, $"{name}-{kind}");
                    }
                }

                if (completed == Stages[0])
                {
                    LookAtPieces<ModuleConnectObject>(stage, pilot, $"{name}-doorway", bothSides: true);
                    LookAtPieces<ModuleBlockObject>(stage, pilot, $"{name}-barred", bothSides: false);
                }
            }
        }
    }

    private static void LookAround(Stage stage, Pilot pilot, Module module, string name)
    {
        var points = module.FindAll<LevelPoint>();
        if (points.Count == 0)
        {
            stage.Say($"{name}: no level point");
            return;
        }

        // The level point nearest the module's own position; the empty case has returned above, so
        // there is one to find.
        var middle = points.MinBy(point => Vector3.Distance(point.Node.Position, module.Node.Position))!;
        Stand(stage, pilot, middle.Node.Position);
        foreach (var (way, direction) in Compass)
        {
            Look(stage, pilot, direction);
            stage.Shot($"{name}-{way}");
        }

        stage.Say($"{name} at {module.Node.Position} turned {module.Node.Rotation.EulerAngles.Y:0}");
    }

    /// <summary>Looks at each piece on a seam from the module side, and for a doorway from its other side too.</summary>
    private static void LookAtPieces<T>(Stage stage, Pilot pilot, string name, bool bothSides)
        where T : Script
    {
        // The index counts skipped pieces too, so a shot's number keeps to the piece's place in
        // the list and may leave gaps.
        foreach (var (index, piece) in Scene.FindAll<T>().Index())
        {
            var node = piece.Node;
            // 1 stands on the side the piece's forward points to, -1 on the opposite side.
            foreach (var side in bothSides ? new[] { 1f, -1f } : [1f])
            {
                var inward = node.Forward * side;
                var spot = node.Position + inward * StepBack;
                // With no walkable ground within 1.5 of the spot, only this side is skipped; the
                // other is still tried.
                if (!NavMesh.Sample(spot, out var feet, radius: 1.5f))
                {
                    continue;
                }

                Stand(stage, pilot, feet);
                pilot.LookAt(node.Position + Vector3.Up * EyeLevel);
                stage.Run(Glance);
                // The back of the third doorway, for example, ends in "-doorway-3-b".
                var shot = $"{name}-{index + 1}-{(side > 0 ? "a" : "b")}";
                stage.Shot(shot);
                stage.Say($"{shot} at {node.Position}, from {Within(spot)}");
            }
        }
    }

    private static void Stand(Stage stage, Pilot pilot, Vector3 feet)
    {
        pilot.Avatar.Spawn(feet, Quaternion.Identity);
        stage.Run(Settle);
    }

    private static void Look(Stage stage, Pilot pilot, Vector3 direction)
    {
        // The "with" applies before the addition, so the target is 6 units off at 1.5 above the
        // feet, whatever the eye's real height.
        pilot.LookAt(pilot.Eye with { Y = pilot.Feet.Y + EyeLevel } + direction * 6f);
        stage.Run(Glance);
    }

    /// <summary>
    /// Picks the module whose position is nearest on the ground plane, which is not a test of its
    /// bounds; a scene without modules gives "nowhere".
    /// </summary>
    private static string Within(Vector3 spot) =>
        Scene
            .FindAll<Module>()
            .MinBy(module => Vector3.Distance(module.Node.Position with { Y = 0 }, spot with { Y = 0 }))
            is { } module
            ? $"{KindOf(module)} at {module.Node.Position} turned {module.Node.Rotation.EulerAngles.Y:0}"
            : "nowhere";

    private static string KindOf(Module module)
    {
        if (module.StartRoom || module.Node.Find<StartRoom>() != null)
        {
            return "start";
        }

        // One template's name may be part of another's, so the longest match wins; with no match
        // the node's own name serves.
        var named = GameContent
            .Catalog.All<ModuleTemplate>()
            .Where(template => module.Node.Name.Contains(template.Name))
            .MaxBy(template => template.Name.Length);
        var label = named?.Name ?? module.Node.Name;
        return label.ToLowerInvariant().Replace(' ', '-').Replace("'", "");
    }
}
