namespace Vosk.Game;

/// <summary>On a page's picture of the avatar: gives its eyes the pointer to watch, and turns a drag into spin.</summary>
public sealed class PlayerAvatarMenuHover : Script
{
    private const float PictureToWorld = 2.23f;
    private const float DragTorque = 25f;

    public required Node pointer;
    public required PlayerAvatarMenu playerAvatarMenu;

    private CanvasRect rectTransform = null!;
    private MenuElementHover menuElementHover = null!;
    private Vector2? mouseClickPos;

    protected override void OnCreate()
    {
        rectTransform = Get<CanvasRect>();
        menuElementHover = Get<MenuElementHover>();
        if (pointer.TryGet<Renderer>(out var mesh))
        {
            mesh.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        var mouse = KelmFunc.UIMouseGetLocalPositionWithinRectTransform(rectTransform);
        var place = mouse * PictureToWorld / KelmFunc.UIMulti();
        pointer.LocalPosition = new Vector3(0.98f * place.X - 0.065f, 1.035f * place.Y - 0.06f, 0f);
        // With a free cursor, the left button is not the grab key.
        var drags = Input.Held(KeyCode.MouseLeft) || KelmFunc.InputHold(InputKey.Grab);
        if (drags && menuElementHover.isHovering)
        {
            mouseClickPos ??= mouse;
            playerAvatarMenu.Rotate(Vector3.Down * DragTorque * (mouse.X - mouseClickPos.Value.X));
        }
        else
        {
            mouseClickPos = null;
        }
    }
}
