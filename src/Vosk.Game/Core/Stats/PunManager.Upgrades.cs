namespace Vosk.Game;

public sealed partial class PunManager
{
    private const float EnergyPerUpgrade = 10f;
    private const float GrabStrengthPerUpgrade = 0.2f;
    private const float ThrowStrengthPerUpgrade = 0.3f;

    public int UpgradePlayerHealth(string steamID)
    {
        var count = Upgrade(statsManager.playerUpgradeHealth, steamID, UpgradePlayerHealthRPC);
        KeepUpgradeHeal(steamID);
        return count;
    }

    public int UpgradePlayerEnergy(string steamID) =>
        Upgrade(statsManager.playerUpgradeStamina, steamID, UpgradePlayerEnergyRPC);

    public int UpgradePlayerExtraJump(string steamID) =>
        Upgrade(statsManager.playerUpgradeExtraJump, steamID, UpgradePlayerExtraJumpRPC);

    public int UpgradeMapPlayerCount(string steamID) =>
        Upgrade(statsManager.playerUpgradeMapPlayerCount, steamID, UpgradeMapPlayerCountRPC);

    public int UpgradePlayerTumbleLaunch(string steamID) =>
        Upgrade(statsManager.playerUpgradeLaunch, steamID, UpgradePlayerTumbleLaunchRPC);

    public int UpgradePlayerSprintSpeed(string steamID) =>
        Upgrade(statsManager.playerUpgradeSpeed, steamID, UpgradePlayerSprintSpeedRPC);

    public int UpgradePlayerGrabStrength(string steamID) =>
        Upgrade(statsManager.playerUpgradeStrength, steamID, UpgradePlayerGrabStrengthRPC);

    public int UpgradePlayerThrowStrength(string steamID) =>
        Upgrade(statsManager.playerUpgradeThrow, steamID, UpgradePlayerThrowStrengthRPC);

    public int UpgradePlayerGrabRange(string steamID) =>
        Upgrade(statsManager.playerUpgradeRange, steamID, UpgradePlayerGrabRangeRPC);

    public int UpgradeItemBattery(string assetName) =>
        Upgrade(statsManager.itemBatteryUpgrades, assetName, UpgradeItemBatteryRPC);

    /// <summary>Any peer counts an upgrade, but it takes effect only on the master's word.</summary>
    private static int Upgrade(OrderedDictionary<string, int> table, string key, Action<string, int> handler)
    {
        var count = table.Increment(key);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, handler, key, count);
        }

        return count;
    }

    private static void Apply(
        OrderedDictionary<string, int> table,
        string steamID,
        int count,
        Action<PlayerAvatar> step
    )
    {
        table[steamID] = count;
        var player = KelmFunc.PlayerAvatarGetFromSteamID(steamID);
        if (player == null)
        {
            return;
        }

        step(player);

        // A guest is shown his upgrade when the master's count of it comes, not as he switches it on.
        if (player.isLocal && !KelmFunc.IsMasterClientOrSingleplayer())
        {
            ShowUpgradeToUser();
        }
    }

    /// <summary>Brings up the user's list of upgrades, with the new count, and plays the glitch of an upgrade.</summary>
    public static void ShowUpgradeToUser()
    {
        // The count may reach a guest while his next level loads.
        if (StatsUI.instance != null)
        {
            StatsUI.instance.Fetch();
            StatsUI.instance.ShowStats();
        }

        CameraGlitch.Instance?.PlayUpgrade();
    }

    private static Action<PlayerAvatar> LocalOnly(Action<PlayerAvatar> step) =>
        player =>
        {
            if (player.isLocal)
            {
                step(player);
            }
        };

    [Remote(From.Master)]
    private void UpgradePlayerHealthRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeHealth, steamID, count, LocalOnly(UpdateHealthRightAway));

    [Remote(From.Master)]
    private void UpgradePlayerEnergyRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeStamina, steamID, count, LocalOnly(UpdateEnergyRightAway));

    [Remote(From.Master)]
    private void UpgradePlayerExtraJumpRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeExtraJump, steamID, count, LocalOnly(UpdateExtraJumpRightAway));

    [Remote(From.Master)]
    private void UpgradeMapPlayerCountRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeMapPlayerCount, steamID, count, LocalOnly(UpdateMapPlayerCountRightAway));

    [Remote(From.Master)]
    private void UpgradePlayerTumbleLaunchRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeLaunch, steamID, count, UpdateTumbleLaunchRightAway);

    [Remote(From.Master)]
    private void UpgradePlayerSprintSpeedRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeSpeed, steamID, count, LocalOnly(UpdateSprintSpeedRightAway));

    [Remote(From.Master)]
    private void UpgradePlayerGrabStrengthRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeStrength, steamID, count, UpdateGrabStrengthRightAway);

    [Remote(From.Master)]
    private void UpgradePlayerThrowStrengthRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeThrow, steamID, count, UpdateThrowStrengthRightAway);

    [Remote(From.Master)]
    private void UpgradePlayerGrabRangeRPC(string steamID, int count) =>
        Apply(statsManager.playerUpgradeRange, steamID, count, UpdateGrabRangeRightAway);

    [Remote(From.Master)]
    private void UpgradeItemBatteryRPC(string itemName, int value) =>
        statsManager.itemBatteryUpgrades[itemName] = value;

    // A guest's word on the health that his upgrade heals reaches the master a moment later, by when the master may
    // have begun to leave the level and have sent and saved the tables as they stood, so that he would come to the
    // next level with the upgrade but not its heal. The master keeps the heal at once, on every peer; its own player
    // has had it already.
    private static void KeepUpgradeHeal(string steamID)
    {
        if (!KelmFunc.IsMasterClient() || KelmFunc.PlayerAvatarGetFromSteamID(steamID) is not { isLocal: false })
        {
            return;
        }

        // From the tables, which hold the upgrades counted and the heals kept, rather than from his copy here.
        var most = PlayerHealth.BaseHealth + statsManager.GetPlayerMaxHealth(steamID);
        var healed = Calc.Clamp(statsManager.GetPlayerHealth(steamID) + StatsManager.HealthPerUpgrade, 0, most);
        instance.UpdateStat(nameof(StatsManager.playerHealth), steamID, healed);
    }

    private static void UpdateHealthRightAway(PlayerAvatar player)
    {
        player.playerHealth.maxHealth += StatsManager.HealthPerUpgrade;
        player.playerHealth.Heal(StatsManager.HealthPerUpgrade, false);
    }

    private static void UpdateEnergyRightAway(PlayerAvatar player)
    {
        PlayerController.instance.EnergyStart += EnergyPerUpgrade;
        PlayerController.instance.EnergyCurrent += EnergyPerUpgrade;
    }

    private static void UpdateExtraJumpRightAway(PlayerAvatar player) => PlayerController.instance.JumpExtra++;

    private static void UpdateMapPlayerCountRightAway(PlayerAvatar player) => player.upgradeMapPlayerCount++;

    private static void UpdateTumbleLaunchRightAway(PlayerAvatar player) => player.tumble.tumbleLaunch++;

    private static void UpdateSprintSpeedRightAway(PlayerAvatar player) =>
        PlayerController.instance.UpgradeSprintSpeed();

    private static void UpdateGrabStrengthRightAway(PlayerAvatar player) =>
        player.physGrabber.grabStrength += GrabStrengthPerUpgrade;

    private static void UpdateThrowStrengthRightAway(PlayerAvatar player) =>
        player.physGrabber.throwStrength += ThrowStrengthPerUpgrade;

    private static void UpdateGrabRangeRightAway(PlayerAvatar player) => player.physGrabber.grabRange++;
}
