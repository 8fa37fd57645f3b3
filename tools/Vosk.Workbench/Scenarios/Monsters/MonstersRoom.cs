namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart, with the biting head: the guest sees it glide as the host moves it, without
/// jumps, and is bitten by it.
/// </summary>
public sealed class MonstersRoom : Scenario
{
    private const float Patience = 120f;

    // At a chase's speed a frame's step is under a tenth of a metre; a visible jump is several times that.
    private const float LongestStep = 0.3f;

    protected override void Play(Stage stage)
    {
        stage.BeginRoom(2, Levels.AuctionHouse, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            var director = EnemyDirector.instance;
            director.debugEnemy = [new EnemySetup { spawnObjects = [Heads.Head] }];
            director.debugNoSpawnIdlePause = true;
        });
        stage.WaitForPlay();
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var head = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => head.Spawned && head.EnableObject.Active, "the head to spawn", Patience);
        // It is put in its place as it appears; from then on it should only glide.
        stage.Run(3f);
        var body = head.Enemy.Rigidbody;
        var seen = stage.On(guest, () => Network.Find<EnemyRigidbody>(body.View.Id))!;
        var pilot = new Pilot(stage);

        var (longest, widest, moved) = (0f, 0f, 0f);
        var last = stage.On(guest, () => seen.Node.Position);
        stage.RunUntil(
            () => moved > 4f,
            Patience,
            () =>
            {
                var now = stage.On(guest, () => seen.Node.Position);
                var step = Vector3.Distance(now, last);
                (longest, moved, last) = (MathF.Max(longest, step), moved + step, now);
                widest = MathF.Max(widest, Vector3.Distance(now, body.Node.Position));
            }
        );
        stage.Say(
            $"the guest saw the head go {moved:0.0} m, {longest:0.000} m at most in a frame, {widest:0.00} m from the host's"
        );
        stage.Expect(moved > 4f, "the guest to see the head move");
        stage.Expect(longest < LongestStep, "the head to glide on the guest's screen, without jumps");

        var hurt = false;
        stage.On(guest, () =>
        {
            var health = pilot.Avatar.playerHealth;
            var before = health.health;
            hurt = stage.RunUntil(
                () => health.health < before,
                Patience,
                () => pilot.Pursue(seen.Node.Position.WithY(pilot.Feet.Y), 1f, seen.Node.Position)
            );
            pilot.Halt();
            stage.Say($"the head took the guest from {before} to {health.health}");
        });
        stage.Expect(hurt, "the head to bite the guest");
        stage.Focus(host);
    }
}
