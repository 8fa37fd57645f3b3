/*
 * Estimates the server's time from pings. Ask sends the local time about once a second, and
 * ReadAnswer works out the offset that Now adds to the local clock.
 */
namespace Vosk.Engine;

/// <summary>Follows the server's clock by asking for it now and then.</summary>
internal sealed class SharedClock(Clock clock)
{
    private const double AskEvery = 1.0;

    private double offset;
    private double nextQuestion;

    public double Now => clock.RealNow + offset;
    public int Ping { get; private set; }

    public void Ask(ILink link)
    {
        if (clock.RealNow >= nextQuestion)
        {
            nextQuestion = clock.RealNow + AskEvery;
            link.Send(new PacketWriter(PacketKind.Ping).Write(clock.RealNow).Bytes, reliable: true);
        }
    }

    public void ReadAnswer(PacketReader reader)
    {
        var roundTrip = Math.Clamp(clock.RealNow - reader.Double(), 0, 60);
        Ping = (int)Math.Round(roundTrip * 1000);
        // Takes the way back as half the round trip. Sent at 10.0 and answered at 10.2 with server
        // time 50.0, the offset is 50.0 + 0.1 - 10.2 = 39.9, so Now gives 50.1.
        offset = reader.Double() + roundTrip / 2 - clock.RealNow;
    }
}
