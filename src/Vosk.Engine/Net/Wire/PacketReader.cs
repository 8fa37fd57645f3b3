/*
 * Reads a packet from front to back. Each call cuts its bytes off the front through Take, so
 * fields must be read in the order they were written, and numbers use the machine's own byte
 * order.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vosk.Engine;

/// <summary>Takes a packet apart. Whatever is cut short, not finite or absurdly large is a <see cref="BadPacketException"/>.</summary>
internal sealed class PacketReader(ReadOnlyMemory<byte> bytes)
{
    // Squares and products of larger numbers would overflow in whoever uses them.
    private const float LargestNumber = 1e9f;

    public bool AtEnd => bytes.IsEmpty;
    /// <summary>
    /// Looks at what is left without consuming it.
    /// </summary>
    public ReadOnlySpan<byte> Rest => bytes.Span;

    public byte Byte() => Take(1).Span[0];

    public bool Bool() => Byte() != 0;

    public int Int() => MemoryMarshal.Read<int>(Take(sizeof(int)).Span);

    public float Float() => (float)Sound(MemoryMarshal.Read<float>(Take(sizeof(float)).Span));

    public double Double() => Sound(MemoryMarshal.Read<double>(Take(sizeof(double)).Span));

    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public string Text() => Encoding.UTF8.GetString(Block().Rest);

    public DisconnectCause Cause() =>
        (DisconnectCause)Byte() is var cause && Enum.IsDefined(cause) ? cause : throw new BadPacketException();

    /// <summary>
    /// A two-byte length, then that many bytes: a length of 3 consumes five. The new reader cannot
    /// run past its block.
    /// </summary>
    public PacketReader Block() => new(Take(MemoryMarshal.Read<ushort>(Take(sizeof(ushort)).Span)));

    /// <summary>
    /// NaN fails every comparison, so it throws here just as infinity does.
    /// </summary>
    private static double Sound(double number) =>
        Math.Abs(number) <= LargestNumber ? number : throw new BadPacketException();

    private ReadOnlyMemory<byte> Take(int count)
    {
        // Checked before slicing, so a failed read consumes nothing.
        var taken = count <= bytes.Length ? bytes[..count] : throw new BadPacketException();
        bytes = bytes[count..];
        return taken;
    }
}
