/*
 * Carries method calls between the scripts of networked views. A packet holds the view's id, the
 * script's slot in that view, the method's name and the arguments, and Receive reads them in the
 * order Send wrote them. Send doesn't run the handler itself; its answer tells the caller whether
 * the call is also for this peer. While a received call runs, Sender names the peer it came from.
 */
namespace Vosk.Engine;

/// <summary>Sends remote calls, and runs the received ones whose sender and arguments are sound.</summary>
internal sealed class CallChannel(NetworkClient client, World world)
{
    public Peer? Sender { get; private set; }

    /// <summary>Sends the call to those it is for, and answers whether this peer is one of them.</summary>
    public bool Send(To to, Delegate handler, params ReadOnlySpan<object?> arguments)
    {
        var script = (Script)handler.Target!;
        var view = script.View;
        // Without a view that has an id, nothing can be addressed to other peers, so only the
        // local answer is left.
        if (view is null || view.Id < 0)
        {
            return IsForThisPeer(to);
        }

        var name = handler.Method.Name;
        // Receivers find the script by this position, so a view's scripts must stand in the same
        // order on each peer.
        var slot = view.Scripts.IndexOf(script);
        if (!RemoteMethod.Of(script.GetType()).TryGetValue(name, out var method) || slot < 0)
        {
            throw new InvalidOperationException($"{name} of {script} is no remote method of its view.");
        }

        if (!view.Admits(method.Senders, client.Room.Local))
        {
            world.Log.ErrorOnce($"This peer may not send {name} of {script}.");
            return false;
        }

        // A call to this peer alone needs no packet: the master calling To.TheMaster sends nothing
        // and gets true.
        if (to.Receiver == To.Everybody || !IsForThisPeer(to))
        {
            var packet = client.BeginMessage(to, MessageKind.Call).Write(view.Id).Write((byte)slot).Write(name);
            method.WriteArguments(packet, arguments);
            client.Send(packet);
        }

        return IsForThisPeer(to);
    }

    public bool IsForThisPeer(To to) =>
        to.Receiver switch
        {
            To.Everybody => !to.SkipsSender,
            To.TheMaster => client.Room.Master == client.Room.Local,
            var number => number == client.Room.Local.Number,
        };

    /// <summary>While the result lives, calls come from a sender. None stands for this peer.</summary>
    public SenderScope From(Peer? sender)
    {
        // Keeps the sender before this one, so that nested scopes restore it when disposed in
        // reverse order.
        var scope = new SenderScope(this, Sender);
        Sender = sender;
        return scope;
    }

    public void Receive(Message message)
    {
        var reader = message.Reader;
        if (client.Views.Find(reader.Int(), message.IsFromOldScene) is not { } view)
        {
            return;
        }

        var script = view.Scripts.ElementAtOrDefault(reader.Byte()) ?? throw new BadPacketException();
        var method = RemoteMethod.Of(script.GetType()).GetValueOrDefault(reader.Text());
        // The sender's right is checked here too, against this peer's own view, as the check in
        // Send ran on the other side.
        if (method is null || !view.Admits(method.Senders, message.Sender))
        {
            throw new BadPacketException();
        }

        // Read outside the try, so a bad packet reaches the caller, while a handler's exception
        // goes to the world's guard.
        var arguments = method.ReadArguments(reader);
        using var scope = From(message.Sender);
        try
        {
            if (!script.IsDestroyed)
            {
                method.Invoke(script, arguments);
            }
        }
        catch (Exception exception)
        {
            world.Guard(script, exception);
        }
    }

    public readonly struct SenderScope(CallChannel channel, Peer? before) : IDisposable
    {
        public void Dispose() => channel.Sender = before;
    }
}
