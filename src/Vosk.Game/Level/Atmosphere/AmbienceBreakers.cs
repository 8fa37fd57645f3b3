/*
 * Lets the master choose a noise and a place near a random player, and has every peer play it.
 * Setup starts PickForever, which waits for the level, counts the cooldown down and calls Pick.
 * Pick sends indexes, not sounds, and PlaySoundRPC looks them up on each peer, so the peers must
 * hold the same presets in the same order. LiveTest steps in by setting the overrides and emptying
 * the cooldown.
 */
namespace Vosk.Game;

/// <summary>Now and then plays one of the level's stray noises near a player, the same for everybody.</summary>
public sealed class AmbienceBreakers : Script
{
    private const int NoOverride = -1;

    /// <summary>Its clip and volume are replaced before each play.</summary>
    public required Sound sound;
    public float minDistance = 8f;
    public float maxDistance = 15f;
    public float cooldownMin = 20f;
    public float cooldownMax = 120f;
    public float updateRate = 0.5f;

    private bool isLocal;
    private float cooldownTimer;
    private int presetOverride = NoOverride;
    private int breakerOverride = NoOverride;

    public static AmbienceBreakers instance => Instances.Of<AmbienceBreakers>();

    private static List<LevelAmbience> Presets => LevelGenerator.Instance.Level?.AmbiencePresets ?? [];

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => isLocal = KelmFunc.IsMasterClientOrSingleplayer();

    public void Setup()
    {
        // Without this a second call would leave two loops running down the same cooldown.
        StopRoutines();
        StartRoutine(PickForever());
    }

    /// <summary>For designers: plays a breaker at once, or a random one if the level doesn't have it.</summary>
    public void LiveTest(LevelAmbience _presetOverride, LevelAmbienceBreaker _breakerOverride)
    {
        if (Presets.IndexOf(_presetOverride) is >= 0 and var preset)
        {
            presetOverride = preset;
            if (_presetOverride.breakers.IndexOf(_breakerOverride) is >= 0 and var breaker)
            {
                breakerOverride = breaker;
            }
        }

        // The loop notices this at its next step, up to updateRate seconds later.
        cooldownTimer = 0f;
    }

    private IEnumerator<Wait> PickForever()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return LevelGenerator.Poll;
        }

        cooldownTimer = Random.Range(cooldownMin, cooldownMax);
        // OnStart must have set isLocal by now; where it is false the routine simply ends.
        while (isLocal)
        {
            if (cooldownTimer > 0f)
            {
                cooldownTimer -= updateRate;
            }
            else
            {
                Pick();
            }

            yield return Wait.Seconds(updateRate);
        }
    }

    private void Pick()
    {
        // Drawn before anything else, so a preset without breakers also waits out a full cooldown
        // instead of being retried at the next step.
        cooldownTimer = Random.Range(cooldownMin, cooldownMax);
        // Normalizing keeps only the direction, so by default the noise lands 8 to 15 units away,
        // and at the player's own height.
        var offset = Random.InsideUnitCircle.Normalized * Random.Range(minDistance, maxDistance);
        var player = Random.Pick(GameDirector.instance.PlayerList);
        var preset = DrawIndex(Presets.Count, ref presetOverride);
        var breakers = Presets[preset].breakers;
        if (breakers.Count > 0)
        {
            var position = player.Node.Position + new Vector3(offset.X, 0f, offset.Y);
            Network.Call(To.All, PlaySoundRPC, position, preset, DrawIndex(breakers.Count, ref breakerOverride));
        }
    }

    private static int DrawIndex(int count, ref int forced)
    {
        var drawn = Random.Range(0, count);
        var index = forced == NoOverride ? drawn : forced;
        // A forced index counts for one draw only; after that chance decides again.
        forced = NoOverride;
        return index;
    }

    [Remote(From.Master)]
    private void PlaySoundRPC(Vector3 _position, int _preset, int _breaker)
    {
        // An index outside the lists, or a level that isn't set, plays nothing.
        if (Presets.ElementAtOrDefault(_preset)?.breakers.ElementAtOrDefault(_breaker) is { } breaker)
        {
            sound.Volume = breaker.volume;
            sound.Sounds = [breaker.sound];
            sound.Play(_position);
        }
    }
}
