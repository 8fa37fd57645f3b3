/*
 * On the master or in single player, Logic makes a check every quarter second: it collects the
 * betrayed holders, then has LookFor judge each player who is not disabled. LookFor keeps the
 * running count in VisionsTriggered and calls VisionTrigger once the player is near or the count
 * suffices; that marks the sighting and raises onVisionTriggered. Other code reads the outcome
 * through Sights and ChecksInSight. Players have to be registered with PlayerAdded, since the
 * checks don't begin while the count table is empty.
 */
namespace Vosk.Game;

/// <summary>An enemy's eyes. On the master they count, for each player, the checks in a row that found them.</summary>
public sealed partial class EnemyVision : EnemyRoutine
{
    private const float VisionCheckTime = 0.25f;

    /// <summary>The eye point, which looks along its forward direction.</summary>
    public required Node VisionTransform;
    public float VisionDistance = 10f;
    /// <summary>
    /// Up to this distance a player is noticed at the first check and outside the cone too,
    /// provided the line to him is clear.
    /// </summary>
    public float VisionDistanceClose = 3.5f;
    public float VisionDistanceCloseCrouch = 2f;
    public float VisionDotStanding = 0.4f;
    public float VisionDotCrouch = 0.6f;
    public float VisionDotCrawl = 0.9f;
    public int VisionsToTrigger = 4;
    public int VisionsToTriggerCrouch = 10;
    public int VisionsToTriggerCrawl = 20;

    /// <summary>Raised at every check that sights a player, once the fields named after it are set.</summary>
    public Action? onVisionTriggered;
    public int onVisionTriggeredID;
    public PlayerAvatar onVisionTriggeredPlayer = null!;
    public bool onVisionTriggeredCulled;
    public bool onVisionTriggeredNear;

    /// <summary>Keeps whatever the template gives it.</summary>
    public float onVisionTriggeredDistance;

    /// <summary>By view id, how many checks in a row have found a player.</summary>
    public readonly Dictionary<int, int> VisionsTriggered = [];

    /// <summary>By view id, whether the latest check sighted a player.</summary>
    public readonly Dictionary<int, bool> VisionTriggered = [];
    /// <summary>
    /// Seconds of blindness left, spent frame by frame in Logic.
    /// </summary>
    public float DisableTimer;
    public float StandOverrideTimer;

    /// <summary>How many checks it has made, so that an onlooker can tell one check from the next.</summary>
    public int Checks { get; private set; }

    private Enemy Enemy = null!;

    private Vector3 Eye => VisionTransform.Position;

    protected override void OnCreate() => Enemy = Get<Enemy>();

    public void PlayerAdded(int viewID)
    {
        // A player who is already registered keeps his count.
        VisionsTriggered.TryAdd(viewID, 0);
        VisionTriggered.TryAdd(viewID, false);
    }

    public void PlayerRemoved(int viewID)
    {
        VisionsTriggered.Remove(viewID);
        VisionTriggered.Remove(viewID);
    }

    /// <summary>
    /// Sets the time rather than adding to it, so a short call cuts a longer blindness down. Logic
    /// takes notice when its current wait ends, up to a quarter second later.
    /// </summary>
    public void DisableVision(float time) => DisableTimer = time;

    /// <summary>For a while, low stances hide nobody.</summary>
    public void StandOverride(float time) => StandOverrideTimer = time;

    public bool Sights(int viewID) => VisionTriggered.GetValueOrDefault(viewID);

    public int ChecksInSight(int viewID) => VisionsTriggered.GetValueOrDefault(viewID);

    public void VisionTrigger(int playerID, PlayerAvatar player, bool culled, bool playerNear)
    {
        VisionTriggered[playerID] = true;
        // Lifts the count to at least the standing threshold, so a near player found at the first
        // check goes from 0 to 4 and counts as fully noticed elsewhere. A higher count is kept.
        VisionsTriggered[playerID] = Math.Max(ChecksInSight(playerID), VisionsToTrigger);
        onVisionTriggeredPlayer = player;
        onVisionTriggeredID = playerID;
        onVisionTriggeredNear = playerNear;
        onVisionTriggeredCulled = culled;
        onVisionTriggered?.Invoke();
    }

