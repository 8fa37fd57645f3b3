namespace Vosk.Game;

public sealed partial class LightManager
{
    private const float BehindDepth = 0.25f;
    private const float BehindRangeShare = 0.8f;

    // In the order in which they began. A later fade of the same thing takes over from an earlier one, which would
    // otherwise put out, once it ends, a lamp that the later one is bringing back.
    private readonly List<Fade> fades = [];

    private void Evaluate(Node viewer, bool skipTurnedOff = false)
    {
        lastCheckPos = viewer.Position;
        propLights.RemoveAll(static lamp => lamp == null);
        propEmissions.RemoveAll(static emission => emission == null);
        foreach (var lamp in propLights)
        {
            if (!(skipTurnedOff && lamp.turnedOff))
            {
                Cull(lamp, viewer);
            }
        }

        foreach (var emission in propEmissions)
        {
            if (!(skipTurnedOff && emission.turnedOff))
            {
                var isNear = Distance(emission, viewer) < GraphicsManager.instance.lightDistance;
                BeginFade(emission, isNear ? emission.originalEmission : Color.Black, endsOff: false);
            }
        }
    }

    private void Cull(PropLight lamp, Node viewer)
    {
        var distance = Distance(lamp, viewer);
        var range = GraphicsManager.instance.lightDistance * lamp.lightRangeMultiplier;
        var isBehind =
            SpectateCamera.instance == null
            && Vector3.Dot(lamp.Node.Position - viewer.Position, viewer.Forward) <= -BehindDepth;

        if (lamp.Node.IsLive && distance >= (isBehind ? range * BehindRangeShare : range))
        {
            BeginFade(lamp, Color.Black, endsOff: true);
        }
        else if (distance < range && (!lamp.Node.IsLive || lamp.fadingOut))
        {
            // One that is still going out, because the viewer came back before it was out, comes back from where it
            // got to; it would otherwise stay out until he moves on.
            if (!lamp.Node.IsLive)
            {
                lamp.Node.Active = true;
                lamp.lightComponent.Intensity = 0f;
            }

            var staysDark = Calc.Approximately(lamp.originalIntensity, 0f) && lamp.Node.Tag == Tags.PropLights;
            BeginFade(lamp, PropLight.GlowOf(lamp.originalIntensity), endsOff: staysDark);
        }
    }

    /// <summary>The death view looks down from high above, so there heights don't count.</summary>
    private static float Distance(PropGlow prop, Node viewer)
    {
        var offset = prop.Node.Position - viewer.Position;
        var spectator = SpectateCamera.instance;
        return (spectator != null && spectator.CheckState(SpectateCamera.State.Death) ? offset.Flat : offset).Length();
    }

    private void BeginFade(PropGlow prop, Color target, bool endsOff)
    {
        var duration = Random.Range(fadeTimeMin, fadeTimeMax);
        var fade = new Fade(prop, ++prop.lastFade, prop.Glow, target, Time.Now, duration, endsOff);
        prop.fadingOut = endsOff;
        if (Advance(fade))
        {
            fades.Add(fade);
        }
    }

    private void StopFades()
    {
        foreach (var fade in fades)
        {
            if (fade.Prop != null)
            {
                fade.Prop.fadingOut = false;
            }
        }

        fades.Clear();
    }

    private IEnumerator<Wait> RunFades()
    {
        Predicate<Fade> ends = fade => !Advance(fade);
        while (IsLive)
        {
            fades.RemoveAll(ends);
            yield return Wait.Frame;
        }
    }

    /// <summary>Answers whether the fade goes on.</summary>
    private bool Advance(Fade fade)
    {
        if (fade.Prop == null || fade.Number != fade.Prop.lastFade)
        {
            return false;
        }

        var elapsed = Time.Now - fade.StartTime;
        if (elapsed < fade.Duration && !updateInstant)
        {
            fade.Prop.Glow = Calc.Lerp(fade.From, fade.To, fadeCullCurve.Evaluate(elapsed / fade.Duration));
            return true;
        }

        fade.Prop.Glow = fade.To;
        fade.Prop.fadingOut = false;
        if (fade.EndsOff)
        {
            fade.Prop.Node.Active = false;
        }

        return false;
    }

    /// <param name="Number">Which of its thing's fades it is, counted up from the first.</param>
    private readonly record struct Fade(
        PropGlow Prop,
        int Number,
        Color From,
        Color To,
        float StartTime,
        float Duration,
        bool EndsOff
    );
}
