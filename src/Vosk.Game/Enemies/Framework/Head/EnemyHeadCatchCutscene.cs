/*
 * Gives the catch cutscene one parameterless method per cue, each of which plays its sounds at
 * this node's position. The first and last bites sound together with a short camera glitch and
 * breaking glass, while the other cues play a single sound. It keeps no state, so the cues may
 * come in any order or repeat.
 */
namespace Vosk.Game;

/// <summary>The sound cues of the cutscene in which the head catches a player.</summary>
public sealed class EnemyHeadCatchCutscene : Script
{
    public required Sound BiteBegin;
    public required Sound BiteFirst;
    public required Sound BiteLast;
    public required Sound Music01;
    public required Sound Music02;
    public required Sound CameraGlitchLong01;
    public required Sound CameraGlitchLong02;
    public required Sound CameraGlitchShort01;
    public required Sound CameraGlitchShort02;
    public required Sound GlassBreak01;
    public required Sound GlassBreak02;
    public required Sound GlassTension;

    public void PlayBiteBegin() => Play(BiteBegin);

    public void PlayBiteFirst() => Play(BiteFirst, CameraGlitchShort01, GlassBreak01);

    public void PlayBiteLast() => Play(BiteLast, CameraGlitchShort02, GlassBreak02);

    public void PlayMusic01() => Play(Music01);

    public void PlayMusic02() => Play(Music02);

    public void PlayCameraGlitchLong01() => Play(CameraGlitchLong01);

    public void PlayCameraGlitchLong02() => Play(CameraGlitchLong02);

    public void PlayGlassTension() => Play(GlassTension);

    /// <summary>
    /// Starts the given sounds in the same frame, so they overlap. The span lets a cue pass one
    /// sound or several without allocating an array.
    /// </summary>
    private void Play(params ReadOnlySpan<Sound> sounds)
    {
        foreach (var sound in sounds)
        {
            sound.Play(Node.Position);
        }
    }
}
