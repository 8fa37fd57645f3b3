namespace Vosk.Engine;

/// <summary>Everything besides the text itself that decides where its letters go.</summary>
public record struct TextStyle(float Size)
{
    public bool Bold { get; set; }

    /// <summary>Tags are drawn as they are written.</summary>
    public bool Literal { get; set; }

    public bool Capitals { get; set; }

    /// <summary>Extra room between letters, in ems.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;
}
