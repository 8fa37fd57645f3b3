using System.Reflection;

namespace Vosk.Game;

/// <summary>What the reader and the writer of save documents agree on. It looks like JSON, but is not quite.</summary>
internal static class DocumentFormat
{
    public const string TypeProperty = "__type";
    public const string ValueProperty = "value";

    /// <summary>Each of these is written as a backslash and its counterpart in <see cref="EscapeLetters"/>.</summary>
    public const string Escaped = "\b\t\n\f\r\"/\\\u201C\u201D";
    public const string EscapeLetters = "btnfr\"/\\\u201C\u201D";

    public static string TagOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => type.Name,
            TypeCode.Int16 => "short",
            TypeCode.UInt16 => "ushort",
            TypeCode.Int32 => "int",
            TypeCode.UInt32 => "uint",
            TypeCode.Int64 => "long",
            TypeCode.UInt64 => "ulong",
            TypeCode.Single => "float",
            TypeCode.Boolean => "bool",
            TypeCode.Object when type.IsGenericType =>
                $"{type.Name.Split('`')[0]}<{string.Join(",", type.GenericTypeArguments.Select(TagOf))}>",
            TypeCode.Object => type.Name,
            _ => type.Name.ToLowerInvariant(),
        };

    /// <summary>A record's stored fields, in the order of their declaration.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);
}
