/*
 * Writes completed and total extraction points from the round director each frame during a level
 * or the tutorial, and hides itself otherwise.
 */
namespace Vosk.Game;

/// <summary>How many of the level's extraction points are done.</summary>
public sealed class GoalUI : KelmUI
{
    private static readonly Vector2 HaulTextPlace = new(0f, 45f);

    public required Label Text;

    public static GoalUI instance => Instances.Of<GoalUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (KelmFunc.RunIsLevel() || KelmFunc.RunIsTutorial())
        {
            var done = RoundDirector.instance.extractionPointsCompleted;
            var total = RoundDirector.instance.extractionPoints;
            Text.Write($"{done}<color=#7D250B> <size=45>/</size> </color><b>{total}");
        }
        else
        {
            Hide();
        }

        // HaulUI may not exist, hence the null check; while its hideTimer is above zero, this
        // element is scooted to HaulTextPlace.
        if (HaulUI.instance != null && HaulUI.instance.hideTimer > 0f)
        {
            KelmUIScoot(HaulTextPlace);
        }
    }
}
