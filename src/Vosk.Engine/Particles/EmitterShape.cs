namespace Vosk.Engine;

/// <summary>The space in which a system's particles are born, relative to its node.</summary>
public sealed class EmitterShape
{
    public EmitterForm Form { get; set; }
    public float Radius { get; set; }

    /// <summary>The degrees between a cone's axis and its side.</summary>
    public float Angle { get; set; }

    /// <summary>Whether particles are born on the rim or surface only.</summary>
    public bool Hollow { get; set; }

    /// <summary>From 0 to 1: how far a random direction replaces the form's own.</summary>
    public float Scatter { get; set; }

    public Vector3 Offset { get; set; }
    public Vector3 EulerAngles { get; set; }

    /// <summary>Stretches the form; for a box this is its size.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public static EmitterShape Sphere(float radius = 0f, bool hollow = false) =>
        new() { Radius = radius, Hollow = hollow };

    public static EmitterShape Cone(float angle, float radius = 0f) =>
        new()
        {
            Form = EmitterForm.Cone,
            Angle = angle,
            Radius = radius,
        };

    public static EmitterShape Circle(float radius, bool hollow = true) =>
        new()
        {
            Form = EmitterForm.Circle,
            Radius = radius,
            Hollow = hollow,
        };

    public static EmitterShape Box(Vector3 size, float scatter = 0f) =>
        new()
        {
            Form = EmitterForm.Box,
            Scale = size,
            Scatter = scatter,
        };

    /// <summary>Turns the form's +Z to the node's up.</summary>
    public EmitterShape Upward()
    {
        EulerAngles = new Vector3(-90f, 0f, 0f);
        return this;
    }

    internal (Vector3 Position, Vector3 Direction) Pick(RandomStream random, Quaternion turn)
    {
        var (position, direction) = PickInForm(random);
        if (Scatter > 0f)
        {
            direction = Calc.Lerp(direction, random.OnUnitSphere, Scatter).Normalized;
        }

        return (Offset + turn * (position * Scale), turn * direction);
    }

    private (Vector3 Position, Vector3 Direction) PickInForm(RandomStream random)
    {
        if (Form == EmitterForm.Box)
        {
            return (new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f), Vector3.Forward);
        }

        if (Form == EmitterForm.Sphere)
        {
            var outward = random.OnUnitSphere;
            return (outward * Radius * (Hollow ? 1f : MathF.Cbrt(random.Value)), outward);
        }

        var (y, x) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var spoke = new Vector3(x, y, 0f);
        var share = Hollow ? 1f : MathF.Sqrt(random.Value);
        var (aside, ahead) = MathF.SinCos((Form == EmitterForm.Cone ? Angle * share : 90f) * Calc.DegreesToRadians);
        return (spoke * Radius * share, spoke * aside + Vector3.Forward * ahead);
    }
}
