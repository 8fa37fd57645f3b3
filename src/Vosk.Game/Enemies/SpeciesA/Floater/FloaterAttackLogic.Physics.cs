/*
 * Lifts and then holds the caught bodies, by forces and by changing their velocity directly.
 * OnStep picks the work from the shared state: LevitateStep while lifting, HoldStep while stopped,
 * nothing in the other phases. The lists it walks are also filled and pruned in frame time by
 * Capture and Release, so a body may be gone when a step reaches it, which is why Pushable is
 * asked before a push.
 */
namespace Vosk.Game;

// What the attack does to the bodies it holds, each physics step on the master. The other peers, whose bodies move
// by the stream, only keep their lists and their rising puffs alike.
public sealed partial class FloaterAttackLogic
{
    protected override void OnStep()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (state == FloaterAttackState.levitate)
            {
                AddTumbleBodies(Time.Step);
                RisingPuff();
            }

            return;
        }

        if (state == FloaterAttackState.levitate)
        {
            LevitateStep();
        }
        else if (state == FloaterAttackState.stop)
        {
            HoldStep();
        }
    }

    private void LevitateStep()
    {
        var step = Time.Step;
        AddTumbleBodies(step);
        foreach (var thing in capturedPhysGrabObjects)
        {
            if (!Pushable(thing))
            {
                continue;
            }

            var rb = thing.rb;
            var lift = thing.Has<PlayerTumble>() ? 20f : 10f;
            rb.AddForce(Vector3.Up * (step * lift), ForceMode.Force);
            rb.AddTorque(Vector3.Up * (step * 0.2f), ForceMode.Force);
            rb.AddTorque(Vector3.Left * (step * 0.1f), ForceMode.Force);
            var velocity = rb.Velocity;
            // Only sideways speed is braked, so a body rises without drifting off. With a step of
            // 0.02 seconds 4 percent of it goes each step, and the upward speed is put back
            // untouched.
            var across = Calc.Lerp(velocity.WithY(0f), Vector3.Zero, Calc.Clamp01(2f * step));
            rb.Velocity = across.WithY(velocity.Y);
        }

        RisingPuff();
    }

    /// <summary>A tumbling player's own body joins what is lifted, about once a second.</summary>
    private void AddTumbleBodies(float step)
    {
        // Reset zeroes the timer and it runs only while lifting, so the first look comes just over
        // a second into the lift. The Contains test keeps a body from being listed, and so pushed,
        // twice.
        if (tumblePhysObjectCheckTimer > 1f)
        {
            foreach (var player in capturedPlayerAvatars)
            {
                if (
                    player != null
                    && player.tumble.isTumbling
                    && !capturedPhysGrabObjects.Contains(player.tumble.physGrabObject)
                )
                {
                    capturedPhysGrabObjects.Add(player.tumble.physGrabObject);
                }
            }

            tumblePhysObjectCheckTimer = 0f;
        }
        else
        {
            tumblePhysObjectCheckTimer += step;
        }
    }

    /// <summary>One rising puff a step, under each lifted thing in turn.</summary>
    private void RisingPuff()
    {
        // particleCount is the index of the next thing, not a total. Three things give puffs on
        // three steps, then a step without one sets it back to 0.
        if (particleCount < capturedPhysGrabObjects.Count)
        {
            var thing = capturedPhysGrabObjects[particleCount];
            if (thing != null)
            {
                var r = Random.InsideUnitSphere;
                upParticle.EmitAt(thing.Node.Position + new Vector3(2f * r.X, -MathF.Abs(2f * r.Y), 2f * r.Z), 1);
            }

            particleCount++;
        }
        else
        {
            particleCount = 0;
        }
    }

    private void HoldStep()
    {
        var rate = Calc.Clamp01(2f * Time.Step);
        foreach (var thing in capturedPhysGrabObjects)
        {
            if (!Pushable(thing))
            {
                continue;
            }

            // Renewed here each step, as StateStop does not do it. Below, unlike in LevitateStep,
            // the whole velocity is braked, upward speed included.
            thing.timerZeroGravity = 0.1f;
            StunIfLight(thing);
            thing.rb.Velocity = Calc.Lerp(thing.rb.Velocity, Vector3.Zero, rate);
        }
    }
}
