/*
 * Runs remote methods through overloads for none to six arguments, which differ only in their
 * number. While the client shares a room, Calls.Send gets the call and its result decides whether
 * the handler also runs here; otherwise IsForThisPeer decides alone. A local run is a direct call
 * inside a scope from Calls.From, so the handler has finished when Call returns.
 */
namespace Vosk.Engine;

public static partial class Network
{
    /// <summary>
    /// Calls a script's <see cref="RemoteAttribute"/> method on some peers. If this peer is one of them, its own copy runs
    /// before the call returns; so alone, a call to all or to the master is a plain call, and one to the others is nothing.
    /// </summary>
    public static void Call(To to, Action handler)
    {
        // Exactly one of the two is asked. IsSharing is still false for a peer that has joined but
        // waits for its first scene, so its calls stay local.
        if (Client.IsSharing ? Client.Calls.Send(to, handler) : Client.Calls.IsForThisPeer(to))
        {
            // The scope covers the handler's run and is disposed even if the handler throws.
            using var scope = Client.Calls.From(null);
            handler();
        }
    }

    public static void Call<T1>(To to, Action<T1> handler, T1 first)
    {
        if (Client.IsSharing ? Client.Calls.Send(to, handler, first) : Client.Calls.IsForThisPeer(to))
        {
            using var scope = Client.Calls.From(null);
            // The local copy gets the caller's own argument, not one that went through a packet,
            // so an object passed here is the same instance.
            handler(first);
        }
    }

    public static void Call<T1, T2>(To to, Action<T1, T2> handler, T1 first, T2 second)
    {
        if (Client.IsSharing ? Client.Calls.Send(to, handler, first, second) : Client.Calls.IsForThisPeer(to))
        {
            using var scope = Client.Calls.From(null);
            handler(first, second);
        }
    }

    public static void Call<T1, T2, T3>(To to, Action<T1, T2, T3> handler, T1 first, T2 second, T3 third)
    {
        if (Client.IsSharing ? Client.Calls.Send(to, handler, first, second, third) : Client.Calls.IsForThisPeer(to))
        {
            using var scope = Client.Calls.From(null);
            // An exception from the handler goes straight to the caller, unlike one from a room
            // listener, which the client guards.
            handler(first, second, third);
        }
    }

    public static void Call<T1, T2, T3, T4>(
        To to,
        Action<T1, T2, T3, T4> handler,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth
    )
    {
        if (
            Client.IsSharing
                ? Client.Calls.Send(to, handler, first, second, third, fourth)
                : Client.Calls.IsForThisPeer(to)
        )
        {
            using var scope = Client.Calls.From(null);
            handler(first, second, third, fourth);
        }
    }

    /// <summary>
    /// The type parameters tie the arguments to the handler's signature, so a wrong count or type
    /// fails to compile.
    /// </summary>
    public static void Call<T1, T2, T3, T4, T5>(
        To to,
        Action<T1, T2, T3, T4, T5> handler,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth,
        T5 fifth
    )
    {
        if (
            Client.IsSharing
                ? Client.Calls.Send(to, handler, first, second, third, fourth, fifth)
                : Client.Calls.IsForThisPeer(to)
        )
        {
            using var scope = Client.Calls.From(null);
            handler(first, second, third, fourth, fifth);
        }
    }

    public static void Call<T1, T2, T3, T4, T5, T6>(
        To to,
        Action<T1, T2, T3, T4, T5, T6> handler,
        T1 first,
        T2 second,
        T3 third,
        T4 fourth,
        T5 fifth,
        T6 sixth
    )
    {
        if (
            Client.IsSharing
                ? Client.Calls.Send(to, handler, first, second, third, fourth, fifth, sixth)
                : Client.Calls.IsForThisPeer(to)
        )
        {
            using var scope = Client.Calls.From(null);
            handler(first, second, third, fourth, fifth, sixth);
        }
    }
}
