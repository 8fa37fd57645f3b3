namespace Vosk.Workbench;

// Throwing what the beam holds: aim, swing it out along the aim, and let go while it still lags behind the beam.
public sealed partial class Pilot
{
    private const float ThrowAimDegrees = 4f;

    /// <summary>Aims the held thing at a point, pushes it away a few notches and lets go, so that it flies there.</summary>
    public void Lob(Vector3 target)
    {
        var aim = target + Vector3.Up * 0.3f;
        Try(() => Miss(aim).Length() < ThrowAimDegrees, 3f, () => TurnToward(aim));
        for (var notch = 0; notch < 6; notch++)
        {
            stage.Hands.Scroll(1f);
            stage.Step();
        }

        Release();
    }
}
