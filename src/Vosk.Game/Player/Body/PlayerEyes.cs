/*
 * Sizes the pupils, works out the lead of a turn, chooses the look point and swings both eyes
 * toward it on springs, in that order each frame, as the eyes aim at the lookAt node set just
 * before. Time and body state come from PlayerAvatarVisuals, fetched in OnCreate because OnStart
 * already asks it whether the body is seen. Other code steers the gaze through Override and
 * OverrideSoft, which hand a point, a time and an owner to the two overrides.
 */
namespace Vosk.Game;

/// <summary>Turns a drawn body's eyes to whatever matters most, and sizes their pupils.</summary>
public sealed partial class PlayerEyes : Script
{
    private const float Cone = 50f;
    private const float YawLimit = 30f;
    private const float LeadTime = 0.1f;
    private const float LeadFactor = 20f;
    private const float LeastTurn = 0.5f;

    public required Node eyeLeft;
    public required Node eyeRight;
    public required Node pupilLeft;
    public required Node pupilRight;
    public required Node targetIdle;
    public required Node targetLead;
    public required Node lookAt;

    /// <summary>What the menu's copy watches.</summary>
    public Node? menuAvatarPointer;
    public SpringQuaternion springQuaternionLeft = new();
    public SpringQuaternion springQuaternionRight = new();
    public float pupilLeftSizeMultiplier = 1f;
    public float pupilRightSizeMultiplier = 1f;
    public float pupilSizeMultiplier = 1f;

    private readonly GazeOverride hardOverride = new();
    private readonly GazeOverride softOverride = new();
    private PlayerAvatarVisuals playerAvatarVisuals = null!;
    private float eyeLeadTimer;
    private float eyeSideAmount;
    private float eyeUpAmount;

    /// <summary>Whether the head should turn along with the eyes.</summary>
    public bool lookAtActive { get; private set; }

    private PlayerAvatar playerAvatar => playerAvatarVisuals.playerAvatar;

    private float deltaTime => playerAvatarVisuals.deltaTime;

    protected override void OnCreate() => playerAvatarVisuals = Get<PlayerAvatarVisuals>();

    protected override void OnStart() => Enabled = !playerAvatarVisuals.IsUnseen;

    protected override void OnFrame()
    {
        if (playerAvatar == null)
        {
            return;
        }

        // The menu's copy moves without a generated level. Other bodies wait for one, and their
        // eyes stand still while hurtFreeze lasts.
        if (!playerAvatarVisuals.isMenuAvatar && (!LevelGenerator.IsGenerated || playerAvatar.playerHealth.hurtFreeze))
        {
            return;
        }

        if (menuAvatarPointer != null)
        {
            // Claimed anew each frame for a short time, so nothing has to release it when the
            // pointer is taken away.
            Override(menuAvatarPointer.Position, 0.1f, menuAvatarPointer);
        }

        pupilLeft.LocalScale = new Vector3(pupilSizeMultiplier * pupilLeftSizeMultiplier);
        pupilRight.LocalScale = new Vector3(pupilSizeMultiplier * pupilRightSizeMultiplier);
        LeadTurns();
        AttendToTalkers();
        ChooseLookPoint();
        softOverride.Tick(deltaTime);
        hardOverride.Tick(deltaTime);
        Turn(eyeRight, springQuaternionRight);
        Turn(eyeLeft, springQuaternionLeft);
    }

    /// <summary>Outranks everything else.</summary>
    public void Override(Vector3 _position, float _time, Node _obj) => hardOverride.Claim(_position, _time, _obj);

    /// <summary>Outranks only talkers and idling.</summary>
    public void OverrideSoft(Vector3 _position, float _time, Node _obj) => softOverride.Claim(_position, _time, _obj);

    /// <summary>
    /// Both axes share one timer, and a fast enough turn on either restarts it. When it has run
    /// out, both amounts are cleared and targetLead goes back at rate 20, four times as fast as it
    /// went out.
    /// </summary>
    private void LeadTurns()
    {
        var body = playerAvatarVisuals;
        Lead(ref eyeSideAmount, body.turnDifference, body.turnDirection);
        Lead(ref eyeUpAmount, body.upDifference, body.upDirection);

        var isLeading = eyeLeadTimer > 0f;
        if (isLeading)
        {
            eyeLeadTimer -= deltaTime;
        }
        else
        {
            eyeSideAmount = eyeUpAmount = 0f;
        }

        var lead = Quaternion.Euler(eyeUpAmount, eyeSideAmount, 0f);
        targetLead.LocalRotation = Calc.Lerp(targetLead.LocalRotation, lead, (isLeading ? 5f : 20f) * deltaTime);
    }

    private void Lead(ref float amount, float difference, float direction)
    {
        if (difference > LeastTurn && direction != 0f)
        {
            eyeLeadTimer = LeadTime;
            // A difference of 2 with direction 1 gives 2 * -1 * 20 = -40. At a difference of 0.5
            // or less, the amount and the timer stay as they are.
            amount = difference * -direction * LeadFactor;
        }
    }

    private void Turn(Node eye, SpringQuaternion spring)
    {
        // The world rotation is set here just to read it back as local angles; the spring's result
        // replaces it below.
        eye.Rotation = Quaternion.Look(KelmFunc.ClampDirection(lookAt.Position - eye.Position, lookAt.Forward, Cone));
        var angles = eye.LocalEulerAngles;
        // DeltaAngle makes the angle signed before the clamp: 350 becomes -10 and passes, 300
        // becomes -60 and is held at -30. Clamping a raw 350 would throw the eye to +30.
        var yaw = Calc.Clamp(Calc.DeltaAngle(0f, angles.Y), -YawLimit, YawLimit);
        eye.LocalRotation = KelmFunc.SpringQuaternionGet(spring, Quaternion.Euler(angles.WithY(yaw)), deltaTime);
    }
}
