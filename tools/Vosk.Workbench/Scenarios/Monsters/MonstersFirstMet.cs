using System.Text.Json;

namespace Vosk.Workbench;

/// <summary>
/// The monsters that a first level may bring, each met as a newcomer meets it: alone in a real building, he walks
/// until it is in sight some way off, then stands with his back to it, waiting for what it does. Every half second it
/// says how far off it is, what it and its controller are doing, which of its sounds play and how loud he hears the
/// whole mix; pictures are taken through his eyes as it comes up behind him and when he turns round to it. Run it
/// with --wav FILE to hear the mix and --window --shots DIR to see it. With --seed N above 0 only the Nth kind is
/// taken, counting round, so that N, N + 4 and so on meet the same kind in other ways; with --seed 0 every kind.
/// </summary>
public sealed class MonstersFirstMet : Scenario
{
    private const float Patience = 90f;
    private const float SightedAt = 12f;
    private const float Waits = 40f;
    private const float Reached = 2f;
    private const float Every = 0.5f;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var first = EnemyDirection.Director().enemiesDifficulty1;
        foreach (var (index, kind) in first.Index())
        {
            if (stage.Options.Seed > 0 && index != (stage.Options.Seed - 1) % first.Count)
            {
                continue;
            }

            var name = KindName(kind);
            var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, name, Patience);
            parent.SpawnedTimerSet(LoneMonster.Stay);
            Meet(stage, pilot, parent, name);
        }
    }

    private static void Meet(Stage stage, Pilot pilot, EnemyParent parent, string name)
    {
        var enemy = parent.Enemy;
        var animator = parent.Node.Find<Animator>()!;
        Vector3 Middle() => enemy.CenterTransform.Position;
        Vector3 Away() => pilot.Eye + (pilot.Feet - Middle()).Flat.Normalized * 5f;
        var sighted = stage.RunUntil(
            () => pilot.DistanceTo(Middle()) < SightedAt + 1f && MonstersClips.Sees(pilot, parent),
            Patience,
            () => pilot.Pursue(Middle(), SightedAt, Middle())
        );
        stage.Expect(sighted, $"to come within sight of the {name}");
        pilot.Halt();
        stage.Say(
            $"he sees the {name} {pilot.DistanceTo(Middle()):0.0} m off, {animator.CurrentState}, and turns his back"
        );

        var (quietest, next, last, nearest) = (float.MaxValue, 0f, "", float.MaxValue);
        var health = pilot.Avatar.playerHealth;
        var shotBehind = false;
        var waited = 0f;
        stage.RunUntil(
            () => pilot.DistanceTo(Middle()) < Reached,
            Waits,
            () =>
            {
                pilot.TurnToward(Away());
                waited += Time.Delta;
                if (waited < next)
                {
                    return;
                }

                next += Every;
                var distance = pilot.DistanceTo(Middle());
                nearest = MathF.Min(nearest, distance);
                var heard = stage.Heard(Every) ?? 0f;
                quietest = MathF.Min(quietest, heard);
                var sounds = string.Join(", ", SoundsOf(parent).Order());
                var line = $"{animator.CurrentState}; {SpeciesState(enemy)}; {sounds}";
                if (line != last || distance < 4f)
                {
                    stage.Say(
                        $"the {name} {distance:0.0} m off, {(Sees(pilot, parent) ? "in his view" : "out of his view")}, {animator.CurrentState} ({SpeciesState(enemy)}); its sounds: {(sounds.Length > 0 ? sounds : "none")}; the mix {heard:0.000}"
                    );
                    last = line;
                }

                if (!shotBehind && distance < 4f)
                {
                    shotBehind = true;
                    stage.Shot($"first-met-{name}-behind-him");
                }
            }
        );
        stage.Say(
            $"the {name} came within {nearest:0.0} m of him in {waited:0} s; the quietest half second of the mix was {quietest:0.000}; his health {health.health}"
        );
        stage.RunUntil(() => false, 0.8f, () => pilot.TurnToward(Middle()));
        stage.Say(
            $"he turns round: the {name} is {pilot.DistanceTo(Middle()):0.0} m off, {animator.CurrentState} ({SpeciesState(enemy)})"
        );
        stage.Shot($"first-met-{name}-turned");
        stage.RunUntil(() => false, 3f, () => pilot.TurnToward(Middle()));
        stage.Say(
            $"after 3 s more the {name} is {pilot.DistanceTo(Middle()):0.0} m off, {animator.CurrentState} ({SpeciesState(enemy)})"
        );
        stage.Shot($"first-met-{name}-later");
    }

    // The state of its own controller where it has one, else of the hub.
    private static string SpeciesState(Enemy enemy) =>
        enemy
            .Node.FindAll<Script>()
            .Select(script => script.GetType().GetField("currentState")?.GetValue(script))
            .FirstOrDefault(state => state is Enum)
            ?.ToString()
        ?? enemy.CurrentState.ToString();

    // Whether it stands in front of him, where his view would take it in.
    private static bool Sees(Pilot pilot, EnemyParent parent) =>
        Vector3.Dot(Camera.Main.Node.Forward, (parent.Enemy.CenterTransform.Position - pilot.Eye).Normalized) > 0.5f
        && MonstersClips.Sees(pilot, parent);

    // The clips that play now on its own sources or where it stands, each by the kind of sound it was made as and with
    // how far it carries.
    private static IEnumerable<string> SoundsOf(EnemyParent parent) =>
        World
            .Current.Audio.PlayingSources.Zip(World.Current.Audio.Playing)
            .Where(playing =>
                playing.First.Node.IsWithin(parent.Node)
                || Vector3.Distance(playing.First.Node.Position, parent.Enemy.CenterTransform.Position) < Beside
            )
            .Select(playing =>
                $"{playing.Second.Name.Split(' ')[0]} ({playing.First.Volume:0.00} to {playing.First.MaxDistance:0} m)"
            )
            .Distinct();

    // A sound played this near it is its own: its steps, its voice.
    private const float Beside = 1.5f;

    // A group is named after its members, which come after the one that leads them.
    private static string KindName(EnemySetup kind) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(
            kind.spawnObjects[^1].Name.Replace("Enemy - ", "").Replace(" ", "")
        );
}
