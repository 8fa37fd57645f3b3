namespace Vosk.Workbench;

/// <summary>
/// A player with the beam fighting the biting head: he waits with a thing raised high and throws it overarm as the
/// head comes, a hit stuns it, the beam catches it while it hangs stunned, and the things at hand are thrown at it
/// before it wakes.
/// </summary>
public sealed class HeadFighter(Stage stage, Pilot pilot, EnemyParent parent)
    : MonsterFighter(stage, pilot, parent, "head")
{
    // A head that hangs this near, or one that comes on this fast from a little farther, is thrown at; nearer, it
    // bites before the throw is done.
    private const float ThrowDistance = 2.5f;
    private const float AmbushDistance = 2.5f;
    private const float ChargeDistance = 4.5f;
    private const float ChargeSpeed = 2f;
    private const float TooClose = 1.5f;
    private const float SlowTarget = 1.2f;

    // Held this high, ready to be thrown overarm, and let go as its flight comes down to this above the head's middle:
    // the beam drags it on down a little as it lets go.
    private const float Raise = 60f;
    private const float Early = 0.25f;

    // How fast the view raises a thing before a throw at a head that hangs stunned, or a thing still held low, which
    // leaves no time to be careful.
    private const float QuickWindUp = 240f;
    private const float LowHeld = 0.5f;

    // A thing slower than this has come to rest, or nearly.
    private const float Resting = 1f;

    // It is struck a couple of metres off; pictured from this far behind him, it and the thrown thing show whole.
    private const float PictureStepBack = 2.5f;

    // A thing this far off is run for while the head lies stunned, and taken up in this long, or not at all.
    private const float Steps = 6f;
    private const float RunFor = 1.2f;

    // How long a knocked-down player takes at most to be up again.
    private const float GetUpSeconds = 1.5f;

    public override bool Comes =>
        Enemy.CurrentState
            is EnemyState.ChaseBegin
                or EnemyState.Chase
                or EnemyState.ChaseSlow
                or EnemyState.Sneak
                or EnemyState.LookUnder;

    /// <summary>
    /// Waits with the held thing raised for the head to come, going to meet it (where the ground a step ahead passes
    /// <paramref name="keepsTo"/>, if that is given), throws it, catches the head if the throw stunned it, and throws
    /// what lies at hand while it stays stunned. Answers whether the head came and the thing was thrown.
    /// </summary>
    public override bool Strike(PhysGrabObject thing, Func<Vector3, bool>? keepsTo = null, float seconds = 30f)
    {
        // Raised high at the beam's full reach, he goes to meet it, and throws when it comes near or hangs near.
        Pilot.Push();

        // How near it came while he waited, and how often it knocked him down, tell why a wait ended with no throw.
        var (watch, nearest, bites, tumbling, waitedFrom) = (Pilot.EachFrame, float.MaxValue, 0, false, Stage.Seconds);
        Pilot.EachFrame = () =>
        {
            watch?.Invoke();
            nearest = Comes ? MathF.Min(nearest, Pilot.DistanceTo(Target())) : nearest;
            bites += Pilot.Avatar.isTumbling && !tumbling ? 1 : 0;
            tumbling = Pilot.Avatar.isTumbling;
        };
        var usual = Pilot.CarryingTurnSpeed;
        Pilot.EachFrame += () => Pilot.CarryingTurnSpeed = HeldLow(thing) ? QuickWindUp : usual;
        var came = Pilot.LieInWait(
            Enemy,
            ChargeDistance,
            AmbushDistance,
            0f,
            float.MaxValue,
            ready: Ready,
            seconds: seconds,
            keepsTo: keepsTo,
            raiseDegrees: Raise
        );
        Pilot.EachFrame = watch;
        Pilot.CarryingTurnSpeed = usual;
        if (!came)
        {
            if (nearest < float.MaxValue)
            {
                Stage.Say(
                    $"the head came within {nearest:0.0} m in {Stage.Seconds - waitedFrom:0} s of waiting, knocking him down {bites} times, but no throw was made; it is {Enemy.CurrentState}, {Pilot.DistanceTo(Target()):0.0} m off, and he holds {(Pilot.Beam.grabbed ? "it still" : "nothing")}"
                );
            }
            else
            {
                Stage.Say(
                    $"the head did not come in {Stage.Seconds - waitedFrom:0} s of waiting; it is {Enemy.CurrentState} at {Target():0.0}, {Pilot.DistanceTo(Target()):0.0} m off, he at {Pilot.Feet:0.0}, holding {(Pilot.Beam.grabbed ? "it still" : "nothing")}"
                );
            }

            return false;
        }

        var (before, struck) = (Enemy.Health.healthCurrent, Struck);
        Fling(thing);

        // The knock stuns it a moment after it hurts.
        Stage.RunUntil(() => Enemy.Stunned || Killed || Enemy.Health.healthCurrent == before, 0.3f, Pilot.EachFrame);
        if (PeltsFirst)
        {
            Pelt();
        }

        CatchStunned(pound: Struck > struck);
        Pelt();
        return true;
    }

    /// <summary>
    /// Whether a head that a throw stunned is first pelted with what lies at hand, every hit stunning it afresh, and
    /// dashed on the floor only once nothing is left to throw.
    /// </summary>
    public bool PeltsFirst { get; init; }

    /// <summary>How much lower a slow throw is let go, for every metre a second it lacks of a brisk one.</summary>
    public float SlowThrowDrop { get; init; }

    // While it lies stunned, every thing within the beam's reach is thrown at it, and one a couple of steps off or
    // out of his sight is run for; what still flies or rolls from a throw is not reached for, since it is gone before
    // the beam has it.
    private void Pelt()
    {
        GetUp();
        if (
            Enemy.Stunned
            && Ammunition(AtRest, Pilot.Eye, AtHand) == null
            && Ammunition(Still, Pilot.Eye, Steps) == null
        )
        {
            var nearest = Ammunition(_ => true, Pilot.Eye, float.MaxValue);
            var off =
                nearest == null
                    ? "none is left"
                    : $"the nearest lies {Vector3.Distance(nearest.centerPoint, Pilot.Eye):0.0} m off";
            Stage.Say($"nothing lies within the beam's reach to pelt the stunned head with; {off}");
        }

        while (
            Enemy.Stunned
            && Enemy.CurrentState != EnemyState.Despawn
            && !Killed
            && !Dying
            && Throws < MostThrows
            && (Ammunition(AtRest, Pilot.Eye, AtHand) ?? Ammunition(Still, Pilot.Eye, Steps)) is { } ammunition
        )
        {
            var handy = Vector3.Distance(ammunition.centerPoint, Pilot.Eye) < AtHand && AtRest(ammunition);
            if (!(handy ? Pilot.TrySeize(ammunition, 1f) : Pilot.TryCatch(ammunition, RunFor, within: 1.2f)))
            {
                var forward = CameraAim.Instance.Node.Forward;
                var sight = Physics.Raycast(Pilot.Eye, forward, out var hit, 10f, Pilot.Sight, triggers: false)
                    ? $"{hit.Node.Name} {hit.Distance:0.0} m ahead"
                    : "nothing ahead";
                var aim =
                    MathF.Acos(
                        Calc.Clamp(Vector3.Dot(forward, (ammunition.centerPoint - Pilot.Eye).Normalized), -1f, 1f)
                    ) * 57.3f;
                Stage.Say(
                    $"the beam missed {ammunition.Node.Name}, {Vector3.Distance(ammunition.centerPoint, Pilot.Eye):0.0} m off at {ammunition.rb.Velocity.Length():0.0} m/s, to pelt the stunned head with; it holds {(Pilot.Beam.grabbed ? Pilot.Beam.grabbedPhysGrabObject?.Node.Name ?? "a fixed thing" : "nothing")}, tumbling {Pilot.Avatar.isTumbling}, aim off by {aim:0} degrees, sees {sight}"
                );
                Pilot.Release();
                break;
            }

            Fling(ammunition);
        }
    }

    // A bite that knocked him down leaves him on the floor, where the beam takes nothing; the knock keeps him down a
    // second, and then he gets up.
    private void GetUp()
    {
        // Every press is a fresh one, a frame after the last was let go.
        var pressing = false;
        Stage.RunUntil(
            () => !Pilot.Avatar.isTumbling || !Enemy.Stunned,
            GetUpSeconds,
            () =>
            {
                Pilot.EachFrame?.Invoke();
                pressing = !pressing && !Pilot.Avatar.tumble.tumbleOverride;
                if (pressing)
                {
                    Stage.Hands.Tap(KeyCode.Space);
                }
            }
        );
    }

    private static bool Still(PhysGrabObject thing) => thing.rb.Velocity.Length() < Resting;

    // What lies behind a wall's corner, a table's leg or the head itself is not in the beam's reach, however near.
    private bool AtRest(PhysGrabObject thing) =>
        Still(thing)
        && (
            !Physics.Linecast(Pilot.Eye, thing.centerPoint, out var hit, Pilot.Sight, triggers: false)
            || hit.Node.FindAbove<PhysGrabObject>() == thing
        );

    private bool HeldLow(PhysGrabObject thing) => thing.centerPoint.Y < Pilot.Eye.Y + LowHeld;

    private float Closing() => Vector3.Dot(Enemy.Rigidbody.rb.Velocity.Flat, (Pilot.Feet - Target()).Flat.Normalized);

    // A head that sinks away as it leaves is not worth a throw.
    private bool Ready() =>
        Enemy.CurrentState != EnemyState.Despawn
        && Pilot.DistanceTo(Target()) > TooClose
        && (
            Closing() > ChargeSpeed && Pilot.DistanceTo(Target()) < ChargeDistance
            || Pilot.DistanceTo(Target()) < ThrowDistance && Closing() > -SlowTarget
        );

    private void Fling(PhysGrabObject thing)
    {
        var (health, struck) = (Enemy.Health.healthCurrent, Struck);
        var state = Enemy.CurrentState;
        // How near it was and how fast it came on as the swing began, and how long the swing took, tell a throw cut
        // short by a bite from one that flew.
        var (from, closing, began) = (Pilot.DistanceTo(Target()), Closing(), Stage.Seconds);
        var usual = Pilot.CarryingTurnSpeed;
        Pilot.CarryingTurnSpeed = Enemy.Stunned || HeldLow(thing) ? QuickWindUp : usual;
        var speed = Pilot.Overhand(Target, () => Enemy.Rigidbody.rb.Velocity, Raise, Early, slowDrop: SlowThrowDrop);
        Pilot.CarryingTurnSpeed = usual;
        Throws++;
        var windUp = Stage.Seconds - began;
        var (raising, settling, swinging) = Pilot.OverhandTimes;
        var flight = Follow(thing, health);
        PictureFirstStrike(struck, PictureStepBack);
        Stage.Say(
            $"throw {Throws} ({thing.Node.Name}, {thing.rb.Mass:0.0} kg, left at {speed:0.0} m/s, {state}, {windUp:0.00} s after it came within {from:0.0} m at {closing:0.0} m/s, raised in {raising:0.00} s, settled in {settling:0.00} s, swung in {swinging:0.00} s): {flight}; the head has {Enemy.Health.healthCurrent} of {health}, {Enemy.CurrentState}, struck by thrown things {Struck} times"
        );
    }
}
