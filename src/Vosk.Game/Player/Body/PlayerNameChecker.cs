/*
 * Casts a thick ray from the camera about four times a second and shows the name of each player
 * body it meets in plain view. The timer stands last in the condition, so it does not run down
 * outside play, with the map open or with names switched off.
 */
namespace Vosk.Game;

/// <summary>Shows the name tags of the players that the camera looks straight at.</summary>
public sealed class PlayerNameChecker : Script
{
    private const float Interval = 0.25f;
    private const float Radius = 0.25f;
    private const float Range = 15f;

    private readonly List<PlayerAvatar> shown = [];
    private float checkTimer;

    protected override void OnFrame()
    {
        var inPlay = GameDirector.instance.currentState == GameDirector.gameState.Main;
        if (inPlay && !Map.Instance.Active && GameplayManager.instance.playerNames && !Countdown.Run(ref checkTimer))
        {
            checkTimer = Interval;
            Check(KelmFunc.MainCamera().Node);
        }
    }

    private void Check(Node camera)
    {
        shown.Clear();
        var bodies = LayerMask.Of(Layers.PlayerVisuals);
        // The Player layer is taken out, so what lies on it does not block the view of a name.
        var obstacles = KelmFunc.LayerMaskGetVisionObstruct().Without(Layers.Player);
        foreach (var hit in Physics.SphereCastAll(camera.Position, Radius, camera.Forward, Range, bodies))
        {
            var body = hit.Collider.FindAbove<PlayerAvatarVisuals>();
            if (body == null || shown.Contains(body.playerAvatar) || body.playerAvatar.worldSpaceUIPlayerName == null)
            {
                continue;
            }

            // A body that touches the camera is reported without a point.
            if (hit.Distance <= 0f || !Physics.Linecast(hit.Point, camera.Position, obstacles))
            {
                body.playerAvatar.worldSpaceUIPlayerName.Show();
                // Added after the view test, so a body whose first hit is hidden gets another try
                // with its next collider.
                shown.Add(body.playerAvatar);
            }
        }
    }
}
