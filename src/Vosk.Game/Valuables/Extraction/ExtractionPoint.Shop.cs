namespace Vosk.Game;

// In the shop the point is the checkout: its haul is what the cart costs, and its goal the money that the run has.
public sealed partial class ExtractionPoint
{
    private const string GrenadePath = "Items/Item Grenade Explosive";
    private const int GrenadeCount = 5;
    private const float GrenadeSpacing = 0.2f;

    public required Node shopStation;

    /// <summary>Has a renderer of its own, and is pushed along its Y axis.</summary>
    public required Node shopButton;

    public bool isShop;
    public bool isThief;

    private bool shopButtonAnimation;
    private float shopButtonAnimationEval;

    private static int SpendingMoney => KelmFunc.StatGetRunCurrency() * Thousand;
    private bool CanPayCart => haulCurrent != 0 && haulCurrent <= haulGoal;

    public void OnShopClick()
    {
        if (StateIs(State.Active))
        {
            StateSet(CanPayCart ? State.Success : State.Cancel);
        }
    }

    // An item that is too dear is passed over, so a cheaper one behind it may still be bought.
    private static void DestroyAllPhysObjectsInShoppingList()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        ReviveDeathHeads();
        foreach (var goods in ShopManager.instance.shoppingList.ToArray())
        {
            BuyIfAffordable(goods);
        }

        KelmFunc.ShopUpdateCost();
    }

    private static void DestroyTheFirstPhysObjectsInShopList()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && ShopManager.instance.shoppingList is [var first, ..])
        {
            BuyIfAffordable(first);
            KelmFunc.ShopUpdateCost();
        }
    }

    private static void BuyIfAffordable(ItemAttributes goods)
    {
        var money = KelmFunc.StatGetRunCurrency();
        if (goods == null || !goods.TryGet<PhysGrabObject>(out var body) || goods.value > money)
        {
            return;
        }

        KelmFunc.StatSetRunCurrency(money - goods.value);
        var (stats, name) = (StatsManager.instance, goods.item.itemAssetName);
        stats.ItemPurchase(name);
        if (goods.item.itemType == KelmFunc.itemType.item_upgrade)
        {
            stats.AddItemsUpgradesPurchased(name);
        }

        TellWhatTheRunOwns(name);
        body.DestroyPhysGrabObject();
        ShopManager.instance.shoppingList.Remove(goods);
    }

    // Every peer learns of a purchase as the money goes, not only with the tables sent at the next change of level: a
    // checkout that ends as the truck leaves pays after those were sent, and after the run was saved on the way out,
    // so it is saved again.
    private static void TellWhatTheRunOwns(string name)
    {
        var (stats, pun) = (StatsManager.instance, PunManager.instance);
        pun.UpdateStat(nameof(stats.itemsPurchased), name, stats.itemsPurchased[name]);
        pun.UpdateStat(nameof(stats.itemsPurchasedTotal), name, stats.itemsPurchasedTotal[name]);
        pun.UpdateStat(nameof(stats.itemsUpgradesPurchased), name, stats.itemsUpgradesPurchased[name]);
        stats.SaveAgainOnTheWayOut();
    }

    private void SetUpShop()
    {
        isShop = KelmFunc.RunIsShop();
        if (!isShop)
        {
            shopStation.Destroy();
            return;
        }

        ShopManager.instance.isThief = false;
        ShopManager.instance.extractionPoint = Node;
        Round.extractionPointSurplus = 0;
    }

    private void CompleteCheckout()
    {
        stateTimer = 1f;
        cancelExtraction = true;
        ShopManager.instance.isThief = isThief = false;
        ThiefPunishment();
        HaulInternalStatsUpdate();
        SetHaulText();
    }

    private void ThiefPunishment()
    {
        // A checkout that ends after the truck has left the shop has nobody left to punish: the unpaid goods stay
        // behind. Grenades made then would neither arm nor fly, as the run is in the shop no longer, but float at the
        // till of a scene that is going, with every peer told to avoid them and each taking a name among the run's
        // items. Every peer hears that the run has moved on before it hears of the checkout's end.
        if (KelmFunc.ShopGetTotalCost() < 1 || !KelmFunc.RunIsShop())
        {
            return;
        }

        // Grenades that are made while this is set arm and launch themselves.
        ShopManager.instance.isThief = isThief = true;
        SetEmojiScreen(ThiefEmoji);
        KelmFunc.UIFocusText("Avoid the grenades!", Color.Red, Color.Red);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            TruckScreenText.instance.GotoPage((int)TruckScreenText.ShopScreenPage.Stealing);
            DropGrenades();
        }
    }

    private void DropGrenades()
    {
        var grenade = World.Catalog.FindTemplate(GrenadePath)
            ?? throw new InvalidOperationException($"The checkout needs the template \"{GrenadePath}\".");
        for (var height = 1; height <= GrenadeCount; height++)
        {
            Network.SpawnForRoom(grenade, Node.Position + Node.Up * (GrenadeSpacing * height), Quaternion.Identity);
        }
    }

    private void ShopButtonPushVisualsStart()
    {
        if (!isShop || shopButtonAnimation)
        {
            return;
        }

        shopButton.LocalScale = new(1f, 0.1f, 1f);
        PlayAt(shopButton, soundButton);
        shopButtonAnimationEval = 0f;
        shopButtonAnimation = true;
    }

    private void AnimateShopButton()
    {
        if (!shopButtonAnimation)
        {
            return;
        }

        var amount = buttonPressAnimationCurve.Evaluate(Advance(ref shopButtonAnimationEval, 2f));
        shopButton.Get<MeshRenderer>().Material.Emission = Calc.Lerp(Orange, Color.White, amount);
        shopButton.LocalScale = new(1f, Calc.Clamp(amount, 0.5f, 1f), 1f);
        shopButtonAnimation = shopButtonAnimationEval < 1f;
    }
}
