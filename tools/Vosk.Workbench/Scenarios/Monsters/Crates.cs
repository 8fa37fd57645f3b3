namespace Vosk.Workbench;

/// <summary>
/// Plank crates that a scenario stacks into a hall, and the jumps a player makes to climb them, out of reach of the
/// paths on the floor.
/// </summary>
public static class Crates
{
    public const float Width = 1.2f;

    // A step and a perch above it, within a jump of each other and of the floor.
    public const float StepHeight = 0.75f;
    public const float PerchHeight = 1.45f;

    /// <summary>A crate of a size standing on the floor below a point, turned to face a way.</summary>
    public static void Put(Node parent, Vector3 foot, Vector3 size, Vector3 facing)
    {
        var crate = parent.Child("Crate", foot.WithY(0f) + Vector3.Up * size.Y / 2f);
        crate.Rotation = Quaternion.Look(facing, Vector3.Up);
        crate.Draw(Shape.Box(size), Finish.Planks);
        crate.Box(size);
    }

    /// <summary>A square crate of a height.</summary>
    public static void Put(Node parent, Vector3 foot, float height, Vector3 facing) =>
        Put(parent, foot, new Vector3(Width, height, Width), facing);

    /// <summary>Jumps and walks on to a spot: a crate, or the one above it.</summary>
    public static void JumpTo(Stage stage, Pilot pilot, Vector3 spot)
    {
        pilot.LookAt(spot.WithY(pilot.Eye.Y));
        stage.Hold(KeyCode.Space, 0.1f);
        pilot.TryWalkTo(spot);
        stage.Run(0.5f);
    }

    /// <summary>
    /// Sets a perch 4.5 m out from a spot toward the player, with a step beside it, and climbs up there, and turns to
    /// the spot. Answers whether he stands on the perch.
    /// </summary>
    public static bool ClimbBeside(Stage stage, Pilot pilot, Vector3 center)
    {
        var away = (pilot.Feet - center).Flat.Normalized;
        away = away.IsNearZero ? Vector3.Forward : away;
        var across = Vector3.Cross(Vector3.Up, away);
        var perch = center + away * 4.5f;
        var step = perch + across * Width;
        var crates = Node.Create("Crates");
        Put(crates, perch, PerchHeight, away);
        Put(crates, step, StepHeight, away);
        pilot.WalkTo(step + away * 1.6f, facing: () => center);
        JumpTo(stage, pilot, step);
        JumpTo(stage, pilot, perch);
        stage.Run(0.5f, () => pilot.TurnToward(center));
        return MathF.Abs(pilot.Feet.Y - PerchHeight) < 0.1f;
    }
}
