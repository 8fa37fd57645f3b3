namespace Vosk.Engine;

/// <summary>Lets other peers call a script's method. A call from anybody but <paramref name="senders"/> is dropped.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteAttribute(From senders) : Attribute
{
    public From Senders => senders;
}
