/*
 * Plays the extraction point's sounds. One-shot sounds go through PlayAt at a node's position, or
 * through PlayHere at the point's own. The loops work the other way round: OnFrame calls
 * PlayLoops, which works out from the current state and the tube's progress whether each loop
 * should sound, so the states need not start or stop them.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    public required Sound soundButton;
    public required Sound soundActivate1;
    public required Sound soundActivate2;
    public required Sound soundActivate3;
    public required Sound soundAlarm;
    public required Sound soundAlarmGlobal;
    public required Sound soundAlarmFinal;
    public required Sound soundCancel;
    public required Sound soundEmojiGlitch;
    public required Sound soundGreenLights;
    public required Sound soundHaulIncrease;
    public required Sound soundHaulDecrease;
    public required Sound soundWarningLightsLoop;
    public required Sound soundSuccess;
    public required Sound soundSuckEnd;
    public required Sound soundSuckLoop;
    public required Sound soundTubeBuildup;
    public required Sound soundTubeSlam;
    public required Sound soundTubeSlamGlobal;
    public required Sound soundTubeRaise;
    public required Sound soundTubeRaiseGlobal;
    public required Sound soundTubeRetract;
    public required Sound soundTubeHitCeiling;
    public required Sound soundTubeHitCeilingGlobal;
    public required Sound jingleLocal;
    public required Sound jingleGlobal;
    public required Sound surplusStateStart;
    public required Sound surplusStateIncreaseLoop;
    public required Sound surplusStateDoneLevel1;
    public required Sound surplusStateDoneLevel2;
    public required Sound surplusStateDoneLevel3;
    public required Sound surplusStateDoneLevel4;
    public required Sound completeJingleLocal;
    public required Sound completeJingleGlobal;
    public required Sound soundPing;
    public required Node soundPingTransform;
    public required Sound surplusLightOutroSound;

    /// <summary>
    /// Levels 1 to 3 have a sound of their own; any other value, 0 included, gets that of level 4.
    /// </summary>
    private Sound SurplusDoneSound =>
        surplusLevel switch
        {
            1 => surplusStateDoneLevel1,
            2 => surplusStateDoneLevel2,
            3 => surplusStateDoneLevel3,
            _ => surplusStateDoneLevel4,
        };

    private static void PlayAt(Node at, params ReadOnlySpan<Sound> sounds)
    {
        foreach (var sound in sounds)
        {
            sound.Play(at.Position);
        }
    }

    private void PlayHere(params ReadOnlySpan<Sound> sounds) => PlayAt(Node, sounds);

    /// <summary>
    /// Runs before EnterState, so in the first frame of a state it still sees the tube progress
    /// that the last state left.
    /// </summary>
    private void PlayLoops()
    {
        const float Fade = 2f;
        var countingUp = StateIs(State.Surplus) && !surplusIntroText && !haulSurplusAnimatedDone;
        // A drop at TubeSpeed takes half a second and passes TubeArrival after 0.4 seconds; the
        // suction is not heard before that.
        soundSuckLoop.PlayLoop(StateIs(State.Extracting) && tubeHit && tubeSlamDownEval > TubeArrival, Fade, Fade);
        soundWarningLightsLoop.PlayLoop(StateIs(State.Warning), Fade, Fade);
        surplusStateIncreaseLoop.PlayLoop(countingUp, Fade, Fade);
    }
}
