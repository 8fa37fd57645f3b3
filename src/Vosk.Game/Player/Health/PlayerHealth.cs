namespace Vosk.Game;

/// <summary>A player's health. Only the owner changes it; everybody else asks, and is told the result.</summary>
public sealed partial class PlayerHealth : Script
{
    public const int BaseHealth = 100;
    private const int HeavyAmount = 25;
    private const int GraceLeastHealth = 6;
    private const int GraceMostHealth = 20;
    private const float HurtReach = 2f;

    public required Sound hurtOther;
    public required Sound healOther;
    public required Sound upgradeOther;

    /// <summary>On the menu's copy of the local avatar, which only mirrors the player's health.</summary>
    public bool isMenuAvatar;

    public PlayerAvatar playerAvatar = null!;
    public int health = BaseHealth;
    public int maxHealth = BaseHealth;
    public bool healthSet;
    public bool godMode;
    public float invincibleTimer;

    private bool deathShown;

    /// <summary>On the owner: health came to him on his way out of the level, which the master may never hear of.</summary>
    private bool gainedOnTheWayOut;

    protected override void OnCreate()
    {
        playerAvatar = isMenuAvatar ? PlayerAvatar.instance : Get<PlayerAvatar>();
        CollectMaterials();
    }

    protected override void OnStart()
    {
        var developer = DebugComputerCheck.instance;
        godMode |= developer != null && developer.Active && developer.PlayerDebug && developer.GodMode;
        if (!isMenuAvatar && playerAvatar.isLocal && !KelmFunc.RunIsLobbyMenu())
        {
            StartRoutine(Fetch());
        }
    }

    // After his outro the master may load the next level before his word on a heal that reached him then arrives: the
    // word finds no avatar there and is lost, and the master's echo of an earlier word overwrites it in his own tables.
    // All that the master sent before it loaded arrives before his avatar goes with the level, so he stores his health
    // again then. Only heals reach him after his outro, so the higher of the two is the later, and an upgrade's heal
    // that the master kept for him while he was past taking it stays. The next level starts from it, and his first
    // word there tells the master.
    protected override void OnDestroy()
    {
        if (gainedOnTheWayOut && playerAvatar.isLocal)
        {
            var stats = StatsManager.instance;
            stats.SetPlayerHealth(playerAvatar.steamID, Math.Max(stats.GetPlayerHealth(playerAvatar.steamID), health));
        }
    }

    protected override void OnFrame()
    {
        if (isMenuAvatar)
        {
            playerAvatar = PlayerAvatar.instance;
            health = playerAvatar != null ? playerAvatar.playerHealth.health : health;
        }

        if (playerAvatar != null)
        {
            CountDownEyeOverride();
            FadeEyes();
            PlayMaterialEffect();
        }

        Countdown.Run(ref invincibleTimer);
    }

    /// <summary>On the owner. With <paramref name="savingGrace"/>, a small hit leaves a weak player just alive.</summary>
    public void Hurt(int damage, bool savingGrace, int enemyIndex = PlayerAvatar.NoEnemy)
    {
        if (damage < 1 || invincibleTimer > 0f || !playerAvatar.isLocal || playerAvatar.deadSet || godMode)
        {
            return;
        }

        var spared = savingGrace && damage <= HeavyAmount && health is >= GraceLeastHealth and <= GraceMostHealth;
        health -= damage;
        if (health <= 0 && !spared)
        {
            playerAvatar.PlayerDeath(enemyIndex);
            health = 0;
            return;
        }

        if (health <= 0)
        {
            health = Random.Range(1, 5);
        }

        if (damage < HeavyAmount)
        {
            CameraGlitch.Instance.PlayShortHurt();
        }
        else
        {
            CameraGlitch.Instance.PlayLongHurt();
        }

        Publish(effect: true);
    }

