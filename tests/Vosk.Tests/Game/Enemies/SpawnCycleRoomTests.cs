namespace Vosk.Tests;

/// <summary>An enemy that a host and a guest 100 ms apart both watch go away and come back.</summary>
public sealed class SpawnCycleRoomTests : IDisposable
{
    // It comes back at least this far from where it left.
    private const float Elsewhere = 5f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The guest's copy of the body keeps the pose it left with until the host's next pose reaches it. Shown before
    // that, the monster would blink up for a frame or two at the spot it had left.
    [Fact]
    public void A_guest_sees_a_returning_enemy_only_where_it_comes_back()
    {
        var parent = LoneMonster.InRoom(stage, Heads.Head, "head", 120f);
        EnemyDirector.instance.debugNoVision = true;
        var body = parent.Enemy.Rigidbody;
        var guest = stage.Peers[1];
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>());
        var (returns, blinks) = (0, new List<string>());
        for (var round = 0; round < 6; round++)
        {
            stage.Run(2f);
            parent.SpawnedTimerSet(0f);
            stage.WaitUntil(() => !parent.Spawned, "it to go", 20f);
            var left = body.Node.Position;
            stage.WaitUntil(() => stage.On(guest, () => !seen.Spawned), "the guest to see it go", 5f);

            // Each return falls at another moment between the host's pose updates.
            stage.Run(1f + round * 0.007f);
            parent.DespawnedTimer = 0.1f;
            stage.WaitUntil(() => parent.Spawned, "it to come back", 5f);
            parent.SpawnedTimerSet(900f);
            if (Vector3.Distance(body.Node.Position, left) < Elsewhere)
            {
                continue;
            }

            returns++;
            stage.Run(0.5f, () =>
            {
                var shown = stage.On(guest, () =>
                    seen.EnableObject.Active ? seen.Enemy.Rigidbody.Node.Position : (Vector3?)null
                );
                if (shown is { } at && Vector3.Distance(at, left) < Elsewhere)
                {
                    blinks.Add($"{stage.Seconds:0.000} s, {Vector3.Distance(at, left):0.00} m from where it left");
                }
            });
        }

        Assert.True(returns >= 2, $"it came back far from where it left only {returns} times");
        Assert.True(blinks.Count == 0, $"the guest saw it where it had left: {string.Join("; ", blinks)}");
    }
}
