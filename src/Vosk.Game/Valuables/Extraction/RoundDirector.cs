namespace Vosk.Game;

/// <summary>Sets a level's quota from what its valuables are worth, and counts the haul. Amounts are dollars.</summary>
public sealed partial class RoundDirector : Script, IStreamed
{
    private const float QuotaShare = 0.7f;
    private const int LowGoalPerPoint = 1000;

    /// <summary>A factor on the quota, over the run's progress from 0 to 1.</summary>
    public required Curve haulGoalCurve;

    public bool debugLowHaul;

    /// <summary>Every grabbable body that is enabled.</summary>
    public readonly List<PhysGrabObject> physGrabObjects = [];

    /// <summary>The valuables that lie in an extraction room.</summary>
    public readonly List<Node> dollarHaulList = [];

    public int currentHaul;
    public int currentHaulMax;

    /// <summary>What has been extracted in this level.</summary>
    public int totalHaul;

    public int haulGoal;

    /// <summary>What all the level's valuables were worth at first. The master sums it and sends it on.</summary>
    public int haulGoalMax;

    public bool extractionPointsFetched;

    public static RoundDirector instance => Instances.Of<RoundDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => StartRoutine(StartRound());

    protected override void OnFrame()
    {
        dollarHaulList.RemoveAll(static entry => entry == null);
        SumHaul();
    }

    public void OnStream(StateStream stream)
    {
        stream.Sync(ref currentHaul);
        stream.Sync(ref haulGoal);
    }

    public void StartRoundLogic(int value)
    {
        haulGoal = value;
        currentHaul = currentHaulMax = 0;
    }

    public void PhysGrabObjectAdd(PhysGrabObject body)
    {
        if (!physGrabObjects.Contains(body))
        {
            physGrabObjects.Add(body);
        }
    }

    public void PhysGrabObjectRemove(PhysGrabObject body) => physGrabObjects.Remove(body);

    /// <summary>Recounts the haul from where its valuables are at this very moment.</summary>
    public void HaulCheck()
    {
        dollarHaulList.RemoveAll(entry => entry == null || HasSlippedOut(entry));
        SumHaul();
    }

    private static bool HasSlippedOut(Node entry)
    {
        if (!entry.TryGet<ValuableObject>(out var valuable))
        {
            return false;
        }

        valuable.roomVolumeCheck.CheckSet();
        if (valuable.roomVolumeCheck.inExtractionPoint)
        {
            return false;
        }

        // Or it would never list itself again if it came back before its own next check.
        valuable.inStartRoom = false;
        return true;
    }

    private void SumHaul()
    {
        currentHaul = currentHaulMax = 0;
        foreach (var entry in dollarHaulList)
        {
            if (entry.TryGet<ValuableObject>(out var valuable))
            {
                currentHaul += (int)valuable.dollarValueCurrent;
                currentHaulMax += (int)valuable.dollarValueOriginal;
            }
        }
    }

    private IEnumerator<Wait> StartRound()
    {
        // A guest hears the sum from the master, which says nothing of its own level being ready.
        while (!LevelGenerator.IsGenerated && (haulGoalMax == 0 || !KelmFunc.IsMasterClientOrSingleplayer()))
        {
            yield return Wait.Seconds(0.5f);
        }

        // Lets the rest of the valuables add their worth.
        yield return Wait.Seconds(0.1f);
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, StartRoundRPC, Quota());
        }

        extractionPointsFetched = true;
    }

    private int Quota() =>
        debugLowHaul || KelmFunc.RunIsTutorial() || KelmFunc.RunIsRecording()
            ? extractionPoints * LowGoalPerPoint
            : (int)(haulGoalMax * QuotaShare * haulGoalCurve.Evaluate(KelmFunc.RunGetDifficultyMultiplier()));

    [Remote(From.Master)]
    private void StartRoundRPC(int value) => StartRoundLogic(value);
}
