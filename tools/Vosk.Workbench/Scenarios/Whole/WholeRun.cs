using Pit = Vosk.Game.Arena;

namespace Vosk.Workbench;

/// <summary>
/// A whole run, played alone: a new game from the menu, some levels hauled with the enemies away, each followed by the
/// shop, where it buys what it can afford, and the truck, where it uses what it bought; then a level of heads, which
/// kill the player, the arena's game over, the fresh run that follows, and a new game from the menu.
/// </summary>
public abstract class WholeRun : Scenario
{
    /// <summary>How long the monsters may take to appear and find the player.</summary>
    private const float Patience = 600f;
    private const float ReportSeconds = 60f;
    private const float OffPathsPatience = 10f;
    private const float NearestPathReach = 6f;
    private const float InFront = 2f;

    private const int MostTillTries = 3;

    /// <summary>How many levels it hauls before the one in which it dies.</summary>
    protected abstract int HauledLevels { get; }

    private Stage stage = null!;
    private Pilot pilot = null!;
    private MenuHands hands = null!;

    private static Pit Pit => Pit.instance;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot, hands) = (stage, new Pilot(stage), new MenuHands(stage));
        FirstHaul.StartANewRun(stage, inMenu: () =>
        {
            hands.WaitFor(MenuPageIndex.Main);
            stage.Run(1.5f);
            Photograph("menu");
        });
        for (var level = 1; level <= HauledLevels; level++)
        {
            Haul(level);
            var bought = Shop(level);
            Ride(level, bought, enemiesNext: level == HauledLevels);
        }

        Die();
        FallIntoTheArena();
        StartOver();
    }

    private void Haul(int level)
    {
        stage.Expect(
            RunManager.instance.levelsCompleted == level - 1,
            $"level {level}, not {RunManager.instance.levelsCompleted + 1}"
        );
        var before = KelmFunc.StatGetRunCurrency();
        stage.Run(1f);
        Photograph($"level-{level}");
        var haul = FirstHaul.HaulTheLevel(stage, pilot);
        pilot.LookAt(KelmFunc.ExtractionPointGetNearest(pilot.Feet)!.Node.Position + Vector3.Up);
        Photograph($"level-{level}-hauled");
        FirstHaul.GoHome(stage, pilot);
        stage.Expect(KelmFunc.RunIsShop(), "to be in the shop");
        var money = KelmFunc.StatGetRunCurrency();
        stage.Expect(money == before + haul.Earned, $"${before + haul.Earned}K to spend, not ${money}K");
        stage.Say($"level {level}: {haul.Carried} valuable(s) for ${haul.Earned}K, ${money}K to spend");
    }

    /// <summary>Buys the first thing it can afford and take from the shelf: an upgrade, else a health pack, else the cheapest.</summary>
    private string Shop(int level)
    {
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open");
        stage.WaitUntil(
            () => GameDirector.instance.currentState == GameDirector.gameState.Main,
            "the shop to be played"
        );
        stage.Run(2f);
        Photograph($"shop-{level}");
        var money = KelmFunc.StatGetRunCurrency();
        var wanted = Scene
            .FindAll<ItemAttributes>()
            .Where(item => item.shopItem && item.value <= money)
            .OrderByDescending(IsPlayerUpgrade)
            .ThenByDescending(item => item.itemType == KelmFunc.itemType.healthPack)
            .ThenBy(item => item.value)
            .ToList();
        stage.Expect(wanted.Count > 0, $"something on the shelves for ${money}K");
        stage.Say($"  affordable: {string.Join(", ", wanted.Select(item => $"{item.itemName} ${item.value}K"))}");

        // Some of the shelves' goods are out of a beam's sight from the floor; the first that can be taken will do.
        var goods = wanted.FirstOrDefault(item => Shopping.TryTake(pilot, item));
        stage.Expect(goods != null, $"to take one of {wanted.Count} affordable things from the shelves");
        var till = Shopping.Till;
        for (var attempt = 1; ; attempt++)
        {
            Shopping.LayOnTill(pilot);
            var listed = stage.RunUntil(() => ShopManager.instance.shoppingList.Contains(goods!), 10f);
            if (listed || attempt == MostTillTries)
            {
                stage.Expect(listed, $"the {goods!.itemName} on the list after {attempt} tries");
                break;
            }

            // It rolled off the till, or never came down on it: taken up again from where it lies.
            stage.Say($"  the {goods!.itemName} is not on the till, at {goods.Node.Position:0.0}");
            stage.Expect(Shopping.TryTake(pilot, goods), $"to take the {goods.itemName} up again");
        }

        stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Active), "the till to be open");
        pilot.LookAt(till.Node.Position + Vector3.Up * 0.8f);
        Photograph($"shop-{level}-till");
        Shopping.PressTill(pilot);
        stage.WaitUntil(() => !goods.Node.IsLive, $"the {goods.itemName} to be paid for", seconds: 15f);
        var left = KelmFunc.StatGetRunCurrency();
        stage.Expect(left == money - goods.value, $"${money - goods.value}K left, not ${left}K");
        stage.Say($"shop {level}: bought the {goods.itemName} for ${goods.value}K, ${left}K left");
        pilot.LookAt(till.Node.Position + Vector3.Up * 0.8f);
        Photograph($"shop-{level}-paid");
        return goods.item.itemAssetName;
    }

    /// <summary>Drives on to the road, uses there what it bought if it is an upgrade, and drives on to the next level.</summary>
    private void Ride(int level, string bought, bool enemiesNext)
    {
        FirstHaul.GoHome(stage, pilot);
        stage.Expect(KelmFunc.RunIsLobby(), $"to be on the road, not in {RunManager.instance.levelCurrent.name}");
        stage.WaitUntil(() => TruckScreenText.instance != null, "the truck's screen");
        stage.RunUntil(() => TruckScreenText.instance.currentLineIndex >= 1, 15f);
        stage.Run(1f);
        Photograph($"truck-{level}");

        var owned = Scene.FindAll<ItemAttributes>().Find(item => item.itemAssetName == bought);
        stage.Expect(owned != null, $"the {bought} to be brought along");
        if (IsPlayerUpgrade(owned!))
        {
            Upgrade(owned!, level);
        }

        var screen = TruckScreenText.instance;
        pilot.Travel(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f).WithY(pilot.Feet.Y), within: 0.5f);
        pilot.StartTruck();
        FirstHaul.EnterLevel(stage, enemies: enemiesNext, enemiesNext ? SendHeads : null);
    }

    // The director's own picks may all be monsters that only follow, yell or stare; a head's bite is what kills.
    private static void SendHeads() =>
        EnemyDirector.instance.debugEnemy = [new EnemySetup { spawnObjects = [Heads.Head] }];

    private void Upgrade(ItemAttributes upgrade, int level)
    {
        var thing = upgrade.Get<PhysGrabObject>();
        var grade = Upgrades();
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.2f);
        pilot.Grab(thing);
        stage.Run(0.5f);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => !upgrade.Node.IsLive, $"the {upgrade.itemName} to be used up");
        stage.Run(0.5f);
        Photograph($"truck-{level}-upgraded");
        var now = Upgrades();
        stage.Expect(
            now == grade + 1,
            $"the {upgrade.itemName} to count, at {grade} upgrade(s) before and {now} after"
        );
        stage.Say($"truck {level}: used the {upgrade.itemName}");
    }

    private static bool IsPlayerUpgrade(ItemAttributes item) =>
        item.Node.TryGet<ItemUpgrade>(out var upgrade) && upgrade.isPlayerUpgrade;

    private static int Upgrades() =>
        StatsManager.instance.FetchPlayerUpgrades(PlayerController.instance.playerSteamID).Sum(pair => pair.Value);

    /// <summary>Walks out among the monsters and goes up to the nearest until one of them has killed the player.</summary>
    private void Die()
    {
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open", 20f);
        var health = pilot.Avatar.playerHealth;
        var (seen, hurt, lowest) = (false, false, health.health);
        var parents = Scene.FindAll<EnemyParent>();
        stage.Say(
            $"level {RunManager.instance.levelsCompleted + 1}: {string.Join(", ", parents.Select(parent => parent.enemyName))}"
        );
        stage.Expect(parents.Count > 0, "monsters in the level");
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!.Node.Position;
        // Where the hunt stands, now and then, for when no monster ever gets to the player.
        var nextReport = stage.Seconds + ReportSeconds;
        var path = new NavPath();
        var offPaths = 0f;
        var died = stage.RunUntil(
            () => pilot.Avatar.deadSet || pilot.Avatar.isDisabled,
            Patience,
            () =>
            {
                // A bite may fling the player on to a crate or a bench, where no path leads on, or into a nook beside
                // the paths, where no step down finds them: from there he makes for the nearest place on them.
                if (!pilot.StepDownToPaths())
                {
                    offPaths += stage.FrameSeconds;
                    if (offPaths > OffPathsPatience && NavMesh.Sample(pilot.Feet, out var back, NearestPathReach))
                    {
                        pilot.SteerToward(back);
                    }

                    return;
                }

                offPaths = 0f;

                var monster = Nearest(parents);
                if (monster == null)
                {
                    // Out of the truck and on to the extraction point, where the monsters will come sooner or later.
                    pilot.Pursue(point, 2f, point + Vector3.Up * 1.5f);
                    return;
                }

                var head = monster.Enemy.CenterTransform.Position;
                if (stage.Seconds >= nextReport)
                {
                    nextReport = stage.Seconds + ReportSeconds;
                    stage.Say(
                        $"  the {monster.enemyName} {pilot.DistanceTo(head):0.0} m off at {head:0.0}, {monster.Enemy.CurrentState}; the player at {pilot.Feet:0.0}"
                    );
                }

                // A bite knocks the player over; the view follows the monster as well as it can meanwhile. He stands
                // before it, where it looks: right up against it, or under it, it may never see him.
                // Where no way leads there, in a wall or over a drop, he goes up to it as near as he can.
                var before = (head + monster.Enemy.CenterTransform.Forward.Flat.Normalized * InFront).WithY(
                    pilot.Feet.Y
                );
                var reachable = NavMesh.Sample(before, out var onMesh, 0.5f) && NavMesh.Leads(pilot.Feet, onMesh, path);
                pilot.Pursue(reachable ? onMesh : head.WithY(pilot.Feet.Y), 1f, head);
                if (!seen && pilot.DistanceTo(head) < 5f)
                {
                    seen = true;
                    Photograph("monster");
                    stage.Say($"the {monster.enemyName} is near");
                }

                if (health.health < lowest)
                {
                    lowest = health.health;
                    stage.Say($"  hurt beside the {monster.enemyName}: {health.health} health left");
                    if (!hurt)
                    {
                        hurt = true;
                        Photograph("hurt");
                    }
                }
            }
        );
        pilot.Halt();
        stage.Expect(died, $"a monster to kill the player within {Patience} s, but the health is {health.health}");
        stage.Run(0.5f);
        Photograph("dead");
        stage.WaitUntil(() => RunManager.instance.restarting, "the level to end with its last player", 20f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsArena(), "the arena after a lost level");
    }

    /// <summary>The nearest monster about, a head before any other: its bite is what kills.</summary>
    private EnemyParent? Nearest(List<EnemyParent> parents) =>
        parents
            .Where(parent => parent.Spawned && parent.EnableObject.Active && !parent.Enemy.Health.dead)
            .OrderByDescending(parent => parent.Enemy.Node.Has<EnemyHeadController>())
            .ThenBy(parent => pilot.DistanceTo(parent.Enemy.CenterTransform.Position))
            .FirstOrDefault();

    /// <summary>The lone game over: the floor opens under the player, who walks about as it falls.</summary>
    private void FallIntoTheArena()
    {
        stage.WaitUntil(() => Pit.currentState == Pit.States.Falling, "the hatch to open", 10f);
        stage.Run(0.6f);
        Photograph("arena-falling");
        stage.Expect(stage.Shows("GAME OVER"), "the game over to be told");
        pilot.MindsDrops = false;
        stage.RunUntil(
            () => pilot.Avatar.isDisabled,
            10f,
            () =>
            {
                if (Pilot.HasBody)
                {
                    pilot.SteerToward(Pit.Node.Position);
                }
            }
        );
        pilot.Halt();
        stage.WaitUntil(() => pilot.Avatar.isDisabled, "the fall to kill", 10f);
        stage.WaitUntil(() => Pit.currentState == Pit.States.GameOver, "the game over", 10f);
        Photograph("arena-over");
        stage.WaitUntil(() => RunManager.instance.restarting, "a fresh run", 10f);
        stage.WaitForPlay();
        stage.Expect(
            KelmFunc.RunIsLevel() && RunManager.instance.levelsCompleted == 0 && KelmFunc.StatGetRunCurrency() == 0,
            "a fresh run's first level, with no money"
        );
        stage.Run(1f);
        Photograph("fresh-run");
        stage.Say($"game over; a fresh run begins in {RunManager.instance.levelCurrent.NarrativeName}");
    }

    /// <summary>Leaves the fresh run for the main menu, and begins another new game there.</summary>
    private void StartOver()
    {
        hands.Pause();
        hands.Press("Main menu", "Leave");
        stage.WaitUntil(() => KelmFunc.IsMainMenu() && Stage.IsPlaying, "the main menu", 30f);
        hands.WaitFor(MenuPageIndex.Main);
        Photograph("menu-again");
        hands.Press("Singleplayer");
        hands.Press("New game");
        FirstHaul.EnterLevel(stage, enemies: false);
        stage.Expect(RunManager.instance.levelsCompleted == 0, "a new game's first level");
        stage.Run(1f);
        Photograph("new-game");
        stage.Say($"a new game begins in {RunManager.instance.levelCurrent.NarrativeName}");
    }

    private void Photograph(string name) => stage.Shot(name);
}

/// <summary>Three levels and their shops before the death: a long stretch, for the workbench rather than every test run.</summary>
public sealed class FullRun : WholeRun
{
    public override bool IsTest => false;
    protected override int HauledLevels => 3;
}

/// <summary>One level and its shop before the death, which the tests play.</summary>
public sealed class ShortRun : WholeRun
{
    protected override int HauledLevels => 1;
}
