/*
 * Turns the clip loudness of a player's voice chat into a jaw angle each frame, in multiplayer
 * only and once the voice chat has been fetched.
 */
namespace Vosk.Game;

/// <summary>Opens the jaw with the loudness of the player's voice.</summary>
public sealed class PlayerAvatarTalkAnimation : Script
{
    private const float Silence = 0.005f;
    private const float JawRate = 100f;

    public required Node objectToRotate;
    public float rotationMaxAngle = 45f;

    private PlayerAvatarVisuals playerAvatarVisuals = null!;

    protected override void OnCreate() => playerAvatarVisuals = FindAbove<PlayerAvatarVisuals>();

    protected override void OnFrame()
    {
        var avatar = playerAvatarVisuals.playerAvatar;
        if (!KelmFunc.IsMultiplayer() || avatar == null || !avatar.voiceChatFetched || avatar.voiceChat == null)
        {
            return;
        }

        var loudness = avatar.voiceChat.clipLoudness;
        // Fully open from a loudness of 0.25; at 0.1 and a maximum of 45, the angle is -18
        // degrees.
        var angle = loudness > Silence ? -rotationMaxAngle * Calc.Clamp01(4f * loudness) : 0f;
        var open = Quaternion.Euler(angle, 0f, 0f);
        objectToRotate.LocalRotation = Calc.Slerp(objectToRotate.LocalRotation, open, JawRate * Time.Delta);
    }
}
