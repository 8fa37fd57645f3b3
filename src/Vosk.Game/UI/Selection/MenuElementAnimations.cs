/*
 * Keeps one spring each for x, y, scale and rotation and writes their values to the element in
 * every frame. OnStart takes the element's layout as the rest values, the UIAni methods kick a
 * spring by setting its velocity, damping and speed, and OnFrame draws each spring toward its rest
 * value. Since OnFrame overwrites the placement, other code has to move the element through its
 * rest position.
 */
namespace Vosk.Game;

/// <summary>Holds an element on springs, so that it can be nudged, swollen and turned.</summary>
public sealed class MenuElementAnimations : Script
{
    public bool forceMiddlePivot = true;

    /// <summary>The anchored position at which the element rests.</summary>
    public Vector2 initialPosition;

    private readonly SpringFloat springFloatPosX = new();
    private readonly SpringFloat springFloatPosY = new();
    private readonly SpringFloat springFloatScale = new();
    private readonly SpringFloat springFloatRotation = new();
    private CanvasRect rectTransform = null!;
    private float initialScale;
    private float initialRotation;

    protected override void OnStart()
    {
        rectTransform = CanvasRect.Of(Node);
        // The pivot is set before the anchored position is read, so that the rest position is the
        // one that goes with the new pivot.
        if (forceMiddlePivot)
        {
            rectTransform.Pivot = Anchor.Center;
        }

        initialPosition = rectTransform.AnchoredPosition;
        // Each spring starts at its rest value, so that an element nobody has kicked stays where
        // it was laid out.
        springFloatPosX.lastPosition = initialPosition.X;
        springFloatPosY.lastPosition = initialPosition.Y;
        // Only the x scale is read, and OnFrame writes it to both axes, so an uneven scale becomes
        // even.
        springFloatScale.lastPosition = initialScale = Node.LocalScale.X;
        springFloatRotation.lastPosition = initialRotation = Node.LocalEulerAngles.Z;
    }

    protected override void OnFrame()
    {
        rectTransform.AnchoredPosition = new Vector2(
            KelmFunc.SpringFloatGet(springFloatPosX, initialPosition.X),
            KelmFunc.SpringFloatGet(springFloatPosY, initialPosition.Y)
        );
        var scale = KelmFunc.SpringFloatGet(springFloatScale, initialScale);
        Node.LocalScale = new Vector3(scale, scale, 1f);
        Node.LocalEulerAngles = new Vector3(0f, 0f, KelmFunc.SpringFloatGet(springFloatRotation, initialRotation));
        ReadTestKeys();
    }

    /// <summary>
    /// The default force of 10 gives a velocity of 1000 and a speed of 50.
    /// </summary>
    public void UIAniNudgeX(float nudgeForce = 10f, float dampen = 0.2f, float springStrengthMultiplier = 1f) =>
        Kick(springFloatPosX, nudgeForce * 100f, dampen, nudgeForce * 5f * springStrengthMultiplier);

    public void UIAniNudgeY(float nudgeForce = 10f, float dampen = 0.2f, float springStrengthMultiplier = 1f) =>
        Kick(springFloatPosY, nudgeForce * 100f, dampen, nudgeForce * 5f * springStrengthMultiplier);

    /// <summary>
    /// Scale is a factor and not a distance, so the force is the velocity without the hundredfold
    /// of the others: 2 gives velocity 2 and speed 30.
    /// </summary>
    public void UIAniScale(float scaleForce = 2f, float dampen = 0.2f, float springStrengthMultiplier = 1f) =>
        Kick(springFloatScale, scaleForce, dampen, scaleForce * 15f * springStrengthMultiplier);

    public void UIAniRotate(float rotateForce = 2f, float dampen = 0.2f, float springStrengthMultiplier = 1f) =>
        Kick(springFloatRotation, rotateForce * 100f, dampen, rotateForce * 15f * springStrengthMultiplier);

    /// <summary>
    /// Moves the rest point alone; the springs bring the element there over the following frames.
    /// </summary>
    public void UIAniNewInitialPosition(Vector2 newPos) => initialPosition = newPos;

    /// <summary>
    /// Replaces the velocity instead of adding to it, so kicks in quick succession don't pile up.
    /// </summary>
    private static void Kick(SpringFloat spring, float velocity, float damping, float speed)
    {
        spring.springVelocity = velocity;
        spring.damping = damping;
        spring.speed = speed;
    }

    private void ReadTestKeys()
    {
        switch (Input.Devices.Keys.FirstDown)
        {
            case KeyCode.Numpad1:
                UIAniNudgeX();
                break;
            case KeyCode.Numpad2:
                Log.Info("Nudge Y");
                UIAniNudgeY();
                break;
            case KeyCode.Numpad3:
                UIAniScale();
                break;
            case KeyCode.Numpad4:
                UIAniRotate();
                break;
        }
    }
}
