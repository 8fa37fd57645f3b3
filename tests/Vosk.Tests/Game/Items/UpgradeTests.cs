/*
 * Switches upgrades on through their ItemToggle and checks what the player gains and what becomes
 * of the item. Each test drops one upgrade in an empty room and lets it run for half a second. It
 * then toggles the item with a player's view id and runs on, because the effect is read only after
 * further frames.
 */
namespace Vosk.Tests;

public sealed class UpgradeTests
{
    [Theory]
    [InlineData("Health", "playerUpgradeHealth")]
    [InlineData("Energy", "playerUpgradeStamina")]
    [InlineData("Extra Jump", "playerUpgradeExtraJump")]
    [InlineData("Map Player Count", "playerUpgradeMapPlayerCount")]
    [InlineData("Sprint Speed", "playerUpgradeSpeed")]
    [InlineData("Tumble Launch", "playerUpgradeLaunch")]
    [InlineData("Grab Strength", "playerUpgradeStrength")]
    [InlineData("Grab Throw", "playerUpgradeThrow")]
    [InlineData("Grab Range", "playerUpgradeRange")]
    public void An_upgrade_switched_on_raises_its_players_count_once_and_is_gone(string kind, string table)
    {
        using var room = TestRoom.Empty();
        var player = PlayerAvatar.instance;
        var upgrade = room.Drop(Stage.Catalog.FindTemplate($"Items/Item Upgrade Player {kind}")!);
        room.Run(0.5f);

        upgrade.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.5f);

        // A count of exactly 1 after half a second of frames shows that a switch left on is not
        // counted again on later frames.
        Assert.Equal(1, StatsManager.instance.dictionaryOfDictionaries[table][player.steamID]);
        Assert.False(upgrade.IsLive);
    }

    [Fact]
    public void The_stamina_bar_shows_a_raised_maximum()
    {
        using var room = TestRoom.Empty();
        var upgrade = room.Drop(Upgrades.Energy);
        room.Run(0.5f);
        var usual = PlayerController.instance.EnergyStart;

        upgrade.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.5f);

        // The maximum was read before the toggle, so the bar's text has to end in that value plus
        // the 10 that one use adds.
        Assert.EndsWith($"/</color>{usual + 10}", EnergyUI.instance.Text.Text);
    }

    [Fact]
    public void A_stamina_upgrade_adds_its_share_to_a_tired_player_and_fills_nothing_more()
    {
        using var room = TestRoom.Empty();
        var upgrade = room.Drop(Upgrades.Energy);
        room.Run(0.5f);
        var player = PlayerController.instance;
        player.EnergyCurrent = 5f;

        upgrade.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.1f);

        // From 5, one use gives 5 + 10 = 15. The point above that leaves room for recovery during
        // the 0.1 s, while a refill to the maximum would overshoot the range.
        Assert.InRange(player.EnergyCurrent, 15f, 16f);
    }

    [Fact]
    public void An_upgrade_switched_on_by_a_player_who_has_left_stays_whole_and_switches_off()
    {
        using var room = TestRoom.Empty();
        var upgrade = room.Drop(Upgrades.GrabRange);
        room.Run(0.5f);

        // 4242 stands for the view id of a player who is no longer there, so nobody can be
        // credited and the item must survive.
        upgrade.Get<ItemToggle>().ToggleItem(true, player: 4242);
        room.Run(0.5f);

        Assert.True(upgrade.IsLive);
        Assert.False(upgrade.Get<ItemToggle>().toggleState);
    }
}
