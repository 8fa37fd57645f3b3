/*
 * Plays scenes with two or three simulated peers and checks what each of them sees of valuables,
 * map tools, rooms, dead heads and extraction points. The first peer is the host, and code outside
 * `stage.On` acts as him; inside it, statics such as `Map.Instance` and `Scene` belong to the peer
 * named. Objects are therefore not passed from peer to peer but looked up again on each side, by
 * view id, name or list index. A change made on one peer needs a `Run` before the others are read,
 * since it reaches them only as the stage steps on.
 */
namespace Vosk.Tests;

public sealed class MapRoomTests
{
    [Fact]
    public void A_valuable_that_one_guest_spots_is_bracketed_only_for_him_and_marked_once_on_every_map()
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var spotter = stage.Peers[1];
        // He alone turns round to where it lies.
        var behind = new Vector3(0f, 0f, -3f);
        stage.On(spotter, () => new Pilot(stage).LookAt(behind));
        // One set for each peer, filled on every step, so a bracket that vanishes before the run
        // ends still counts, and one that stays for many steps counts once.
        var brackets = stage.Peers.Select(_ => new HashSet<ValuableDiscoverGraphic>()).ToArray();
        var body = room.Put(CanneryValuables.Compass, behind).Get<PhysGrabObject>();

        stage.Run(2f, CountBrackets);

        // In the order of the peers: host, spotter, other guest.
        Assert.Equal([0, 1, 0], brackets.Select(seen => seen.Count));
        // The discovery is shared though the brackets are not: even peers who never saw the
        // valuable must hold it as discovered, with exactly one icon.
        Assert.True(stage.OnAll(() => Scene.FindAll<MapValuable>().Count == 1 && Found(body).discovered));

        // On his map the icon follows the valuable that the host moves.
        stage.On(spotter, () => Map.Instance.debugActive = true);
        body.Teleport(behind + Vector3.Left * 4f, Quaternion.Identity);
        stage.Run(0.5f);
        var (iconAt, mapped) = stage.On(spotter, () =>
        {
            var map = Map.Instance;
            // The place on the map is the world position times the map's scale, moved by the
            // position of the layer's parent. The guest's own copy is used, so this tests his icon
            // against what he himself sees.
            var target = Found(body).Node.Position * map.Scale + map.OverLayerParent.Position;
            return (Scene.FindAll<MapValuable>().Single().Node.Position.Flat, target.Flat);
        });
        Assert.True(Vector3.Distance(iconAt, mapped) < 0.01f, $"the icon at {iconAt}, not over {mapped}");
        // Shows that the guest's copy did move most of the four metres. Without this, an icon and
        // a body both left at the old place would pass the check above.
        Assert.True(stage.On(spotter, () => Vector3.Distance(Found(body).Node.Position, behind) > 3f));

        // The icon of a valuable that is gone goes as soon as each map is read.
        body.Get<PhysGrabObjectImpactDetector>().DestroyObject();
        stage.Run(0.5f);
        Assert.True(stage.On(spotter, () => Scene.FindAll<MapValuable>().Count == 0));
        // Only the spotter's map was switched on so far. The host's is switched on here, and must
        // drop its icon too once it runs.
        Map.Instance.debugActive = true;
        stage.Run(0.5f);
        Assert.Empty(Scene.FindAll<MapValuable>());

