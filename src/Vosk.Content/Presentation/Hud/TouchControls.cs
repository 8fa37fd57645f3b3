/*
 * Builds the sticks and buttons below one layer, and puts the scripts that work with them on the
 * canvas, outside that layer. The controls that can be taught are gathered in an array, and each
 * gets a hidden highlight ring before Tutorial_Manager receives the list. UIManager holds the same
 * stick and use button nodes as that list. Build leaves the layer switched off and hands it to
 * TouchControlsSwitch.
 */
namespace Vosk.Content;

/// <summary>The on-screen controls. The constants are the names by which the tutorial hands them out.</summary>
public static class TouchControls
{
    public const string Joystick = "Joystick";
    public const string Jump = "Jump";
    public const string Grab = "Grab";
    public const string Rotate = "Rotate";
    public const string Sprint = "Sprint";
    public const string Crouch = "Crouch";
    public const string Tumble = "Tumble";
    public const string Map = "Map";
    public const string Use = "Use";
    public const string Slots = "Slots";

    private const float TurnStrength = 2.5f;

    internal static void Build(Node canvas)
    {
        var layer = canvas.Area("In Play").Fill().Node;
        var controls = layer.Area("Player Controls").Cover().Node;
        controls.LookArea();

        var stick = controls.Joystick(Joystick, 96f).At(Anchor.BottomLeft, 30f, 38f).Node;
        var turn = controls
            .Joystick(Rotate, 66f, Axes.MouseX, Axes.MouseY, KelmFunc.GetKeyCode(InputKey.Rotate), TurnStrength)
            .At(Anchor.BottomRight, -168f, 36f)
            .Node;
        turn.Label("ROTATE", 9f, bold: true).At(Anchor.Top, y: 12f);
        var use = Button(controls, Use, InputKey.Interact, Anchor.BottomRight, -152f, 122f, 46f);
        Button(controls, "Menu", InputKey.Menu, Anchor.Left, HudStyle.Margin, 36f, 34f);

        // The nodes in this list get a highlight and are handed to the tutorial under their node
        // names. The menu button above is left out, so it has neither.
        Node[] taught =
        [
            stick,
            turn,
            use,
            Button(controls, Sprint, InputKey.Sprint, Anchor.BottomLeft, 28f, 146f, 44f),
            Button(controls, Map, InputKey.Map, Anchor.BottomLeft, 84f, 146f, 44f),
            Button(controls, Tumble, InputKey.Tumble, Anchor.BottomLeft, 140f, 38f, 44f),
            Button(controls, Grab, InputKey.Grab, Anchor.BottomRight, -86f, 56f, 68f),
            Button(controls, Jump, InputKey.Jump, Anchor.BottomRight, -26f, 36f, 52f),
            Button(controls, Crouch, InputKey.Crouch, Anchor.BottomRight, -30f, 100f, 46f),
            SlotButtons(controls),
        ];
        canvas.Add(new Tutorial_Manager { UiButtons = [.. taught.Select(Highlightable)] });
        canvas.Add(
            new UIManager
            {
                PlayerControls = controls,
                RotateJoystick = turn,
                UseButton = use,
            }
        );
        canvas.Add(new TouchControlsSwitch { controls = layer });
        // The use button and the turning stick are switched off in their own right as well, so
        // turning the layer on does not by itself bring them up.
        layer.Active = use.Active = turn.Active = false;
    }

    /// <summary>
    /// The name serves twice, as the node's name and, in capitals, as the caption: changing one of
    /// the constants changes the text on its button too.
    /// </summary>
    private static Node Button(
        Node controls,
        string name,
        InputKey key,
        Vector2 anchor,
        float x,
        float y,
        float size
    ) =>
        controls.TouchButton(name.ToUpperInvariant(), KelmFunc.GetKeyCode(key), size).Named(name).At(anchor, x, y).Node;

    // They lie over the HUD's own slots, which are their faces.
    private static Node SlotButtons(Node controls)
    {
        const float Height = 70f;
        var row = controls
            .Area(Slots)
            .At(Anchor.Bottom)
            .Sized(Inventory.SpotCount * InventorySlots.Spacing, Height)
            .Node;
        var labels = new Node[Inventory.SpotCount];
        for (var index = 0; index < Inventory.SpotCount; index++)
        {
            // The offset counts from the middle of the row: slot 1 lies one spacing to the left,
            // slot 2 in the centre and slot 3 one spacing to the right.
            var slot = row.Area($"Slot {index + 1}").At(Anchor.Bottom, (index - 1) * InventorySlots.Spacing);
            // The key is found by adding the index to Inventory1, so the inventory keys must stay
            // consecutive in InputKey.
            slot.Sized(InventorySlots.Spacing, Height)
                .Node.Add(new TouchButton { Key = KelmFunc.GetKeyCode(InputKey.Inventory1 + index) });
            labels[index] = slot
                .Node.Label($"SLOT {index + 1}", 7f, HudStyle.Plain, bold: true)
                .At(Anchor.Bottom, y: 1f)
                .Node;
        }

        row.Add(new SlotLabels { labels = labels });
        return row;
    }

    /// <summary>
    /// Hangs a blinking ring on the button, 5 units larger on each side, and leaves it inactive.
    /// The slots' row gets the slot shape instead, chosen by the node's name.
    /// </summary>
    private static UIButtons Highlightable(Node button)
    {
        var ring = button.Picture(button.Name == Slots ? HudIcons.Slot : Icons.Ring, HudStyle.Energy).Fill(-5f);
        ring.Node.Add(new Blink { targetImage = ring, blinkTime = 0.35f });
        ring.Node.Active = false;
        return new UIButtons
        {
            ButtonName = button.Name,
            Button = button,
            ButtonHighlighter = ring.Node,
        };
    }
}
