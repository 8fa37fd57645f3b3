namespace Vosk.Engine;

/// <summary>What to say and how. With the option, text in square brackets is phonemes: "[HH AX L OW']".</summary>
public readonly record struct SpeechRequest(
    string Text,
    int BaseFrequency,
    Voicing Voicing = Voicing.Natural,
    bool BracketsAsPhonemes = false
);
