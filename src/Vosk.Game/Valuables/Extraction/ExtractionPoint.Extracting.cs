namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    /// <summary>Hurts while the tube comes down.</summary>
    public required Node hurtColliders;

    /// <summary>Hurts while the valuables are taken.</summary>
    public required Node hurtColliderMain;

    private float hurtColliderMainTimer;
    public bool tubeHit;
    private int amountOfValuables;
    private float suckUpVariableTimer;
    private float suckUpTimeLeft;

    // Infinite without valuables, as always in the shop: then nothing is taken one by one.
    private float SuckUpInterval => suckUpTimeLeft / amountOfValuables;

    private static void DestroyTheFirstPhysObjectsInHaulList()
    {
        var haul = Round.dollarHaulList;
        if (KelmFunc.IsMasterClientOrSingleplayer() && haul is [var first, ..] && Extract(first))
        {
            haul.Remove(first);
        }
    }

    private static void DestroyAllPhysObjectsInHaulList()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            ReviveDeathHeads();
            foreach (var entry in Round.dollarHaulList.ToArray())
            {
                Extract(entry);
            }
        }
    }

    private static bool Extract(Node entry)
    {
        if (entry == null || !entry.TryGet<PhysGrabObject>(out var body))
        {
            return false;
        }

        Round.totalHaul += (int)entry.Get<ValuableObject>().dollarValueCurrent;
        body.DestroyPhysGrabObject();
        return true;
    }

    // A head decides for itself whether it lies in an extraction room.
    private static void ReviveDeathHeads()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (player.playerDeathHead != null)
            {
                player.playerDeathHead.Revive();
            }
        }
    }

    /// <summary>
    /// Whoever the falling rim strikes stood outside the tube as it came down. Its throw comes a moment after the blow,
    /// by when the wall has landed on him and may have shoved him in against its inside: he is not crushed as though he
    /// had stayed on the pad.
    /// </summary>
    private void SetUpTubeDamage()
    {
        var (rim, main) = (
            hurtColliders.Find<HurtCollider>(includeInactive: true),
            hurtColliderMain.Get<HurtCollider>()
        );
        if (rim != null)
        {
            rim.onImpactPlayer += () => main.ignorePlayers.Add(rim.onImpactPlayerAvatar);
        }
    }

    private void EnterExtracting()
    {
        hurtColliderMain.Get<HurtCollider>().ignorePlayers.Clear();
        (stateTimer, hurtColliderMainTimer) = isShop ? (2f, 0.25f) : (5f, 1f);
        cancelTube = true;
        cancelExtraction = tubeHit = false;
        StartTubeMove();
        CurrencyUI.instance.FetchCurrency();

        TubeScreenTextChange("EXTRACTING", Orange);
        ResetLights();
        SetEmojiScreen("<sprite name=creepycrying>");
        PlayHere(soundTubeBuildup);
        PlayAt(emojiScreen.Node, soundAlarmFinal);
    }

    private void StateExtracting()
    {
        DropTube();
        hurtColliders.Active = tubeSlamDownEval is > 0f and < TubeArrival;
        if (hurtColliders.Active)
        {
            hurtColliderMain.Active = false;
        }

        // On a guest the master's cancel may already be on its way, and then the extraction does not go ahead here.
        if (!tubeHit && stateSetTo == State.None && tubeSlamDownEval > TubeArrival && !Slam())
        {
            return;
        }

        if (tubeHit)
        {
            SuckUp();
        }

        if (stateTimer <= 0.3f)
        {
            upParticles.Play();
        }

        if (stateEnd)
        {
            EndExtracting();
        }
    }

    /// <summary>The tube hits the floor and the haul is counted once more. Answers whether it goes ahead.</summary>
    private bool Slam()
    {
        tubeHit = tubeHitParticles.Active = true;
        Shake(10f, extractionTube);
        suckParticles.Play();
        PlayHere(soundTubeSlam, soundTubeSlamGlobal);

        amountOfValuables = Round.dollarHaulList.Count;
        suckUpTimeLeft = stateTimer;
        suckUpVariableTimer = SuckUpInterval;
        if (isShop)
        {
            ShopManager.instance.ShopCheck();
        }
        else if (!isCompletedRightAway)
        {
            Round.HaulCheck();
        }

        extractionHaul = IsLastPoint ? haulGoal + haulSurplus : haulGoal;
        if (CancelIfShort())
        {
            return false;
        }

        ExtractionPointSurplus();
        Round.ExtractionCompletedAllCheck();
        return true;
    }

    private void SuckUp()
    {
        Shake(2f, extractionTube, time: 0.5f);
        if (!isShop)
        {
            ShowPayoutCounting();
            RattleTube();
        }

        if (suckUpVariableTimer <= 0f)
        {
            TakeOne();
            suckUpVariableTimer = SuckUpInterval;
        }
        else
        {
            suckUpVariableTimer -= Time.Delta;
        }

        if (Countdown.Ends(ref hurtColliderMainTimer))
        {
            hurtColliderMain.Active = true;
        }
    }

    private void TakeOne()
    {
        if (isShop)
        {
            DestroyTheFirstPhysObjectsInShopList();
        }
        else
        {
            DestroyTheFirstPhysObjectsInHaulList();
        }
    }

    private void ShowPayoutCounting()
    {
        var (message, emoji) = isCompletedRightAway
            ? ("EXTRACTION POINT SKIPPED", "{:O}")
            : ("EXTRACTION POINT COMPLETED", "{check}");
        KelmFunc.UIBigMessage(message, emoji, 25f, Color.White, Color.White);
        HaulUI.instance.Hide();
        CurrencyUI.instance.Show();
        ShopCostUI.instance.Show();

        var progress = Calc.Clamp01(1f - stateTimer / suckUpTimeLeft);
        ShopCostUI.instance.animatedValue = Calc.CeilToInt(progress * (extractionHaul / Thousand));
    }

    private void EndExtracting()
    {
        // On a guest, the master's cancel may arrive while the tube is still falling.
        hurtColliders.Active = hurtColliderMain.Active = tubeHitParticles.Active = false;
        StateSet(taxReturn ? State.TaxReturn : State.Complete);
        if (isShop)
        {
            DestroyAllPhysObjectsInShoppingList();
        }
        else
        {
            DestroyAllPhysObjectsInHaulList();
            roomVolume.Active = false;
        }
    }
}
