namespace Vosk.Workbench;

public sealed partial class Pilot
{
    /// <summary>Holds the turn button and moves the mouse steadily, in pixels a second, so that what is held turns.</summary>
    public void Turn(Vector2 pixelsPerSecond, float seconds)
    {
        HoldTurnKey(true);
        Try(() => false, seconds, () => stage.Hands.MoveMouse(pixelsPerSecond * stage.FrameSeconds));
        HoldTurnKey(false);
        SettleTurn();
    }

    /// <summary>Swings the view to a point as fast as a wrist does, and lets go as it gets there, so that the hold flings.</summary>
    public void Throw(Vector3 toward, float degreesPerSecond = 250f)
    {
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = degreesPerSecond;
        Try(() => Miss(toward).Length() < 3f, 2f, () => TurnToward(toward));
        CarryingTurnSpeed = usual;
        Release();
    }

    /// <summary>Stands still and turns slowly to look at a point, so that what it holds comes down there; lets go.</summary>
    public void LowerTo(Vector3 point, float degreesPerSecond = 25f)
    {
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = degreesPerSecond;
        // Round first at the height it is held, and only then down.
        var held = Beam.physGrabPoint.Position - Eye;
        var over = Eye + (point - Eye).Flat.Normalized * held.Flat.Length() + Vector3.Up * held.Y;
        Try(() => Miss(over).Length() < 2f, 12f, () => TurnToward(over));
        Try(() => Miss(point).Length() < AimedDegrees, 12f, () => TurnToward(point));
        Try(() => Beam.grabbedObject == null || Beam.grabbedObject.Velocity.Length() < 0.1f, 2f);
        CarryingTurnSpeed = usual;
        Release();
    }

    /// <summary>
    /// Holds what it carries with its lowest point at a height over a place, lets it settle, and lets go. It turns
    /// slowly meanwhile: a quick look down swings a held thing into the floor.
    /// </summary>
    public void DropFrom(float height, Vector3 place, float degreesPerSecond = 25f)
    {
        var (thing, usual) = (Beam.grabbedPhysGrabObject, CarryingTurnSpeed);
        CarryingTurnSpeed = degreesPerSecond;
        Vector3 Miss() => place.WithY(height) - thing.centerPoint.WithY(thing.Underside());

        var aim = Beam.physGrabPoint.Position + Miss();
        for (var attempt = 0; attempt < 4 && (MathF.Abs(Miss().Y) > 0.02f || Miss().Flat.Length() > 0.05f); attempt++)
        {
            CarryTo(aim, carefully: true);
            aim += Miss();
        }

        CarryingTurnSpeed = usual;
        Release();
    }
}
