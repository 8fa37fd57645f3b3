namespace Vosk.Engine;

/// <summary>Moves a value toward a target by a share of <c>rate</c> times the frame time.</summary>
public static class Ease
{
    public static float Toward(float value, float target, float rate) => Calc.Lerp(value, target, rate * Time.Delta);

    public static Vector3 Toward(Vector3 value, Vector3 target, float rate) =>
        Calc.Lerp(value, target, rate * Time.Delta);

    public static Color Toward(Color value, Color target, float rate) => Calc.Lerp(value, target, rate * Time.Delta);

    public static Quaternion Toward(Quaternion value, Quaternion target, float rate) =>
        Calc.Slerp(value, target, rate * Time.Delta);
}
