/*
 * Converts between a document's text and the bytes of its file, as its settings ask. Pack encodes,
 * compresses and then encrypts; Unpack goes the other way. An encrypted file starts with its
 * random vector, from which, together with the password, the key is derived again on reading.
 * Bytes that can't be decrypted or decompressed are reported as a SaveDocumentException, the type
 * that DocumentReader throws too.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Vosk.Game;

/// <summary>Turns a document's text into its file and back: UTF-8, then gzip, then AES behind its vector.</summary>
internal static class DocumentPacking
{
    // Existing saves bind these.
    private const int BlockBytes = 16;
    private const int KeyIterations = 100;

    public static byte[] Pack(string text, SaveDocumentSettings settings)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Has to come before encryption, since encrypted bytes hold no repetition to compress.
        if (settings.compression == SaveDocumentSettings.Compression.Gzip)
        {
            bytes = Compress(bytes);
        }

        return settings.encryption == SaveDocumentSettings.Encryption.AES ? Encrypt(bytes, settings.password) : bytes;
    }

    public static string Unpack(byte[] bytes, SaveDocumentSettings settings)
    {
        if (settings.encryption == SaveDocumentSettings.Encryption.AES)
        {
            bytes = Decrypt(bytes, settings.password);
        }

        // Looks at the file's first bytes and not at the compression setting, so both compressed
        // and plain files load. Text can't be mistaken for gzip, as 0x8b never follows 0x1f in
        // valid UTF-8.
        var isGzip = bytes is [0x1f, 0x8b, ..];
        // GetString keeps a byte order mark, which the reader wouldn't pass over as white space.
        return Encoding.UTF8.GetString(isGzip ? Decompress(bytes) : bytes).TrimStart('\uFEFF');
    }

    private static byte[] Encrypt(byte[] plain, string password)
    {
        var vector = RandomNumberGenerator.GetBytes(BlockBytes);
        using var cipher = Cipher(password, vector);
        // 100 bytes are padded to 112 and stand behind the 16 of the vector, so the file has 128.
        return [.. vector, .. cipher.EncryptCbc(plain, vector, PaddingMode.PKCS7)];
    }

    private static byte[] Decrypt(byte[] file, string password)
    {
        try
        {
            // A file shorter than the vector throws here, as an ArgumentException that the catch
            // below translates.
            var vector = file.AsSpan(0, BlockBytes);
            using var cipher = Cipher(password, vector);
            return cipher.DecryptCbc(file.AsSpan(BlockBytes), vector, PaddingMode.PKCS7);
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            throw new SaveDocumentException("The file can't be decrypted: it is damaged, or has another password.");
        }
    }

    /// <summary>
    /// The vector doubles as the salt, so a file's key can only be derived once its vector is
    /// known. The caller disposes the cipher.
    /// </summary>
    private static Aes Cipher(string password, ReadOnlySpan<byte> salt)
    {
        var cipher = Aes.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KeyIterations, HashAlgorithmName.SHA1, BlockBytes);
        return cipher;
    }

    private static byte[] Compress(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // Must be closed before the bytes are taken, because gzip writes its last block and its
        // footer on closing. ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    private static byte[] Decompress(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        try
        {
            // Decompression happens during this copy, so damaged data shows up here and not when
            // the stream is created.
            gzip.CopyTo(plain);
            return plain.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new SaveDocumentException("The file can't be decompressed.");
        }
    }
}
