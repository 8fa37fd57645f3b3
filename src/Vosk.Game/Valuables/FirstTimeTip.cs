/*
 * Offers a tutorial tip only when the tutorial director exists and its check of the given counter
 * against 1 passes.
 */
namespace Vosk.Game;

/// <summary>Tips that a player is shown once.</summary>
internal static class FirstTimeTip
{
    public static void Offer(DataDirector.Setting counter, string tipName, float delay)
    {
        var tutorial = TutorialDirector.instance;
        if (tutorial != null && tutorial.TutorialSettingCheck(counter, 1))
        {
            tutorial.ActivateTip(tipName, delay, false);
        }
    }
}
