/*
 * Plays the level's background loop and fades it as the local player changes rooms. Setup picks
 * the clip and starts it silently; OnFrame then multiplies the preset's volume by the room's,
 * easing from one room's loudness to the next. ReverbDirector reads ListenerRoom too, so sound and
 * reverb follow the same room.
 */
namespace Vosk.Game;

/// <summary>The level's background, as loud as the local player's room has it.</summary>
public sealed class AmbienceLoop : Script
{
    public required AudioSource source;
    public Curve roomCurve = Curve.EaseInOut;
    public float roomLerpSpeed = 1f;

    private AudioClip? clip;
    private float volume;
    private RoomAmbience? roomAmbience;
    private float roomLerpAmount;
    private float roomVolumePrevious;
    private float roomVolumeCurrent;

    public static AmbienceLoop instance => Instances.Of<AmbienceLoop>();

    /// <summary>The room that the local player hears, if any.</summary>
    internal static RoomVolume? ListenerRoom =>
        PlayerAvatar.instance != null && PlayerAvatar.instance.RoomVolumeCheck.CurrentRooms is [var room, ..]
            ? room
            : null;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (!LevelGenerator.Instance.Generated)
        {
            return;
        }

        // Outside every room, or in one without an ambience, the last ambience stays in force.
        if (ListenerRoom is { RoomAmbience: { } entered } && entered != roomAmbience)
        {
            roomAmbience = entered;
            roomLerpAmount = 0f;
            // Starting from the loudness reached so far avoids a jump when the player turns back
            // midway: a fade stopped at 0.4 goes on from 0.4.
            roomVolumePrevious = roomVolumeCurrent;
        }

        if (roomAmbience != null && roomLerpAmount < 1f)
        {
            roomLerpAmount += roomLerpSpeed * Time.Delta;
            roomVolumeCurrent = Calc.Lerp(roomVolumePrevious, roomAmbience.volume, roomCurve.Evaluate(roomLerpAmount));
        }

        source.Volume = volume * roomVolumeCurrent;
    }

    public void Setup()
    {
        LiveUpdate();
        source.Clip = clip;
        // LiveUpdate has just written the preset's full volume, so it is silenced again before the
        // clip starts.
        source.Volume = 0f;
        source.Loop = true;
        source.Play();
    }

    /// <summary>Takes the loop from the last of the level's presets that has one.</summary>
    public void LiveUpdate()
    {
        if (
            LevelGenerator.Instance.Level.AmbiencePresets.LastOrDefault(static preset => preset.loopClip != null) is
            { } last
        )
        {
            (clip, volume) = (last.loopClip, last.loopVolume);
        }

        source.Volume = volume;
    }
}
