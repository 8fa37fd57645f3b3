/*
 * Rocks the duster by two sweeps that run back and forth between 0 and 1, weighted by
 * ActiveAmount. That weight climbs at 2 a second and falls at 1.5, so full swing takes half a
 * second to reach and rest two thirds. DusterController sets Active, and reads ActiveAmount to
 * decide when dirt comes off.
 */
namespace Vosk.Game;

/// <summary>The duster's scrubbing: it rocks on two axes while it works, and eases to rest when it stops.</summary>
public sealed class DusterDusting : Script
{
    public bool Active;
    public bool ActivePrev;
    public float AmountZ = 30f;
    public float SpeedZ = 3f;
    public float LerpZ;
    public bool ReverseZ;
    public float AmountX = 20f;
    public float SpeedX = 2f;
    public float LerpX;
    public bool ReverseX;
    public required Curve Curve;
    public float ActiveAmount;
    public required Sound Start;
    public required Sound Loop;
    public required Sound Stop;

    protected override void OnFrame()
    {
        float rate;
        if (Active)
        {
            KelmFunc.CameraShake(1f, 0.25f);
            if (!ActivePrev)
            {
                Start.Play(Node.Position);
            }

            rate = 2f;
        }
        else
        {
            if (ActivePrev)
            {
                Stop.Play(Node.Position);
            }

            rate = -1.5f;
        }

        // Updated only after the start and stop sounds have compared it with Active; any earlier,
        // neither would play.
        ActivePrev = Active;
        ActiveAmount = Calc.Clamp01(ActiveAmount + rate * Time.Delta);
        Loop.PlayLoop(Active, 2f, 2f);
        if (ActiveAmount > 0f)
        {
            Sweep(ref LerpZ, ref ReverseZ, SpeedZ);
            Sweep(ref LerpX, ref ReverseX, SpeedX);
        }

        var share = Curve.Evaluate(ActiveAmount);
        // Taking off half the amount centres the swing: where the curve gives 0 or 1, an AmountX
        // of 20 yields -10 or 10 degrees before weighting.
        var x = ActiveAmount > 0f ? (Curve.Evaluate(LerpX) * AmountX - 0.5f * AmountX) * share : 0f;
        var z = ActiveAmount > 0f ? (Curve.Evaluate(LerpZ) * AmountZ - 0.5f * AmountZ) * share : 0f;
        Node.LocalRotation = Quaternion.Euler(x, 0f, z);
    }

    private static void Sweep(ref float lerp, ref bool reverse, float speed)
    {
        lerp += (reverse ? -speed : speed) * Time.Delta;
        if (lerp >= 1f)
        {
            (lerp, reverse) = (1f, true);
        }
        else if (lerp <= 0f)
        {
            (lerp, reverse) = (0f, false);
        }
    }
}
