namespace Vosk.Game;

/// <summary>A grenade that leaves a stunning flash and ringing ears.</summary>
public sealed class ItemGrenadeStun : Script
{
    public required Sound soundExplosion;
    public required Sound soundTinnitus;
    public required Template stunExplosion;

    public void Explosion()
    {
        soundExplosion.Play(Node.Position);
        soundTinnitus.Play(Node.Position);
        stunExplosion.Spawn(Node.Position, Node.Rotation).Active = true;
    }
}
