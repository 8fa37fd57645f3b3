/*
 * Shows the place of death from high above through a narrow lens, for about four seconds. SetDeath
 * picks the place and switches the state; StateDeath then runs each frame, turns the view with the
 * mouse, and calls EnterDeath on the first frame and LeaveDeath when the timer has run out.
 * EnterDeath saves the far plane and the field of view before it changes them, and RestoreLens
 * puts them back later.
 */
namespace Vosk.Game;

public sealed partial class SpectateCamera
{
    private const float DeathTime = 4f;
    private const float DeathHeight = 50f;
    private const float DeathReach = 90f;
    private const float DeathFieldOfView = 8f;
    /// <summary>
    /// Just short of straight down, so that the yaw still gives LookAt a definite heading.
    /// </summary>
    private const float DeathPitch = 88f;
    /// <summary>
    /// Without a ceiling the near plane stops this far before the place of death: from 52 away it
    /// lies at 48.
    /// </summary>
    private const float OpenAirHeadroom = 4f;

    private Node deathPlayerSpectatePoint = null!;
    private Vector3 deathPosition;
    private float deathCurrentY;
    private Quaternion deathSmoothOrbit;
    /// <summary>
    /// Makes the next Orbit jump to its angle instead of turning there from the one of an earlier
    /// death.
    /// </summary>
    private bool deathOrbitInstantSet;

    public void SetDeath(Node _spectatePoint)
    {
        deathPlayerSpectatePoint = _spectatePoint;
        deathPosition = _spectatePoint.Position;
        deathOrbitInstantSet = true;
        Node.Follow(_spectatePoint);
        KelmFunc.LightManagerSetCullTargetTransform(_spectatePoint);
        // This sets stateImpulse only when the state changes. A call during a death moves the
        // place but doesn't restart the timer.
        UpdateState(State.Death);
    }

    /// <summary>Whether everybody is dead, but an extraction under way is about to revive somebody.</summary>
    private static bool AwaitsRevival()
    {
        var point = RoundDirector.instance.extractionPointCurrent;
        if (point == null || point.currentState is ExtractionPoint.State.Idle or ExtractionPoint.State.Active)
        {
            return false;
        }

        var players = GameDirector.instance.PlayerList;
        // An empty list passes the first test but fails the second, so it doesn't count as
        // waiting.
        return players.TrueForAll(avatar => avatar.isDisabled)
            && players.Exists(avatar => avatar.playerDeathHead != null && avatar.playerDeathHead.inExtractionPoint);
    }

    private void StateDeath()
    {
        // Orbit comes first because EnterDeath measures the ceiling from where the camera then
        // stands.
        Orbit();
        if (stateImpulse)
        {
            EnterDeath();
        }

        stateTimer -= Time.Delta;
        SteadyCamera();
        SetFieldOfView(Ease.Toward(MainCamera.FieldOfView, DeathFieldOfView, 10f));
        MainCamera.Near = Ease.Toward(MainCamera.Near, DistancePastCeiling(), 10f);
        if (AwaitsRevival())
        {
            // Holds the timer above zero while a revival is awaited, and leaves a quarter of a
            // second once it no longer is.
            stateTimer = MathF.Max(stateTimer, 0.25f);
        }

        if (stateTimer <= 0f)
        {
            LeaveDeath();
        }
    }

    private void EnterDeath()
    {
        MainCamera.Node.SetLocalPose(Vector3.Back * DeathHeight, Quaternion.Identity);
        previousFarClipPlane = MainCamera.Far;
        MainCamera.Far = Graphics.ShadowDistance = DeathReach;
        MainCamera.Near = DistancePastCeiling();
        Graphics.Fog = false;
        PostProcessing.Instance.SpectateSet();
        LightManager.instance.UpdateInstant();
        CameraGlitch.Instance.PlayShort();
        previousFieldOfView = MainCamera.FieldOfView;
        // Starts at 16 degrees, and StateDeath then narrows it towards 8.
        SetFieldOfView(2f * DeathFieldOfView);
        stateImpulse = false;
        stateTimer = DeathTime;
        // The camera is some 50 units up, so sound is heard from the place of death instead.
        AudioManager.instance.AudioListener.TargetPositionTransform = deathPlayerSpectatePoint;
        KelmFunc.CameraShakeImpact(2f, 0.5f);
        KelmFunc.CameraShake(2f, 1f);
    }

    private void LeaveDeath()
    {
        if (KelmFunc.RunIsTutorial())
        {
            GameDirector.instance.PlayerList.ForEach(avatar => avatar.Revive());
        }
        else
        {
            // The change sets stateImpulse, on which StateNormal picks a player and restores the
            // lens.
            UpdateState(State.Normal);
        }
    }

    private void Orbit()
    {
        deathCurrentY += KelmFunc.InputMouseX() * CameraAim.Instance.AimSpeedMouse;
        var wanted = Quaternion.Euler(DeathPitch, deathCurrentY, 0f);
        deathSmoothOrbit = deathOrbitInstantSet ? wanted : Calc.Slerp(deathSmoothOrbit, wanted, TurnShare(2.5f));
        deathOrbitInstantSet = false;
        Node.Position = deathPosition + deathSmoothOrbit * Vector3.Back * 2f;
        Node.LookAt(deathPosition);
    }

    /// <summary>The near plane that cuts away whatever covers the place of death.</summary>
    private float DistancePastCeiling()
    {
        var eye = MainCamera.Node.Position;
        foreach (var hit in Physics.LinecastAll(deathPosition, eye, LayerMask.Of(Layers.Default)))
        {
            if (hit.Collider.Node.Tag == Tags.Ceiling)
            {
                // The extra half unit puts the cut beyond the ceiling's surface: a hit 49 from the
                // eye gives 49.5.
                return Vector3.Distance(eye, hit.Point) + 0.5f;
            }
        }

        return Vector3.Distance(eye, deathPosition) - OpenAirHeadroom;
    }
}
