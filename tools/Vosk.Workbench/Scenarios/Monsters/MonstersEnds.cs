namespace Vosk.Workbench;

/// <summary>
/// How each monster ends, seen through the eyes of a player in the lit bare hall: killed, its body in its last pose
/// and the orb that it drops, which he then walks up to and takes in his beam; and, met again, going away of its own
/// accord in its smoke. It says how far above the floor the body's lowest point lies as it dies, where the orb comes
/// to rest, and whether he could see and hold it. With --seed N above 0 only the Nth kind is taken. Run it with
/// --window --shots.
/// </summary>
public sealed class MonstersEnds : Scenario
{
    private const float Patience = 60f;
    private const float Off = 4f;

    // An orb that lies this far from the floor under it is floating, or sunk into it.
    private const float OrbRests = 0.05f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var kinds = MonsterKinds.All();
        foreach (var (index, (kind, name)) in kinds.Index())
        {
            if (stage.Options.Seed > 0 && index != (stage.Options.Seed - 1) % kinds.Length)
            {
                continue;
            }

            Dies(stage, kind, name);
            Leaves(stage, kind, name);
        }
    }

    private static (Pilot Pilot, EnemyParent Parent) Meet(Stage stage, EnemySetup kind, string name)
    {
        stage.Relaunch();
        stage.BeginLevelWithOnly(kind, BareLevel.Preset, keepsSpawnedPause: true);
        var pilot = new Pilot(stage);
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, $"the {name} to spawn", Patience);
        parent.SpawnedTimerSet(LoneMonster.Stay);
        stage.Run(3f);
        Vector3 Middle() => parent.Enemy.CenterTransform.Position;
        stage.RunUntil(
            () => pilot.DistanceTo(Middle()) < Off + 0.5f,
            Patience,
            () => pilot.Pursue(Middle(), Off, Middle())
        );
        pilot.Halt();
        stage.RunUntil(() => false, 0.6f, () => pilot.TurnToward(Middle()));
        return (pilot, parent);
    }

    /// <summary>Killed before his eyes: its last pose, the orb that drops, and the orb taken up in his beam.</summary>
    private static void Dies(Stage stage, EnemySetup kind, string name)
    {
        var (pilot, parent) = Meet(stage, kind, name);
        var enemy = parent.Enemy;
        if (!enemy.HasHealth)
        {
            stage.Say($"the {name} can't be killed");
            return;
        }

        var model = parent.EnableObject.Tree().First(part => part.Name == "Visuals");
        var died = enemy.CenterTransform.Position;
        var floor = Floor(died, parent.Node) ?? enemy.Node.Position.Y;
        enemy.Health.Hurt(enemy.Health.healthCurrent, (died - pilot.Eye).Normalized);
        var lowest = float.PositiveInfinity;
        foreach (var (moment, seconds) in new[] { ("a-dying", 0.25f), ("b-dead", 0.75f) })
        {
            stage.RunUntil(
                () => false,
                seconds,
                () =>
                {
                    pilot.TurnToward(died);
                    if (parent.EnableObject.Active)
                    {
                        lowest = MathF.Min(lowest, Stance.LowestPoint(model) - floor);
                    }
                }
            );
            stage.Shot($"{name}-{moment}");
        }

        stage.Say($"the {name} dying comes lowest {lowest * 100f:0} cm above the floor");
        var dropped = stage.RunUntil(
            () => EnemyDirector.instance.enemyValuables.Count > 0,
            3f,
            () => pilot.TurnToward(died)
        );
        stage.Expect(dropped, $"the {name} to drop an orb as it dies");
        if (!dropped)
        {
            return;
        }

        var orb = EnemyDirector.instance.enemyValuables[0];
        var body = orb.Get<PhysGrabObject>();
        stage.RunUntil(() => false, 2.5f, () => pilot.TurnToward(body.centerPoint));
        stage.Shot($"{name}-c-orb");
        var bounds = body.colliders.Select(part => part.Get<Collider>().Bounds).Aggregate((a, b) => a.Including(b));
        var under = Floor(bounds.Center.WithY(bounds.Min.Y + 0.05f), body.Node) ?? float.NaN;
        var rests = bounds.Min.Y - under;
        var seen =
            !Physics.Linecast(pilot.Eye, body.centerPoint, out var hit, Pilot.Sight, triggers: false)
            || hit.Collider.Node.IsWithin(body.Node);
        stage.Say($"the {name}'s orb rests {rests * 100f:0} cm above the floor, {(seen ? "in sight" : "hidden")}");
        stage.Expect(
            MathF.Abs(rests) < OrbRests,
            $"the {name}'s orb to lie on the floor, not {rests * 100f:0} cm off it"
        );
        stage.Expect(seen, $"the {name}'s orb to be in the player's sight");
        pilot.Travel(body.centerPoint.WithY(pilot.Feet.Y), within: 1.6f);
        pilot.Grab(body);
        stage.Run(0.8f, () => pilot.TurnToward(body.centerPoint));
        stage.Shot($"{name}-d-orb-held");
        pilot.Release();
    }

    /// <summary>Met again, it goes away of its own accord before his eyes.</summary>
    private static void Leaves(Stage stage, EnemySetup kind, string name)
    {
        var (pilot, parent) = Meet(stage, kind, name);
        var at = parent.Enemy.CenterTransform.Position;
        void Watch()
        {
            if (parent.EnableObject.Active)
            {
                at = parent.Enemy.CenterTransform.Position;
            }

            pilot.TurnToward(at);
        }

        parent.SpawnedTimerSet(0f);
        foreach (var (moment, seconds) in new[] { ("e-leaving", 0.4f), ("f-going", 0.8f), ("g-gone", 2f) })
        {
            stage.RunUntil(() => false, seconds, Watch);
            stage.Shot($"{name}-{moment}");
        }

        // Some only go once they have calmed down, and one that has him in its sights may stay on a while.
        var gone = stage.RunUntil(() => !parent.EnableObject.Active, 20f, Watch);
        stage.Say($"the {name} left in {parent.Enemy.CurrentState}{(gone ? "" : ", and is still there")}");
    }

    // The height of the floor under a point, passing over what belongs to one thing.
    private static float? Floor(Vector3 from, Node? besides = null)
    {
        foreach (
            var hit in Physics
                .RaycastAll(from, Vector3.Down, 4f, LayerMask.Of(Layers.Default), triggers: false)
                .OrderBy(hit => hit.Distance)
        )
        {
            if (besides is null || !hit.Collider.Node.IsWithin(besides))
            {
                return hit.Point.Y;
            }
        }

        return null;
    }
}
