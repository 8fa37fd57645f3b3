/*
 * Lowers a source's cutoff, range and volume when a wall or a long distance cuts it off from the
 * listener. Setup reads the source's own values as the open state; Check then decides LowPass
 * about four times a second, and OnFrame eases toward the result. Openness runs from 0, muffled,
 * to 1, open, and the filter's cutoff itself stores how far it has come. Apply rewrites the
 * source's volume and range each frame, so values set directly on the source are lost.
 */
namespace Vosk.Game;

/// <summary>Muffles the source beside it behind walls and far away. Its owner writes Volume and Falloff here.</summary>
public sealed class AudioLowPassLogic : Script
{
    private const float CheckInterval = 0.25f;
    private const float MuffledFrom = 20f;
    private const float CloseRate = 10f;
    private const float OpenRate = 1f;

    private static readonly LayerMask Obstacles = LayerMask.Of(
        Layers.Default,
        Layers.PhysGrabObject,
        Layers.PhysGrabObjectHinge
    );

    /// <summary>Sets itself up at its start, without a sound preset doing so.</summary>
    public bool ForceStart;

    /// <summary>Keeps checking while its loop is silent.</summary>
    public bool AlwaysActive;
    public bool HasCustomVolume;
    public float CustomVolume = 0.5f;
    public float VolumeMultiplier = 0.5f;
    public bool HasCustomFalloff;
    public float CustomFalloff = 0.8f;
    public float FalloffMultiplier = 0.8f;
    public List<Collider> LowPassIgnoreColliders = [];

    public bool LowPass;
    /// <summary>
    /// True until Setup has found the source and the filter. Check refuses to run before that.
    /// </summary>
    public bool Fetch = true;
    public float Volume;
    public float Falloff;
    public AudioSource AudioSource = null!;

    private LowPassFilter AudioLowpassFilter = null!;
    /// <summary>
    /// Makes the next decision apply at once and not ease in, so a sound that starts behind a wall
    /// is muffled from its beginning.
    /// </summary>
    private bool First = true;
    private bool LogicActive;
    private bool volumeFetched;
    private float checkTimer;

    private static float LowPassMin => AudioManager.instance.lowpassValueMin;
    private static float LowPassMax => AudioManager.instance.lowpassValueMax;

    protected override void OnEnable()
    {
        // OnDisable ended the checks, so a component that has been set up takes them up again
        // here.
        if (!Fetch)
        {
            CheckStart();
        }
    }

    protected override void OnStart()
    {
        if (ForceStart)
        {
            Setup();
        }
    }

    protected override void OnFrame()
    {
        if (LogicActive && Countdown.Elapsed(ref checkTimer))
        {
            Check();
        }

        // Voices outlive scenes, and some scenes have no audio service.
        if (LogicActive && AudioManager.instance != null)
        {
            var openness = Calc.InverseLerp(LowPassMin, LowPassMax, AudioLowpassFilter.Cutoff);
            // Closing takes a tenth of a second and opening a full one. From fully open, a frame
            // of 0.02 s while muffled gives 1 - 10 * 0.02 = 0.8.
            Apply(openness + (LowPass ? -CloseRate : OpenRate) * Time.Delta);
        }
    }

    protected override void OnDisable() => LogicActive = false;

    /// <summary>The first call takes the source's volume and range for the unmuffled ones.</summary>
    public void Setup()
    {
        if (Fetch)
        {
            AudioLowpassFilter = Get<LowPassFilter>();
            AudioSource = Get<AudioSource>();
            FalloffMultiplier = HasCustomFalloff ? CustomFalloff : FalloffMultiplier;
            Falloff = AudioSource.MaxDistance;
            // Once Apply has run, the source holds a muffled volume, which must not be read back
            // as the full one. Setting Fetch alone therefore renews the range but keeps Volume;
            // Restart renews both.
            if (!volumeFetched)
            {
                VolumeMultiplier = HasCustomVolume ? CustomVolume : VolumeMultiplier;
                Volume = AudioSource.Volume;
                volumeFetched = true;
            }

            Fetch = false;
        }

        CheckStart();
    }

    /// <summary>Forgets the sound it last muffled, for a source that is about to play another.</summary>
    public void Restart()
    {
        (Fetch, volumeFetched, LogicActive, First, LowPass, checkTimer) = (true, false, false, true, false, 0f);
        LowPassIgnoreColliders.Clear();
    }

    public void CheckStart()
    {
        if (!LogicActive && Node.IsLive)
        {
            // Set before Check, because First also lets a loop that isn't playing yet pass the
            // silence test there.
            First = true;
            LogicActive = true;
            Check();
        }
    }

    public void CheckLogic()
    {
        var listener = AudioListenerFollow.instance;
        LowPass =
            listener != null
            && AudioSource.SpatialBlend > 0f
            && !AudioListenerFollow.WatchesDeath
            && IsCutOffFrom(listener.Node.Position);
        // Apply needs the cutoff limits from the AudioManager. Without one, First stays true and
        // the immediate change waits.
        if (First && AudioManager.instance != null)
        {
            Apply(LowPass ? 0f : 1f);
            First = false;
        }
    }

    private void Check()
    {
        // A silent loop ends its own checks here, unless AlwaysActive is set. CheckStart must be
        // called to begin them again.
        if (AudioSource == null || Fetch || (!AlwaysActive && !First && AudioSource.Loop && !AudioSource.IsPlaying))
        {
            LogicActive = false;
        }
        else if (AudioListenerFollow.instance != null)
        {
            CheckLogic();
            checkTimer = CheckInterval;
        }
    }

    private bool IsCutOffFrom(Vector3 ears)
    {
        // From 20 units on, the sound counts as cut off without a line being cast.
        if (Vector3.Distance(Node.Position, ears) >= MuffledFrom)
        {
            return true;
        }

        foreach (var hit in Physics.LinecastAll(Node.Position, ears, Obstacles))
        {
            // The line also meets untagged things such as grabbables, which don't muffle. A wall
            // that the source sits in doesn't count either, or a sound mounted in a wall would be
            // muffled by its own mounting.
            if (hit.Collider.Node.Tag == Tags.Wall && !IsIgnored(hit.Collider.Node) && !SitsIn(hit.Collider.Node))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsIgnored(Node wall)
    {
        foreach (var collider in LowPassIgnoreColliders)
        {
            if (collider != null && collider.Node == wall)
            {
                return true;
            }
        }

        return false;
    }

    private bool SitsIn(Node wall)
    {
        // A sphere of 0.1 around the source finds the colliders that it touches or lies within.
        foreach (var collider in Physics.OverlapSphere(Node.Position, 0.1f, Obstacles))
        {
            if (collider.Node == wall)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(float openness)
    {
        // Half open, with a Falloff of 20 and a multiplier of 0.8, the range is 20 * 0.9 = 18. A
        // Volume of 1 with a multiplier of 0.5 becomes 0.75.
        AudioLowpassFilter.Cutoff = Calc.Lerp(LowPassMin, LowPassMax, openness);
        AudioSource.MaxDistance = Falloff * Calc.Lerp(FalloffMultiplier, 1f, openness);
        AudioSource.Volume = Volume * Calc.Lerp(VolumeMultiplier, 1f, openness);
    }
}
