using System.Diagnostics.CodeAnalysis;

namespace Vosk.Engine;

// Look-ups answer null when they find nothing. They are typed as if they didn't, because most callers ask for what
// their own template put there; the others test the answer with == null.
public sealed partial class Node
{
    /// <summary>The first component of a type or interface on this node, or null.</summary>
    public T Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null!;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    public bool Has<T>()
        where T : class => Get<T>() is not null;

    /// <summary>The nearest component on this node or an ancestor, or null.</summary>
    public T FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>()!;

    /// <summary>The first component on this node or a descendant, in hierarchy order, or null.</summary>
    public T Find<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var index = 0; found is null && index < children.Count; index++)
        {
            found = includeInactive || children[index].active ? children[index].Find<T>(includeInactive) : null;
        }

        return found!;
    }

    /// <summary>Every component on this node and its descendants, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>Appends to a list that the caller keeps.</summary>
    public List<T> FindAll<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.FindAll(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The child with a name, or the descendant at a path such as "Arm/Hand", or null.</summary>
    public Node FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null!;
    }

    /// <summary>This node and all its descendants, switched on or not, in hierarchy order.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);
}
