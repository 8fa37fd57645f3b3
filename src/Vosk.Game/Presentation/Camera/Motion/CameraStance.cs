namespace Vosk.Game;

/// <summary>A layer that lowers the view for as long as the local player is in a stance.</summary>
public abstract class CameraStance : Script
{
    /// <summary>The change of height in the full stance.</summary>
    public required float Position;
    public required float PositionSpeed;
    public required Curve AnimationCurve;
    public bool Active;
    public float Lerp;

    protected static PlayerController Player => PlayerController.instance;

    protected void Follow(bool inStance, float speedFactor = 1f)
    {
        if (Active != inStance)
        {
            Active = inStance;
            OnStanceChanged(Player.playerAvatarScript);
        }

        var speed = PositionSpeed * speedFactor * (Player.Sliding ? 2f : 1f);
        Lerp = Calc.Clamp01(Lerp + (Active ? speed : -speed) * Time.Delta);
        Node.LocalPosition = Vector3.Up * (AnimationCurve.Evaluate(Lerp) * Position);
    }

    protected abstract void OnStanceChanged(PlayerAvatar avatar);
}
