/*
 * Checks the lines that DriverTrace writes to the stage's log about monsters, wares and hurts. A
 * test stages a scene, notes how long the log is, lets a trace look at a world through After, and
 * then matches or parses the first fitting line beyond that mark. Monster, Wall and Staged build
 * the scenes, while Report and OfferedCost each run a fresh trace once. The hurt test instead
 * keeps one trace running every frame, since a hurt shows only as a fall from the health seen
 * before.
 */
using System.Text.RegularExpressions;

namespace Vosk.Tests;

public sealed class DriverTraceTests
{
    /// <summary>Puts a monster out at a distance ahead of the player, after him or not.</summary>
    private static Enemy Monster(TestRoom room, Template template, float ahead, float aside = 0f, bool hunts = false)
    {
        var me = PlayerAvatar.instance;
        // Ahead and aside are measured along the world's Z and X axes from the player's position,
        // not along his view.
        var parent = room.Put(template, me.Node.Position + new Vector3(aside, 0f, ahead)).Get<EnemyParent>();
        EnemyDirector.instance.enemiesSpawned.Add(parent);
        room.Run(0.5f);
        var enemy = parent.Enemy;
        // Set after the half second's run, so that the monster's own behaviour in that time cannot
        // replace them. A monster staged before another still lives through the second one's half
        // second with these values.
        enemy.CurrentState = hunts ? EnemyState.Chase : EnemyState.Roaming;
        enemy.TargetPlayerAvatar = hunts ? me : null;
        return enemy;
    }

    /// <summary>
    /// The box is centred on the given point and 3 high, so a caller passes a middle 1.5 above the
    /// player's position to stand it level with him.
    /// </summary>
    private static void Wall(Vector3 middle) => Node.Create("Wall").Box(new Vector3(4f, 3f, 0.3f), middle);

    /// <summary>A fresh trace reports at once: its first line about the player names the monsters near him.</summary>
    private static string Report(TestRoom room)
    {
        // The log holds the whole stage's lines, so those from before this trace are skipped.
        // First throws when no line fits, which fails the test here and not at the pattern.
        var from = room.Stage.Logged.Count;
        new DriverTrace().After(room.Stage.World);
        return room.Stage.Logged.Skip(from).Select(entry => entry.Text).First(text => text.Contains(": looking "));
    }

    /// <summary>
    /// "in sight" is handled by the switch's default arm, so a name added here needs an arm of its
    /// own or it is staged as that case.
    /// </summary>
    public static TheoryData<string> Situations => ["hunter behind", "two hunters", "hidden", "in sight"];

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_report_names_the_nearest_monster_and_every_one_that_hunts_the_player(string situation)
    {
        using var room = TestRoom.Empty();
        room.Run(1f);
        // Choosing the arm also builds the scene: Staged runs its two actions and hands back the
        // pattern, and the other arms are not run. Semicolons part the monsters in the line, so
        // [^;]* keeps each match within one monster's clause. In "hunter behind" the gnome at 2 m
        // is the nearest and the runner at 6 m must still be named; the $ in the last two patterns
        // rules out any "hunted by" clause.
        var pattern = situation switch
        {
            "hunter behind" => Staged(
                () => Monster(room, Gnomes.Gnome, 2f),
                () => Monster(room, Runners.Runner, 6f, hunts: true),
                @"near ""Gnome"" \S+ m away at [^;]*, in sight, not chasing, [^;]*; hunted by ""Runner"" \S+ m away at [^;]*, chasing, "
            ),
            "two hunters" => Staged(
                () => Monster(room, Gnomes.Gnome, 2f, hunts: true),
                () => Monster(room, Runners.Runner, 6f, hunts: true),
                @"near ""Gnome"" [^;]*, chasing, [^;]*; hunted by ""Runner"" [^;]*, chasing, "
            ),
            "hidden" => Staged(
                () => Wall(PlayerAvatar.instance.Node.Position + new Vector3(0f, 1.5f, 2f)),
                () => Monster(room, Runners.Runner, 4f),
                @"near ""Runner"" \S+ m away at [^;]*, hidden, not chasing, \w+$"
            ),
            _ => Staged(
                () => { },
                () => Monster(room, Runners.Runner, 4f),
                @"near ""Runner"" [^;]*, in sight, not chasing, \w+$"
            ),
        };
        var line = Report(room);
        Assert.Matches(pattern, line);
    }

    // Two players' scripts could not tell a monster after a friend from one after nobody.
    [Fact]
    public void A_monster_after_a_friend_names_him()
    {
        using var room = TestRoom.Shared(peers: 2);
        var friend = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        room.Run(1f);
        // Off to the side and beyond the runner, so that he does not stand between it and the
        // player, who must have it in sight.
        friend.Spawn(PlayerAvatar.instance.Node.Position + new Vector3(3f, 0f, 8f), Quaternion.Identity);
        var runner = Monster(room, Runners.Runner, 4f, hunts: true);
        // The runner stays in its chase state with only its target changed. The line must still
        // say "not chasing", because that word is about the player whose trace it is.
        runner.TargetPlayerAvatar = friend;
        // Without a name the pattern below would accept a pair of empty quotes.
        Assert.NotEmpty(friend.playerName);

        Assert.Matches(
            $@"near ""Runner"" [^;]*, in sight, not chasing, \w+, after ""{friend.playerName}""$",
            Report(room)
        );
    }

