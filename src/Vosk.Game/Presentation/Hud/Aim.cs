namespace Vosk.Game;

/// <summary>The reticle, which pops from one look to the next and falls back to the first by itself.</summary>
public sealed class Aim : Script
{
    private const float LeaveRate = 15f;
    private const float SettleRate = 10f;
    private const float SpinSpeed = 100f;

    public required Curve curveIntro;
    public required Curve curveOutro;

    /// <summary>The looks, the default one first.</summary>
    public required List<AimState> aimStates;
    public State currentState;

    private Picture image = null!;
    private AimState defaultState = null!;
    private AimState look = null!;
    private State previousState;
    private float stateTimer;
    private float animLerp;

    public enum State
    {
        Default,
        Grabbable,
        Grab,
        Rotate,
        Hidden,
    }

    public static Aim instance => Instances.Of<Aim>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        image = Get<Picture>();
        look = defaultState = aimStates[0];
    }

    protected override void OnFrame()
    {
        if (!Countdown.Run(ref stateTimer) && currentState != State.Default)
        {
            (currentState, look, animLerp) = (State.Default, defaultState, 0f);
        }

        if (currentState != previousState)
        {
            Pop(curveIntro, LeaveRate);
            if (animLerp < 1f)
            {
                return;
            }

            (image.Texture, image.Color) = (look.Sprite, look.Color);
            (previousState, animLerp) = (currentState, 0f);
        }
        else if (animLerp < 1f)
        {
            Pop(curveOutro, SettleRate);
        }

        Node.LocalRotation =
            currentState == State.Rotate
                ? Quaternion.Euler(0f, 0f, Node.LocalEulerAngles.Z - SpinSpeed * Time.Delta)
                : Quaternion.Identity;
    }

    /// <summary>Repeat it every frame to keep the look. While something hides the reticle, no other look shows.</summary>
    public void SetState(State state)
    {
        if (state == currentState)
        {
            stateTimer = 0.25f;
            return;
        }

        // The map tool hides the reticle every frame while the beam, looking past the map, asks for the grabbable
        // look in the same frames: taking turns, each would restart the other's pop, and the reticle would stay.
        if (currentState == State.Hidden && stateTimer > 0f)
        {
            return;
        }

        foreach (var entry in aimStates)
        {
            if (entry.State == state)
            {
                (currentState, look, animLerp) = (state, entry, 0f);
                stateTimer = 0.2f;
                return;
            }
        }
    }

    private void Pop(Curve curve, float rate)
    {
        animLerp += rate * Time.Delta;
        Node.LocalScale = Vector3.One * curve.Evaluate(animLerp);
    }

    /// <summary>One look of the reticle.</summary>
    public sealed record AimState(State State, Texture? Sprite, Color Color);
}
