/*
 * Cycles a label through prebuilt strings of coloured letters, in a routine that OnEnable starts
 * and OnDisable stops. An all-white string closes each round.
 */
namespace Vosk.Game;

/// <summary>Runs a highlight through the letters of a word, over and over.</summary>
public sealed class AnimateText : Script
{
    /// <summary>The node's own label unless set.</summary>
    public Label LoadingText = null!;
    public string originalText = "LOADING";
    public float delayBetweenLetters = 0.1f;

    protected override void OnEnable()
    {
        if (LoadingText == null)
        {
            LoadingText = Get<Label>();
        }

        StartRoutine(Animate());
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Animate()
    {
        // Built once per enabling, so a later change of originalText waits until the script is
        // switched on again.
        var steps = Enumerable.Range(0, originalText.Length).Select(Highlight).ToArray();
        // No letter has the index -1, so none is lit.
        var plain = Highlight(-1);
        while (true)
        {
            foreach (var step in steps)
            {
                LoadingText.Text = step;
                yield return Wait.Seconds(delayBetweenLetters);
            }

            LoadingText.Text = plain;
            // Seven letters at 0.1 s and this double pause make a round of 0.9 s.
            yield return Wait.Seconds(2f * delayBetweenLetters);
        }
    }

    private string Highlight(int lit) =>
        string.Concat(
            originalText.Select(
                (letter, index) => index == lit ? $"<color=yellow>{letter}</color>" : $"<color=white>{letter}</color>"
            )
        );
}
