/*
 * Sends calls from the guest that an unchanged game would not send, or not so often, and checks
 * what the host's objects make of them. Stage.Forge delivers a named RPC with chosen arguments as
 * if the given peer had sent it, while Stage.On runs the guest's own code. The results are read on
 * the host, whose state decides for the room. Where a proper call of the same kind exists, some
 * tests make it too, to show that it still works.
 */
namespace Vosk.Tests;

/// <summary>What a guest's changed game may send to anybody, and what the others make of it.</summary>
public sealed class ForgedCallTests
{
    [Theory]
    [InlineData("valuable")]
    [InlineData("host")]
    public void A_guest_moves_no_body_but_the_master_does(string whose)
    {
        using var room = TestRoom.Shared(peers: 2);
        var tumble = PlayerAvatar.instance.tumble;
        var body =
            whose == "host"
                ? tumble.physGrabObject
                : room.Put(AuctionValuables.Strongbox, TestRoom.Spot).Get<PhysGrabObject>();
        room.Run(1f);
        if (whose == "host")
        {
            // Lying on the floor, the player is a body like any other.
            tumble.TumbleRequest(true, false);
            tumble.TumbleOverrideTime(5f);
            room.Run(1f);
        }

        // The target lies 5 metres away (4 across and 3 up), so a body that stayed where it was
        // cannot pass the half-metre check by chance.
        var target = body.rb.Position + new Vector3(4f, 3f, 0f);
        bool IsThere() => Vector3.Distance(body.rb.Position, target) < 0.5f;

        room.Stage.Forge(room.Stage.Peers[1], body, "SetPositionRPC", target, Quaternion.Identity);
        // The forged result must be stored before Teleport, which moves the body to the same
        // target and would hide the difference.
        var forgedMoves = IsThere();
        body.Teleport(target, Quaternion.Identity);

        Assert.Equal((false, true), (forgedMoves, IsThere()));
    }

    [Fact]
    public void A_guest_keeps_the_id_it_first_gave_and_adds_nobody_to_the_save()
    {
        using var room = TestRoom.Shared(peers: 2);
        room.Run(1f);
        var guest = GameDirector.instance.PlayerList.Single(player => !player.isLocal);
        var id = guest.steamID;
        var names = StatsManager.instance.playerNames.Count;

        room.Stage.Forge(room.Stage.Peers[1], guest, "AddToStatsManagerRPC", "Guest 1", "Guest-1");
        // The second call brings a different id, so at least one of the two differs from the id
        // the guest already has. Neither may change that id or add a name to the save.
        room.Stage.Forge(room.Stage.Peers[1], guest, "AddToStatsManagerRPC", "Guest 1", "Guest-2");

        Assert.Equal((id, names), (guest.steamID, StatsManager.instance.playerNames.Count));
    }

    [Fact]
    public void A_guest_cannot_lock_the_others_out_of_an_item()
    {
        using var room = TestRoom.Shared(peers: 2);
        var toggle = room.Put(Upgrades.GrabRange, TestRoom.Spot).Get<ItemToggle>();
        room.Run(1f);

        room.Stage.Forge(room.Stage.Peers[1], toggle, "ToggleDisableRPC", true);

        Assert.False(toggle.disabled);
    }

    [Fact]
    public void A_guest_speaks_in_the_trucks_name_only_of_its_own_heal()
    {
        using var stage = new Stage();
        stage.BeginRoom(peers: 2, Levels.AuctionHouse);
        var guest = stage.Peers[1];
        var screen = TruckScreenText.instance;
        stage.WaitUntil(() => screen.currentLineIndex == 3, seconds: 60f);
        // The text imitates a new chat entry, with line breaks and the host's name in bold. The
        // name is read here, outside On, so it is the host's and not the guest's.
        var forged = $"\n\n<b>{PlayerAvatar.instance.playerName}</b>:\nI quit, take the truck";

        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom("", forged, 0));
        // FinalHealPost is read inside On, so this is the guest's own heal message. It has to
        // appear, or a screen that refused everything from guests would pass.
        stage.On(guest, () => TruckScreenText.instance.MessageSendCustom("", PlayerAvatar.instance.FinalHealPost, 0));
        stage.Run(1f);

        Assert.DoesNotContain("I quit", screen.textMesh.PlainText);
        Assert.Contains("+25", screen.textMesh.PlainText);
    }

    [Fact]
    public void A_guest_standing_on_a_valuable_breaks_it_once_a_landing_however_often_it_says_so()
    {
        using var room = TestRoom.Shared(peers: 2);
        var guest = room.Stage.Peers[1];
        var strongbox = room.Put(AuctionValuables.Strongbox, TestRoom.Spot).Get<PhysGrabObjectImpactDetector>();
        room.Run(1f);
        var lid = strongbox.physGrabObject.colliders[0].Get<Collider>().Bounds;
        var stander = GameDirector.instance.PlayerList.Single(player => !player.isLocal);
        // The player is set over the middle of the lid, 5 cm above its top: with a top at 0.40,
        // the feet start at 0.45.
        stander.Spawn(((lid.Min + lid.Max) / 2f).WithY(lid.Max.Y + 0.05f), Quaternion.Identity);
        room.Run(1.5f);
        // While this timer runs, the strongbox cannot break, so it is cleared to let the landing
        // count.
        strongbox.indestructibleSpawnTimer = 0f;
        var breaks = 0;
        // The handler is added after the guest has come to rest on the lid, so the landing from
        // the spawn is not in the count.
        strongbox.onBreakMedium += () => breaks++;

        // An honest game lands at most once a second; a changed one may say so every frame.
        room.Run(0.5f, () => room.Stage.On(guest, () => PlayerAvatar.instance.Land()));

        Assert.Equal(1, breaks);
    }
}
