namespace Vosk.Engine;

public abstract partial class Script
{
    private NetworkView? view;

    /// <summary>The nearest view on this node or above, as the template built it.</summary>
    public NetworkView View
    {
        get => view ??= FindAbove<NetworkView>();
        internal set => view = value;
    }
}
