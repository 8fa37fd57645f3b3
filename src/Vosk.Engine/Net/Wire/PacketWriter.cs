/*
 * Appends values to one growing buffer; each write returns the writer, so calls chain, and text
 * and blocks go in behind their length.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Vosk.Engine;

/// <summary>Builds a packet.</summary>
internal sealed class PacketWriter()
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    public PacketWriter(PacketKind kind)
        : this() => Write((byte)kind);

    public ReadOnlySpan<byte> Bytes => buffer.WrittenSpan;

    /// <summary>
    /// A kind byte written by the constructor goes too.
    /// </summary>
    public void Clear() => buffer.ResetWrittenCount();

    public PacketWriter Write<T>(T value)
        where T : unmanaged => WriteRaw(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public PacketWriter Write(string text) => WriteBlock(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The length is a ushort: a block over 65535 bytes throws before anything is written.
    /// </summary>
    public PacketWriter WriteBlock(ReadOnlySpan<byte> bytes) => Write(checked((ushort)bytes.Length)).WriteRaw(bytes);

    public PacketWriter WriteRaw(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }
}
