/*
 * Blends the mixer's reverb from one room's preset to the next. OnFrame notices a new preset,
 * NewPreset records the start and the goal, and Blend writes each step to the mixer. The three
 * arrays run parallel to Parameters, so an index must mean the same parameter in all of them.
 */
namespace Vosk.Game;

/// <summary>Eases the mixer's reverb to that of the local player's room.</summary>
public sealed class ReverbDirector : Script
{
    /// <summary>
    /// Enum.GetNames sorts by the members' values, so a new member needs the matching place in
    /// ReverbPreset.CopyTo and a mixer parameter with this prefix.
    /// </summary>
    private static readonly string[] Parameters =
    [
        .. Enum.GetNames<ReverbParameter>().Select(static name => "Reverb" + name),
    ];

    public required Mixer mixer;
    public required ReverbPreset currentPreset;
    public Curve reverbCurve = Curve.EaseInOut;
    public float lerpSpeed = 1f;

    private readonly float[] current = new float[Parameters.Length];
    private readonly float[] from = new float[Parameters.Length];
    private readonly float[] to = new float[Parameters.Length];
    private float lerpAmount;

    public static ReverbDirector instance => Instances.Of<ReverbDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => Set();

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated)
        {
            return;
        }

        if (AmbienceLoop.ListenerRoom is { ReverbPreset: { } entered } && entered != currentPreset)
        {
            currentPreset = entered;
            NewPreset();
        }

        if (lerpAmount < 1f)
        {
            lerpAmount += lerpSpeed * Time.Delta;
            Blend(reverbCurve.Evaluate(lerpAmount));
        }
    }

    /// <summary>Applies the current preset at once.</summary>
    public void Set()
    {
        currentPreset.CopyTo(from);
        currentPreset.CopyTo(to);
        // Start and goal are now equal, so a blend still running in OnFrame changes nothing.
        Blend(1f);
    }

    /// <summary>Sets out from the values reached so far toward the current preset.</summary>
    public void NewPreset()
    {
        // If a fade from 10 to 20 is cut short at 14, the next one starts at 14.
        current.CopyTo(from, 0);
        currentPreset.CopyTo(to);
        lerpAmount = 0f;
    }

    private void Blend(float amount)
    {
        for (var index = 0; index < Parameters.Length; index++)
        {
            current[index] = Calc.Lerp(from[index], to[index], amount);
            mixer.SetFloat(Parameters[index], current[index]);
        }
    }
}
