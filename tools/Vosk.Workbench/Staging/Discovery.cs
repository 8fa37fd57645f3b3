namespace Vosk.Workbench;

/// <summary>Finds the workbench's scenarios and checks, so that nobody lists them by hand.</summary>
public static class Discovery
{
    /// <summary>A new instance of each concrete type derived from <typeparamref name="T"/>, sorted by name.</summary>
    public static IEnumerable<T> Create<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
