namespace Vosk.Game;

/// <summary>Bends the whole mix down as the camera tilts.</summary>
public sealed class MixerEffects : Script
{
    public required Mixer mixer;
    public required CameraTilt camTilt;
    public float PitchTiltMultiplier = 0.001f;
    public float PitchTiltMax = 0.1f;

    protected override void OnFrame() =>
        mixer.SetFloat("Pitch", 1f - MathF.Min(PitchTiltMax, MathF.Abs(camTilt.tiltZresult * PitchTiltMultiplier)));
}
