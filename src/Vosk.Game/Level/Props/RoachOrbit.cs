namespace Vosk.Game;

/// <summary>
/// A roach that wanders round its starting point on two layers of smooth noise. Its path follows the shared game time
/// alone, so every peer sees it in the same place without a stream. A swing can squash it, for everybody.
/// </summary>
public sealed class RoachOrbit : Script
{
    private const float SecondLayerOffset = 1.5f;
    private static readonly Quaternion SideOn = Quaternion.Euler(0f, -90f, 0f);

    public required Template roachSmashPrefab;
    public required Sound squashSound;
    public required Sound roachLoopSound;

    public float radius = 5f;
    public float rotationSpeed = 1f;
    public float noiseScale = 1f;
    public float noiseSpeed = 0.5f;
    public float noiseScale2 = 0.5f;
    public float noiseSpeed2 = 1f;

    public Vector3 startPosition;
    public float noiseOffsetX;
    public float noiseOffsetZ;
    public float noiseOffsetX2;
    public float noiseOffsetZ2;

    private bool squashed;

    protected override void OnStart()
    {
        startPosition = Node.Position;
        (noiseOffsetX, noiseOffsetZ) = (startPosition.X, startPosition.Z);
        (noiseOffsetX2, noiseOffsetZ2) = (SecondLayerOffset * startPosition.X, SecondLayerOffset * startPosition.Z);
    }

    protected override void OnFrame()
    {
        roachLoopSound.PlayLoop(true, 1f, 2f, 1f);
        var time = KelmFunc.IsMultiplayer() ? NetworkManager.instance.gameTime : Time.Now;
        var previous = Node.Position;
        var next = PositionAt(time);
        Node.Position = next;

        var move = next - previous;
        if (move.LengthSquared() >= 1e-10f)
        {
            var target = Quaternion.Look(move, Vector3.Up) * SideOn;
            Node.Rotation = Calc.Slerp(Node.Rotation, target, rotationSpeed * Time.Delta);
        }
    }

    /// <summary>Where the roach is at a moment of the shared game time.</summary>
    public Vector3 PositionAt(float time)
    {
        var a = time * noiseSpeed;
        var b = time * noiseSpeed2;
        var x1 = PerlinNoise.At(noiseOffsetX + a * noiseScale, 0f);
        var z1 = PerlinNoise.At(0f, noiseOffsetZ + a * noiseScale);
        var x2 = PerlinNoise.At(noiseOffsetX2 + b * noiseScale2, 0f);
        var z2 = PerlinNoise.At(0f, noiseOffsetZ2 + b * noiseScale2);
        var x = ((2f * x1 - 1f) + (2f * x2 - 1f)) * 0.5f * radius;
        var z = ((2f * z1 - 1f) + (2f * z2 - 1f)) * 0.5f * radius;
        return startPosition + new Vector3(x, 0f, z);
    }

    /// <summary>Called on the peer of the player whose swing landed on it.</summary>
    public void Squash() => Network.Call(To.AllBuffered, SquashRPC);

    [Remote(From.Anyone)]
    public void SquashRPC()
    {
        // Two players can tread on it in the same moment; it leaves one smear.
        if (squashed)
        {
            return;
        }

        squashed = true;
        squashSound.Play(Node.Position);
        roachSmashPrefab.Spawn(Node.Position, Quaternion.Identity);
        Node.Destroy();
    }
}
