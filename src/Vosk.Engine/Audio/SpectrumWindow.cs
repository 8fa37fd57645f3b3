namespace Vosk.Engine;

/// <summary>The taper put on samples before their spectrum is taken.</summary>
public enum SpectrumWindow
{
    Hamming,
    BlackmanHarris,
}
