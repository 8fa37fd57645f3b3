/*
 * Goes through the buildings in LevelCheck.RunLevels and, for each Template of that building's
 * valuables class, lays one item down, measures it, lifts it, drops it, knocks it and breaks it,
 * giving pictures and figures for a person to judge. Begin starts a cleared level and picks a spot
 * facing a wall; before each item Stands checks that the player can still stand there, and Begin
 * runs again if not. Handle works on one item and calls Measure and Knock. A drop or knock can
 * destroy the item, so it is compared with null again after them.
 */
using BindingFlags = System.Reflection.BindingFlags;

namespace Vosk.Workbench;

/// <summary>
/// Each plain valuable of the three buildings as a player meets it, in a room of its own building: lying on the floor
/// under the flashlight, held up in the beam, knocked against a wall and broken up. It says how far the model stands
/// off its colliders and its floor, how it hangs in the beam and what a knock cost it.
/// </summary>
public sealed class ValuablesHandled : Scenario
{
    /// <summary>
    /// Metres from the player's feet to the item. Spot asks for a wall more than 1 m beyond this,
    /// so between 2.5 and 4.5 m from the player.
    /// </summary>
    private const float Distance = 1.5f;
    private const float KnockSpeed = 7f;

    private static readonly Vector3[] Ways = [Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left];

