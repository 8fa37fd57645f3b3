/*
 * Plays the clips in turn on contacts above a quiet threshold, with a volume that follows the
 * speed.
 */
namespace Vosk.Workbench;

/// <summary>Sounds a body's collisions, the louder the harder they are.</summary>
public sealed class Knocker : Script
{
    private const float QuietestSpeed = 0.8f;
    private const float LoudestSpeed = 3;
    private const float FullVolume = 0.5f;

    public required AudioClip[] clips;
    public required AudioSource voice;

    public int Knocks { get; private set; }

    protected override void OnContactEnter(Contact contact)
    {
        var speed = contact.RelativeVelocity.Length();
        if (speed > QuietestSpeed)
        {
            // A speed of 1.5 gives 0.5 * 0.5 = 0.25, and from 3 upwards the volume stays at 0.5.
            voice.Volume = FullVolume * Calc.Clamp01(speed / LoudestSpeed);
            voice.PlayOneShot(clips[Knocks++ % clips.Length]);
        }
    }
}
