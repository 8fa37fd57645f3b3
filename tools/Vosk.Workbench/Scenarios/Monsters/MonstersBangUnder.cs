namespace Vosk.Workbench;

/// <summary>
/// A group of Bangs in a bare hall set with low wooden lofts, like the nooks of a room, too low for anyone to walk
/// under and high enough for a Bang. He walks up until they see him and light their wicks, then runs to the nearest
/// loft and crawls in under it from one end, deeper than their paths reach: one comes to the end of the loft and
/// creeps in under it after him, and the group goes off there.
/// </summary>
public sealed class MonstersBangUnder : Scenario
{
    private const float Patience = 60f;
    private const float FuseSeconds = 15f;

    // How far from the end of a loft he stands to crawl in, and how near a creeping Bang comes to him under it: it
    // creeps until it is a metre off, half a metre in under the loft.
    private const float AtTheEnd = 2.2f;
    private const float Upon = 1.1f;

    // How often he calls them, and from how far they hear him.
    private const float CallEvery = 4f;
    private const float CallReach = 30f;

    // A loft at every spot of this grid but the middle, where the players begin, and none on a level point.
    private const float LoftSpacing = 9f;

    // Long along x, where he crawls in at an end; its underside as high as a nook's ceiling.
    private static readonly Vector3 LoftSize = new(3f, 0.1f, 1.6f);
    private const float LoftClearance = 1.1f;
    private const float PostWidth = 0.12f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBangDirector director = null!;
    private GroupWatch<EnemyBang, EnemyBang.State> group = null!;

    public override bool IsTest => true;

    private static IEnumerable<Vector3> Lofts =>
        from x in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where x != 0 || z != 0
        select new Vector3(x, 0f, z) * LoftSpacing;

    /// <summary>A plank deck on four posts.</summary>
    private static void Loft(Vector3 foot)
    {
        var loft = Node.Create("Loft");
        loft.Position = foot;
        var top = loft.Child("Deck", Vector3.Up * (LoftClearance + LoftSize.Y / 2f));
        top.Draw(Shape.Box(LoftSize), Finish.Planks).Static = true;
        top.Box(LoftSize);
        foreach (var (x, z) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var size = new Vector3(PostWidth, LoftClearance, PostWidth);
            var inset = (LoftSize - size) / 2f;
            var post = loft.Child("Post", new(x * inset.X, LoftClearance / 2f, z * inset.Z));
            post.Draw(Shape.Box(size), Finish.DarkWood).Static = true;
            post.Box(size);
        }
    }

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Bangs.Group());
            foreach (var place in Lofts)
            {
                Loft(place);
            }
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        stage.WaitUntil(() => EnemyBangDirector.instance is { setup: true }, "the Bang director to set up", Patience);
        director = EnemyBangDirector.instance;
        group = new(stage, pilot, director);

        Gather();
        CreepsUnder();
    }

    private IEnumerable<EnemyBang> Units => director.units;

    private void Note() => group.Note();

    private string All => group.All;

    /// <summary>Unseen, they spawn and stand at their spots round the group's centre.</summary>
    private void Gather()
    {
        EnemyDirector.instance.debugNoVision = true;
        group.WaitOut("Bang", Patience);

        var gathered = stage.RunUntil(
            () =>
                director.currentState == EnemyBangDirector.State.Idle
                && Units.All(unit => unit.currentState == EnemyBang.State.Idle),
            Patience,
            Note
        );
        stage.Expect(gathered, $"the Bangs to gather and stand idle, but they went {All}");
    }

    /// <summary>
    /// He goes to the end of the loft nearest them and calls them over; seen, he crawls in from there, where they
    /// can't walk: one creeps in under it after him, and the group goes off.
    /// </summary>
    private void CreepsUnder()
    {
        var center = director.Node.Position;
        var loft = Lofts.MinBy(place => Vector3.Distance(place, center));
        var end = loft + Vector3.Right * MathF.Sign(center.X - loft.X is 0f ? 1f : center.X - loft.X) * AtTheEnd;
        pilot.WalkTo(end, within: 0.3f, facing: () => center);
        EnemyDirector.instance.debugNoVision = false;

        // He calls them over from there, now and then, until they see him.
        var called = float.MinValue;
        var seen = group.RunFacing(
            () => director.currentState == EnemyBangDirector.State.AttackPlayer,
            Patience,
            () =>
            {
                if (stage.Seconds - called > CallEvery)
                {
                    KelmFunc.EnemyInvestigate(pilot.Feet + Vector3.Up * 0.2f, CallReach);
                    called = stage.Seconds;
                }
            }
        );
        stage.Expect(seen, $"the group to turn on the player, but the director is in {director.currentState}");
        pilot.CrawlUnder(loft);

        // The closest that a creeping Bang comes to him; it creeps on until it is a metre off.
        var closest = float.MaxValue;
        var crept = group.RunFacing(
            () => closest < Upon,
            FuseSeconds,
            () =>
            {
                foreach (var unit in Units.Where(unit => unit.currentState == EnemyBang.State.MoveUnder))
                {
                    closest = MathF.Min(closest, Vector3.Distance(unit.BodyPosition, pilot.Feet));
                }
            }
        );
        stage.Shot("bang-creeps-under");
        stage.Say($"under the loft: {All}; a creeping Bang came {closest:0.0} m from him");
        stage.Expect(
            group.AnyWent(EnemyBang.State.MoveUnder),
            $"a Bang to creep under the loft after the player, but they went {All}"
        );
        stage.Expect(crept, $"the creeping Bang to come in under the loft to him, but it came {closest:0.0} m off");

        var gone = group.RunFacing(() => Units.All(unit => !unit.enemy.EnemyParent.Spawned), FuseSeconds + 5f);
        stage.Say($"in the end: {All}");
        stage.Expect(gone, $"every Bang to go off in the end, but they went {All}");
    }
}