        void CountBrackets()
        {
            for (var peer = 0; peer < stage.Peers.Count; peer++)
            {
                var seen = brackets[peer];
                stage.On(stage.Peers[peer], () => seen.UnionWith(Scene.FindAll<ValuableDiscoverGraphic>()));
            }
        }
    }

    [Fact]
    public void A_guest_holding_a_valuable_that_the_host_dents_reads_the_new_value_on_its_tag()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var holder = stage.Peers[1];
        var body = room.Drop(CanneryValuables.Compass).Get<PhysGrabObject>();
        var detector = body.Get<PhysGrabObjectImpactDetector>();
        // The dent needs a body that can be damaged on the host, and the tag needs a value that
        // has reached every peer, so both are awaited.
        stage.WaitUntil(() => !detector.isIndestructible && stage.OnAll(() => Found(body).dollarValueSet));
        var pilot = new Pilot(stage);
        // The pilot is made outside, but the grab runs as the holder and must be given his own
        // copy of the body, found by the id that both peers share.
        stage.On(holder, () => pilot.Grab(Network.Find<PhysGrabObject>(body.View.Id)!));
        // A body taken up from rest is spared for a moment.
        stage.Run(0.6f);
        // Read after the grab and the wait, so that anything lost before this moment is not
        // mistaken for part of the dent.
        var worth = body.Get<ValuableObject>().dollarValueCurrent;
        Assert.Equal($"${KelmFunc.DollarGetString((int)worth)}", stage.On(holder, TagText));

        detector.Break(100f, body.centerPoint, breakLevel: 2);
        stage.Run(0.3f);
        Assert.Equal($"${KelmFunc.DollarGetString((int)worth - 100)}", stage.On(holder, TagText));
        // A tag counts as shown while its scale is above zero. It must also hang at the centre of
        // the holder's own copy, not merely exist.
        Assert.True(
            stage.On(holder, () =>
                WorldSpaceUIValue.instance.Node.LocalScale.X > 0f
                && Vector3.Distance(WorldSpaceUIValue.instance.worldPosition, Found(body).physGrabObject.centerPoint)
                    < 0.05f
            )
        );
        // `Single` also fails on a second pop-up, so each peer must have exactly one, whether he
        // holds the body or not.
        Assert.True(stage.OnAll(() => Scene.FindAll<WorldSpaceUIValueLost>().Single().value == 100));
        Assert.True(WorldSpaceUIValue.instance.Node.LocalScale.X <= 0f, "the host holds nothing and sees no tag");

        stage.On(holder, pilot.Release);
        stage.Run(0.5f);
        Assert.True(stage.On(holder, () => WorldSpaceUIValue.instance.Node.LocalScale.X <= 0f));

        // Taken up again and smashed in his hands: the tag goes with it, and one pop-up sums up all that was lost.
        stage.On(holder, () => pilot.Grab(Network.Find<PhysGrabObject>(body.View.Id)!));
        stage.Run(0.6f);
        // `worth` is the value before the dent, 100 more than the body still has, so nothing can
        // be left of it. For a body that began at 1,500, the 100 lost before and the 1,400 lost
        // now make the 1,500 expected of the pop-up.
        detector.Break(worth, body.centerPoint, breakLevel: 0);
        stage.Run(0.5f);
        Assert.True(
            stage.On(holder, () =>
                Network.Find<PhysGrabObject>(body.View.Id) == null
                && WorldSpaceUIValue.instance.Node.LocalScale.X <= 0f
                && Scene.FindAll<WorldSpaceUIValueLost>().Single().value == worth
            )
        );

        static string TagText() => WorldSpaceUIValue.instance.text.PlainText;
    }

    [Fact]
    public void A_guest_reads_only_his_own_map_while_the_others_see_his_tool_rise_and_fall_even_as_he_dies()
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var reader = stage.Peers[1];
        // The instance is each peer's own player, so the id is read as the reader; with it every
        // peer can find its copy of his avatar.
        var readerView = stage.On(reader, () => PlayerAvatar.instance.View.Id);
        stage.Run(1f);

        // The key is not released in this test, which is why the map is expected back after the
        // revival without another press.
        stage.On(reader, () => stage.Hands.Press(KeyCode.Tab));
        stage.Run(1.5f);
        Assert.Equal([false, true, false], stage.Peers.Select(peer => stage.On(peer, () => Map.Instance.Active)));
        Assert.True(stage.OnAll(() => Tool().Active && Tool().VisualTransform.Active));

        stage.On(reader, () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        stage.Run(1.5f);
        Assert.True(stage.OnAll(() => !Map.Instance.Active && !Tool().Active));

        // The revival is called on the host's copy of the avatar, while the fatal hurt above was
        // dealt on the reader's own side.
        Network.Find<PlayerAvatar>(readerView)!.Revive();
        stage.Run(1.5f);
        Assert.True(stage.OnAll(() => Tool().Node.IsLive && Tool().Active && Tool().VisualTransform.Active));
        Assert.Equal([false, true, false], stage.Peers.Select(peer => stage.On(peer, () => Map.Instance.Active)));

        // Looked up afresh on each call, in the peer then acting, so it gives that peer's copy of
        // the tool and no reference kept from before the death.
        MapToolController Tool() => Network.Find<PlayerAvatar>(readerView)!.Find<MapToolController>()!;
    }

    [Fact]
    public void A_room_that_any_player_walks_into_is_uncovered_on_every_map_and_the_next_level_starts_covered()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 3, Levels.AuctionHouse);
        stage.Run(1f);
        var walker = GameDirector.instance.PlayerList.Single(avatar => avatar.playerName == "Guest 2");
        var room = Scene.FindAll<RoomVolume>().First(room => room.MapModule != null);
        // Kept as a name because the module is a different object on each peer. The count below is
        // likewise the host's, and is held against every peer's.
        var module = room.Module!.Node.Name;
        var groups = Scene.FindAll<MapModule>().Count;

        walker.Spawn(room.Node.Position, Quaternion.Identity);
        stage.Run(2f);

        // One group fewer shows that just one was uncovered; the missing name shows that it was
        // the one walked into.
        Assert.True(
            stage.OnAll(() =>
                Scene.FindAll<MapModule>().Count == groups - 1
                && !Scene.FindAll<MapModule>().Exists(group => group.module.Node.Name == module)
            )
        );

        // Discovered on the host alone, this puts an icon on every map, so the check for none in
        // the next level has something to prove.
        var valuable = Scene.FindAll<ValuableObject>()[0];
        valuable.Discover(ValuableDiscoverGraphic.State.Discover);
        stage.Run(0.5f);
        Assert.True(stage.OnAll(() => Scene.FindAll<MapValuable>().Count == 1));

        // Through the shop and the lobby into the next level.
        for (var level = 0; level < 3; level++)
        {
            stage.FinishLevel();
        }

        stage.Run(2f);
        Assert.True(stage.OnAll(KelmFunc.RunIsLevel));
        // Nothing of the old level may linger: a single map, no valuable icons, a group for each
        // module the new map lists, and no icon whose parent is gone.
        Assert.True(
            stage.OnAll(() =>
                Scene.FindAll<Map>().Count == 1
                && Scene.FindAll<MapValuable>().Count == 0
                && Scene.FindAll<MapModule>().Count == Map.Instance.MapModules.Count
                && Scene.FindAll<MapCustomEntity>().TrueForAll(icon => icon.Parent != null)
            )
        );
    }

    [Fact]
    public void A_dead_head_that_one_player_sees_shows_on_every_map_brackets_only_for_him_and_goes_with_the_revival()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 3, Levels.AuctionHouse);
        stage.Run(2f);
        var players = GameDirector.instance.PlayerList;
        var dead = players.Single(avatar => avatar.playerName == "Guest 1");
        var head = dead.playerDeathHead;
        // Puts the host two and a half metres from the one about to die, near enough to see the
        // head.
        PlayerAvatar.instance.Spawn(new Vector3(0f, 0.5f, 6f), Quaternion.Identity);
        dead.Spawn(new Vector3(0f, 0.5f, 8.5f), Quaternion.Identity);
        stage.Run(1f);
        var brackets = stage.Peers.Select(_ => new HashSet<ValuableDiscoverGraphic>()).ToArray();
        var pilot = new Pilot(stage);

        stage.On(stage.Peers[1], () => PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false));
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => Map.Instance.debugActive = true);
        }

        // The head's centre is read anew on each step, so the host's gaze follows it as it moves.
        stage.Run(5f, () => Watch(head.physGrabObject.centerPoint));

        Assert.Equal(
            [
                [ValuableDiscoverGraphic.State.Bad],
                [],
                [],
            ],
            brackets.Select(seen => seen.Select(bracket => bracket.state))
        );
        // Living players have a head icon too, only with an alpha of zero, so hidden icons are
        // told by alpha and not by absence.
        Assert.True(stage.OnAll(() => HeadIconAlpha("Guest 1") == 1f && HeadIconAlpha("Guest 2") == 0f));

        dead.Revive();
        stage.Run(1f);
        Assert.True(stage.OnAll(() => HeadIconAlpha("Guest 1") == 0f));

        stage.RemovePeer(stage.Peers[2]);
        stage.Run(1f);
        // Each player has one head icon, so two remain of three once a guest has left.
        Assert.True(stage.OnAll(() => Scene.FindAll<MapCustomEntity>().Count == 2));

        void Watch(Vector3 point)
        {
            // Called outside `stage.On`, so it is the host who looks; the guests are only watched
            // for brackets.
            pilot.LookAt(point);
            for (var peer = 0; peer < stage.Peers.Count; peer++)
            {
                var seen = brackets[peer];
                stage.On(stage.Peers[peer], () => seen.UnionWith(Scene.FindAll<ValuableDiscoverGraphic>()));
            }
        }

        static float HeadIconAlpha(string player) =>
            Scene
                .FindAll<MapCustomEntity>()
                .Single(icon => icon.Parent.Get<PlayerDeathHead>().playerAvatar.playerName == player)
                .spriteRenderer.Color.A;
    }

    [Fact]
    public void An_extraction_point_that_the_host_opens_lights_up_on_a_guests_map_and_his_dots_lead_from_him_to_it()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, Levels.AuctionHouse);
        var guest = stage.Peers[1];
        stage.Run(2f);
        var point = RoundDirector.instance.extractionPointList[0].Get<ExtractionPoint>();
        var rooms = Scene.FindAll<RoomVolume>().Where(room => room.MapModule != null).ToList();
        PlayerAvatar.instance.Spawn(rooms[0].Node.Position, Quaternion.Identity);
        // The guest's copy of the point is found by its index, so this relies on both peers
        // listing the extraction points in the same order.
        Assert.True(stage.On(guest, () => MapShows(Point().mapInactive) && !MapShows(Point().mapActive)));

        // Nearer than ten metres to the point, the map shows no way to it; the guest goes further off than that.
        var off = Scene
            .FindAll<LevelPoint>()
            .First(spot =>
                Vector3.Distance(spot.Node.Position, point.Node.Position) > 15f
                && Vector3.Distance(spot.Node.Position, rooms[0].Node.Position) > 5f
            );
        var guestView = stage.On(guest, () => PlayerAvatar.instance.View.Id);
        GameDirector
            .instance.PlayerList.Single(avatar => avatar.View.Id == guestView)
            .Spawn(off.Node.Position, Quaternion.Identity);
        stage.Run(1f);

        point.OnClick();
        stage.On(guest, () => Map.Instance.debugActive = true);

        // The dots pop up one after another from the player on, and fade in turn.
        Assert.True(stage.RunUntil(() => stage.On(guest, () => Shown().Count >= 4), 3f));
        Assert.True(stage.On(guest, () => MapShows(Point().mapActive) && !MapShows(Point().mapInactive)));
        var (first, feet, spacing) = stage.On(guest, () =>
        {
            var map = Map.Instance;
            var mapped = PlayerAvatar.instance.LastNavmeshPosition * map.Scale + map.OverLayerParent.Position;
            return (Shown()[0].Node.Position.Flat, mapped.Flat, Scene.Find<MapBacktrack>().spacing * map.Scale);
        });
        // The first dot lies about one spacing from the player's last place on the navmesh, both
        // in map units. With a spacing of 2 and a scale of 0.1, it may be 0.1 to 0.202 away.
        Assert.InRange(Vector3.Distance(first, feet), 0.5f * spacing, 1.01f * spacing);

        static List<MapBacktrackPoint> Shown() =>
            Scene.Find<MapBacktrack>().points.FindAll(dot => dot.Node.LocalScale.X > 0.5f);

        ExtractionPoint Point() => RoundDirector.instance.extractionPointList[0].Get<ExtractionPoint>();

        // True only if every child of every marker is active, and so also for an empty array. Its
        // negation means that at least one child is hidden, not that all are.
        static bool MapShows(DirtFinderMapFloor[] markers) =>
            Array.TrueForAll(markers, marker => marker.MapObject!.Node.Children.All(child => child.Active));
    }

    /// <summary>
    /// Takes the host's body and returns the valuable of the acting peer's copy, so call it inside
    /// `stage.On` or `OnAll`. It throws if that peer no longer has the body.
    /// </summary>
    private static ValuableObject Found(PhysGrabObject body) =>
        Network.Find<PhysGrabObject>(body.View.Id)!.Get<ValuableObject>();
}
