namespace Vosk.Game;

/// <summary>What a television shows: its background, the two sprites, the static that opens and closes a show, its glow.</summary>
public sealed class TVScreenParts
{
    public required MeshRenderer TVBackground;
    public required Node CatObject;
    public required Node MouseObject;
    public required MeshRenderer TVStatic;
    public required Light TVLight;

    /// <summary>Over a burst from 0 to 1; the static shows where it is above a half.</summary>
    public Curve TVStaticCurve = Curve.Lines((0f, 1f), (0.3f, 1f), (0.4f, 0f), (0.5f, 1f), (0.8f, 1f), (1f, 0f));
    public float TVStaticTime = 0.5f;
    public float TVStaticTimer;
    public bool TVStaticIntro = true;
    public bool TVStaticOutro;

    /// <summary>Dark, with each sprite given a material of its own to step through its frames.</summary>
    public void SwitchOff(TVCartoon cartoon)
    {
        (TVStaticOutro, TVStaticIntro) = (false, true);
        TVBackground.Enabled = TVStatic.Enabled = TVLight.Enabled = false;
        CatObject.Active = MouseObject.Active = false;
        cartoon.CatMaterial = OwnMaterial(CatObject);
        cartoon.MouseMaterial = OwnMaterial(MouseObject);
    }

    public void SwitchOn()
    {
        TVBackground.Enabled = TVLight.Enabled = true;
        CatObject.Active = MouseObject.Active = true;
    }

    /// <summary>Plays the static burst that is due, if any. Answers whether a burst ended in this frame.</summary>
    public bool RunStatic(float speedMulti)
    {
        if (!TVStaticIntro && !TVStaticOutro)
        {
            return false;
        }

        var v = TVStaticCurve.Evaluate(TVStaticTimer / TVStaticTime);
        TVStaticTimer += Time.Delta * speedMulti;
        TVStatic.Enabled = v > 0.5f;
        if (TVStaticTimer <= TVStaticTime)
        {
            return false;
        }

        TVStaticTimer = 0f;
        TVStaticIntro = false;
        TVStatic.Enabled = false;
        return true;
    }

    private static Material OwnMaterial(Node sprite)
    {
        var renderer = sprite.Find<MeshRenderer>(includeInactive: true)!;
        return renderer.Material = renderer.Material.Clone();
    }
}
