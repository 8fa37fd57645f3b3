namespace Vosk.Game;

/// <summary>
/// The swing in the hand: a wind-up and a blow that lunges the player forward, then a heavy follow-through. It can
/// land on a roach only in the middle of the blow.
/// </summary>
public sealed class SledgehammerSwing : Script
{
    public bool DebugSwing;
    public required SledgehammerController Controller;
    public required Node MeshTransform;

    /// <summary>Where the hammer head is in the hand, for the flight to a roach and back.</summary>
    public bool Swinging;
    public bool CanHit;
    public bool SwingingOutro;
    public required Curve SwingCurve;
    public float SwingSpeed = 1f;
    public Vector3 SwingRotation;
    public Vector3 SwingPosition;
    public bool SwingSound = true;
    public required Curve OutroCurve;
    public float OutroSpeed = 1f;
    public float LerpAmount;
    public float LerpResult;
    public float DisableTimer;

    public void Swing()
    {
        if (!Swinging)
        {
            (SwingSound, Swinging) = (true, true);
        }
    }

    /// <summary>The hammer has left the hand for a roach: the swing hides it and waits half-way through its end.</summary>
    public void HitOutro()
    {
        MeshTransform.Active = false;
        (LerpAmount, SwingingOutro, DisableTimer) = (0.5f, true, 0.1f);
    }

    protected override void OnFrame()
    {
        CanHit = false;
        if (Swinging && DisableTimer <= 0f)
        {
            if (!SwingingOutro)
            {
                Blow();
            }
            else
            {
                FollowThrough();
            }
        }

        LerpResult = (SwingingOutro ? OutroCurve : SwingCurve).Evaluate(LerpAmount);
        Node.LocalRotation = Calc.LerpUnclamped(Quaternion.Identity, Quaternion.Euler(SwingRotation), LerpResult);
        Node.LocalPosition = SwingPosition * LerpResult;
        if (DisableTimer > 0f)
        {
            DisableTimer -= Time.Delta;
            if (DisableTimer <= 0f)
            {
                Node.Active = false;
            }
        }
    }

    private void Blow()
    {
        var player = PlayerController.instance;
        if (LerpAmount == 0f)
        {
            player?.MoveForce(player.Node.Forward, -5f, 0.25f);
            KelmFunc.CameraShake(5f, 0f);
            Controller.SoundMoveShort.Play(Node.Position);
        }

        if (SwingSound && LerpAmount >= 0.2f)
        {
            Controller.SoundSwing.Play(Node.Position);
            SwingSound = false;
        }

        if (LerpAmount is >= 0.25f and <= 0.3f)
        {
            player?.MoveForce(player.Node.Forward, 20f, 0.01f);
        }

        if (LerpAmount is >= 0.2f and <= 0.5f)
        {
            CanHit = true;
        }

        LerpAmount += SwingSpeed * Time.Delta;
        if (LerpAmount >= 1f)
        {
            (LerpAmount, SwingingOutro) = (0f, true);
        }
    }

    private void FollowThrough()
    {
        var player = PlayerController.instance;
        if (LerpAmount == 0f)
        {
            KelmFunc.CameraShake(2f, 0.5f);
            Controller.SoundMoveLong.Play(Node.Position);
        }

        if (LerpAmount is >= 0.25f and <= 0.3f)
        {
            player?.MoveForce(player.Node.Forward, -5f, 0.25f);
        }

        LerpAmount += OutroSpeed * Time.Delta;
        if (LerpAmount >= 1f)
        {
            Swinging = DebugSwing;
            (LerpAmount, SwingingOutro) = (0f, false);
        }
    }
}