    /// <summary>Asks the owner to take damage. A position other than zero misses an owner who has moved away.</summary>
    public void HurtOther(int damage, Vector3 hurtPosition, bool savingGrace, int enemyIndex = PlayerAvatar.NoEnemy)
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, HurtOtherRPC, damage, hurtPosition, savingGrace, enemyIndex);
        }
        else
        {
            Hurt(damage, savingGrace, enemyIndex);
        }
    }

    /// <summary>On the owner. A dying player is past healing: what it gave would outlast the death.</summary>
    public void Heal(int healAmount, bool effect = true)
    {
        var isGone = playerAvatar.isDisabled || playerAvatar.deadSet;
        if (healAmount < 1 || health == maxHealth || !playerAvatar.isLocal || isGone || godMode)
        {
            return;
        }

        if (effect && health != 0)
        {
            PlayHealGlitch(healAmount);
        }

        health = Calc.Clamp(health + Math.Min(healAmount, maxHealth), 0, maxHealth);
        Publish(effect);
    }

    public void HealOther(int healAmount, bool effect = true) => Network.Call(To.All, HealOtherRPC, healAmount, effect);

    /// <summary>
    /// On the owner, who alone knows the health as it is: heals as <see cref="Heal"/> does, and answers how much that
    /// came to, so that whoever gives the heal can give no more than it took. Another peer's copy lags a round trip.
    /// </summary>
    public int HealGained(int healAmount, bool effect = true)
    {
        var before = health;
        if (before < maxHealth)
        {
            Heal(healAmount, effect);
        }

        return Math.Max(health - before, 0);
    }

    /// <summary>
    /// On the owner: as <see cref="HealGained"/>, for health that is his already, paid for by a friend or his own
    /// given back. On his way out of the level the player is past healing, but what reaches him then is still his, and
    /// the next level starts from it; only a dead player has no use for it. What reaches him only in the next level,
    /// from the one left, is kept in the tables there, before his health is fetched and in the shop too.
    /// </summary>
    public int HealOwed(int amount, bool effect = true)
    {
        if (!healthSet && playerAvatar.isLocal)
        {
            return KeepBeforeFetching(amount);
        }

        var onTheWayOut = playerAvatar.isDisabled && GameDirector.instance is { outroStart: true };
        if (!onTheWayOut || playerAvatar.deadSet)
        {
            var gained = HealGained(amount, effect);
            if (gained > 0 && IsKeptNowhere)
            {
                KeepInTheShop();
            }

            return gained;
        }

        var before = health;
        if (amount >= 1 && playerAvatar.isLocal && !godMode && before < maxHealth)
        {
            health = Math.Min(before + amount, maxHealth);
            Publish(effect: false);
            gainedOnTheWayOut = true;
        }

        return Math.Max(health - before, 0);
    }

    /// <summary>On the owner: how much a heal could give him now.</summary>
    public int HealRoom =>
        playerAvatar.isDisabled || playerAvatar.deadSet || godMode ? 0 : Math.Max(maxHealth - health, 0);

    public void Death()
    {
        deathShown = false;
        health = 0;
        Publish(effect: true);
    }

    public void InvincibleSet(float time) => invincibleTimer = time;

    private static void PlayHealGlitch(int amount)
    {
        if (amount < HeavyAmount)
        {
            CameraGlitch.Instance.PlayShortHeal();
        }
        else
        {
            CameraGlitch.Instance.PlayLongHeal();
        }
    }

    private IEnumerator<Wait> Fetch()
    {
        while (!LevelGenerator.Instance.Generated || playerAvatar.steamID.Length == 0)
        {
            yield return Wait.Seconds(0.1f);
        }

        var stats = StatsManager.instance;
        maxHealth = BaseHealth + stats.GetPlayerMaxHealth(playerAvatar.steamID);
        health = KelmFunc.RunIsArena()
            ? maxHealth
            : Calc.Clamp(stats.GetPlayerHealth(playerAvatar.steamID), 1, maxHealth);
        Publish(effect: true);
        healthSet = true;
    }

    private void Store() => StatsManager.instance.SetPlayerHealth(playerAvatar.steamID, health);

    /// <summary>In the shop, where what health does is kept nowhere. Until it stands, the players are in the level left.</summary>
    private static bool IsKeptNowhere => RunManager.instance.levelPrevious == RunManager.instance.levelShop;

    // Before the level has fetched the player's health from the tables, what is owed him goes into them: the level
    // starts from it, and a guest's first word there tells the master, who keeps it by that word.
    private int KeepBeforeFetching(int amount)
    {
        var stats = StatsManager.instance;
        var steamID = playerAvatar.steamID;
        var most = BaseHealth + stats.GetPlayerMaxHealth(steamID);
        var before = Calc.Clamp(stats.GetPlayerHealth(steamID), 1, most);
        var after = godMode || amount < 1 ? before : Math.Min(before + amount, most);
        if (after > before && KelmFunc.IsMasterClient())
        {
            PunManager.instance.UpdateStat(nameof(StatsManager.playerHealth), steamID, after);
            stats.SavePlayerHealthAgain(steamID);
        }
        else if (after > before)
        {
            stats.SetPlayerHealth(steamID, after, setInShop: true);
        }

        return after - before;
    }

    // Health from the level left that reaches the player in the shop: the master keeps it on every peer and in the
    // save, as it keeps what a guest came with.
    private void KeepInTheShop()
    {
        if (KelmFunc.IsMasterClient())
        {
            PunManager.instance.UpdateStat(nameof(StatsManager.playerHealth), playerAvatar.steamID, health);
            StatsManager.instance.SavePlayerHealthAgain(playerAvatar.steamID);
        }
        else if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.Master, KeepRPC, health);
        }
    }

    private void Publish(bool effect)
    {
        Store();
        Network.Call(To.Others, UpdateHealthRPC, health, maxHealth, effect);
        KeepOnTheWayOut(ownersWord: playerAvatar.isLocal);
    }

    [Remote(From.MasterOrOwner)]
    private void HurtOtherRPC(int damage, Vector3 hurtPosition, bool savingGrace, int enemyIndex)
    {
        if (hurtPosition.IsNearZero || Vector3.Distance(Node.Position, hurtPosition) < HurtReach)
        {
            Hurt(damage, savingGrace, enemyIndex);
        }
    }

    [Remote(From.MasterOrOwner)]
    private void HealOtherRPC(int healAmount, bool effect) => Heal(healAmount, effect);

    [Remote(From.Anyone)]
    private void UpdateHealthRPC(int healthNew, int healthMax, bool effect)
    {
        // Every peer echoes a death. Any other news is the owner's alone to give.
        if (Network.Sender == View.Owner)
        {
            maxHealth = healthMax;
            KeepWhatHeCameWith(healthNew);
        }
        else if (healthNew != 0 || !playerAvatar.deadSet)
        {
            return;
        }

        // With the echoes of the other peers a death arrives several times, and it should flash and cry out once.
        if (healthSet && effect && !(healthNew == 0 && deathShown))
        {
            ShowChange(healthNew);
        }

        deathShown = healthNew == 0;
        healthSet = true;
        health = healthNew;
        Store();
        KeepOnTheWayOut(ownersWord: Network.Sender == View.Owner);
    }

    // On the master: a guest's first word in a level is the health that he fetched from his own tables. Above what the
    // master's tables give him, it holds a heal that reached him after his outro, whose word the master never heard,
    // or what a friend gave back to him before his health was fetched: the master keeps it on every peer and in the
    // save, in the shop too, as it is health from the level left. Nothing else lifts a guest's own tables above the
    // master's, so otherwise the word says what both hold.
    private void KeepWhatHeCameWith(int healthNew)
    {
        if (!healthSet)
        {
            KeepAboveTheTables(healthNew);
        }
    }

    private void KeepAboveTheTables(int healthNew)
    {
        if (!KelmFunc.IsMasterClient() || View.Owner.IsLocal || KelmFunc.RunIsArena())
        {
            return;
        }

        var stats = StatsManager.instance;
        healthNew = Math.Min(healthNew, maxHealth);
        if (healthNew > Calc.Clamp(stats.GetPlayerHealth(playerAvatar.steamID), 1, maxHealth))
        {
            PunManager.instance.UpdateStat(nameof(StatsManager.playerHealth), playerAvatar.steamID, healthNew);
            stats.SavePlayerHealthAgain(playerAvatar.steamID);
        }
    }

    // A guest's health from the level left that reached him in the shop, once his health was fetched.
    [Remote(From.Owner)]
    private void KeepRPC(int healthNew) => KeepAboveTheTables(healthNew);

    // Once the master begins to leave a level it sends and saves the tables as they stand, and what health did after
    // that was lost: a guest whose word on his health was on its way then, or the master hurt or healed a moment after,
    // came to the next level with the health that the tables held. The master keeps the owner's word on every peer and
    // in the save. Health in the shop is kept nowhere, and is not kept on the way out of it either.
    private void KeepOnTheWayOut(bool ownersWord)
    {
        var run = RunManager.instance;
        if (
            ownersWord
            && KelmFunc.IsMasterClient()
            && run.restarting
            && StatsManager.instance.savedOnTheWayOut
            && run.levelPrevious != run.levelShop
        )
        {
            PunManager.instance.UpdateStat(nameof(StatsManager.playerHealth), playerAvatar.steamID, health);
            StatsManager.instance.SaveAgainOnTheWayOut();
        }
    }
}
