namespace Vosk.Workbench;

/// <summary>
/// A player pockets a stun grenade and an explosive one and seeks out a monster, the head where the level has one.
/// He draws the stun grenade some strides off and arms it, walks in with it and throws it; the flash stuns the monster,
/// and close to it he draws and arms the explosive one, holds it as he did the first and throws it, and its blast hurts
/// the monster.
/// </summary>
public sealed class GrenadeAtMonster : Scenario
{
    private const float Patience = 150f;
    private const float ThrowingRange = 4f;

    /// <summary>
    /// A head notices a player a few metres off and bites him within a second or two, sooner than a fuse burns down:
    /// he arms the flash this far off, and holds it for <see cref="Cooking"/> seconds while he walks in.
    /// </summary>
    private const float ArmingRange = 9f;

    /// <summary>
    /// A monster that roams or goes to a noise walks its own way and may leave him behind while he holds the armed
    /// flash, so he arms it only this near one.
    /// </summary>
    private const float WandererArmingRange = ThrowingRange + 1f;

    private const float Cooking = 2.2f;

    /// <summary>How near his view must be to the mark for the throw to need no more than a last small turn.</summary>
    private const float FacingDegrees = 10f;

    /// <summary>How long he may hold the armed grenade at all, a little short of its fuse.</summary>
    private const float LongestHold = 2.5f;

    protected override void Play(Stage stage)
    {
        // The director's own picks need not include a head, and a monster that only follows or stares is no test of a
        // throw: it sends heads.
        stage.BeginLevel(Levels.AuctionHouse, levelsCompleted: 2, enemies: true, prepare: () =>
            EnemyDirector.instance.debugEnemy = [new EnemySetup { spawnObjects = [Heads.Head] }]
        );
        var pilot = new Pilot(stage);
        stage.Run(0.5f);
        Pocket(stage, pilot, Grenades.Stun, KeyCode.Digit1, 0);
        Pocket(stage, pilot, Grenades.Explosive, KeyCode.Digit2, 1);

        var monsters = Scene.FindAll<EnemyParent>();
        var monster = monsters.Find(parent => parent.Enemy.Node.Has<EnemyHeadController>()) ?? monsters[0];
        stage.Say($"going after the {monster.enemyName}");
        stage.WaitUntil(() => monster.Spawned && monster.EnableObject.Active, "the monster to come", Patience);
        var enemy = monster.Enemy;
        Approach(stage, pilot, enemy, () => Wanders(enemy) ? WandererArmingRange : ArmingRange, Patience);
        var stun = Draw(stage, pilot, KeyCode.Digit1, 0);
        Arm(stage, pilot);
        CloseIn(stage, pilot, enemy, () => enemy.CenterTransform.Position);
        stage.Say(
            $"the {monster.enemyName} is {Vector3.Distance(pilot.Eye, enemy.CenterTransform.Position):0.0} m away, {enemy.CurrentState}"
        );
        pilot.Lob(enemy.CenterTransform.Position);
        var stunned = stage.RunUntil(() => enemy.Stunned, 5f);
        stage.Shot("monster-stunned");
        stage.Say(
            $"after the flash the {monster.enemyName} is stunned: {stunned}, for {enemy.StateStunned.stunTimer:0.0} s more"
        );
        stage.Expect(stunned, "the flash to stun the monster");
        stage.Expect(!stun.Node.IsLive, "the stun grenade to be spent");
        GetUp(stage, pilot);

        var health = enemy.Health.healthCurrent;
        // A bite or the flash may have flung him some metres off, round a corner: he walks back along the paths
        // while it lies stunned.
        bool Near() => Vector3.Distance(pilot.Eye, enemy.CenterTransform.Position) < 2.5f;
        pilot.TryTravel(enemy.CenterTransform.Position.WithY(pilot.Feet.Y), 1.5f, Near);
        Approach(stage, pilot, enemy, () => 2.5f, 5f);
        var blast = Draw(stage, pilot, KeyCode.Digit2, 1);
        Arm(stage, pilot);

        // It may be up again by now, so he holds this one too until it goes off soon after it lands. He throws at what
        // he sees: a stunned one has dropped apart from the point it walks by, and he turns to it while he walks in.
        Vector3 Lying() => enemy.Rigidbody.physGrabObject.centerPoint;
        CloseIn(stage, pilot, enemy, Lying);
        pilot.Lob(Lying());
        var last = blast.centerPoint;
        void Follow()
        {
            if (blast.Node.IsLive)
            {
                last = blast.centerPoint;
            }
        }

        stage.Hold(KeyCode.S, 1f, Follow);
        var hurt = stage.RunUntil(() => enemy.Health.healthCurrent < health || enemy.Health.dead, 4f, Follow);
        stage.Say($"the grenade went off {Vector3.Distance(last, Lying()):0.0} m from the {monster.enemyName}");
        stage.Run(0.2f);
        stage.Shot("monster-blasted");
        stage.Say(
            $"the blast took the {monster.enemyName} from {health} to {enemy.Health.healthCurrent} health, dead: {enemy.Health.dead}"
        );
        stage.Expect(hurt, "the blast to hurt the monster");
    }

