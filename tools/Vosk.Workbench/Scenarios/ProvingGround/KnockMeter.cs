namespace Vosk.Workbench;

/// <summary>Judges knocks as a valuable does: by the speed lost in one step, and only when a contact then stays.</summary>
public sealed class KnockMeter : Script
{
    private Vector3 lastVelocity;
    private float loss;

    public float TopSpeed { get; private set; }
    public float HardestKnock { get; private set; }
    public int Overlaps { get; private set; }
    public bool HingeBroke { get; private set; }

    protected override void OnStep()
    {
        var velocity = Get<Body>().Velocity;
        loss = Vector3.Dot(lastVelocity - velocity, lastVelocity.Normalized);
        lastVelocity = velocity;
        TopSpeed = MathF.Max(TopSpeed, velocity.Length());
    }

    protected override void OnContactStay(Contact contact) => HardestKnock = MathF.Max(HardestKnock, loss);

    protected override void OnTriggerStay(Collider other) => Overlaps++;

    protected override void OnHingeBreak() => HingeBroke = true;
}
