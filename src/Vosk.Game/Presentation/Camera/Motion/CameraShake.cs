namespace Vosk.Game;

/// <summary>A layer of random jolts whose strength is raised by requests, held a while and then lost.</summary>
public sealed class CameraShake : Script
{
    private const int RotationChannels = 3;
    private const float StillBelow = 0.1f;

    public required Curve Curve;

    /// <summary>Makes every accepted request start new moves at once.</summary>
    public bool InstantShake;
    public float StrengthMax = 1f;
    public float StrengthLoss = 1f;
    public float Speed = 1f;
    public float RotationMultiplier = 1f;
    public float PositionMultiplier = 1f;
    public float Strength;
    public float StrengthLossDelay;

    /// <summary>The turns about X, Y and Z, then the shifts along them.</summary>
    private readonly WanderChannel[] channels = [new(), new(), new(), new(), new(), new()];

    protected override void OnFrame()
    {
        var angles = new Vector3(Advance(0), Advance(1), Advance(2));
        Node.SetLocalPose(new Vector3(Advance(3), Advance(4), Advance(5)), Quaternion.Euler(angles));

        if (!Countdown.Run(ref StrengthLossDelay) && Strength > 0f)
        {
            Strength -= StrengthLoss * Time.Delta;
            Strength = Strength <= StillBelow ? 0f : Strength;
        }
    }

    /// <summary>Counts only in play, and only when it is stronger than the shake that is running.</summary>
    public void Shake(float strengthAdd, float time)
    {
        if (GameDirector.instance.currentState != GameDirector.gameState.Main || strengthAdd <= Strength)
        {
            return;
        }

        StrengthLossDelay = MathF.Max(StrengthLossDelay, time);
        Strength = MathF.Min(Strength + ShakeMultiplier(strengthAdd), StrengthMax);
        SetInstant();
    }

    /// <summary>A shake that is whole within the least distance and gone at the greatest.</summary>
    public void ShakeDistance(float strength, float distanceMin, float distanceMax, Vector3 position, float time)
    {
        var falloff = Calc.InverseLerp(distanceMin, distanceMax, Vector3.Distance(Node.Position, position));
        Shake(strength * (1f - falloff), time);
    }

    public static float ShakeMultiplier(float _strength) => _strength * GameplayManager.instance.cameraShake;

    public void SetInstant()
    {
        if (!InstantShake)
        {
            return;
        }

        for (var index = 0; index < channels.Length; index++)
        {
            channels[index].JumpTo(PickTarget(index));
        }
    }

    private float Advance(int index)
    {
        var channel = channels[index];
        var value = channel.Advance(Curve, Speed);
        if (channel.Arrived)
        {
            channel.Move(from: value, to: PickTarget(index), rate: Random.Range(0.8f, 1.2f));
        }

        return value;
    }

    private float PickTarget(int index) =>
        Random.Range(-1f, 1f) * (index < RotationChannels ? RotationMultiplier : PositionMultiplier) * Strength;
}
