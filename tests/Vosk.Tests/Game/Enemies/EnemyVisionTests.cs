namespace Vosk.Tests;

public sealed class EnemyVisionTests
{
    // Far enough that a crouching player is not simply "near", and a wall just in front of him as high as a
    // sideboard: over his crouched eyes, under his standing ones.
    private const float Apart = 3f;
    private const float WallHeight = 1.2f;
    private const float WallBefore = 0.6f;

    // A crouching player is noticed after ten checks in a row, four a second.
    private const float Watch = 4f;

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void A_monster_sees_a_player_whose_eyes_it_can_see(bool crouching, bool behindWall, bool seen)
    {
        using var stage = new Stage();
        stage.BeginLevelWithOnly(Runners.Runner, BareLevel.Preset);
        EnemyDirector.instance.debugNoVision = true;
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the runner to spawn", 60f);
        parent.SpawnedTimerSet(900f);
        var runner = parent.Enemy.Get<EnemyRunner>();
        stage.WaitUntil(() => runner.currentState == EnemyRunner.State.Idle, "the runner to stand", 30f);

        // It stands where it is, facing the way it faced, while he is put in front of it.
        void Stand()
        {
            if (runner.currentState == EnemyRunner.State.Idle)
            {
                runner.stateTimer = 10f;
            }
        }

        var ahead = runner.enemy.Vision.VisionTransform.Forward.Flat.Normalized;
        var spot = runner.Node.Position.WithY(0f) + ahead * Apart;
        PlayerController.instance.Node.Position = spot;
        if (behindWall)
        {
            var wall = Node.Create("Wall");
            wall.Position = spot - ahead * WallBefore + Vector3.Up * (WallHeight / 2f);
            wall.Rotation = Quaternion.Look(ahead, Vector3.Up);
            wall.Box(new Vector3(2f, WallHeight, 0.2f));
        }

        if (crouching)
        {
            stage.Hands.Press(KeyCode.LeftCtrl);
        }

        stage.Run(1f, Stand);
        EnemyDirector.instance.debugNoVision = false;
        var player = PlayerAvatar.instance;
        var sighted = false;
        stage.Run(Watch, () =>
        {
            Stand();
            sighted |= runner.enemy.Vision.Sights(player.View.Id);
        });

        Assert.Equal(seen, sighted);
    }
}
