namespace Vosk.Game;

/// <summary>The HUD layer that draws brackets around what the local player spots.</summary>
public sealed class ValuableDiscover : Script
{
    private const float HideHold = 0.1f;
    private const float FadeRate = 20f;

    public required Template graphicPrefab;
    public required CanvasRect canvasRect;

    private CanvasGroup canvasGroup = null!;
    private float hideTimer;
    private float hideAlpha = 1f;

    public static ValuableDiscover instance => Instances.Of<ValuableDiscover>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        canvasGroup = Get<CanvasGroup>();
    }

    protected override void OnFrame() =>
        canvasGroup.Alpha = hideAlpha = Ease.Toward(hideAlpha, Countdown.Run(ref hideTimer) ? 0f : 1f, FadeRate);

    public void New(PhysGrabObject target, ValuableDiscoverGraphic.State state)
    {
        var bracket = graphicPrefab.Spawn(Node).Get<ValuableDiscoverGraphic>();
        bracket.target = target;
        if (state == ValuableDiscoverGraphic.State.Bad)
        {
            bracket.BadSetup();
        }
        else if (state == ValuableDiscoverGraphic.State.Reminder)
        {
            bracket.ReminderSetup();
        }
    }

    /// <summary>Repeat it every frame for as long as the brackets must stay away.</summary>
    public void Hide() => hideTimer = HideHold;
}
