/*
 * Pours a test spout through KelmPuke and checks the states it goes through and how long it flows.
 * PukeActive is a request that lasts only briefly: one call gives a short stream, and calls in
 * each frame hold it open. Pour drives both cases and returns the states with the time spent
 * flowing.
 */
namespace Vosk.Tests;

public sealed class StreamEffectTests
{
    private static readonly Template Spout = new("Test Spout", node =>
    {
        var flow = node.Child("Flow");
        flow.Smoke(size: 0.2f).Stream(10);
        var light = node.PointLight(Palette.TubeGreen, 3f);
        light.Node.Active = false;
        node.Add(
            new KelmPuke
            {
                BaseParticlesTransform = flow,
                pukeParticles = [node.Droplets(Palette.TubeGreen).Stream(20)],
                pukeEnd = node.Smoke(size: 0.3f).Burst(6),
                pukeLight = light,
                soundPukeStart = Foley.Splat().Loud(0.3f),
                soundPukeLoop = Foley.BubbleLoop().On(node),
            }
        );
    });

    private static (List<KelmPuke.State> States, float Flowing) Pour(float seconds, bool everyFrame)
    {
        using var room = TestRoom.Empty();
        var puke = room.Put(Spout, TestRoom.Spot + Vector3.Up).Get<KelmPuke>();
        room.Run(0.2f);
        // Starts with the state before the first call, which is why OneStream opens with None.
        var states = new List<KelmPuke.State> { puke.state };
        var flowing = 0f;
        var from = room.Stage.Seconds;
        puke.PukeActive(puke.Node.Position, Quaternion.Identity);
        room.Run(seconds, () =>
        {
            // The calls stop after the first second, so that a run of two seconds also sees the
            // stream end and settle.
            if (everyFrame && room.Stage.Seconds - from < 1f)
            {
                puke.PukeActive(puke.Node.Position, Quaternion.Identity);
            }

            flowing += puke.state == KelmPuke.State.Puke ? room.Stage.FrameSeconds : 0f;
            // Notes changes only, so a stream that broke off and began again would add states
            // beyond those of OneStream.
            if (puke.state != states[^1])
            {
                states.Add(puke.state);
            }
        });
        Assert.False(puke.pukeLight!.Node.Active);
        return (states, flowing);
    }

    // One stream, that starts, flows, ends and settles, and never starts again.
    private static readonly KelmPuke.State[] OneStream =
    [
        KelmPuke.State.None,
        KelmPuke.State.PukeStart,
        KelmPuke.State.Puke,
        KelmPuke.State.PukeEnd,
        KelmPuke.State.None,
    ];

    [Fact]
    public void One_call_makes_a_stream_of_about_a_fifth_of_a_second_that_ends_and_settles()
    {
        var (states, flowing) = Pour(1f, everyFrame: false);

        Assert.Equal(OneStream, states);
        Assert.InRange(flowing, 0.15f, 0.25f);
    }

    [Fact]
    public void Calls_every_frame_keep_one_unbroken_stream()
    {
        var (states, flowing) = Pour(2f, everyFrame: true);

        Assert.Equal(OneStream, states);
        // Of the one second of calls, up to 0.2 s may go to the start.
        Assert.True(flowing > 0.8f, $"the stream flowed only {flowing:0.00} s");
    }
}