    private static void Approach(Stage stage, Pilot pilot, Enemy enemy, Func<float> range, float seconds)
    {
        var close = stage.RunUntil(
            () => Vector3.Distance(pilot.Eye, enemy.CenterTransform.Position) < range(),
            seconds,
            () => Close(pilot, enemy)
        );
        pilot.Halt();
        stage.Expect(
            close,
            $"to get within {range()} m of the monster, which is {Vector3.Distance(pilot.Eye, enemy.CenterTransform.Position):0.0} m off, {enemy.CurrentState}"
        );
    }

    private static bool Wanders(Enemy enemy) => enemy.CurrentState is EnemyState.Roaming or EnemyState.Investigate;

    /// <summary>The flash knocks its thrower over too: he walks to stand up again.</summary>
    private static void GetUp(Stage stage, Pilot pilot)
    {
        stage.Hands.Press(KeyCode.W);
        stage.WaitUntil(() => !pilot.Avatar.isTumbling, "the thrower to be on his feet", 4f);
        stage.Hands.Release(KeyCode.W);
        stage.Run(0.3f);
    }

    private static void Pocket(Stage stage, Pilot pilot, Template grenade, KeyCode slotKey, int slot)
    {
        var ahead = pilot.Feet + pilot.Controller.Node.Forward * 1.6f + Vector3.Up * 0.05f;
        var thing = stage.Put(grenade, ahead).Get<PhysGrabObject>();
        stage.Run(0.5f);
        pilot.Grab(thing);
        stage.Tap(slotKey);
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"slot {slot + 1} to take {grenade.Name}");
        stage.Hands.Release(KeyCode.MouseLeft);
        stage.Run(0.3f);
    }

    private static PhysGrabObject Draw(Stage stage, Pilot pilot, KeyCode slotKey, int slot)
    {
        stage.Tap(slotKey);
        stage.WaitUntil(() => !Inventory.instance.IsSpotOccupied(slot) && pilot.Beam.grabbed, "a grenade in hand");

        // A drawn item is held as though the button were down, until it is pressed.
        stage.Hands.Press(KeyCode.MouseLeft);
        stage.Run(0.1f);
        return pilot.Beam.grabbedPhysGrabObject!;
    }

    private static void Arm(Stage stage, Pilot pilot)
    {
        var grenade = pilot.Beam.grabbedPhysGrabObject!.Get<ItemToggle>();
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => grenade.toggleState, "the grenade to be armed", 1f);
    }

    /// <summary>
    /// Walks on with the armed grenade toward the point he will throw at, turning to it as he goes, until he is within
    /// a throw of it and faces it and either the fuse has burnt down far enough that the grenade goes off soon after it
    /// lands or the monster has turned on him; or, wherever he is, until the fuse is nearly out. A held grenade turns
    /// the view slowly, and a throw that first had to turn to its mark would let the fuse burn out in his hand.
    /// </summary>
    private static void CloseIn(Stage stage, Pilot pilot, Enemy enemy, Func<Vector3> mark)
    {
        var armed = stage.Seconds;
        bool InReach() => Vector3.Distance(pilot.Eye, mark()) < ThrowingRange;
        bool Faces() => Vector3.Angle(Camera.Main.Node.Forward, mark() - pilot.Eye) < FacingDegrees;
        stage.RunUntil(
            () =>
                InReach()
                && Faces()
                && (enemy.CurrentState is EnemyState.ChaseBegin or EnemyState.Chase || stage.Seconds - armed > Cooking),
            LongestHold,
            () => pilot.Pursue(mark().WithY(pilot.Feet.Y), ThrowingRange - 0.5f, mark())
        );
        pilot.Halt();
    }

    /// <summary>A frame's step and turn toward the monster, so that every frame's range is seen.</summary>
    private static void Close(Pilot pilot, Enemy enemy, float within = 1f) =>
        pilot.Pursue(enemy.CenterTransform.Position.WithY(pilot.Feet.Y), within, enemy.CenterTransform.Position);
}
