namespace Vosk.Game;

/// <summary>Squashes a roach that the local player treads on. Each peer looks after its own player only.</summary>
public sealed class RoachStomp : Script
{
    private const float Reach = 0.22f;
    private const float Height = 0.35f;

    public required RoachOrbit roach;

    private bool stamped;

    protected override void OnFrame()
    {
        if (
            stamped
            || PlayerController.instance is not { } player
            || PlayerAvatar.instance is not { isDisabled: false }
        )
        {
            return;
        }

        var feet = player.Node.Position;
        var gap = roach.Node.Position - feet;
        if (gap.Flat.LengthSquared() < Reach * Reach && MathF.Abs(gap.Y) < Height)
        {
            stamped = true;
            roach.Squash();
        }
    }
}
