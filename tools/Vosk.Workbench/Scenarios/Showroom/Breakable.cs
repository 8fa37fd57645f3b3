/*
 * Swaps a node for its burst of pieces and a crash sound once a contact reaches the breaking
 * speed.
 */
namespace Vosk.Workbench;

/// <summary>Leaves only pieces and a crash when it is hit hard.</summary>
public sealed class Breakable : Script
{
    private const float BreakingSpeed = 3.5f;

    public required Node pieces;
    public required AudioClip crash;
    public required AudioSource voice;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.RelativeVelocity.Length() < BreakingSpeed)
        {
            return;
        }

        // The voice moves under the pieces and the pieces leave this node before Destroy, which
        // would otherwise take both along and cut off the crash and the particles.
        voice.Node.SetParent(pieces);
        pieces.SetParent(null);
        pieces.Rotation = Quaternion.Identity;
        pieces.FindAll<ParticleSystem>().ForEach(system => system.Play());
        voice.PlayOneShot(crash);
        Node.Destroy();
    }
}
