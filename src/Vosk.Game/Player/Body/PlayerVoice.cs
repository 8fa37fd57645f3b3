/*
 * Runs two breathing loops and the short spoken lines of the local player. Crouching plays one
 * loop unless a line's pause is running; a full sprint plays the other and moves the current line
 * to VoicesToFade. Lines start in Say, which retires the line before and sets the pause.
 * BreatheInCrouch runs ahead of Pant, so a line started there silences the crouch loop from the
 * next frame on.
 */
namespace Vosk.Game;

/// <summary>The local player's breath: nervous in a crouch, panting in a sprint, and a gasp after it.</summary>
public sealed class PlayerVoice : Script
{
    private const float PantingHold = 0.5f;
    private const float PausePerLine = 1.2f;
    private const float LineFadeRate = 2f;

    public required PlayerController Player;
    public required Sound CrouchLoop;
    public required Sound CrouchHush;
    public required Sound SprintLoop;
    public required Sound SprintStop;
    public required float SprintVolume;
    public required float SprintVolumeSpeed;
    public float CrouchLoopDistanceMax = 10f;
    public float CrouchLoopDistanceMin = 1f;
    public float CrouchLoopVolumeMax = 1f;
    public float CrouchLoopVolumeMin = 1f;

    /// <summary>
    /// The nearer it is, the louder the breathing in a crouch. Levels draw their enemies at random, so it is the
    /// nearest one that is out.
    /// </summary>
    public Enemy? LevelEnemy;

    private readonly List<AudioSource> VoicesToFade = [];
    private AudioSource? CurrentVoiceSource;
    private float CrouchLoopVolume;
    private float VoicePauseTimer;
    /// <summary>
    /// Holds the panting state of the frame before, by which Pant notices the moment it ends.
    /// </summary>
    private bool SprintLoopPlaying;
    private float SprintingTimer;
    private float SprintLoopLerp;

    public static PlayerVoice Instance => Instances.Of<PlayerVoice>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        BreatheInCrouch();
        Pant();
        Countdown.Run(ref VoicePauseTimer);
        FadeOldLines();
    }

    public void PlayCrouchHush()
    {
        // Without this, the half second of panting left over from a sprint would go on and fade
        // the hush at once.
        SprintingTimer = 0f;
        SprintLoop.PlayLoop(false, 1f, 50f);
        Say(CrouchHush);
    }

    private void BreatheInCrouch()
    {
        var breathes = Player.Crouching && VoicePauseTimer <= 0f;
        if (breathes)
        {
            // With no enemy out, the previous one is kept. If there is none at all, the distance
            // counts as the maximum and the volume heads for its minimum.
            LevelEnemy = NearestEnemy() ?? LevelEnemy;
            var distance = LevelEnemy != null ? LevelEnemy.PlayerDistance.PlayerDistanceLocal : CrouchLoopDistanceMax;
            // With the default limits of 1 and 10, a distance of 5.5 gives 1 - 0.5 = 0.5, halfway
            // between the two volumes.
            var fear = 1f - Calc.InverseLerp(CrouchLoopDistanceMin, CrouchLoopDistanceMax, distance);
            var volume = Calc.Lerp(CrouchLoopVolumeMin, CrouchLoopVolumeMax, fear);
            CrouchLoop.LoopVolume = CrouchLoopVolume = Ease.Toward(CrouchLoopVolume, volume, 5f);
        }

        // Called in silence too, since passing false is what ends the loop.
        CrouchLoop.PlayLoop(breathes, 1f, 1f);
    }

    private static Enemy? NearestEnemy()
    {
        Enemy? nearest = null;
        foreach (var parent in EnemyDirector.instance?.enemiesSpawned ?? [])
        {
            if (parent is not { IsDestroyed: false, Spawned: true })
            {
                continue;
            }

            var distance = parent.Enemy.PlayerDistance.PlayerDistanceLocal;
            if (nearest == null || distance < nearest.PlayerDistance.PlayerDistanceLocal)
            {
                nearest = parent.Enemy;
            }
        }

        return nearest;
    }

    private void Pant()
    {
        // Full sprint refills the hold, so panting outlasts it by half a second and a short dip in
        // speed does not break it.
        SprintingTimer = Player.SprintSpeedLerp >= 1f ? PantingHold : MathF.Max(0f, SprintingTimer - Time.Delta);
        var pants = SprintingTimer > 0f;
        SprintLoop.PlayLoop(pants, 1f, 5f);
        if (pants)
        {
            FadeCurrentLine();
            SprintLoopLerp = Calc.Clamp01(SprintLoopLerp + SprintVolumeSpeed * Time.Delta);
            SprintLoop.LoopVolume = SprintVolume * SprintLoopLerp;
        }
        else if (SprintLoopPlaying)
        {
            // Reached on the first frame without panting, as SprintLoopPlaying is updated last. A
            // crouching player gets no gasp, which would cut off a hush just begun.
            SprintLoopLerp = 0f;
            if (!Player.Crouching)
            {
                Say(SprintStop);
            }
        }

        SprintLoopPlaying = pants;
    }

    private void Say(Sound line)
    {
        FadeCurrentLine();
        CurrentVoiceSource = line.PlayOwn(Node.Position);
        if (CurrentVoiceSource != null && CurrentVoiceSource.Clip is { } clip)
        {
            // A clip of 2 s holds back the crouch breathing for 2.4 s. Without a source or a clip,
            // the old pause stands.
            VoicePauseTimer = PausePerLine * clip.Length;
        }
    }

    private void FadeCurrentLine()
    {
        if (CurrentVoiceSource != null && CurrentVoiceSource.IsPlaying)
        {
            VoicesToFade.Add(CurrentVoiceSource);
            CurrentVoiceSource = null;
        }
    }

    private void FadeOldLines()
    {
        for (var i = 0; i < VoicesToFade.Count; i++)
        {
            var source = VoicesToFade[i];
            if (source != null && source.Volume > 0.01f)
            {
                // From a volume of 1, a line takes about half a second to fade.
                source.Volume -= LineFadeRate * Time.Delta;
                continue;
            }

            if (source != null)
            {
                source.Stop();
                source.Node.Destroy();
            }

            // Removal shifts the later entries down, so the loop stops here instead of skipping
            // one. They go on fading in the next frame.
            VoicesToFade.RemoveAt(i);
            return;
        }
    }
}
