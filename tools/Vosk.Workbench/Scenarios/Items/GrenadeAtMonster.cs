namespace Vosk.Workbench;

/// <summary>A player waits for a monster, walks up to it with an armed stun grenade, and drops it at its feet.</summary>
public sealed class GrenadeAtMonster : Scenario
{
    private const float Patience = 150f;

    // The level's monster takes its time to come.
    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true);
        var pilot = new Pilot(stage);
        stage.WaitUntil(
            () => Scene.FindAll<EnemyParent>().Exists(parent => parent.Spawned && parent.EnableObject.Active),
            "a monster to come",
            Patience
        );
        var monster = Scene.FindAll<EnemyParent>().First(parent => parent.Spawned && parent.EnableObject.Active);
        var enemy = monster.Enemy;
        stage.Say($"{monster.enemyName} is here");

        var grenade = stage
            .Put(Grenades.Stun, pilot.Feet + pilot.Controller.Node.Forward * 1.2f + Vector3.Up * 0.3f)
            .Get<PhysGrabObject>();
        stage.Run(0.5f);
        pilot.Grab(grenade);
        var near = stage.RunUntil(
            () => Vector3.Distance(pilot.Feet, enemy.CenterTransform.Position) < 3f,
            30f,
            () =>
                pilot.StepToward(
                    enemy.CenterTransform.Position with
                    {
                        Y = pilot.Feet.Y,
                    },
                    2f,
                    enemy.CenterTransform.Position
                )
        );
        pilot.Halt();
        stage.Expect(near, "to reach the monster");
        stage.Tap(KeyCode.E);
        stage.Run(0.2f);
        pilot.Release();
        var stunned = stage.RunUntil(() => enemy.Stunned, 6f);
        stage.Shot("monster-stunned");
        stage.Say($"{monster.enemyName} stunned: {stunned}");
        stage.Expect(stunned, $"the {monster.enemyName} to be stunned");
    }
}
