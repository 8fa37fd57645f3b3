namespace Vosk.Game;

/// <summary>Puts a body where another node is in every step, without giving it any speed.</summary>
public sealed class RigidbodyFollow : Script
{
    public required Node Target;
    public bool Scale;

    private Body body = null!;

    protected override void OnStart() => body = Get<Body>();

    protected override void OnStep()
    {
        (body.Position, body.Rotation) = (Target.Position, Target.Rotation);
        if (Scale)
        {
            Node.LocalScale = Target.LocalScale;
        }
    }
}
