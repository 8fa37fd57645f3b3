namespace Vosk.Game;

/// <summary>An amount that is shown every frame, and formatted only when it changes.</summary>
internal sealed class DollarText
{
    private int amount;
    private string text = "0";

    public string Of(int value)
    {
        if (value != amount)
        {
            (amount, text) = (value, KelmFunc.DollarGetString(value));
        }

        return text;
    }
}
