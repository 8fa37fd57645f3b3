/*
 * Moves the main camera onto an animated node, waits a random time, plays the animation and hands
 * the camera back. OnStart mounts the camera; AwaitStart then runs every frame until it either
 * starts the animator or skips the cutscene through End. EndSet opens the closing phase, in which
 * OnFrame counts EndTimer down and calls End.
 */
namespace Vosk.Game;

/// <summary>Borrows the main camera for an animated path. After the first cutscene, most are skipped.</summary>
public sealed class CutsceneController : Script
{
    private const float MixFadeSeconds = 0.1f;

    /// <summary>Only lends its field of view.</summary>
    public required Camera Camera;

    /// <summary>The animated node that carries the main camera.</summary>
    public required Node Parent;

    /// <summary>Switched off at the end; it must contain this controller.</summary>
    public required Node ParentEnable;
    public bool CatchCutscene;
    public float StartTimeMin;
    public float StartTimeMax;
    public float EndTimer;

    /// <summary>Plays at once and never ends, for work on the animation.</summary>
    public bool DebugLoop;
    public bool Active;

    private Animator Animator = null!;
    private Camera MainCamera = null!;
    private float PreviousFOV;
    private float StartTimer;
    private bool Started;
    private bool EndActive;

    protected override void OnStart()
    {
        Animator = Get<Animator>();
        StartTimer = Random.Range(StartTimeMin, StartTimeMax);
        MainCamera = GameDirector.instance.MainCamera;
        // Read before Mount overwrites it, since ResetCamera restores the view from this value.
        PreviousFOV = MainCamera.FieldOfView;
        Mount(Parent, Camera.FieldOfView);
        GameDirector.instance.volumeCutsceneOnly.TransitionTo(MixFadeSeconds);
        Camera.Enabled = false;
        Active = true;
    }

    protected override void OnFrame()
    {
        if (!Started)
        {
            AwaitStart();
        }

        // AwaitStart may just have skipped the cutscene. Without this check the frame would go on
        // to change the field of view that End has restored.
        if (!Active)
        {
            return;
        }

        VideoOverlay.Instance.Override(0.1f, EndActive ? 1f : 0.2f, 5f);
        GameDirector.instance.SetDisableInput(0.5f);
        MainCamera.FieldOfView = Camera.FieldOfView;
        if (EndActive && Countdown.Elapsed(ref EndTimer))
        {
            End();
        }
    }

    /// <summary>The animation's last event.</summary>
    public void EndSet()
    {
        if (!DebugLoop)
        {
            Animator.SetBool("Play", false);
        }

        EndActive = true;
    }

    public void End()
    {
        if (DebugLoop)
        {
            return;
        }

        Active = false;
        GameDirectorStatic.CatchCutscenePlayed = true;
        ResetCamera();
        // A catch cutscene gives the camera back but leaves the sound mix and the HUD as they are.
        if (!CatchCutscene)
        {
            GameDirector.instance.volumeOn.TransitionTo(MixFadeSeconds);
            HUD.instance.Show();
        }

        // Comes last, because it switches off this controller too.
        ParentEnable.Active = false;
    }

    public void ResetCamera() => Mount(GameDirector.instance.MainCameraParent, PreviousFOV);

    private void AwaitStart()
    {
        HUD.instance.Hide();
        VideoOverlay.Instance.Override(0.1f, 1f, 5f);
        if (!Countdown.Elapsed(ref StartTimer) && !DebugLoop)
        {
            return;
        }

        // Once a cutscene has been played, only a draw of 0 lets another one run; any other draw
        // goes straight to the cleanup in End.
        if (!DebugLoop && GameDirectorStatic.CatchCutscenePlayed && Random.Range(0, 3) != 0)
        {
            End();
            return;
        }

        Animator.SetBool("Play", true);
        Started = true;
    }

    private void Mount(Node carrier, float fieldOfView)
    {
        MainCamera.Node.SetParent(carrier);
        MainCamera.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        MainCamera.FieldOfView = fieldOfView;
    }
}
