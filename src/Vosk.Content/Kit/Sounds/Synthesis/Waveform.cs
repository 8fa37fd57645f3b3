namespace Vosk.Content;

/// <summary>An oscillator's shape, from the softest to the harshest.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
