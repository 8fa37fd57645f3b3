/*
 * Keeps the arm hidden and its animator off until the game reaches its Main state, then waits
 * `WaitTimer` seconds and turns both on. From there the clip leads: the Play methods give it
 * sounds and camera shakes, and AnimationDone destroys the node. OnFrame holds off crouching for
 * as long as the node lives.
 */
namespace Vosk.Game;

/// <summary>The arm that pulls on its glove as play begins. Nobody can crouch until its clip calls AnimationDone.</summary>
public sealed class ArmIntroController : Script
{
    public required Animator Animator;
    public required Node CameraTransform;
    public required Node Hide;
    public required Sound MoveShort;
    public required Sound MoveLong;
    public required Sound GlovePull;
    public required Sound GloveSnap;
    public float WaitTimer = 0.25f;
    public bool DebugDisable;

    protected override void OnStart()
    {
        Animator.Enabled = false;
        Node.SetParent(CameraTransform, keepWorldPose: false);
        Hide.Active = false;
        StartRoutine(StartIntro());
    }

    /// <summary>
    /// Each frame renews a short ban, so nothing has to lift it: it lapses once the node is gone.
    /// </summary>
    protected override void OnFrame() => PlayerController.instance.CrouchDisable(0.1f);

    public void PlayGlovePull()
    {
        GlovePull.Play(Node.Position);
        KelmFunc.CameraShakeImpact(0.25f, 1f);
    }

    public void PlayGloveSnap()
    {
        GloveSnap.Play(Node.Position);
        KelmFunc.CameraShakeImpact(1f, 0.1f);
    }

    public void PlayMoveShort() => MoveShort.Play(Node.Position);

    public void PlayMoveLong() => MoveLong.Play(Node.Position);

    public void AnimationDone() => Node.Destroy();

    private IEnumerator<Wait> StartIntro()
    {
        yield return Wait.Until(() => GameDirector.instance.currentState == GameDirector.gameState.Main);
        // Destroying the node also ends the crouch ban. With the animator still off, no clip would
        // come to do it.
        if (DebugDisable || KelmFunc.MenuLevel())
        {
            Node.Destroy();
            yield break;
        }

        yield return Wait.Seconds(WaitTimer);
        Animator.Enabled = true;
        Hide.Active = true;
    }
}
