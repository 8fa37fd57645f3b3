namespace Vosk.Game;

/// <summary>
/// Leads a level's Bangs as one group. It also gives each a head and a voice of its own, binds their fuses, and
/// sends the point that they look at to the other peers.
/// </summary>
public sealed class EnemyBangDirector : EnemyGroupDirector<EnemyBang>, IStreamed
{
    private const float HeadAboveEyes = 0.25f;

    /// <summary>Stops every fuse where it is.</summary>
    public bool debugNoFuseProgress;

    /// <summary>Whether the target crawled at the last look: the Bangs creep under after him.</summary>
    public bool playerTargetCrawling;

    private int nextHead = -1;

    public static EnemyBangDirector instance => Instances.Of<EnemyBangDirector>();

    protected override bool ClaimInstance() => Instances.Claim(this);

    protected override void ClearDeveloperSwitches() => debugNoFuseProgress = false;

    protected override Enemy EnemyOf(EnemyBang unit) => unit.enemy;

    protected override void Enlist(EnemyBang unit, int index) => unit.directorIndex = index;

    /// <summary>Consecutive units wear consecutive heads, from a random start, and each gets a voice pitch.</summary>
    protected override void SetupOnMaster(EnemyBang unit)
    {
        var heads = unit.headObjects.Length;
        if (nextHead < 0)
        {
            nextHead = Random.Range(0, heads);
        }

        unit.SetHead(nextHead);
        nextHead = nextHead + 1 >= heads ? 0 : nextHead + 1;
        unit.SetVoicePitch(Random.Range(0.8f, 1.25f));
    }

    /// <summary>Every fuse below the unit burns for it, with its fire and sparks parented on the unit.</summary>
    protected override void SetupOnEveryPeer(EnemyBang unit)
    {
        foreach (var fuse in unit.enemy.EnemyParent.FindAll<EnemyBangFuse>(includeInactive: true))
        {
            fuse.controller = unit;
            fuse.particleParent.SetParent(unit.particleParent);
            fuse.setup = true;
        }
    }

    protected override void StateAttackSet() => UpdateState(State.AttackPlayer);

    protected override void TrackTarget(PlayerAvatar player)
    {
        playerTargetCrawling = player.isCrawling;
        base.TrackTarget(player);
    }

    protected override Vector3 VisionPointOf(PlayerAvatar player) =>
        base.VisionPointOf(player) + (player.isCrawling ? Vector3.Zero : Vector3.Up * HeadAboveEyes);

    /// <summary>Passes a sighting on to every unit close by, which pass it on in turn.</summary>
    public void TriggerNearby(Vector3 position, PlayerAvatar player) =>
        ForEachNear(position, unit => unit.Sees(player));

    public void OnStream(StateStream stream) => stream.Sync(ref attackVisionPosition);
}
