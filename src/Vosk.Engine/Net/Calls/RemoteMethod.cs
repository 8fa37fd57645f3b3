/*
 * Finds the methods of a script type that carry RemoteAttribute and turns their arguments into
 * packet bytes and back. Of gives a type's table by name, built once per type by Collect.
 * WriteArguments and ReadArguments walk the same parameter types in declared order, so both peers
 * must declare a method alike, and Invoke then runs it on a script.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vosk.Engine;

/// <summary>A method marked <see cref="RemoteAttribute"/>, and how its arguments travel.</summary>
internal sealed class RemoteMethod(MethodInfo method, From senders)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, RemoteMethod>> ByType = new();

    private readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public From Senders => senders;

    /// <summary>A type's remote methods by name, inherited ones included.</summary>
    public static Dictionary<string, RemoteMethod> Of(Type type) => ByType.GetOrAdd(type, Collect);

    public void WriteArguments(PacketWriter writer, ReadOnlySpan<object?> arguments)
    {
        for (var index = 0; index < parameters.Length; index++)
        {
            ArgumentCodec.Write(writer, parameters[index], arguments[index]);
        }
    }

    public object[] ReadArguments(PacketReader reader)
    {
        var arguments = Array.ConvertAll(parameters, type => ArgumentCodec.Read(reader, type));
        // Bytes left over mean that the sender wrote other parameters than these, so the whole
        // call is refused.
        return reader.AtEnd ? arguments : throw new BadPacketException();
    }

    public void Invoke(Script script, object[] arguments) =>
        method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static Dictionary<string, RemoteMethod> Collect(Type type)
    {
        // Copies the base type's table, because the cached one is shared. The recursion through Of
        // ends at the type that has no base.
        var methods = type.BaseType is null ? [] : new Dictionary<string, RemoteMethod>(Of(type.BaseType));
        foreach (var method in type.GetMethods(Declared))
        {
            if (method.GetCustomAttribute<RemoteAttribute>() is { } remote)
            {
                // The key is the bare name, so a method declared again in a derived type replaces
                // the inherited entry.
                methods[method.Name] = new RemoteMethod(method, remote.Senders);
            }
        }

        return methods;
    }
}
