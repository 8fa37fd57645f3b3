namespace Vosk.Workbench;

/// <summary>
/// The grey animal and the gnome in a real building, once where a lamp lights the floor they stand on and once where
/// none does: each clip they play on the floor, held at the moment the model comes lowest, seen through the eyes of a
/// player 5 m and then 2 m off with his torch on them, where their outline should read and nothing of them lie in the
/// boards. It says how much lamp light falls where they stand. With --seed 1 the animal alone, with --seed 2 the
/// gnome, and with --seed 0 both. Run it with --window --shots.
/// </summary>
public sealed class MonstersLitAndDark : Scenario
{
    private const float Patience = 90f;
    private const float Search = 240f;

    // Lamp light at a monster's feet, in the units of a lamp's intensity, that counts as a lit floor, and as dark;
    // it may have strayed a little toward the edge of the pool, or out of the dark, by the time he stands off it.
    private const float Lit = 0.35f;
    private const float StillLit = 0.15f;
    private const float Dark = 0.03f;
    private const float StillDark = 0.06f;

    private static readonly float[] Distances = [5f, 2f];

    // How far from the distance asked he may stand.
    private const float Slack = 0.6f;

    // Clips that play in the air: nothing to stand on there.
    private static readonly string[] Airborne = ["Jump", "Fall", "Air", "Fly", "Tumble"];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var kinds = MonsterKinds.All().Where(kind => kind.Name is "animal" or "gnome").ToList();
        foreach (var (index, (kind, name)) in kinds.Index())
        {
            if (stage.Options.Seed <= 0 || index == (stage.Options.Seed - 1) % kinds.Count)
            {
                Meet(stage, kind, name);
            }
        }
    }

    private static void Meet(Stage stage, EnemySetup kind, string name)
    {
        var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, name, Patience);
        parent.SpawnedTimerSet(LoneMonster.Stay);
        var enemy = parent.Enemy;
        Vector3 Middle() => enemy.CenterTransform.Position;
        Vector3 Feet() => enemy.Node.Position;
        var lights = new (string Name, Func<float, bool> Wanted, Func<float, bool> Still)[]
        {
            ("lit", lamp => lamp >= Lit, lamp => lamp >= StillLit),
            ("dark", lamp => lamp <= Dark, lamp => lamp <= StillDark),
        };
        foreach (var (light, wanted, still) in lights)
        {
            foreach (var distance in Distances)
            {
                // It may go off to rest or leave for a while as he comes; he waits for it, and tries again.
                var seen = false;
                for (var attempt = 0; attempt < 16 && !seen; attempt++)
                {
                    stage.RunUntil(() => parent.Spawned && parent.EnableObject.Active, Search);
                    parent.SpawnedTimerSet(LoneMonster.Stay);

                    // He keeps a few metres behind it while it goes about the house, until it stands lit or dark.
                    var found = stage.RunUntil(
                        () => wanted(LampLight(Feet() + Vector3.Up * 0.2f, parent, pilot)),
                        Search,
                        () => pilot.Pursue(Middle(), 6f, Middle())
                    );
                    if (!found)
                    {
                        stage.Say($"the {name} stood nowhere {light} within {Search:0} s");
                        break;
                    }

                    // He stands off it as far as asked, stepping back from one that comes at him, with his eyes
                    // on its feet, until it is in full view where it is still lit, or still dark.
                    Vector3 Low() => Feet() + Vector3.Up * 0.3f;
                    var inView = stage.RunUntil(
                        () =>
                            MathF.Abs(pilot.DistanceTo(Middle()) - distance) < Slack
                            && MonstersClips.Sees(pilot, parent)
                            && Vector3.Angle(Camera.Main.Node.Forward, Low() - pilot.Eye) < 8f
                            && still(LampLight(Low(), parent, pilot)),
                        Patience,
                        () => StandOff(pilot, parent, distance, Low())
                    );
                    pilot.Halt();
                    var lamp = LampLight(Low(), parent, pilot);
                    stage.Say(
                        $"the {name} {pilot.DistanceTo(Middle()):0.0} m off, lamp light {lamp:0.00} at its feet, in {enemy.CurrentState}"
                    );
                    if (!inView || !parent.EnableObject.Active)
                    {
                        continue;
                    }

                    var states = parent.Node.Find<Animator>()!.States.Select(state => state.Name);
                    MonstersClips.Photograph(
                        stage,
                        parent,
                        $"{name}-{light}-{distance:0}m",
                        [.. states.Where(state => !Airborne.Contains(state))]
                    );
                    seen = true;
                }

                stage.Expect(seen, $"to see the {name} {light} from {distance:0} m");
            }
        }
    }

    /// <summary>One frame's worth of going to stand a distance off the monster, facing it.</summary>
    private static void StandOff(Pilot pilot, EnemyParent parent, float distance, Vector3 look)
    {
        var middle = parent.Enemy.CenterTransform.Position;
        var off = pilot.DistanceTo(middle);
        if (!MonstersClips.Sees(pilot, parent))
        {
            pilot.Pursue(middle, 0.8f, look);
        }
        else if (off > distance + Slack / 2f)
        {
            pilot.Pursue(middle, distance, look);
        }
        else if (off < distance - Slack / 2f)
        {
            pilot.Pursue(pilot.Feet + (pilot.Feet - middle).Flat.Normalized * 2f, 0.1f, look);
        }
        else
        {
            pilot.Halt();
            pilot.TurnToward(look);
        }
    }

    /// <summary>
    /// How much of the house's lamp light reaches a point: each lamp that sees it, as strong as its intensity and
    /// dying away smoothly to its range, where its room's walls let it. The player's torch and the monster's own glow
    /// are not the house's.
    /// </summary>
    private static float LampLight(Vector3 point, EnemyParent parent, Pilot pilot)
    {
        var total = 0f;
        foreach (var light in Scene.FindAll<Light>())
        {
            var node = light.Node;
            if (
                !light.Enabled
                || !node.IsLive
                || node.IsWithin(parent.Node)
                || node.IsWithin(pilot.Avatar.Node)
                || node.IsWithin(Camera.Main.Node)
                || light.WorldConfine is { } room && !room.Grown(0.3f).Contains(point)
            )
            {
                continue;
            }

            var distance = Vector3.Distance(node.Position, point);
            if (
                distance >= light.Range
                || Physics.Linecast(node.Position, point, LayerMask.Of(Layers.Default), triggers: false)
            )
            {
                continue;
            }

            var falloff = 1f - distance / light.Range;
            total += light.Intensity * falloff * falloff;
        }

        return total;
    }
}
