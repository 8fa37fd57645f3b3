namespace Vosk.Tests;

/// <summary>What the other peers see and hear of a player's cleaning: the same as he does, and again the second time.</summary>
public sealed class CleaningRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The painting turned clean on the duster's peer by its own fade, and on the others by his news of it, which
    // came a frame before their fade would have got there: the knock it settles with sounded for him alone.
    [Fact]
    public void Every_peer_hears_a_painting_settle_as_it_comes_clean_whoever_dusts_it()
    {
        stage.BeginRoom(2, Levels.Tower, prepare: () => Only(TowerCloister.Template, 2));
        stage.Run(1f);
        var paintings = Scene.FindAll<CanvasHandler>().Select(painting => painting.View.Id).ToList();
        Assert.Equal(2, paintings.Count);

        for (var turn = 0; turn < 2; turn++)
        {
            var id = paintings[turn];
            CanvasHandler Painting() => Network.Find<CanvasHandler>(id)!;
            stage.Focus(stage.Peers[1 - turn]);
            var pilot = new Pilot(stage);
            var middle = Painting().Painting.Position + Vector3.Down * 0.4f;
            pilot.Travel((middle + Painting().Node.Forward.Flat.Normalized * 1.1f).WithY(pilot.Feet.Y), within: 0.3f);
            pilot.LookAt(middle);
            var dusted = stage.RunUntil(() => Painting().fadeMultiplier < 0.45f, 12f, Tap);
            Assert.True(dusted, $"painting {turn} still at {Painting().fadeMultiplier:0.00}");

            var heard = stage.Peers.Select(_ => new ShotWatch()).ToArray();
            var knocks = new int[stage.Peers.Count];
            var sparkles = new int[stage.Peers.Count];
            stage.Run(4f, () =>
            {
                for (var peer = 0; peer < knocks.Length; peer++)
                {
                    var already = heard[peer];
                    var (knocked, sparkled) = stage.On(stage.Peers[peer], () =>
                    {
                        var painting = Painting();
                        var started = already.Started(World.Current.Audio.PlayingSources);
                        return (
                            started.Count(source =>
                                painting.PaintingSwingEnd.Sounds.Contains(source.Clip)
                                && Vector3.Distance(source.Node.Position, painting.Painting.Position) < 0.5f
                            ),
                            started.Count(source => painting.cleanEffect.CleanSound.Sounds.Contains(source.Clip))
                        );
                    });
                    knocks[peer] += knocked;
                    sparkles[peer] += sparkled;
                }
            });
            stage.Focus(stage.Peers[0]);

            Assert.True(stage.OnAll(() => Painting().currentState == CanvasHandler.State.Clean), $"painting {turn}");
            Assert.Equal([1, 1], knocks);
            Assert.Equal([1, 1], sparkles);
        }
    }

    // Input is not read while a player is dead, and a press on the frame before his death was still being pressed
    // when he was revived: the tool stayed out, hanging where his eyes had been.
    [Fact]
    public void A_tool_in_hand_is_put_away_when_its_player_dies_on_the_frame_after_a_press()
    {
        stage.BeginRoom(2, Levels.Tower, prepare: () => Only(TowerArchive.Template, 1));
        stage.Run(1f);
        stage.Focus(stage.Peers[1]);
        var pilot = new Pilot(stage);
        var pile = Scene.FindAll<VacuumSpot>().First();
        var at = pile.Node.Position;
        pilot.Travel((at + (pilot.Feet - at).Flat.Normalized * 1.2f).WithY(pilot.Feet.Y), within: 0.3f);
        pilot.LookAt(at + Vector3.Up * 0.1f);
        Assert.True(stage.RunUntil(() => pile.Amount < 0.8f, 5f, Tap), "the pile was never vacuumed");
        var tools = ToolController.instance!;

        stage.Hands.Press(KeyCode.E);
        stage.Step();
        stage.Hands.Release(KeyCode.E);
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.Run(2f);

        Assert.True(PlayerAvatar.instance.isDisabled);
        Assert.Null(tools.CurrentObject);
        stage.Focus(stage.Peers[0]);
    }

    private static void Only(Template module, int amount)
    {
        var generator = LevelGenerator.Instance;
        (generator.DebugModule, generator.DebugAmount, generator.DebugDeadEnd) = (module, amount, true);
    }

    // Presses use five times a second, as a player does to keep a tool at work.
    private void Tap()
    {
        if (stage.World.Clock.Frame % 12 == 0)
        {
            stage.Hands.Press(KeyCode.E);
        }
        else
        {
            stage.Hands.Release(KeyCode.E);
        }
    }
}
