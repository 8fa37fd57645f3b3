/*
 * Turns key bindings into the words that the player reads. InputDisplayGet finds an action and the
 * index of one of its bindings, InputDisplayGetString names that binding's control in capitals,
 * and mouse paths go on to InputDisplayMouseStringGet. InputDisplayReplaceTags puts such names
 * into prompt texts through PromptName, or takes the fixed touch names instead. Bindings are read
 * on each call, so a rebound key shows in the next text that is built.
 */
namespace Vosk.Game;

public sealed partial class InputManager
{
    private const string Unassigned = "Unassigned";

    /// <summary>
    /// The closing bracket is part of the tag, so replacing "[grab]" leaves "[grab2]" alone. Where
    /// the touch name is null, touch players see the bound key.
    /// </summary>
    private static readonly (string Tag, InputKey Key, string? TouchName)[] PromptTags =
    [
        ("[move]", InputKey.Movement, "LEFT STICK"),
        ("[jump]", InputKey.Jump, "JUMP"),
        ("[grab]", InputKey.Grab, "GRAB"),
        ("[grab2]", InputKey.Rotate, "ROTATE"),
        ("[sprint]", InputKey.Sprint, "SPRINT"),
        ("[crouch]", InputKey.Crouch, "CROUCH"),
        ("[map]", InputKey.Map, "MAP"),
        ("[inventory1]", InputKey.Inventory1, "SLOT 1"),
        ("[inventory2]", InputKey.Inventory2, "SLOT 2"),
        ("[inventory3]", InputKey.Inventory3, "SLOT 3"),
        ("[tumble]", InputKey.Tumble, "TUMBLE"),
        ("[interact]", InputKey.Interact, "USE"),
        ("[push]", InputKey.Push, "PINCH OUT"),
        ("[pull]", InputKey.Pull, "PINCH IN"),
        ("[chat]", InputKey.Chat, null),
    ];

    private static readonly (string Control, string Name)[] MouseButtons =
    [
        ("leftButton", "Mouse Left"),
        ("rightButton", "Mouse Right"),
        ("middleButton", "Mouse Middle"),
        ("press", "Mouse Press"),
        ("backButton", "Mouse Back"),
        ("forwardButton", "Mouse Forward"),
    ];

    /// <summary>
    /// Makes the default keys read as WASD, while the movement action lists them as W, S, A, D.
    /// </summary>
    private static readonly MovementDirection[] SpokenOrder =
    [
        MovementDirection.Up,
        MovementDirection.Left,
        MovementDirection.Down,
        MovementDirection.Right,
    ];

    public string InputDisplayGet(InputKey key, MenuKeybind.KeyType type, MovementDirection direction)
    {
        // An unknown type gives index -1, as does a direction without a binding, and both end as
        // Unassigned.
        var (action, index) = type switch
        {
            MenuKeybind.KeyType.InputKey => (GetAction(key), 0),
            MenuKeybind.KeyType.MovementKey => (GetMovementAction(), GetMovementBindingIndex(direction)),
            _ => (null, -1),
        };
        return action != null && index >= 0 ? InputDisplayGetString(action, index) : Unassigned;
    }

    public string InputDisplayGetString(InputAction action, int bindingIndex)
    {
        // The index isn't checked here, so it must be one that the action has.
        var binding = action.Bindings[bindingIndex];
        // The wheel is tested before the buttons, because a wheel path with "Mouse" in it would
        // otherwise come out as "Mouse Button".
        var readable = binding.Control.ReadableName;
        var name =
            readable.EndsWith("Scroll/Y", StringComparison.Ordinal) ? "Mouse Scroll"
            : binding.EffectivePath.Contains("Mouse") ? InputDisplayMouseStringGet(binding.EffectivePath)
            : readable;
        return name.ToUpperInvariant();
    }

    public string InputDisplayMouseStringGet(string path)
    {
        foreach (var (control, name) in MouseButtons)
        {
            if (path.Contains(control))
            {
                return name;
            }
        }

        // Numbered buttons aren't in the table: "<Mouse>/button4" splits into "<Mouse>/" and "4"
        // and gives "Mouse 4". A path without "button" stays one piece and gets the general name.
        return path.Split("button", 2) is [_, var number] ? $"Mouse {number}" : "Mouse Button";
    }

    /// <summary>Replaces each tag, such as "[jump]", by the name of the control that the player really has.</summary>
    public string InputDisplayReplaceTags(string text)
    {
        foreach (var (tag, key, touchName) in PromptTags)
        {
            if (text.Contains(tag))
            {
                // A name of two words, such as LEFT SHIFT, stays whole on one line.
                var name = RichText.Unbroken(UsesTouch && touchName != null ? touchName : PromptName(key));
                text = text.Replace(tag, $"<u><b>{name}</b></u>");
            }
        }

        return text;
    }

    /// <summary>
    /// Movement joins its four names without a space. Grab on its default key, Y, is shown as the
    /// left mouse button, and any other key by its own name.
    /// </summary>
    private string PromptName(InputKey key) =>
        key switch
        {
            InputKey.Movement => string.Concat(
                SpokenOrder.Select(direction => InputDisplayGet(key, MenuKeybind.KeyType.MovementKey, direction))
            ),

            // The left button always grabs, and is what to teach until the player chooses a key.
            InputKey.Grab when GetKeyString(key) == defaultBindingPaths[key][0] => "MOUSE LEFT",
            _ => InputDisplayGet(key, MenuKeybind.KeyType.InputKey, MovementDirection.Up),
        };
}
