namespace Vosk.Content;

/// <summary>The springs with which templates turn heads, eyes and bodies after where they look or lean.</summary>
public static class Springs
{
    /// <summary>A rotation that follows its goal the quicker for its speed and overshoots the less for its damping.</summary>
    public static SpringQuaternion Spring(float speed, float damping) => new() { speed = speed, damping = damping };
}
