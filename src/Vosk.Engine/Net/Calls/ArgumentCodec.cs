/*
 * Turns the arguments of remote calls into bytes and back through one table of kinds. Write and
 * Read both look up the kind by the declared type, never by the incoming byte, which only has to
 * match. A packet that doesn't fit the type raises BadPacketException, while a type without a kind
 * raises NotSupportedException.
 */
using Table = System.Collections.Generic.OrderedDictionary<string, int>;

namespace Vosk.Engine;

/// <summary>The only types that a remote call can carry. Each value is preceded by its kind.</summary>
internal static class ArgumentCodec
{
    /// <summary>
    /// The position here is the byte that goes over the wire, so peers must agree on the order. The
    /// int kind has to stay first, because KindOf gives enums index 0.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        Kind.Of<int>((writer, value) => writer.Write(value), reader => reader.Int()),
        Kind.Of<bool>((writer, value) => writer.Write(value), reader => reader.Bool()),
        Kind.Of<float>((writer, value) => writer.Write(value), reader => reader.Float()),
        Kind.Of<string>((writer, value) => writer.Write(value ?? ""), reader => reader.Text()),
        Kind.Of<Vector3>((writer, value) => writer.Write(value), reader => reader.Vector()),
        Kind.Of<Quaternion>((writer, value) => writer.Write(value), reader => reader.Rotation()),
        Kind.Of<Color>(
            (writer, value) => writer.Write(value.Rgb).Write(value.A),
            reader => new Color(reader.Float(), reader.Float(), reader.Float(), reader.Float())
        ),
        Kind.Of<OrderedDictionary<string, Table>>(
            (writer, tables) => WriteTable(writer, tables, table => WriteTable(writer, table, n => writer.Write(n))),
            reader => ReadTable(reader, () => ReadTable(reader, reader.Int))
        ),
    ];

    public static void Write(PacketWriter writer, Type type, object? value)
    {
        var kind = KindOf(type);
        // Unboxing an enum to int works only if int is its underlying type.
        Kinds[kind].Write(writer.Write(kind), type.IsEnum ? (int)value! : value);
    }

    public static object Read(PacketReader reader, Type type)
    {
        var kind = KindOf(type);
        var value = reader.Byte() == kind ? Kinds[kind].Read(reader) : throw new BadPacketException();
        // A number without a name in the enum is refused, and so is a combination of flags that
        // has no name of its own.
        return !type.IsEnum ? value
            : Enum.IsDefined(type, value) ? Enum.ToObject(type, value)
            : throw new BadPacketException();
    }

    private static byte KindOf(Type type)
    {
        var index = type.IsEnum ? 0 : Array.FindIndex(Kinds, kind => kind.Type == type);
        return index >= 0 ? (byte)index : throw new NotSupportedException($"A remote call can't carry a {type.Name}.");
    }

    private static void WriteTable<T>(PacketWriter writer, OrderedDictionary<string, T> table, Action<T> writeValue)
    {
        writer.Write(table.Count);
        foreach (var (key, value) in table)
        {
            writer.Write(key);
            writeValue(value);
        }
    }

    private static OrderedDictionary<string, T> ReadTable<T>(PacketReader reader, Func<T> readValue)
    {
        var table = new OrderedDictionary<string, T>();
        // A count of zero or less gives an empty table. The key is read before its value, as
        // WriteTable wrote them, and a repeated key keeps its first place but takes the last
        // value.
        for (var left = reader.Int(); left > 0; left--)
        {
            table[reader.Text()] = readValue();
        }

        return table;
    }

    private sealed record Kind(Type Type, Action<PacketWriter, object?> Write, Func<PacketReader, object> Read)
    {
        /// <summary>
        /// Wraps typed delegates in untyped ones, so that kinds of different types fit in one
        /// array.
        /// </summary>
        public static Kind Of<T>(Action<PacketWriter, T> write, Func<PacketReader, T> read) =>
            new(typeof(T), (writer, value) => write(writer, (T)value!), reader => read(reader)!);
    }
}
