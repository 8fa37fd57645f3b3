using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vosk.Engine;

/// <summary>
/// A node or a component. Once destroyed it equals null, but only for <c>==</c> and <c>!=</c>:
/// <c>?.</c>, <c>??</c> and <c>is null</c> don't see that.
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(SceneObject? left, SceneObject? right) =>
        ReferenceEquals(left, right) || (left is null ? right!.IsDestroyed : right is null && left.IsDestroyed);

    public static bool operator !=(SceneObject? left, SceneObject? right) => !(left == right);

    public sealed override bool Equals([NotNullWhen(true)] object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
