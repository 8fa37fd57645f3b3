namespace Vosk.Game;

/// <summary>
/// A box or sphere that hurts what is in it while it is on. Left at its defaults it kills and destroys everything.
/// Each player's own peer hurts that player; the master hurts bodies and enemies.
/// </summary>
public sealed partial class HurtCollider : Script
{
    private const float ScanInterval = 0.05f;

    private static readonly LayerMask RayMask = LayerMask.Of(Layers.Default, Layers.PhysGrabObjectHinge);

    /// <summary>The most degrees that a push may stray from the volume's forward direction.</summary>
    public float hitSpread = 180f;
    public List<PhysGrabObject> ignoreObjects = [];

    /// <summary>Players this volume never hurts.</summary>
    public List<PlayerAvatar> ignorePlayers = [];
    public Action? onImpactAny;

    /// <summary>The targets that were hit lately, with the seconds until each can be hit again.</summary>
    private readonly List<(Node HitObject, float Cooldown)> hits = [];
    private Collider shape = null!;

    /// <summary>The break that a hit asks of a body.</summary>
    public enum BreakImpact
    {
        None,
        Light,
        Medium,
        Heavy,
    }

    private Vector3 Center => shape.Bounds.Center;

    protected override void OnCreate()
    {
        shape = TryGet<BoxCollider>(out var box) ? box : Get<SphereCollider>();
        shape.IsTrigger = true;
    }

    protected override void OnEnable()
    {
        hits.Clear();
        StartRoutine(ColliderCheck());
    }

    protected override void OnFrame() => CooldownLogic();

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> ColliderCheck()
    {
        yield return Wait.Frame;
        while (LevelGenerator.Instance == null || !LevelGenerator.Instance.Generated)
        {
            yield return Wait.Seconds(0.1f);
        }

        while (true)
        {
            Scan();
            yield return Wait.Seconds(ScanInterval);
        }
    }

    private void Scan()
    {
        var mask = KelmFunc.LayerMaskGetPhysGrabObject().With(Layers.Player, Layers.Default, Layers.Enemy);
        var found = shape is BoxCollider box
            ? Physics.OverlapBox(Center, box.Size * Vector3.Abs(Node.WorldScale) * 0.5f, Node.Rotation, mask)
            : Physics.OverlapSphere(Center, ((SphereCollider)shape).Radius * Node.WorldScale.X, mask);
        foreach (var collider in found)
        {
            Touch(collider.Node);
        }
    }

    private void Touch(Node node)
    {
        if (HurtsPlayers && node.Tag == Tags.Player)
        {
            TouchPlayer(node);
        }

        if (enemyDamageCooldown <= 0f && physDamageCooldown <= 0f && playerDamageCooldown <= 0f)
        {
            return;
        }

        if (node.Tag == Tags.PhysGrabObject)
        {
            TouchGrabbable(node);
        }
        else if (enemyLogic && KelmFunc.IsMasterClientOrSingleplayer())
        {
            TouchEnemy(node);
        }
    }

    private void TouchGrabbable(Node node)
    {
        var body = node.FindAbove<PhysGrabObject>();
        if (body == null || ignoreObjects.Contains(body))
        {
            return;
        }

        if (node.FindAbove<PlayerTumble>() is { } tumble)
        {
            if (HurtsPlayers && tumble.playerAvatar != null)
            {
                PlayerHurt(tumble.playerAvatar);
            }
        }
        else if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (enemyLogic && node.FindAbove<EnemyRigidbody>() is { } enemyBody)
            {
                EnemyHurtRigidbody(enemyBody, body);
            }
            else if (physLogic && physDamageCooldown > 0f)
            {
                TouchBody(body);
            }
        }
    }

    /// <summary>Starts a target's cooldown if it has none. One that a wall shields takes the cooldown all the same.</summary>
    private bool CanHit(Node hitObject, float cooldown, bool raycast, Vector3 hitPosition)
    {
        foreach (var hit in hits)
        {
            if (hit.HitObject == hitObject)
            {
                return false;
            }
        }

        hits.Add((hitObject, cooldown));
        return !raycast || !IsShielded(hitObject, hitPosition);
    }

    private bool IsShielded(Node target, Vector3 position)
    {
        var body = target.Get<PhysGrabObject>();
        foreach (var hit in Physics.LinecastAll(Center, position, RayMask))
        {
            if (
                hit.Collider.Node.Tag == Tags.Wall
                && (body == null || hit.Collider.FindAbove<PhysGrabObject>() != body)
            )
            {
                return true;
            }
        }

        return false;
    }

    private void CooldownLogic()
    {
        for (var index = hits.Count - 1; index >= 0; index--)
        {
            var hit = hits[index];
            if (Countdown.Elapsed(ref hit.Cooldown))
            {
                hits.RemoveAt(index);
            }
            else
            {
                hits[index] = hit;
            }
        }
    }

    private Vector3 DirectionTo(Vector3 point) => (point - Center).Normalized;

    private Vector3 WithinSpread(Vector3 direction) => KelmFunc.ClampDirection(direction, Node.Forward, hitSpread);
}
