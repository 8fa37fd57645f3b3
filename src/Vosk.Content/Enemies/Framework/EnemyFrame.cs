namespace Vosk.Content;

/// <summary>
/// The skeleton that every enemy shares. The root joins the level; everything that comes and goes sits under the
/// switchable node: the controller (the hub, its agent and senses), the body that players grab, and the model.
/// Death effects hang beside that node, because most enemies despawn in the very call that plays them.
/// </summary>
public sealed class EnemyFrame
{
    // Impacts bind to these. An enemy lighter than about 1 overshoots its follow impulses.
    public const float LeastMass = 1f;

    public required Node Enable;
    public required Node Controller;
    public required Node Body;
    public required Node Visuals;
    public required Node DeathEffects;
    public required Node Center;
    public required Node Vision;
    public required Node FollowTarget;
    public required EnemyParent Parent;
    public required Enemy Hub;
    public required EnemyRigidbody Rigidbody;
    public required EnemyNavMeshAgent Agent;
    public required EnemyVision Eyes;
    public required EnemyHealth Health;
    public required EnemyStateSpawn SpawnState;
    public required EnemyStateInvestigate Investigate;
    public required EnemyStateStunned Stunned;
    public required EnemyStateDespawn Despawn;
    public required EnemyJump Jump;

    /// <summary>The shared parts of an enemy, which a species then fills in and binds.</summary>
    public static EnemyFrame Build(Node root, EnemyShape shape)
    {
        var parent = root.Add(
            new EnemyParent
            {
                enemyName = shape.Name,
                difficulty = shape.Tier,
                EnableObject = root.Child("Enable"),
                SpawnedTimeMin = shape.Spawned.Min,
                SpawnedTimeMax = shape.Spawned.Max,
                DespawnedTimeMin = shape.Despawned.Min,
                DespawnedTimeMax = shape.Despawned.Max,
            }
        );
        root.Add(new NetworkView());
        var enable = parent.EnableObject;
        var controller = enable.Child("Controller");
        controller.Add(new NetworkView());
        var center = controller.Child("Center", Vector3.Up * shape.CenterHeight);
        var vision = controller.Child("Vision", Vector3.Up * shape.EyeHeight + Vector3.Forward * 0.1f);
        var followTarget = controller.Child("Follow Target", Vector3.Up * shape.BodyHeight);
        var hub = controller.Add(
            new Enemy
            {
                Type = shape.Type,
                CenterTransform = center,
                KillLookAtTransform = vision,
                SightingStinger = true,
                EnemyNearMusic = true,
            }
        );
        controller.Add(
            new NavAgent
            {
                Speed = shape.Speed,
                Acceleration = 5f,
                UpdateRotation = false,
            }
        );
        var agent = controller.Add(new EnemyNavMeshAgent());
        var eyes = controller.Add(new EnemyVision { VisionTransform = vision, VisionDistance = shape.Sight });
        controller.Add(new EnemyOnScreen { points = [center, vision] });
        controller.Add(new EnemyPlayerDistance { CheckTransform = center });
        var rooms = controller.Add(
            new RoomVolumeCheck { CheckPosition = Vector3.Up * shape.CenterHeight, currentSize = new(0.5f) }
        );
        controller.Add(new EnemyPlayerRoom { RoomVolumeCheck = rooms });
        var body = enable.Child("Rigidbody", Vector3.Up * shape.BodyHeight);
        var visuals = enable.Child("Visuals");
        var health = controller.Add(
            new EnemyHealth
            {
                health = shape.Health,
                meshParent = visuals,
                objectHurt = true,
                impactHurt = true,
                impactLightDamage = 0,
                impactMediumDamage = 5,
                impactHeavyDamage = 15,
            }
        );
        var frame = new EnemyFrame
        {
            Enable = enable,
            Controller = controller,
            Body = body,
            Visuals = visuals,
            DeathEffects = root.Child("Death Effects"),
            Center = center,
            Vision = vision,
            FollowTarget = followTarget,
            Parent = parent,
            Hub = hub,
            Agent = agent,
            Eyes = eyes,
            Health = health,
            SpawnState = controller.Add(new EnemyStateSpawn()),
            Investigate = controller.Add(new EnemyStateInvestigate { OnlyEvent = !shape.InvestigateByItself }),
            Stunned = controller.Add(new EnemyStateStunned()),
            Despawn = controller.Add(new EnemyStateDespawn()),
            Rigidbody = EnemyBodies.Build(body, hub, followTarget, shape),
            Jump = null!,
        };
        frame.Jump = body.Add(new EnemyJump { enemy = hub, stuckJump = true });
        frame.DeathEffects.LocalPosition = center.LocalPosition;
        frame.BindImpacts();
        return frame;
    }

    /// <summary>Lets the hub follow the body's knocks: light, medium and heavy.</summary>
    private void BindImpacts()
    {
        var impacts = Body.Impacts;
        impacts.onImpactLight += Rigidbody.LightImpact;
        impacts.onImpactMedium += Rigidbody.MediumImpact;
        impacts.onImpactHeavy += Rigidbody.HeavyImpact;
    }

    /// <summary>Keeps death effects on the spot where the enemy died, wherever the controller had walked.</summary>
    public void PlaceDeathEffects() => Health.onDeathStart += () => DeathEffects.Position = Center.Position;
}
