using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>One message of a script's state. Each <c>Sync</c> writes a value on the owner and reads it elsewhere.</summary>
public sealed class StateStream
{
    private readonly PacketWriter? writer;
    private readonly PacketReader? reader;

    internal StateStream(PacketWriter writer) => this.writer = writer;

    internal StateStream(PacketReader reader, double sentTime) => (this.reader, SentTime) = (reader, sentTime);

    public bool IsWriting => writer is not null;
    public bool IsReading => reader is not null;

    /// <summary>When the message that is being read was sent, on the clock of <see cref="Network.Time"/>.</summary>
    public double SentTime { get; }

    public void Sync(ref bool value) => value = Pass(value);

    public void Sync(ref int value) => value = Pass(value);

    public void Sync(ref float value) => value = Pass(value);

    public void Sync(ref Vector3 value) => value = Pass(value);

    public void Sync(ref Quaternion value) => value = Pass(value);

    public void Sync<T>(ref T value)
        where T : struct, Enum
    {
        var passed = Unsafe.BitCast<int, T>(Pass(Unsafe.BitCast<T, int>(value)));
        value = IsWriting || Enum.IsDefined(passed) ? passed : throw new BadPacketException();
    }

    /// <summary>Writes the value and answers it; when reading, ignores it and answers the received one.</summary>
    public bool Pass(bool value) => writer?.Write(value) is null ? reader!.Bool() : value;

    public int Pass(int value) => writer?.Write(value) is null ? reader!.Int() : value;

    public float Pass(float value) => writer?.Write(value) is null ? reader!.Float() : value;

    public Vector3 Pass(Vector3 value) => writer?.Write(value) is null ? reader!.Vector() : value;

    public Quaternion Pass(Quaternion value) => writer?.Write(value) is null ? reader!.Rotation() : value;
}