    /// <summary>
    /// The keys must match the names in LevelCheck.RunLevels, since a level without an entry here
    /// makes the lookup throw.
    /// </summary>
    private static readonly Dictionary<string, Type> Stock = new()
    {
        ["auction-house"] = typeof(AuctionValuables),
        ["cannery"] = typeof(CanneryValuables),
        ["tower"] = typeof(TowerValuables),
    };

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        foreach (var (name, level) in LevelCheck.RunLevels)
        {
            // Reflection finds each public static property typed as Template, so a new one joins
            // without being listed here. The query is lazy: a property's value is read only when
            // the loop reaches it, after Begin has started the level.
            var templates = Stock[name]
                .GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(property => property.PropertyType == typeof(Template))
                .Select(property => (Template)property.GetValue(null)!);
            var (pilot, spot) = Begin(stage, level);
            foreach (var template in templates)
            {
                // A knocked valuable that bounces back can bowl the player over.
                if (!Stands(stage, pilot, spot.Feet))
                {
                    (pilot, spot) = Begin(stage, level);
                }

                Handle(stage, pilot, spot, template);
                stage.Run(4f);
            }
        }
    }

    private static (Pilot, (Vector3 Feet, Vector3 Way)) Begin(Stage stage, Preset<Level> level)
    {
        stage.Relaunch();
        stage.BeginLevel(level, levelsCompleted: 2);
        // The level's own valuables go first, so that none gets in the way of the item being
        // handled or into its pictures.
        foreach (var valuable in Scene.FindAll<ValuableObject>())
        {
            valuable.Node.Destroy();
        }

        return (new Pilot(stage), Spot());
    }

    /// <summary>
    /// Puts the player back on the spot and gives him a second to fall or slide. A player lying
    /// down with his eye 0.5 m above the floor fails the 1.2 m test, and the caller then starts the
    /// level afresh.
    /// </summary>
    private static bool Stands(Stage stage, Pilot pilot, Vector3 feet)
    {
        pilot.Avatar.Spawn(feet, Quaternion.Identity);
        stage.Run(1f);
        return Vector3.Distance(pilot.Feet, feet) < 0.3f && pilot.Eye.Y > feet.Y + 1.2f;
    }

    private static void Handle(Stage stage, Pilot pilot, (Vector3 Feet, Vector3 Way) spot, Template template)
    {
        var (feet, way) = spot;
        // Makes the name fit for a picture: "Valuable Baker's Hat" becomes "bakers-hat".
        var label = template.Name.Replace("Valuable ", "").ToLowerInvariant().Replace(' ', '-').Replace("'", "");
        pilot.Avatar.Spawn(feet, Quaternion.Look(way));
        stage.Run(1f);
        // The yaw of the direction opposite to way, so the item is turned back toward the player:
        // way (1, 0, 0) gives atan2(-1, 0), which is -90 degrees.
        var yaw = MathF.Atan2(-way.X, -way.Z) * 180f / MathF.PI;
        var thing = PackingRoom.PutSettled(stage, template, feet + way * Distance, yaw);
        stage.Run(1.5f);
        pilot.LookAt(thing.centerPoint);
        stage.Run(0.5f);
        Measure(stage, thing, feet.Y);
        stage.Shot($"{label}-1-lying");

        pilot.Grab(thing);
        pilot.LookAt(thing.centerPoint + Vector3.Up * 0.6f);
        stage.Run(1.5f);
        var tilt = Vector3.Angle(thing.Node.Up, Vector3.Up);
        stage.Say(
            $"{template.Name} hangs {tilt:0} degrees off upright, spinning {thing.rb.AngularVelocity.Length():0.00} rad/s"
        );
        stage.Shot($"{label}-2-held");
        // Worth and height are read while the item is still held, because the fall changes both.
        var (held, lift) = (thing.Get<ValuableObject>().dollarValueCurrent, thing.Underside() - feet.Y);
        pilot.Release();
        stage.Run(1.5f);
        // An item destroyed by the fall counts as worth 0, so the whole of its held worth is
        // reported as lost.
        var dropped = thing == null ? 0f : thing.Get<ValuableObject>().dollarValueCurrent;
        stage.Say($"{template.Name} let go {lift:0.00} m above the floor lost ${held - dropped:0} of ${held:0}");
        if (thing == null)
        {
            return;
        }

        Knock(stage, pilot, thing, way, label);
        if (thing != null)
        {
            pilot.LookAt(thing.centerPoint);
            stage.Run(0.3f);
            // Both points are taken before the break, while the item is still there to be asked
            // for them.
            var (place, near) = (thing.centerPoint, Near(thing, way));
            thing.impactDetector.DestroyObject(true);
            stage.Run(0.2f);
            stage.Say($"{template.Name} broke up at {place:0.0}");
            stage.Shot($"{label}-4-broken");
            stage.ShotFrom($"{label}-4-broken-near", near, place);
        }
    }

    /// <summary>
    /// Throws the item by setting its velocity outright, so a heavy item and a light one start at
    /// the same speed.
    /// </summary>
    private static void Knock(Stage stage, Pilot pilot, PhysGrabObject thing, Vector3 way, string label)
    {
        var valuable = thing.Get<ValuableObject>();
        var (impacts, breaks, worth) = (0, 0, valuable.dollarValueCurrent);
        // Counting starts here, which leaves out the impacts of the earlier drop.
        thing.impactDetector.onAllImpacts += () => impacts++;
        thing.impactDetector.onAllBreaks += () => breaks++;
        pilot.LookAt(thing.centerPoint + way * 1.5f);
        stage.Run(0.3f);
        thing.rb.Velocity = way * KnockSpeed + Vector3.Up * 1.5f;
        // Ends at the first break, at the item's destruction or after 2 s. Only an item that broke
        // and still exists is photographed, but the figures are reported in each case.
        var shot = stage.RunUntil(() => thing == null || breaks > 0, 2f);
        if (shot && thing != null)
        {
            stage.Run(0.12f);
            stage.Shot($"{label}-3-knocked");
            stage.ShotFrom($"{label}-3-knocked-near", Near(thing, way), thing.centerPoint);
        }

        stage.Run(1.5f);
        var lost = thing == null ? worth : worth - valuable.dollarValueCurrent;
        stage.Say(
            $"{valuable.Node.Name} knocked against the wall at {KnockSpeed} m/s: {impacts} impacts, {breaks} breaks, lost ${lost:0} of ${worth:0}{(thing == null ? ", and was destroyed" : "")}"
        );
    }

    /// <summary>A step back from a thing, toward the player, and a little above it.</summary>
    private static Vector3 Near(PhysGrabObject thing, Vector3 way) =>
        thing.centerPoint - way * (0.6f + thing.boundingBox.Length()) + Vector3.Up * 0.5f;

    /// <summary>Where the model stands off the floor and its colliders, and where it balances.</summary>
    private static void Measure(Stage stage, PhysGrabObject thing, float floor)
    {
        // Joins the boxes of the enabled renderers into one. Additive materials are left out, as a
        // glow would swell the box past the solid model. Aggregate throws on an empty sequence, so
        // an item needs at least one such renderer, and one collider below.
        var model = thing
            .Node.FindAll<MeshRenderer>()
            .Where(renderer => renderer.Enabled && renderer.Material.Blend != BlendMode.Additive)
            .Select(renderer => renderer.Bounds)
            .Aggregate((sum, next) => sum.Including(next));
        var hull = thing
            .colliders.Select(part => part.Get<Collider>().Bounds)
            .Aggregate((sum, next) => sum.Including(next));
        // Takes, for each axis, the larger difference of the two ends. With colliders from -0.5 to
        // 0.6 and a model from -0.4 to 0.4, beyond is max(0.2, 0.1) = 0.2 and shortOf is max(-0.2,
        // -0.1) = -0.1; a negative figure means that neither end falls short.
        var (beyond, shortOf) = (
            Vector3.Max(hull.Max - model.Max, model.Min - hull.Min),
            Vector3.Max(model.Max - hull.Max, hull.Min - model.Min)
        );
        var balance = thing.rb.WorldCenterOfMass - model.Center;
        stage.Say(
            $"{thing.Node.Name}: model {model.Size:0.00}, colliders {hull.Size:0.00}; "
                + $"model bottom {model.Min.Y - floor:+0.000;-0.000} m off the floor, colliders {hull.Min.Y - floor:+0.000;-0.000}; "
                + $"colliders reach {beyond:0.00} past the model and fall {shortOf:0.00} short; "
                + $"balances {balance:0.00} from the model's middle"
        );
    }

    /// <summary>A spot of open floor with a wall a few steps ahead, in a room away from the truck.</summary>
    private static (Vector3 Feet, Vector3 Way) Spot()
    {
        var points = Scene
            .FindAll<Module>()
            .Where(module => !module.StartRoom && module.Node.Find<StartRoom>() == null)
            .SelectMany(module => module.FindAll<LevelPoint>())
            .Select(point => point.Node.Position);
        foreach (var feet in points)
        {
            foreach (var way in Ways)
            {
                var ahead = feet + way * Distance;
                // The floor must be open where the item will lie. The ray starts 1 m up to pass
                // over the floor, and the wall tag is accepted on either the node hit or the
                // collider's own node.
                if (
                    Pilot.IsOpenFloor(ahead, 0.9f)
                    && Physics.Raycast(feet + Vector3.Up, way, out var wall, 4.5f, Pilot.Sight, triggers: false)
                    && wall.Distance > Distance + 1f
                    && (wall.Node.Tag == Tags.Wall || wall.Collider.Node.Tag == Tags.Wall)
                )
                {
                    return (feet, way);
                }
            }
        }

        throw new ScenarioFailure("no open floor before a wall");
    }
}
