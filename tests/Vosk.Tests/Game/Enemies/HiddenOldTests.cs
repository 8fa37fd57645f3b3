namespace Vosk.Tests;

public sealed class HiddenOldTests
{
    private static EnemyHiddenOld PutWalker(TestRoom room) =>
        room.Put(HiddenOlds.HiddenOld, TestRoom.Spot).Find<EnemyHiddenOld>()!;

    [Fact]
    public void A_second_state_asked_for_before_the_first_is_applied_is_ignored()
    {
        using var room = TestRoom.Empty();
        var walker = PutWalker(room);
        room.Run(0.1f);
        walker.StateSet((int)EnemyHiddenOld.State.GetPlayer);
        walker.StateSet((int)EnemyHiddenOld.State.Despawn);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.Roam));
        room.Run(0.05f);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.GetPlayer));
        walker.StateSet((int)EnemyHiddenOld.State.Despawn);
        room.Run(0.05f);
        Assert.True(walker.StateIs((int)EnemyHiddenOld.State.Despawn));
    }

    // A running timer ends on exactly one frame; it is then marked ended, and doesn't end again.
    [Fact]
    public void A_state_timer_running_out_marks_the_end_for_one_frame()
    {
        using var room = TestRoom.Empty();
        var walker = PutWalker(room);
        room.Run(0.1f);
        walker.stateTimer = 0.3f;
        var ends = 0;
        room.Run(1f, () => ends += walker.stateEnd ? 1 : 0);
        Assert.Equal(1, ends);
        Assert.Equal(-123f, walker.stateTimer);
    }

    // A foot that bears weight stays where it was put down, and the walk presses a step for each print.
    [Fact]
    public void Its_feet_plant_on_the_floor_while_they_bear_weight_instead_of_sliding_along_it()
    {
        using var room = TestRoom.Empty();
        var walker = PutWalker(room);
        var soles = walker.Node.Tree().Where(node => node.Name == "Sole").ToArray();
        Assert.Equal(2, soles.Length);
        room.Run(0.5f);
        var down = new Vector3?[2];
        var (slip, landings) = (0f, 0);
        room.Run(2f * HiddenOldClips.Cycle, () =>
        {
            for (var foot = 0; foot < 2; foot++)
            {
                var sole = soles[foot].Position;
                if (sole.Y - walker.Node.Position.Y > 0.01f)
                {
                    down[foot] = null;
                    continue;
                }

                landings += down[foot] is null ? 1 : 0;
                down[foot] ??= sole;
                slip = MathF.Max(slip, Vector3.Distance(sole.WithY(0f), down[foot]!.Value.WithY(0f)));
            }
        });

        // At its pace a foot that merely hung from the body would slide some 0.6 m while it bore weight.
        Assert.True(slip < 0.06f, $"a planted foot slid {slip:0.00} m along the floor");
        Assert.InRange(landings, 3, 6);
    }
}
