/*
 * Gathers the tagged lamps and glowing props once the level is generated, then fades them in or
 * out by their distance from the viewer. OnFrame decides when a new look is due, Evaluate begins
 * the fades, and the routine from OnEnable moves them on frame by frame. UpdateInstant makes them
 * jump to their ends instead. After the last extraction, OnFrame drops the running fades and
 * starts two routines that put out the level's own lights, during which the regular looks pause.
 */
namespace Vosk.Game;

/// <summary>Keeps only the lamps near the viewer lit, and puts the level's out after the last extraction.</summary>
public sealed partial class LightManager : Script
{
    private const float EvaluationInterval = 0.5f;
    private const float TurnThreshold = 20f;
    private const float InstantTime = 0.1f;
    private const int TurnedOffPerFrame = 5;

    public required Curve fadeCullCurve;
    public float checkDistance = 5f;
    public float fadeTimeMin = 1f;
    public float fadeTimeMax = 1f;

    public readonly List<PropLight> propLights = [];
    public readonly List<PropLightEmission> propEmissions = [];

    /// <summary>The viewer; the local avatar while there is no other.</summary>
    public Node? lightCullTarget;

    /// <summary>Only counted for developers.</summary>
    public int activeLightsAmount;

    private Vector3 lastCheckPos;
    private float lastYRotation;
    private float logicUpdateTimer;
    /// <summary>
    /// While this is set, Advance takes each fade it handles straight to its end. OnFrame clears it
    /// once updateInstantTimer has run out.
    /// </summary>
    private bool updateInstant;
    private float updateInstantTimer;
    private bool turnOffLights;
    private Routine? turningOffLights;
    private Routine? turningOffEmissions;
    private bool setup;
    private bool debugActive;

    public static LightManager instance => Instances.Of<LightManager>();

    private bool IsTurningOff => turningOffLights is { IsRunning: true } || turningOffEmissions is { IsRunning: true };

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnEnable() => StartRoutine(RunFades());

    protected override void OnStart() => debugActive = KelmFunc.DebugDev();

    protected override void OnFrame()
    {
        if (GameDirector.instance.currentState != GameDirector.gameState.Main || PlayerAvatar.instance == null)
        {
            return;
        }

        if (lightCullTarget == null)
        {
            lightCullTarget = PlayerAvatar.instance.Node;
        }

        if (LevelGenerator.IsGenerated)
        {
            EvaluateWhenDue(lightCullTarget);
        }

        if (debugActive)
        {
            CountActiveLights();
        }

        updateInstant = updateInstant && !Countdown.Elapsed(ref updateInstantTimer);
        if (RoundDirector.instance.allExtractionPointsCompleted && !turnOffLights)
        {
            turnOffLights = true;
            // A fade still running would go on writing its glow to a lamp that is being put out.
            StopFades();
            // Works on a copy, because it spreads over several frames in which RemoveLight or
            // Evaluate may shorten the list.
            turningOffLights = StartRoutine(TurnOff([.. propLights]));
            turningOffEmissions = StartRoutine(TurnOff([.. propEmissions]));
        }
    }

    /// <summary>Looks at every lamp now, and skips the fades: for a viewer who has jumped somewhere else.</summary>
    public void UpdateInstant()
    {
        // Until EvaluateWhenDue has gathered the props, a request is dropped and not kept for
        // later.
        if (!setup)
        {
            return;
        }

        updateInstantTimer = InstantTime;
        // Must be set before Evaluate, since BeginFade advances each new fade at once and only
        // then finishes it within this call.
        updateInstant = true;
        if (lightCullTarget != null)
        {
            Evaluate(lightCullTarget);
        }
    }

    public void RemoveLight(PropLight propLight) => propLights.Remove(propLight);

    private void EvaluateWhenDue(Node viewer)
    {
        if (!setup)
        {
            setup = true;
            Gather(propLights, Tags.PropLights);
            Gather(propEmissions, Tags.PropEmission);
            Evaluate(viewer, skipTurnedOff: true);
        }

        if (Countdown.Run(ref logicUpdateTimer))
        {
            return;
        }

        // The yaw is compared with the one last noted, which changes only when the threshold is
        // reached, so two turns of 10 degrees the same way add up to one.
        var turned = MathF.Abs(viewer.EulerAngles.Y - lastYRotation) >= TurnThreshold;
        if (turned)
        {
            lastYRotation = viewer.EulerAngles.Y;
        }

        if (!IsTurningOff && (turned || Vector3.Distance(viewer.Position, lastCheckPos) >= checkDistance))
        {
            // Restarts only with an evaluation. A viewer who stays put is checked every frame,
            // while one who keeps moving causes at most one evaluation here per half second.
            logicUpdateTimer = EvaluationInterval;
            Evaluate(viewer);
        }
    }

    private static void Gather<T>(List<T> props, string tag)
        where T : PropGlow
    {
        foreach (var node in Scene.FindTagged(tag))
        {
            if (!node.TryGet<T>(out var prop))
            {
                Log.Error($"{typeof(T).Name} component not found in {node.Name}");
            }
            else if (!props.Contains(prop))
            {
                props.Add(prop);
            }
        }
    }

    private void CountActiveLights()
    {
        activeLightsAmount = 0;
        foreach (var lamp in propLights)
        {
            activeLightsAmount += lamp != null && lamp.Node.IsLive ? 1 : 0;
        }
    }

    private static IEnumerator<Wait> TurnOff(PropGlow[] props)
    {
        var handled = 0;
        // The filter runs as the loop gets to each prop, so one that is destroyed between two
        // frames is passed over.
        foreach (var prop in props.Where(prop => prop != null && prop.levelLight))
        {
            prop.TurnOff();
            // Spreads the work out: 12 lamps are put out as 5, 5 and 2 over three frames.
            if (++handled % TurnedOffPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }
    }
}
