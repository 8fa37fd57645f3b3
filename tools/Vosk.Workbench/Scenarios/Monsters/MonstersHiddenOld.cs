namespace Vosk.Workbench;

/// <summary>
/// The early walker of the hidden kind, put down in a bare hall in front of a player. Left alone it stays in its
/// roaming state and paces a circle of one metre round where it was put, pressing a print every half metre or so,
/// and it breathes in after four and a half seconds and out three seconds later, with a puff.
/// </summary>
public sealed class MonstersHiddenOld : Scenario
{
    // One turn of its circle takes 4π seconds, some 6.3 m of ground: about a dozen prints.
    private const float Turn = 4f * MathF.PI;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(BareLevel.Preset);
        var pilot = new Pilot(stage);
        var spot = pilot.Feet + pilot.Avatar.Node.Forward.WithY(0f).Normalized * 3f;
        var walker = stage.Put(HiddenOlds.HiddenOld, spot).Find<EnemyHiddenOld>()!;
        var prints = 0;
        var farthest = 0f;
        var nearest = float.MaxValue;
        var breathedIn = -1f;
        var breathedOut = -1f;
        var start = stage.Seconds;
        var previous = 0;
        var puffs = 0;
        stage.Run(Turn, () =>
        {
            pilot.TurnToward(walker.Node.Position + Vector3.Up);
            var count = walker.footstepParticleFoot.Count;
            prints += Math.Max(0, count - previous);
            puffs = Math.Max(puffs, walker.breathParticles.Count);
            previous = count;
            if (stage.Seconds - start > 0.5f)
            {
                var off = Vector3.Distance(walker.Node.Position.WithY(0f), walker.startPosition.WithY(0f));
                (farthest, nearest) = (MathF.Max(farthest, off), MathF.Min(nearest, off));
            }

            if (breathedIn < 0f && !walker.breatheIn)
            {
                breathedIn = stage.Seconds - start;
            }

            if (breathedOut < 0f && breathedIn >= 0f && walker.breatheIn)
            {
                breathedOut = stage.Seconds - start;
                stage.Shot("hidden-old-breathes-out");
            }
        });
        stage.Shot("hidden-old-prints");
        stage.Say(
            $"in one turn it kept {nearest:0.00} to {farthest:0.00} m from its start, pressed {prints} prints, "
                + $"breathed in at {breathedIn:0.0} s and out at {breathedOut:0.0} s"
        );
        stage.Expect(
            walker.currentState == (int)EnemyHiddenOld.State.Roam,
            $"the walker to stay roaming, but it is in {(EnemyHiddenOld.State)walker.currentState}"
        );
        stage.Expect(nearest > 0.9f && farthest < 1.1f, "the walker to keep a metre from where it was put");
        stage.Expect(prints is >= 9 and <= 14, $"a print every half metre of its circle, but it pressed {prints}");
        stage.Expect(MathF.Abs(breathedIn - 4.5f) < 0.2f, $"the first breath in at 4.5 s, not {breathedIn:0.0} s");
        stage.Expect(MathF.Abs(breathedOut - 7.5f) < 0.2f, $"the breath out 3 s later, not at {breathedOut:0.0} s");
        stage.Expect(puffs > 0, "the breath out to show as a puff");
    }
}
