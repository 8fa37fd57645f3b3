/*
 * Pays for a finished extraction, gives a surplus back as a bag and closes the point. With
 * taxReturn set, the payment is made on entering TaxReturn, the tube stops partway up to let the
 * bag out, and Complete lifts it the rest of the way. Without it, Complete pays and lifts in one
 * go. The shop takes the Complete state too, but ends in CompleteCheckout and then returns to
 * Active for the next cart.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    /// <summary>
    /// Hauls are counted in dollars and the run's money in thousands. The division drops the rest:
    /// 12,900 pays 12.
    /// </summary>
    private const int Thousand = 1000;
    private const float PayoutSeconds = 3f;

    public required Node surplusSpawnTransform;

    /// <summary>The dollars to pay.</summary>
    private int extractionHaul;

    /// <summary>Whether the surplus comes back as a bag, which it does at every point but the last.</summary>
    private bool taxReturn;

    /// <summary>
    /// The limits belong to the smaller bag: exactly 5,000 gives the small one and exactly 10,000
    /// the medium one.
    /// </summary>
    private static Template BagFor(int surplus) =>
        surplus switch
        {
            > 10_000 => AssetManager.instance.surplusValuableBig,
            > 5_000 => AssetManager.instance.surplusValuableMedium,
            _ => AssetManager.instance.surplusValuableSmall,
        };

    private void EnterTaxReturn()
    {
        stateTimer = PayoutSeconds;
        PayOut();
        PuffOut();
        StartLift();
    }

    private void StateTaxReturn()
    {
        CurrencyUI.instance.Show();
        LiftTube(0f, TaxReturnHeight);
        if (HitCeilingOnArrival())
        {
            TubeScreenTextChange("TAX RETURN", Color.Green);
            SpawnTaxReturn();
        }

        if (stateEnd)
        {
            StateSet(State.Complete);
        }
    }

    private void SpawnTaxReturn()
    {
        var surplus = Round.extractionPointSurplus;
        // Cleared on every peer before the check, since CountHaul would otherwise add the same
        // surplus to the next haul as well. A second call then finds nothing to spawn.
        Round.extractionPointSurplus = 0;
        if (surplus <= 0)
        {
            return;
        }

        // Only the master creates the bag, while the light below comes on for all peers.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            var bag = Network.SpawnForRoom(BagFor(surplus), surplusSpawnTransform.Position, Quaternion.Identity);
            // The bag is worth the exact surplus; the template only decides its size.
            bag.Get<ValuableObject>().dollarValueOverride = surplus;
            bag.Get<PhysGrabObject>().spawnTorque = Random.InsideUnitSphere * 0.05f;
        }

        SwitchOnSurplusLight();
    }

    private void EnterComplete()
    {
        cancelTube = false;
        TubeScreenTextChange("COMPLETED", Color.Green);
        PlayHere(soundTubeRaise, soundTubeRaiseGlobal);
        StartLift();
        // With a tax return, the puff has already come in EnterTaxReturn.
        if (!taxReturn)
        {
            PuffOut();
        }

        if (isShop)
        {
            CompleteCheckout();
        }
        else
        {
            CompleteForGood();
        }
    }

    private void CompleteForGood()
    {
        stateTimer = PayoutSeconds;
        ShowOnMap(mapActive, false);
        ShowOnMap(mapUsed, true);
        Round.extractionPointActive = false;
        Round.ExtractionPointsUnlock();
        // EnterTaxReturn has otherwise called PayOut already, and a second call would pay twice.
        if (!taxReturn)
        {
            KelmFunc.StatSetRunTotalHaul(KelmFunc.StatGetRunTotalHaul() + extractionHaul / Thousand);
            PayOut();
        }

        // Read after the payout, which reports this point to Round through ExtractionCompleted.
        var pointsLeft = Round.extractionPointsCompleted < Round.extractionPoints;
        var task = pointsLeft ? "Find the next extraction point" : "Get back to the truck!";
        KelmFunc.UIFocusText(task, Color.White, AssetManager.instance.colorYellow);
    }

    private void StateComplete()
    {
        // Starts at the height where the tube was left, which is the floor unless a tax return
        // stopped it partway.
        LiftTube(taxReturn ? TaxReturnHeight : 0f, tubeStartPosition.Y);
        HitCeilingOnArrival();
        if (!isShop && stateTimer > 0f)
        {
            CurrencyUI.instance.Show();
        }

        if (isShop && stateEnd)
        {
            // Makes EnterActive skip the intro, so that the shop's point is ready again without a
            // new press.
            cancelExtraction = true;
            StateSet(State.Active);
        }
    }

    // Every peer runs it, but only the master's statistics can be written.
    private void PayOut()
    {
        KelmFunc.StatSetRunCurrency(KelmFunc.StatGetRunCurrency() + extractionHaul / Thousand);
        CurrencyUI.instance.FetchCurrency();
        Round.ExtractionCompleted();
        platform.Active = false;
        PlayHere(completeJingleGlobal, completeJingleLocal);
    }

    private void PuffOut()
    {
        tubeHitParticles.Active = true;
        PlayHere(soundSuckEnd);
    }

    private void StartLift()
    {
        StartTubeMove();
        suckParticles.Stop();
        // The warning has left the heads at an arbitrary angle.
        spotlightHead1.Rotation = spotlight1StartRotation;
        spotlightHead2.Rotation = spotlight2StartRotation;
        Shake(8f, Node);
    }
}