    protected override IEnumerator<Wait> Logic()
    {
        // On other peers the routine ends here, so no check ever updates their tables.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            yield break;
        }

        while (VisionsTriggered.Count == 0)
        {
            yield return Wait.Seconds(VisionCheckTime);
        }

        while (true)
        {
            while (Countdown.Run(ref DisableTimer))
            {
                // Wiped on each blind frame, so that nobody is still sighted during the blindness
                // and counts build up from zero after it.
                ForgetEveryone();
                yield return Wait.Frame;
            }

            // No check runs during the scare, so sightings and counts stand still and carry over
            // into the chase.
            var scaring = Enemy.HasStateChaseBegin && Enemy.CurrentState == EnemyState.ChaseBegin;
            if (!scaring && !EnemyDirector.instance.debugNoVision)
            {
                Check();
            }

            // Falls by a whole interval per check, so an override of 1 second covers four checks.
            StandOverrideTimer = MathF.Max(0f, StandOverrideTimer - VisionCheckTime);
            yield return Wait.Seconds(VisionCheckTime);
        }
    }

    private void ForgetEveryone()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            VisionTriggered[player.View.Id] = false;
            VisionsTriggered[player.View.Id] = 0;
        }
    }

    private void Check()
    {
        Checks++;
        FindBetrayedHolders();
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (player.isDisabled)
            {
                continue;
            }

            if (player.enemyVisionFreezeTimer <= 0f)
            {
                LookFor(player);
            }
            else if (Sights(player.View.Id))
            {
                // While the freeze timer runs, the last verdict stands: a sighted player is
                // reported again at each check, an unsighted one stays unsighted.
                VisionTrigger(player.View.Id, player, culled: false, playerNear: false);
            }
        }
    }

    private void LookFor(PlayerAvatar player)
    {
        var id = player.View.Id;
        // Cleared first, so each way out of this method that doesn't pass through VisionTrigger
        // leaves the player unsighted.
        VisionTriggered[id] = false;
        var betrayed = betrayedHolders.Contains(player);
        var distance = Vector3.Distance(Eye, player.Node.Position);
        if (!betrayed && distance > VisionDistance)
        {
            return;
        }

        var target = player.PlayerVisionTarget.VisionTransform.Position;
        var (closeDistance, leastDot, checksNeeded) = DemandsOn(player);
        var near = distance <= closeDistance;
        // A betrayed holder skips the range, cone and line tests. A near player skips only the
        // cone.
        if (!betrayed && !((near || IsInCone(target, leastDot)) && SeesAPlayerToward(target)))
        {
            VisionsTriggered[id] = 0;
            return;
        }

        // The count is compared before this check is added to it. With 4 needed, four checks raise
        // it from 0 to 4 and the fifth triggers, about a second after the first.
        if (near || ChecksInSight(id) >= checksNeeded)
        {
            VisionTrigger(id, player, Enemy.HasOnScreen && Enemy.OnScreen.GetCulled(player), near);
        }

        VisionsTriggered[id] = ChecksInSight(id) + 1;
    }

    /// <summary>The lower a player's stance, the more it takes to notice them.</summary>
    private (float CloseDistance, float LeastDot, int ChecksNeeded) DemandsOn(PlayerAvatar player)
    {
        var stanceHides = StandOverrideTimer <= 0f;
        // Tumbling counts as crouching and rules out crawling.
        var crouching = stanceHides && (player.isCrouching || player.isTumbling);
        var crawling = stanceHides && player.isCrawling && !player.isTumbling;
        var close = crouching ? VisionDistanceCloseCrouch : VisionDistanceClose;
        // While the enemy looks under things, low stances get the standing cone and count, but a
        // crouching player keeps the shorter close distance.
        if (Enemy.CurrentState == EnemyState.LookUnder || !(crouching || crawling))
        {
            return (close, VisionDotStanding, VisionsToTrigger);
        }

        // Crawling is asked first, so a player flagged as both gets the stricter demands, 20
        // checks rather than 10.
        return crawling
            ? (close, VisionDotCrawl, VisionsToTriggerCrawl)
            : (close, VisionDotCrouch, VisionsToTriggerCrouch);
    }
}
