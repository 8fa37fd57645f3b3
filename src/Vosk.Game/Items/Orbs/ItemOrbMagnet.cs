/*
 * Works on the master in the physics step, pushing distant bodies towards the orb and giving all
 * of them its velocity.
 */
namespace Vosk.Game;

/// <summary>Pulls what lies inside its sphere to itself and carries it along.</summary>
public sealed class ItemOrbMagnet : ItemOrbEffect
{
    private const float Close = 0.45f;

    protected override void OnStep()
    {
        if (!itemOrb.itemActive || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        var orb = physGrabObject.rb;
        foreach (var body in Bodies())
        {
            var toOrb = Node.Position - body.Node.Position;
            var direction = toOrb.Length() < 1e-5f ? Vector3.Zero : toOrb.Normalized;
            if (toOrb.Length() > Close)
            {
                // Ten times the mass, kept between 0.2 and 5: a mass of 0.3 gets 3, a mass of 2
                // gets 5.
                body.rb.AddForce(direction * Calc.Clamp(body.rb.Mass * 10f, 0.2f, 5f));
            }

            body.rb.Velocity = orb.Velocity;
            body.timerZeroGravity = Hold;
        }
    }
}
