/*
 * Writes a wandering local pose to its node, built from six channels: three for rotation and three
 * for position. NoiseOverride requests a burst, which OnFrame blends in and out between the
 * default and the override values. The strength and speed worked out at the end of a frame are
 * used by the wander in the next one. The pose is overwritten on each update, so other movement
 * belongs on another node.
 */
namespace Vosk.Game;

/// <summary>Lets its node wander slowly in rotation and position, with bursts on request.</summary>
public sealed class AnimNoise : Script
{
    /// <summary>Must end at 1, or the wander jumps between its moves.</summary>
    public required Curve noiseCurve;
    public required Curve noiseOverrideCurve;
    public WanderRange noiseRotX;
    public WanderRange noiseRotY;
    public WanderRange noiseRotZ;
    public WanderRange noisePosX;
    public WanderRange noisePosY;
    public WanderRange noisePosZ;
    public float noiseStrengthDefault = 1f;
    public float noiseSpeedDefault = 1f;
    public float noiseOverrideMultStrength = 1f;
    public float noiseOverrideMultSpeed = 1f;
    /// <summary>
    /// Scales the finished pose and not the wander itself: at 0 the node rests at its neutral pose
    /// while the channels go on.
    /// </summary>
    public float MasterAmount = 1f;

    private readonly WanderChannel[] channels = [new(), new(), new(), new(), new(), new()];
    private float noiseStrength = 1f;
    private float noiseSpeed = 1f;
    private float noiseOverrideLerp;
    private float noiseOverrideTimer;
    private float noiseOverrideStrength;
    private float noiseOverrideSpeed;
    private float noiseOverrideIntroSpeed;
    private float noiseOverrideOutroSpeed;

    protected override void OnFrame()
    {
        var angles = new Vector3(Wander(0, noiseRotX), Wander(1, noiseRotY), Wander(2, noiseRotZ));
        var offset = new Vector3(Wander(3, noisePosX), Wander(4, noisePosY), Wander(5, noisePosZ));
        Node.SetLocalPose(offset * MasterAmount, Quaternion.Euler(angles * MasterAmount));

        // The burst rises while its time lasts and falls afterwards. With 1.5 seconds and both
        // speeds at 0.5, the blend climbs to 0.75 and needs another 1.5 seconds to return to 0.
        var rate = Countdown.Run(ref noiseOverrideTimer) ? noiseOverrideIntroSpeed : -noiseOverrideOutroSpeed;
        noiseOverrideLerp = Calc.Clamp01(noiseOverrideLerp + rate * Time.Delta);
        var burst = noiseOverrideCurve.Evaluate(noiseOverrideLerp);
        noiseStrength = Calc.Lerp(noiseStrengthDefault, noiseOverrideStrength, burst);
        noiseSpeed = Calc.Lerp(noiseSpeedDefault, noiseOverrideSpeed, burst);
    }

    public void NoiseOverride(float time, float speed, float strength, float introSpeed, float outroSpeed)
    {
        noiseOverrideTimer = time;
        (noiseOverrideIntroSpeed, noiseOverrideOutroSpeed) = (introSpeed, outroSpeed);
        // The multipliers can only raise a positive request: a strength of 2 becomes 3 with a
        // multiplier of 1.5, but stays 2 with 0.5.
        noiseOverrideSpeed = MathF.Max(speed * noiseOverrideMultSpeed, speed);
        noiseOverrideStrength = MathF.Max(strength * noiseOverrideMultStrength, strength);
    }

    private float Wander(int index, WanderRange range) =>
        channels[index].Wander(noiseCurve, noiseSpeed, range, noiseStrength);
}
