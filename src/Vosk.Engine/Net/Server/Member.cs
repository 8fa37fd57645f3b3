using System.Security.Cryptography;

namespace Vosk.Engine;

/// <summary>A connection as the server sees it.</summary>
internal sealed class Member(ILink link, bool isHost)
{
    // The master sends a whole level in one burst; afterwards a few hundred packets a second are normal.
    private const float LargestBurst = 20_000f;
    private const float PacketsPerSecond = 2_000f;
    private const float SecondsToProveKey = 15f;

    private float allowance = LargestBurst;
    private float age;

    public ILink Link => link;
    public bool IsHost => isHost;
    public byte[] Challenge { get; } = RandomNumberGenerator.GetBytes(16);
    public bool KnowsKey { get; set; }
    public int Number { get; set; }
    public string Nickname { get; set; } = "";
    public int BufferedBytes { get; set; }
    public bool IsOverdue => !KnowsKey && age > SecondsToProveKey;

    public void Update(float seconds)
    {
        link.Update(seconds);
        age += seconds;
        allowance = MathF.Min(allowance + seconds * PacketsPerSecond, LargestBurst);
    }

    /// <summary>Counts a packet, and answers whether it was one too many.</summary>
    public bool Floods() => --allowance < 0f;

    public void Send(PacketWriter packet) => link.Send(packet.Bytes, reliable: true);
}
