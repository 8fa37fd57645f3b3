namespace Vosk.Game;

/// <summary>The turntable, far outside the level, on which a menu page shows the local player's body.</summary>
public sealed class PlayerAvatarMenu : Script
{
    private const float KeyTorque = 3000f;

    public required Node cameraAndStuff;

    public Body rb = null!;

    private MenuPage parentPage = null!;
    private Vector3 startPosition = new(0f, 0f, -2000f);
    private Vector3 rotationForce;

    public static PlayerAvatarMenu instance => Instances.Of<PlayerAvatarMenu>();

    protected override void OnCreate()
    {
        // The page before may still be sliding out with its own copy.
        if (instance != null && instance.startPosition == startPosition)
        {
            startPosition.Y = 4f;
        }

        rb = Get<Body>();
        Instances.Set(this);
    }

    protected override void OnStart()
    {
        parentPage = FindAbove<MenuPage>();
        Detach(Node);
        Node.Position = startPosition;
        Detach(cameraAndStuff);
    }

    protected override void OnStep()
    {
        rb.MovePosition(startPosition);
        if (rotationForce.Length() > 0.1f)
        {
            rb.AddTorque(rotationForce * Time.Step);
            rotationForce = Vector3.Zero;
            rb.AngularVelocity = rb.AngularVelocity.ClampLength(1f);
        }
    }

    protected override void OnFrame()
    {
        var input = KelmFunc.InputMovementX();
        if (MathF.Abs(input) > 0.01f)
        {
            Rotate(Vector3.Down * KeyTorque * input);
        }

        if (parentPage == null)
        {
            cameraAndStuff.Destroy();
            Node.Destroy();
        }
    }

    /// <summary>Asks for a torque in the next step.</summary>
    public void Rotate(Vector3 _rotationForce) => rotationForce = _rotationForce;

    private static void Detach(Node node)
    {
        node.SetParent(null);
        node.LocalScale = Vector3.One;
    }
}
