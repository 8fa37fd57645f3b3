using System.Security.Cryptography;
using System.Text;

namespace Vosk.Engine;

/// <summary>What client and server agree on.</summary>
internal static class Protocol
{
    public const int Version = 1;
    public const int LargestPacket = 64 * 1024;

    /// <summary>Shows that the key is known, without sending it.</summary>
    public static byte[] Prove(string key, ReadOnlySpan<byte> challenge) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), challenge);
}
