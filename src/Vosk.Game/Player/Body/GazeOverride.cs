namespace Vosk.Game;

/// <summary>A timed claim on where eyes look. Nobody can take it from its owner until it runs out.</summary>
internal sealed class GazeOverride
{
    private float timer;

    public bool Active { get; private set; }

    public Vector3 Position { get; private set; }

    public Node? Owner { get; private set; }

    /// <summary>A time of 0 never runs out.</summary>
    public void Claim(Vector3 position, float time, Node owner)
    {
        if (!Active || Owner == owner)
        {
            Active = true;
            Position = position;
            Owner = owner;
            timer = time;
        }
    }

    public void Tick(float seconds)
    {
        if (timer > 0f)
        {
            timer -= seconds;
            Active = timer > 0f;
        }
    }
}
