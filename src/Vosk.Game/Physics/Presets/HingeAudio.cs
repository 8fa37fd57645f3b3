/*
 * Holds the sounds of a hinged body and the settings of its movement loop, without any logic, so
 * the values act only through the code that reads them.
 */
namespace Vosk.Game;

/// <summary>The sounds of a door or a lid.</summary>
public sealed class HingeAudio
{
    public bool moveLoopEnabled = true;
    public float moveLoopVelocityMult = 1f;
    public float moveLoopThreshold = 1f;
    public float moveLoopFadeInSpeed = 5f;
    public float moveLoopFadeOutSpeed = 5f;

    public required Sound moveLoop;
    public required Sound moveLoopEnd;
    public required Sound Close;
    public required Sound CloseHeavy;
    public required Sound Open;
    public required Sound OpenHeavy;
    public required Sound HingeBreak;
}
