namespace Vosk.Game;

/// <summary>
/// The mouth on a victim's head as the other players see it: two jaws on his own, its eyes looking where he looks,
/// his talk animation driven by it, and a stream of sick along his view while it pukes.
/// </summary>
public sealed class EnemySlowMouthPlayerAvatarAttached : Script
{
    public EnemySlowMouth? enemySlowMouth;
    public PlayerAvatar? playerTarget;
    public Node? jawBot;
    public KelmPuke? kelmPuke;
    public required Node particles;
    public required List<Node> eyeTransforms;

    public State state;
    public bool stateStart = true;
    public float scaleTarget = 1f;
    public SpringFloat springFloatScale = new() { damping = 0.35f, speed = 10f };
    public SpringFloat loudnessSpring = new() { damping = 0.5f, speed = 20f };
    public float loudnessTarget;
    public float loudnessAdd;
    public PlayerVoiceChat? playerVoiceChat;

    public enum State
    {
        Intro,
        Idle,
        Puke,
        Outro,
    }

    protected override void OnStart()
    {
        // It starts big and settles.
        Node.LocalScale = new Vector3(2f);
        springFloatScale.lastPosition = 2f;
        playerVoiceChat = playerTarget?.voiceChat;
    }

    private void Set(State next)
    {
        if (next != state)
        {
            state = next;
            stateStart = true;
        }
    }

    protected override void OnFrame()
    {
        if (playerTarget != null && playerTarget.isDisabled)
        {
            // The victim died: the jaws go with him.
            TakeOff();
            return;
        }

        if (playerVoiceChat != null)
        {
            playerVoiceChat.OverrideClipLoudnessAnimationValue(loudnessAdd);
        }
        else if (playerTarget != null)
        {
            playerVoiceChat = playerTarget.voiceChat;
        }

        loudnessAdd = KelmFunc.SpringFloatGet(loudnessSpring, loudnessTarget);
        if (playerTarget != null && eyeTransforms.Count >= 2)
        {
            var eyes = playerTarget.playerAvatarVisuals.playerEyes;
            eyeTransforms[0].Rotation = eyes.eyeLeft.Rotation;
            eyeTransforms[1].Rotation = eyes.eyeRight.Rotation;
        }

        var controller = enemySlowMouth?.currentState;
        if (
            controller
            is not (EnemySlowMouth.State.Attached or EnemySlowMouth.State.Puke or EnemySlowMouth.State.Detach)
        )
        {
            Set(State.Outro);
        }
        else if (controller == EnemySlowMouth.State.Puke)
        {
            Set(State.Puke);
        }
        else if (state is State.Puke or State.Outro)
        {
            Set(State.Idle);
        }

        scaleTarget = state == State.Outro ? 0f : 1f;
        loudnessTarget = state == State.Puke ? 0.2f + 0.05f * MathF.Sin(40f * Time.Now) : 0f;
        if (state == State.Puke && kelmPuke != null && playerTarget != null)
        {
            kelmPuke.PukeActive(kelmPuke.Node.Position, playerTarget.localCameraTransform.Rotation);
        }

        if (state == State.Outro && stateStart)
        {
            particles.Active = true;
        }

        stateStart = false;
        Node.LocalScale = new Vector3(KelmFunc.SpringFloatGet(springFloatScale, scaleTarget));
        if (jawBot != null)
        {
            jawBot.LocalScale = new Vector3(KelmFunc.SpringFloatGet(springFloatScale, scaleTarget));
        }

        if (state == State.Outro && Node.LocalScale.X < 0.05f)
        {
            TakeOff();
        }
    }

    private void TakeOff()
    {
        // Only a mouth still holding on is sent off; one that has already let go and left is not called back.
        var holding = enemySlowMouth?.currentState is EnemySlowMouth.State.Attached or EnemySlowMouth.State.Puke;
        if (holding && KelmFunc.IsMasterClientOrSingleplayer())
        {
            enemySlowMouth!.UpdateState(EnemySlowMouth.State.Detach);
        }

        jawBot?.Destroy();
        Node.Destroy();
    }
}
