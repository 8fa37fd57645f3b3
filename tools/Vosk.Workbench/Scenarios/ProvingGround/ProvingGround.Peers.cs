/*
 * Checks that calls sent from six peers reach everyone in one order, using a separate stage, after
 * which this stage's world has to be entered again.
 */
namespace Vosk.Workbench;

public sealed partial class ProvingGround
{
    /// <summary>Six peers, each a tenth of a second from the server, talk in turn and in bursts.</summary>
    private static void TalkInARoom(Stage stage)
    {
        using (var room = Switchboard.Room(peers: 6, delay: 0.1f))
        {
            foreach (var (index, peer) in room.Peers.Index())
            {
                for (var word = 0; word < 5; word++)
                {
                    room.On(peer, () => Switchboard.Here.Say(To.All, $"{index}.{word}"));
                }

                room.Run(0.3f);
            }

            // Each peer's calls become one string, so a different order counts as a difference; 6
            // peers times 5 words make 30.
            var heard = Switchboard.HeardByEach(room);
            stage.Expect(
                heard.Distinct().Count() == 1 && Switchboard.Here.Heard.Count == 30,
                "all hear the same calls"
            );
        }

        stage.World.Enter();
        stage.Say("six peers heard 30 calls in the same order");
    }
}
