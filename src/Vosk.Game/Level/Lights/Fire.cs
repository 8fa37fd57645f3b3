namespace Vosk.Game;

/// <summary>An open fire, which dies with the level's lights.</summary>
public sealed class Fire : Script
{
    public required PropLight propLight;
    public required Sound soundHit;

    protected override void OnFrame()
    {
        if (propLight.turnedOff)
        {
            Node.Destroy();
        }
    }

    public void OnHit() => soundHit.Play(Node.Position);
}