    // Only the host keeps the shopping list: a guest's trace offered a ware that already lay at the checkout as the
    // next to fetch. Every ware is given a price of its own, on every peer, and the cheapest is laid on the pad.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_shop_no_peer_offers_a_ware_that_lies_at_the_checkout(int peer)
    {
        using var stage = new Stage();
        stage.BeginRoom(2, Levels.Shop, prepare: () => KelmFunc.StatSetRunCurrency(60));
        stage.Run(3f);
        foreach (var each in stage.Peers)
        {
            stage.On(each, () =>
            {
                var wares = Scene.FindAll<ItemAttributes>().FindAll(item => item.shopItem);
                // Ranked by view id, which the test relies on to be the same on every peer, so
                // that one price means the same ware everywhere. Ranks from 0 give prices 1, 2, 3
                // and so on, without ties.
                foreach (var (item, rank) in wares.OrderBy(item => item.View.Id).Select((item, rank) => (item, rank)))
                {
                    item.value = rank + 1;
                }
            });
        }

        var world = stage.Peers[peer];
        // Shows that the cheapest ware is the one offered while nothing lies at the checkout;
        // without this, the 2 at the end would prove little.
        Assert.Equal(1, OfferedCost(stage, world));

        var till = ShopManager.instance.extractionPoint.Get<ExtractionPoint>();
        // The till is worked in the host's world whichever peer is being asked, and it must be
        // active before the ware is laid on its pad.
        till.OnClick();
        stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Active), "the checkout", 20f);
        var cheapest = Scene.FindAll<ItemAttributes>().Single(item => item.shopItem && item.value == 1);
        var body = cheapest.physGrabObject;
        body.SetPositionLogic(till.Node.ToWorldPoint(new Vector3(0f, 0.6f, 0f)), body.Node.Rotation);
        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(cheapest), "the ware listed");
        // The list just waited for is the host's; this second gives a guest time to learn of it.
        stage.Run(1f);
        Assert.Equal(2, OfferedCost(stage, world));
    }

    /// <summary>What the ware that a fresh trace on a peer offers costs.</summary>
    private static int OfferedCost(Stage stage, World world)
    {
        var from = stage.Logged.Count;
        // Run inside On so that the trace looks at that peer's scene. No frame passes between the
        // mark and the reading, so the line found is this trace's own.
        stage.On(world, () => new DriverTrace().After(world));
        var line = stage.Logged.Skip(from).Select(entry => entry.Text).First(text => text.Contains(": item "));
        // A line such as: item "X" costs 2, gives 2. If the wording no longer fits, the group is
        // empty and int.Parse throws.
        return int.Parse(Regex.Match(line, @": item ""[^""]+"" costs (\d+),").Groups[1].Value);
    }

    /// <summary>
    /// Each pattern is anchored at both ends, so "unknown" fails if any cause is added after "near
    /// no monster". A hurt of 10 from full health leaves 90 in each case.
    /// </summary>
    public static TheoryData<string, string> Hurts =>
        new()
        {
            {
                "landing",
                @"^Trace: hurt 10, health 90, damage volumes none, on foot, near no monster; hurt by the tumble's hard landing$"
            },
            {
                "thrown",
                @"^Trace: hurt 10, health 90, damage volumes none, on foot, near no monster; hurt by ""[^""]+"" at \d+\.\d m/s$"
            },
            { "unknown", @"^Trace: hurt 10, health 90, damage volumes none, on foot, near no monster$" },
        };

    // Read on the frame that the health falls: a tumble that spends its armed hurt landed hard; else a thing flying
    // past the chest may have struck; else nothing is named.
    [Theory]
    [MemberData(nameof(Hurts))]
    public void A_hurt_names_the_knock_that_may_have_done_it(string knock, string pattern)
    {
        using var room = TestRoom.Empty();
        var me = PlayerAvatar.instance;
        var trace = new DriverTrace();
        // Lets the trace see the player at full health first; it needs that earlier value to
        // notice the fall.
        room.Run(1f, () => trace.After(room.Stage.World));
        if (knock == "landing")
        {
            me.tumble.ImpactHurtSet(2f, 10);
        }
        else if (knock == "thrown")
        {
            var vase = room.Put(AuctionValuables.Vase, me.Node.Position + new Vector3(0.5f, 0.1f, 0.5f))
                .Get<PhysGrabObject>();
            room.Run(1f, () => trace.After(room.Stage.World));
            // Given only after the vase has had a second to come to rest. At 6 m/s it rises about
            // 0.3 m in the 0.05 seconds before the hurt, so it is still moving close to the player
            // when the trace looks for a cause.
            vase.rb.Velocity = new Vector3(0f, 6f, 0f);
        }

        // In the landing case this lets the trace see the tumble's hurt armed before BreakImpact
        // spends it.
        room.Run(0.05f, () => trace.After(room.Stage.World));
        var from = room.Stage.Logged.Count;
        if (knock == "landing")
        {
            me.tumble.BreakImpact();
        }
        else
        {
            // The hurt is dealt directly in the "thrown" case too: the vase need not touch him, as
            // the trace names what may have struck.
            me.playerHealth.Hurt(10, savingGrace: false);
        }

        room.Run(0.05f, () => trace.After(room.Stage.World));
        // Single also demands that the one hurt is reported once, though the trace runs on for
        // several frames after it.
        Assert.Matches(
            pattern,
            Assert.Single(room.Stage.Logged.Skip(from), entry => entry.Text.StartsWith("Trace: hurt")).Text
        );
    }

    /// <summary>
    /// The order matters for "hidden": the wall must stand before the monster is put out and lives
    /// its half second.
    /// </summary>
    private static string Staged(Action first, Action second, string pattern)
    {
        first();
        second();
        return pattern;
    }
}
