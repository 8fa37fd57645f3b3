/*
 * Runs the level's valuable set-up as a handshake between the master and its clients. SetupHost
 * spawns one valuable a frame, sends everybody the final count and waits for the reports that
 * SetupClient sends once a client has counted as many. It then has each peer set up its volumes
 * and prop switches, waits for a second round of reports and sets setupComplete.
 */
namespace Vosk.Game;

/// <summary>Fills a level with valuables, and holds its start until every peer has them all.</summary>
public sealed partial class ValuableDirector : Script
{
    private const float PollInterval = 0.1f;
    /// <summary>
    /// Kept apart from 0, which is a real target: a client told 0 may report at once, while one not
    /// yet told must wait.
    /// </summary>
    private const int Unknown = -1;

    public readonly List<ValuableObject> valuableList = [];
    public bool setupComplete;
    /// <summary>
    /// Raised by each ValuableObject that starts before the level is generated.
    /// </summary>
    public int valuableSpawnAmount;
    public int valuableTargetAmount = Unknown;

    private int valuableSpawnPlayerReady;
    private int switchSetupPlayerReady;

    public static ValuableDirector instance => Instances.Of<ValuableDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            StartRoutine(SetupClient());
        }
    }

    /// <summary>The master's side of the set-up. The level generator runs it.</summary>
    public IEnumerator<Wait> SetupHost()
    {
        var sizes = PlanSizeClasses();
        // Must come before the first Spawn, which adds to it: counting up from Unknown would end
        // one short.
        valuableTargetAmount = 0;
        while (valuableTargetAmount < totalMaxAmount && DrawSizeClass(sizes) is { } size)
        {
            Spawn(Random.Pick(size.Valuables), size.Volumes[size.Placed++]);
            yield return Wait.Frame;
        }

        ReportShortfall(sizes);
        Network.Call(To.All, ValuablesTargetSetRPC, valuableTargetAmount);
        // The master counts itself here, as it does not run SetupClient.
        valuableSpawnPlayerReady++;
        while (!IsEverybody(valuableSpawnPlayerReady))
        {
            yield return Wait.Seconds(PollInterval);
        }

        VolumesAndSwitchSetup();
        while (!IsEverybody(switchSetupPlayerReady))
        {
            yield return Wait.Seconds(PollInterval);
        }

        setupComplete = true;
    }

    public void VolumesAndSwitchSetup() => Network.Call(To.All, VolumesAndSwitchSetupRPC);

    private static bool IsEverybody(int peers) => !KelmFunc.IsMultiplayer() || peers >= Network.Peers.Count;

    private IEnumerator<Wait> SetupClient()
    {
        while (valuableTargetAmount == Unknown || valuableSpawnAmount < valuableTargetAmount)
        {
            yield return Wait.Seconds(PollInterval);
        }

        Network.Call(To.All, PlayerReadyRPC);
    }

    [Remote(From.Master)]
    private void ValuablesTargetSetRPC(int amount) => valuableTargetAmount = amount;

    [Remote(From.Anyone)]
    private void PlayerReadyRPC() => valuableSpawnPlayerReady++;

    [Remote(From.Master)]
    private void VolumesAndSwitchSetupRPC()
    {
        // The volumes go first: they move each valuable to their own parent, and the switches then
        // search their children for it.
        foreach (var volume in Scene.FindAll<ValuableVolume>(includeInactive: true))
        {
            volume.Setup();
        }

        foreach (var propSwitch in Scene.FindAll<ValuablePropSwitch>(includeInactive: true))
        {
            propSwitch.Setup();
        }

        Network.Call(To.All, VolumesAndSwitchReadyRPC);
    }

    [Remote(From.Anyone)]
    private void VolumesAndSwitchReadyRPC() => switchSetupPlayerReady++;
}
