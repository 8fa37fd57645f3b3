/*
 * Puts rigid bodies through falls, fast throws, a hinge and a repeated tumble. Yard places things
 * in whichever world is current, so Apart gives a trial a fresh world and restores the earlier
 * one, while Tumble brings a whole stage of its own. The crowd comes last, after the stage's own
 * world has been entered again.
 */
namespace Vosk.Workbench;

public sealed partial class ProvingGround
{
    private const float ThrowSpeed = 50f;
    private const float CellWidth = 4f;

    private static void PlayBodies(Stage stage)
    {
        Apart(stage, DropCrates);
        Apart(stage, ThrowDice);
        Apart(stage, ForceDoor);
        // Positions and rotations are compared exactly, in order and without tolerance, so the
        // smallest drift between the two runs shows.
        stage.Expect(Tumble(stage.Options.Seed).SequenceEqual(Tumble(stage.Options.Seed)), "one seed gives one result");
        stage.World.Enter();
        stage.Say("the same seed threw 40 crates into the same heap twice");
        Apart(stage, StirCrowd);
    }

    private static void Apart(Stage stage, Action<Stage> play)
    {
        var before = stage.World;
        var world = stage.AddPeer();
        play(stage);
        stage.RemovePeer(world);
        stage.Focus(before);
    }

    private static void DropCrates(Stage stage)
    {
        Yard.Floor();
        // Crates are 0.4 m high, so a centre at 0.3 m leaves a drop of 0.1 m and one at 1.7 m a
        // drop of 1.5 m. They stand 1 m apart, from -7 to 7, and don't touch.
        var meters = Enumerable
            .Range(1, 15)
            .Select(tenths => Yard.Crate(new(tenths - 8f, 0.2f + tenths / 10f, 0f)).Node.Add(new KnockMeter()))
            .ToList();

        stage.WaitUntil(() => meters.TrueForAll(meter => meter.Get<Body>().IsSleeping), "the crates come to rest", 3f);

        // A ratio of 1 means that the whole top speed went in a single step; a knock spread over
        // two steps would show about half.
        var least = meters.Min(meter => meter.HardestKnock / meter.TopSpeed);
        stage.Expect(least >= 0.9f, $"each knock takes one step and is then reported, but one showed {least:0.00}");
        stage.Say($"crates dropped from 0.1 to 1.5 m lost at least {least:0.00} of their speed in one step");
    }

    private static void ThrowDice(Stage stage)
    {
        Yard.Cell(CellWidth);
        for (var round = 0; round < 100; round++)
        {
            var die = Yard.Crate(Random.InsideUnitSphere, size: 0.1f);
            die.Rotation = Random.Rotation;
            die.Velocity = Random.OnUnitSphere * ThrowSpeed;
            stage.Run(1f);
            stage.Expect(
                new Bounds(default, new(CellWidth)).Contains(die.Position),
                $"throw {round} stays in the room"
            );
            // Each throw has the room to itself.
            die.Node.Destroy();
        }

        stage.Say($"100 boxes of 10 cm, thrown at {ThrowSpeed} m/s, stayed within walls of 10 cm");
    }

    private static void ForceDoor(Stage stage)
    {
        Yard.Floor();
        var hinge = Yard.Door(Vector3.Zero);
        var door = hinge.Get<Body>();
        var meter = door.Node.Add(new KnockMeter());
        var widest = 0f;

        stage.Run(3f, () =>
        {
            // Scaled by the frame's length, the impulses add up to a steady torque of 5 whatever
            // the frame rate.
            door.AddTorque(Vector3.Up * 5f * stage.FrameSeconds, ForceMode.Impulse);
            widest = MathF.Max(widest, hinge.Angle);
        });
        stage.Expect(
            MathF.Abs(hinge.Angle - 90f) < 1f && widest < 95f,
            $"the door stops at 90, not {hinge.Angle} after {widest}"
        );
        stage.Expect(door.Position.Length() < 0.01f && !meter.HingeBroke, "it still hangs in its place");

        door.AddForce(Vector3.Left * 60f, ForceMode.Impulse);
        door.AddForce(Vector3.Back * 60f, ForceMode.Impulse);
        stage.Run(3f);
        // The hinge compares equal to null once it has been destroyed. An upright door has its
        // centre at 1.05 m, so below 0.6 m it has fallen.
        stage.Expect(meter.HingeBroke && hinge == null && door.WorldCenterOfMass.Y < 0.6f, "a blow fells it");
        stage.Say($"a door swung to {widest:0.0} degrees, held, and broke off under a blow");
    }

    private static (Vector3, Quaternion)[] Tumble(int seed)
    {
        using var stage = new Stage(new StageOptions { Seed = seed });
        Yard.Cell(CellWidth);
        // The list makes the crates once; left lazy, the query would place 40 new ones each time
        // it was gone through.
        var crates = Enumerable.Range(0, 40).Select(_ => Yard.Crate(Random.InsideUnitSphere * 1.5f)).ToList();
        crates.ForEach(crate => crate.Velocity = Random.InsideUnitSphere * 15f);
        stage.Run(4f);
        return [.. crates.Select(crate => (crate.Position, crate.Rotation))];
    }
}
