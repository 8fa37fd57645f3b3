namespace Vosk.Game;

/// <summary>Turns an enemy that keeps getting stuck on the nearest thing before its eyes.</summary>
public sealed class EnemyAttackStuckPhysObject : Script
{
    public float Range = 1f;

    /// <summary>How often the enemy must have been stuck.</summary>
    public int StuckCount = 3;
    public Action? OnActiveImpulse;

    public bool Active;
    public PhysGrabObject? TargetObject;

    private Enemy Enemy = null!;
    private float CheckTimer;

    protected override void OnCreate() => Enemy = Node.Get<Enemy>();

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref CheckTimer) && Active)
        {
            Reset();
        }
    }

    /// <summary>Answers whether the enemy is newly stuck, with or without a target. Repeat it to keep the target.</summary>
    public bool Check()
    {
        CheckTimer = 0.1f;
        if (Active || Enemy.StuckCount < StuckCount)
        {
            return false;
        }

        Get();
        return true;
    }

    public void Get()
    {
        if (Active || FindNearestThing() is not { } thing)
        {
            return;
        }

        TargetObject = thing;
        Active = true;
        OnActiveImpulse?.Invoke();
        Enemy.StuckCount = 0;
    }

    public void Reset()
    {
        TargetObject = null;
        Enemy.StuckCount = 0;
        Active = false;
    }

    private PhysGrabObject? FindNearestThing()
    {
        var eye = Enemy.Vision.VisionTransform.Position;
        PhysGrabObject? nearest = null;
        var least = 1000f;
        foreach (var collider in Physics.OverlapSphere(eye, Range, LayerMask.Of(Layers.PhysGrabObject)))
        {
            var thing = collider.FindAbove<PhysGrabObject>();
            if (thing == null || collider.FindAbove<EnemyRigidbody>() != null)
            {
                continue;
            }

            var distance = Vector3.Distance(eye, thing.centerPoint);
            if (distance < least)
            {
                (nearest, least) = (thing, distance);
            }
        }

        return nearest;
    }
}
