namespace Vosk.Workbench;

/// <summary>
/// The ceiling eye alone in a bare hall with a player who is not spared: it opens on the ceiling, and when he walks
/// in under it, it locks on to him. For three seconds the stare only holds him; then it burns two health a second.
/// He walks round a tall screen and hides behind it, the lock breaks, and the eye shuts and is gone.
/// </summary>
public sealed class MonstersCeilingEye : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float Harmless = 3f;
    private const float Burning = 4f;
    private const int DamagePerSecond = 2;

    // The bare hall's ceiling is six metres up; an eye on it hangs well above a player's head.
    private const float OnTheCeiling = 4f;

    // A screen taller than a man stands this far out from under it; he walks round it and stands behind it.
    private const float ScreenOut = 4.5f;
    private const float HideOut = 6f;
    private const float Round = 2.5f;
    private static readonly Vector3 ScreenSize = new(3f, 3.5f, 0.3f);

    protected override void Play(Stage stage)
    {
        stage.BeginLevelWithOnly(CeilingEyes.CeilingEye, BareLevel.Preset);
        var pilot = new Pilot(stage);
        var parent = Scene.Find<EnemyParent>();
        var eye = parent.Enemy.Get<EnemyCeilingEye>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the ceiling eye to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        stage.WaitUntil(() => eye.currentState != EnemyCeilingEye.State.Spawn, "the eye to open", 10f);
        stage.Say($"the eye opened {eye.Node.Position.Y:0.00} m up, facing {eye.Node.Forward:0.00}");
        stage.Expect(eye.Node.Position.Y > OnTheCeiling, "the eye to sit on the ceiling");
        stage.Expect(eye.Node.Forward.Y < -0.9f, "the eye to face straight down from the ceiling");

        Vector3 Center() => eye.enemy.CenterTransform.Position;
        var below = Center().WithY(pilot.Feet.Y);
        var locked = stage.RunUntil(
            () => eye.currentState == EnemyCeilingEye.State.HasTarget,
            Patience,
            () => pilot.Pursue(below, 3f, Center())
        );
        pilot.Halt();
        stage.Expect(locked, $"the eye to lock on to the player walking in under it, but it is in {eye.currentState}");
        stage.Expect(eye.targetPlayer == pilot.Avatar, "the eye to hold the player it saw");

        var health = pilot.Avatar.playerHealth;
        var before = health.health;
        stage.Run(Harmless - 0.2f);
        stage.Shot("ceiling-eye-stares");
        var afterWait = health.health;
        stage.Run(Burning + 0.2f);
        var burnt = afterWait - health.health;
        stage.Say($"held by the eye, the player's health went {before} > {afterWait} > {health.health}");
        stage.Expect(eye.currentState == EnemyCeilingEye.State.HasTarget, "the lock to hold while he stands under it");
        stage.Expect(afterWait == before, "the stare not to hurt for its first three seconds");
        stage.Expect(
            burnt >= DamagePerSecond * (int)Burning && burnt <= DamagePerSecond * ((int)Burning + 1),
            $"the stare to burn {DamagePerSecond} health a second, but it burnt {burnt} in {Burning} s"
        );

        // He ducks behind a tall screen that stands off to one side of it.
        var outward = below.Flat.Length() > 1f ? -below.Flat.Normalized : Vector3.Right;
        var across = Vector3.Cross(Vector3.Up, outward);
        var screen = below + outward * ScreenOut;
        Screen(screen, outward);
        var hide = below + outward * HideOut;
        foreach (var step in new[] { below + outward * 3f + across * Round, hide + across * Round, hide })
        {
            stage.RunUntil(() => pilot.DistanceTo(step) < 0.4f, 12f, () => pilot.Close(step, 0.3f));
        }

        var lost = stage.RunUntil(() => eye.currentState != EnemyCeilingEye.State.HasTarget, 3f, pilot.Halt);
        stage.Say($"he hid {pilot.DistanceTo(below):0.0} m out behind the screen; the eye went to {eye.currentState}");
        stage.Expect(lost, $"the lock to break once he is out of its sight, but it is in {eye.currentState}");
        var gone = stage.RunUntil(() => !parent.Spawned, 8f, pilot.Halt);
        stage.Expect(gone, $"the eye to shut and go once it has lost him, but it is in {eye.currentState}");
    }

    private static void Screen(Vector3 foot, Vector3 facing)
    {
        var screen = Node.Create("Screen");
        screen.Position = foot + Vector3.Up * ScreenSize.Y / 2f;
        screen.Rotation = Quaternion.Look(facing, Vector3.Up);
        screen.Draw(Shape.Box(ScreenSize), Finish.Planks);
        screen.Box(ScreenSize);
    }
}
