namespace Vosk.Game;

/// <summary>Where the menus' cursor is, for the heads that watch it. The system's pointer is what is seen.</summary>
public sealed class MenuCursor : Script
{
    private float overridePosTimer;

    public static MenuCursor instance => Instances.Of<MenuCursor>();

    protected override void OnStart()
    {
        Instances.Set(this);
        Node.LocalScale = Vector3.Zero;
    }

    /// <summary>Called in every frame in which a menu wants the cursor.</summary>
    public void Show()
    {
        if (!Countdown.Run(ref overridePosTimer))
        {
            Node.Position = KelmFunc.UIMousePosToUIPos().WithZ(0f);
        }
    }

    public void OverridePosition(Vector3 position)
    {
        Node.LocalPosition = position.WithZ(0f);
        overridePosTimer = 0.1f;
    }
}
