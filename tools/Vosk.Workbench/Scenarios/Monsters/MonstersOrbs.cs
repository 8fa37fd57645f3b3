namespace Vosk.Workbench;

/// <summary>
/// The three orbs that killed monsters drop, lying on the floor of a bare hall beside a player and then held in his
/// beam one by one. Fresh, they can't break: he hurls the small one at the wall and it keeps its worth. Once their
/// glow has cooled he lets the big one fall on the floor from high up until it shatters into glitter and glass.
/// </summary>
public sealed class MonstersOrbs : Scenario
{
    // Where they lie: a little ahead of him and near the far wall, so that a throw has the wall close by.
    private const float Row = 11f;
    private const float Wall = BareLevel.Size / 2f;

    // How long a fresh orb can't break, and a margin for its glow to cool after that.
    private const float Fresh = 5f;
    private const float Cooled = Fresh + 1.5f;

    private const int MostDrops = 8;
    private const float CloseBy = 0.9f;

    // How high over the floor he holds the big one before he lets it fall, in the open, away from the wall.
    private const float DropHeight = 2.4f;

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset);
        pilot = new Pilot(stage);
        pilot.WalkTo(new Vector3(0f, 0f, Row - 2.2f));

        var laid = stage.Seconds;
        var orbs = new (Template Kind, string Name, float X)[]
        {
            (EnemyOrbs.Small, "small", -0.8f),
            (EnemyOrbs.Medium, "medium", 0.05f),
            (EnemyOrbs.Big, "big", 1f),
        }
            .Select(orb => (orb.Name, Body: Lay(orb.Kind, orb.X)))
            .ToList();
        ShrugsOffAFreshThrow(orbs[0].Body, laid);
        stage.Run(0.3f, () => pilot.TurnToward(new Vector3(0.5f, 0.2f, Row)));
        stage.Shot("orbs-fresh");
        stage.RunUntil(() => stage.Seconds - laid > Cooled, Cooled, () => pilot.TurnToward(new(0.5f, 0.2f, Row)));
        stage.Shot("orbs-on-floor");

        foreach (var (name, body) in orbs)
        {
            // Taken from close by, so that the beam holds it close to look it over.
            pilot.WalkTo(body.centerPoint.WithY(0f) + Vector3.Back * CloseBy, within: 0.3f);
            pilot.Grab(body);
            stage.Run(1f, () => pilot.TurnToward(body.centerPoint));
            stage.Shot($"orb-{name}-held");
            if (name != "big")
            {
                pilot.LowerTo(pilot.Feet + Vector3.Forward * 1.2f + Vector3.Left * 0.6f);
            }
        }

        Shatters(orbs[2].Body);
    }

    private PhysGrabObject Lay(Template kind, float x)
    {
        var node = stage.Put(kind, new Vector3(x, 0.05f, Row));
        return node.Get<PhysGrabObject>();
    }

    /// <summary>Hurled at the wall in its first seconds, an orb neither breaks nor loses any of its worth.</summary>
    private void ShrugsOffAFreshThrow(PhysGrabObject orb, float laid)
    {
        var valuable = orb.Get<ValuableObject>();
        pilot.Grab(orb);
        var worth = valuable.dollarValueCurrent;
        var speed = pilot.Hurl(new Vector3(0f, 1f, Wall));
        var thrownAt = stage.Seconds - laid;
        stage.Run(1f, () => pilot.TurnToward(orb.centerPoint));
        var watched = stage.Seconds - laid;
        stage.Say(
            $"the fresh small orb hurled at {speed:0.0} m/s, {thrownAt:0.0} s after it was laid: worth {worth:0} > {valuable.dollarValueCurrent:0} at {watched:0.0} s"
        );
        stage.Expect(speed > 3f, "the small orb to be hurled hard");
        stage.Expect(watched < Fresh, "the throw and its knocks to come while the orb is fresh");
        stage.Expect(!Broken(orb), "a fresh orb not to break");
        stage.Expect(valuable.dollarValueCurrent == worth, "a fresh orb to lose nothing of its worth");
    }

    /// <summary>The cooled big orb, lifted high and let fall on the floor again and again, loses worth and bursts.</summary>
    private void Shatters(PhysGrabObject orb)
    {
        var valuable = orb.Get<ValuableObject>();
        var effects = orb.Get<EnemyValuable>().particleSystems;
        var worth = valuable.dollarValueCurrent;
        var drops = 0;

        // Shed, each effect flies loose of the orb; the flash lasts a moment only, so each is watched all along.
        var burst = new HashSet<ParticleSystem>();
        pilot.EachFrame = () =>
        {
            var first = burst.Count == 0;
            burst.UnionWith(effects.Where(effect => effect.Node.Parent == null && effect.Count > 0));
            if (first && burst.Count > 0)
            {
                stage.Shot("orb-shatters");
            }
        };

        while (!Broken(orb) && drops < MostDrops)
        {
            if (!pilot.Beam.grabbed)
            {
                pilot.WalkTo(orb.centerPoint.WithY(0f) + (pilot.Feet - orb.centerPoint).Flat.Normalized * CloseBy);
                pilot.Grab(orb);
            }

            pilot.CarryTo(new Vector3(1f, DropHeight, Row - 3f));
            var height = orb.centerPoint.Y;
            pilot.Release();
            drops++;
            stage.RunUntil(
                () => Broken(orb) || (orb.centerPoint.Y < 0.5f && orb.rb.Velocity.Length() < 0.2f),
                2f,
                () => Follow(orb)
            );

            // A break comes a moment after the knock that causes it.
            stage.RunUntil(() => Broken(orb), 0.5f, () => Follow(orb));
            stage.Say(
                $"drop {drops} from {height:0.0} m: the big orb is worth {valuable.dollarValueCurrent:0} of {worth:0}"
            );
        }

        stage.Run(0.4f, pilot.EachFrame);
        pilot.EachFrame = null;
        stage.Say(
            $"the big orb broke: {Broken(orb)} after {drops} drops; {burst.Count} of {effects.Count} effects burst"
        );
        stage.Expect(Broken(orb), "the cooled orb to break on the floor");
        stage.Expect(burst.Count == effects.Count, "every effect of the orb to burst where it broke");
    }

    private static bool Broken(PhysGrabObject orb) => orb.dead || orb.Node.IsDestroyed;

    private void Follow(PhysGrabObject orb)
    {
        pilot.EachFrame?.Invoke();
        if (!Broken(orb))
        {
            pilot.TurnToward(orb.centerPoint);
        }
    }

    public override bool IsTest => true;
}
