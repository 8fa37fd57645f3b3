/*
 * Turns a texture into PNG bytes in memory, and can write them to disk. Encode compresses the
 * pixel rows, then joins the signature and three chunks; Chunk frames each one and gets its check
 * value from Checksum. No state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vosk.Engine;

/// <summary>Writes textures as PNG files.</summary>
public static class Png
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Writes the file, creating its folder if need be.</summary>
    public static void Save(string path, Texture texture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(texture));
    }

    public static byte[] Encode(Texture texture)
    {
        // Eight bits for each of four channels, no interlacing.
        Span<byte> header = [0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);

        using var rows = new MemoryStream();
        // Disposing the packer flushes its last bytes, so rows is complete only after this block.
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = texture.Width * 4;
            // PNG stores the top row first, while a texture's row 0 is the bottom.
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                // Filter type 0: the row's bytes follow unchanged.
                packer.WriteByte(0);
                packer.Write(texture.Pixels, y * stride, stride);
            }
        }

        return [.. Signature, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, rows.ToArray()), .. Chunk("IEND"u8, [])];
    }

    private static byte[] Chunk(ReadOnlySpan<byte> name, ReadOnlySpan<byte> content)
    {
        // The length counts the content alone, the checksum covers name and content; an empty
        // chunk takes 12 bytes.
        byte[] chunk = [0, 0, 0, 0, .. name, .. content, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(chunk, content.Length);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Checksum(chunk.AsSpan(4..^4)));
        return chunk;
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var value in bytes)
        {
            sum ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // The CRC-32 polynomial is mixed in only when the low bit is 1.
                sum = (sum >> 1) ^ (0xEDB88320u * (sum & 1));
            }
        }

        return ~sum;
    }
}
