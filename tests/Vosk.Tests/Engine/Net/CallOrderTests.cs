namespace Vosk.Tests;

/// <summary>Reliable calls between the peers of a room, every one of which passes through the host's server.</summary>
public sealed class CallOrderTests
{
    private const int Words = 40;

    // A call goes by one link to the server and by another from it. Each link hands on what it carries in the order
    // sent, a delay changed on the way holding only for what is sent from then on, and the server passes each call on
    // as it reads it. So the calls from one peer to another arrive in the order sent, however the delays change.
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 2, true)]
    public void Calls_from_one_peer_to_another_arrive_in_the_order_sent(int sender, int receiver, bool jitter)
    {
        using var stage = Switchboard.Room(peers: 3, delay: 0.1f);
        var (sending, receiving) = (stage.Peers[sender], stage.Peers[receiver]);
        var to = stage.On(sending, () => Network.Peers[receiver]);
        var random = new System.Random(7);
        for (var word = 0; word < Words; word++)
        {
            stage.On(sending, () => Switchboard.Here.Say(To.Only(to), $"{word}"));
            if (jitter)
            {
                Jitter(stage, random, most: 0.6f);
            }

            stage.Step();
        }

        stage.Run(2f);

        Assert.Equal(Numbered(Words), stage.On(receiving, () => Switchboard.Here.Heard));
    }

    // The host loads the next scene once every guest has said that he is done with this one. What a guest says to a
    // friend before he says so reaches the friend before the host's word to load, however slow either of them is:
    // the server sends it on to the friend before it sends the guest's word on to the host. What he says after may
    // reach the friend only in the next scene, whose objects have the same ids as this one's: there it runs on none of
    // them. What he says in the next scene reaches the friend there, in order.
    [Theory]
    [InlineData(1, 2, 1.2f, 0.1f, false)]
    [InlineData(1, 2, 0.1f, 1.2f, false)]
    [InlineData(2, 1, 0.6f, 0.6f, true)]
    [InlineData(1, 0, 1.2f, 0f, false)]
    [InlineData(1, 0, 0.6f, 0f, true)]
    public void What_a_guest_says_before_he_is_done_reaches_a_friend_in_the_scene_it_was_said_in(
        int speaker,
        int listener,
        float speakersDelay,
        float listenersDelay,
        bool jitter
    )
    {
        using var stage = Switchboard.Room(peers: 3, delay: 0.1f);
        var (host, speaking, listening) = (stage.Peers[0], stage.Peers[speaker], stage.Peers[listener]);
        stage.Slow(speaking, speakersDelay);
        if (listening != host)
        {
            stage.Slow(listening, listenersDelay);
        }

        var to = stage.On(speaking, () => Network.Peers[listener]);
        var (spoken, heard) = (stage.On(speaking, () => Switchboard.Here), stage.On(listening, () => Switchboard.Here));
        var random = new System.Random(11);
        var (saidBefore, saidAfter, loading) = (0, 0, false);
        Switchboard HeardNow() => stage.On(listening, () => Switchboard.Here);
        for (var frame = 0; frame < 1000 && (HeardNow() == heard || HeardNow().Heard.Count < 5); frame++)
        {
            stage.On(speaking, () =>
            {
                var here = Switchboard.Here;
                if (here == spoken && saidBefore < Words)
                {
                    here.Say(To.Only(to), $"{saidBefore++}");
                    if (saidBefore == Words / 2)
                    {
                        here.Say(To.Master, "done");
                    }
                }
                else if (here != spoken && saidAfter < 5)
                {
                    here.Say(To.Only(to), $"next {saidAfter++}");
                }
            });

            if (!loading && stage.On(host, () => Switchboard.Here.Heard.Contains("done")))
            {
                stage.On(host, () => Network.LoadSceneForAll(Switchboard.Scene.Name));
                loading = true;
            }

            if (jitter)
            {
                Jitter(stage, random, most: 1.2f);
            }

            stage.Step();
        }

        var inTheSceneLeft = heard.Heard.Where(word => word != "done").ToList();
        Assert.Equal(Numbered(Words / 2), inTheSceneLeft.Take(Words / 2));
        Assert.Equal(Numbered(inTheSceneLeft.Count), inTheSceneLeft);
        Assert.Equal(["next 0", "next 1", "next 2", "next 3", "next 4"], HeardNow().Heard);
    }

    private static List<string> Numbered(int count) => [.. Enumerable.Range(0, count).Select(word => $"{word}")];

    /// <summary>Gives every guest's packets from now on a delay of its own, up to the most.</summary>
    private static void Jitter(Stage stage, System.Random random, float most)
    {
        foreach (var guest in stage.Peers.Skip(1))
        {
            stage.Slow(guest, random.NextSingle() * most);
        }
    }
}
