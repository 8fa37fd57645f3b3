namespace Vosk.Game;

/// <summary>The rattle of a running clockwork thing: a quick tilt round its upright, and a little jump with it.</summary>
public static class Wobble
{
    private const float Rate = 40f;
    private const float Jump = -0.005f;

    /// <summary>Shakes a part about its rest rotation, as far as the amplitude says. Call it every frame.</summary>
    public static void Shake(Node body, Quaternion rest, float amplitude)
    {
        var phase = Rate * Time.Now;
        var (sin, cos) = (MathF.Sin(phase), MathF.Cos(phase));
        body.LocalRotation = rest * Quaternion.Euler(amplitude * sin, 0f, amplitude * cos);
        body.LocalPosition += Vector3.Up * (amplitude * sin * Jump * Time.Delta);
    }
}
