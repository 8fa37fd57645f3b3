namespace Vosk.Workbench;

public sealed partial class Pilot
{
    public PhysGrabber Beam => Avatar.physGrabber;

    /// <summary>Looks at the middle of a loose thing, and holds the grab button until the beam has it.</summary>
    public void Grab(PhysGrabObject thing)
    {
        // A ray to the middle may glance off a rim or a knob, or catch the thing beside it on a shelf; a player then
        // lets go and aims a little higher.
        var tries = new[] { 0f, 0.4f, 0.8f };
        stage.Expect(
            tries.Any(share =>
                TryGrab(() => Calc.Lerp(thing.centerPoint, thing.centerPoint.WithY(Top(thing)), share)) && Holds(thing)
            ),
            $"to hold {thing.Node.Name}, not {Beam.grabbedObjectTransform}, looking from {Eye:0.00}"
        );
    }

    private bool Holds(PhysGrabObject thing)
    {
        if (Beam.grabbedPhysGrabObject == thing)
        {
            return true;
        }

        stage.Hands.Release(KeyCode.MouseLeft);
        Try(() => !Beam.grabbed, 1f);
        return false;
    }

    private static float Top(PhysGrabObject thing) =>
        thing.colliders.Count > 0
            ? thing.colliders.Max(part => part.Get<Collider>().Bounds.Max.Y)
            : thing.centerPoint.Y;

    /// <summary>Takes hold of whatever is at a point: a handle, a button, one end of a thing.</summary>
    public void Grab(Func<Vector3> point) =>
        stage.Expect(TryGrab(point), $"to grab something at {point():0.00}, looking from {Eye:0.00}");

    public bool TryGrab(Func<Vector3> point)
    {
        LookAt(point);
        stage.Hands.Press(KeyCode.MouseLeft);
        var holds = Try(() => Beam.grabbed, 1f, () => TurnToward(point()));
        stage.Hands.Hold(KeyCode.MouseLeft, holds);
        return holds;
    }

    /// <summary>
    /// Walks and looks so that the held point hangs at a place, and lets it settle there. Carefully, it lifts the thing
    /// before it sets off and turns before it walks, so that nothing fragile swings into the way.
    /// </summary>
    public void CarryTo(Vector3 place, bool navigate = false, bool carefully = false) =>
        stage.Expect(TryCarryTo(place, navigate, carefully), "the beam to keep its hold");

    /// <summary>Like <see cref="CarryTo"/>, answering whether the beam still holds the thing there.</summary>
    public bool TryCarryTo(Vector3 place, bool navigate = false, bool carefully = false)
    {
        var drop = place.Y - Eye.Y;
        var reach = MathF.Sqrt(MathF.Max(0.25f, Beam.pullerDistance * Beam.pullerDistance - drop * drop));
        if (navigate)
        {
            if (carefully)
            {
                // Lifted first to the height it is carried at, so that it clears what stands in the way.
                LookAt((Eye + (place - Eye).Flat.Normalized * reach).WithY(place.Y));
                Try(() => Beam.grabbedObject == null || Beam.grabbedObject.Velocity.Length() < 0.15f, 2f);
            }

            Travel(place, reach);
        }

        // It turns before it walks, since a held thing swung about while walking flies wide. It may lift meanwhile,
        // but lowers only once it is there.
        var spot = place + (Feet - place).Flat.Normalized * reach;
        var held = Beam.physGrabPoint.Position - Eye;
        var round =
            Eye + (place - Eye).Flat.Normalized * held.Flat.Length() + Vector3.Up * MathF.Max(held.Y, place.Y - Eye.Y);
        if (carefully)
        {
            Try(() => Miss(round).Length() < 2f, 10f, () => TurnToward(round));
        }

        WalkTo(spot, within: 0.2f, () => place.WithY(Eye.Y));
        LookAt(place);
        Try(() => Beam.grabbedObject == null || Beam.grabbedObject.Velocity.Length() < 0.15f, 2f);
        return Beam.grabbed;
    }

    /// <summary>Rolls the wheel away, a notch a frame.</summary>
    public void Push(float seconds = 0.3f) => Roll(1f, seconds);

    public void Pull(float seconds = 0.3f) => Roll(-1f, seconds);

    public void Release()
    {
        stage.Hands.Release(KeyCode.MouseLeft);
        Until(() => !Beam.grabbed, "the beam to let go", 1f);
    }

    private void Roll(float notches, float seconds) => Try(() => false, seconds, () => stage.Hands.Scroll(notches));
}
