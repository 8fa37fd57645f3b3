namespace Vosk.Engine;

/// <summary>Shared data that scripts may write to, so each world gets a copy of its own on first use.</summary>
public sealed class Preset<T>(Func<T> create)
    where T : class
{
    public T Value => World.Current.Owned(this, create);

    public static implicit operator T(Preset<T> preset) => preset.Value;
}
