/*
 * Records what the player has tried and turns the gaps into tip candidates. TipBoolChecks, run
 * from OnStep, sets four of the flags from the current input and inventory. TipsStore weighs the
 * flags against the rounds played and passes each tip to Consider, which adds it to potentialTips
 * if it hasn't been given too often. TipsShow then draws from that list.
 */
namespace Vosk.Game;

public sealed partial class TutorialDirector
{
    private const int MostRepeats = 3;
    private const int HalfHealth = 50;

    public bool playerSprinted;
    public bool playerJumped;
    public bool playerSawHead;
    public bool playerRevived;
    public bool playerHealed;
    public bool playerRotated;
    public bool playerTumbled;
    public bool playerCrouched;
    public bool playerCrawled;
    public bool playerUsedCart;
    public bool playerPushedAndPulled;
    public bool playerUsedToggle;
    public bool playerHadItemsAndUsedInventory;
    public bool playerUsedMap;
    public bool playerUsedChargingStation;
    public bool playerChatted;

    private bool playerReviveTipDone;

    // No flag that is judged by rounds is ever cleared, so each has been unset for all of them or doesn't count.
    private int roundsPlayed;

    /// <summary>
    /// Exactly 50 fails on both sides: a player with 51 can help one with 49, but not one with 50.
    /// </summary>
    private static bool CouldHealSomebody =>
        PlayerAvatar.instance.playerHealth.health > HalfHealth
        && KelmFunc.PlayerGetList().Exists(player => !player.isLocal && player.playerHealth.health < HalfHealth);

    public void UpdateRoundEnd()
    {
        roundsPlayed++;
        if (!playerReviveTipDone)
        {
            // Both flags describe a single round until the reviving tip has been offered.
            // TipsStore has to run before this, or it finds playerSawHead cleared.
            playerSawHead = playerRevived = false;
        }
    }

    /// <summary>Collects the tips on everything that the player has not done yet.</summary>
    public void TipsStore()
    {
        Consider("Jumping", !playerJumped);
        Consider("Sprinting", !playerSprinted);
        Consider("Sneaking", !playerCrouched);
        Consider("Hiding", !playerCrawled);
        Consider("Tumbling", !playerTumbled);
        Consider("Pushing and Pulling", !playerPushedAndPulled);
        Consider("Rotating", !playerRotated);
        if (KelmFunc.IsMultiplayer())
        {
            // The |= runs Consider even when the tip is already marked as done; a short-circuiting
            // || would stop collecting it.
            playerReviveTipDone |= Consider("Reviving", playerSawHead && !playerRevived);
            Consider("Healing", !playerHealed && CouldHealSomebody);
            Consider("Chat", !playerChatted && roundsPlayed > 2);
        }

        // More than 2 means from the third finished round on, so tips on less basic things come
        // later.
        Consider("Cart Handling 2", !playerUsedCart && roundsPlayed > 2);
        Consider("Item Toggling", !playerUsedToggle && roundsPlayed > 5);
        Consider("Inventory Fill", !playerHadItemsAndUsedInventory && roundsPlayed > 3);
        Consider("Map", !playerUsedMap && roundsPlayed > 1);
        Consider("Charging Station", !playerUsedChargingStation && roundsPlayed > 5);
    }

    private bool Consider(string tipName, bool wouldHelp)
    {
        // A tip given twice is offered again, one given three times is not.
        var offered = wouldHelp && TutorialSettingCheck(TipCounters[tipName], MostRepeats);
        if (offered)
        {
            potentialTips.Add(tipName);
        }

        return offered;
    }

    private void TipBoolChecks()
    {
        // What is done during the lessons doesn't count as tried, and nothing is judged before the
        // level has been generated.
        if (tutorialActive || Beam == null || LevelGenerator.Instance is not { Generated: true })
        {
            return;
        }

        // The |= keeps a flag set once the action has been seen, though the input lasts just a
        // moment.
        playerRotated |= Beam.isRotating;
        playerPushedAndPulled |= Beam.isPushing || Beam.isPulling;
        playerUsedMap |= Map.Instance.Active;
        // Counts when something is carried outside the shop and at least three items have been
        // purchased.
        playerHadItemsAndUsedInventory |=
            KelmFunc.FPSImpulse1()
            && !KelmFunc.RunIsShop()
            && Inventory.instance != null
            && Inventory.instance.InventorySpotsOccupied() > 0
            && ItemManager.instance.purchasedItems.Count > 2;
    }
}
