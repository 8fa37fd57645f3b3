/*
 * Sends the state of this peer's streamed scripts in timed rounds and feeds arriving state to the
 * matching scripts. In a round, Append has each script write its state, leaves it out if it has
 * not changed, and packs the rest into packets that Flush sends. Receive reads the same layout of
 * view id, slot and block. Run calls OnStream in both directions, so the stream it passes decides
 * whether the script writes or reads.
 */
namespace Vosk.Engine;

/// <summary>Sends the state of this peer's <see cref="IStreamed"/> scripts, and hands out the others'.</summary>
internal sealed class StreamChannel
{
    // Fits one datagram, with room for the last script's state.
    private const int FullPacket = 700;

    // State that stands still is only repeated now and then, in case its last change was lost.
    private const int RepeatEvery = 10;

    private readonly NetworkClient client;
    private readonly World world;
    /// <summary>
    /// One buffer serves all scripts in turn, and the writing stream wraps it, so it must be
    /// cleared before each script.
    /// </summary>
    private readonly PacketWriter state = new();
    private readonly StateStream writing;
    private readonly Dictionary<Script, int> lastSent = [];
    private PacketWriter? packet;
    private float untilNextRound;
    private int round;

    public StreamChannel(NetworkClient client, World world) =>
        (this.client, this.world, writing) = (client, world, new StateStream(state));

    public void ForgetScene() => lastSent.Clear();

    public void Send()
    {
        untilNextRound -= world.Clock.RealDelta;
        if (untilNextRound > 0f)
        {
            return;
        }

        // Carries the overshoot into the next wait: at 10 rounds a second, being 0.03 late makes
        // it 0.07. After a long frame the wait is 0 at the least, so missed rounds do not pile up.
        untilNextRound = MathF.Max(untilNextRound + 1f / Network.StreamsPerSecond, 0f);
        round++;
        // OnStream runs game code within this loop. Going by index and asking for the count each
        // time copes with a table that changes, where an enumerator would throw.
        for (var index = 0; index < client.Views.All.Count; index++)
        {
            var view = ((IReadOnlyList<NetworkView>)client.Views.All)[index];
            for (var slot = 0; slot < view.Scripts.Count && view.Id > 0 && view.IsMine; slot++)
            {
                Append(view, slot);
            }
        }

        Flush();
    }

    public void Receive(Message message)
    {
        var reader = message.Reader;
        var sentTime = reader.Double();
        while (!reader.AtEnd)
        {
            // The whole entry is read before the view is looked at, so an unknown view is skipped
            // and the next entry still starts in the right place.
            var (view, slot, body) = (
                client.Views.Find(reader.Int(), message.IsFromOldScene),
                reader.Byte(),
                reader.Block()
            );
            if (
                view?.Scripts.ElementAtOrDefault(slot) is IStreamed and Script { IsLive: true } script
                && view.Owner == message.Sender
            )
            {
                Run(script, new StateStream(body, sentTime));
            }
        }
    }

    private void Append(NetworkView view, int slot)
    {
        var script = view.Scripts[slot];
        if (script is not IStreamed || !script.IsLive)
        {
            return;
        }

        state.Clear();
        Run(script, writing);
        var hash = new HashCode();
        hash.AddBytes(state.Bytes);
        // Compared only with earlier prints from this same process, so it does not matter that
        // HashCode is seeded anew in each one.
        var print = hash.ToHashCode();
        // Unchanged state is sent again when round plus view id divides by 10: view 7 repeats in
        // rounds 3, 13 and 23. The id spreads the repeats over the rounds.
        if (lastSent.TryGetValue(script, out var last) && last == print && (round + view.Id) % RepeatEvery != 0)
        {
            return;
        }

        lastSent[script] = print;
        // Opened by the first state that has to go out, so a round without changes sends nothing.
        packet ??= client.BeginMessage(To.Others, MessageKind.Stream).Write(client.Clock.Now);
        packet.Write(view.Id).Write((byte)slot).WriteBlock(state.Bytes);
        if (packet.Bytes.Length >= FullPacket)
        {
            Flush();
        }
    }

    private void Flush()
    {
        if (packet is not null)
        {
            client.Send(packet, reliable: false);
            packet = null;
        }
    }

    private void Run(Script script, StateStream stream)
    {
        try
        {
            ((IStreamed)script).OnStream(stream);
        }
        catch (Exception exception) when (exception is not BadPacketException)
        {
            // A script's own failure does not stop the others. BadPacketException is let through,
            // so that the client drops the rest of the message and counts it.
            world.Guard(script, exception);
        }
    }
}
