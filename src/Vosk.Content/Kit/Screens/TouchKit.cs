/*
 * Builds touch controls from the same parts: a sized area, a round pad inside it and, added last,
 * the component that handles the touch. The component is given the key or axes it serves and the
 * element that it may change, a button's face or a joystick's knob. The look area has no pad and
 * covers the window.
 */
namespace Vosk.Content;

/// <summary>Builds the on-screen controls with their look.</summary>
public static class TouchKit
{
    private static readonly Color Backing = new(0f, 0f, 0f, 0.35f);
    private static readonly Color Marking = new(1f, 1f, 1f, 0.65f);

    extension(Node parent)
    {
        public TouchButton TouchButton(string caption, KeyCode key, float size = 44f)
        {
            var node = parent.Area(caption).Sized(size, size).Node;
            var face = Pad(node);
            // At the default size of 44 the margin is about 6 on each side, and a caption too wide
            // for the rest shrinks to fit.
            face.Label(caption, size * 0.28f, Marking, bold: true).Fill(size * 0.14f).Fitted();
            return node.Add(new TouchButton { Key = key, Face = face });
        }

        /// <param name="key">Held while a finger is on the joystick.</param>
        public TouchJoystick Joystick(
            string name,
            float size = 100f,
            string axisX = Axes.Horizontal,
            string axisY = Axes.Vertical,
            KeyCode key = KeyCode.None,
            float strength = 1f
        )
        {
            var node = parent.Area(name).Sized(size, size).Node;
            // A picture fills its parent at first; Sized ends that and centres the knob on the
            // pad.
            var knob = Pad(node).Picture(Icons.Disc, Marking).Sized(size * 0.4f, size * 0.4f);
            return node.Add(
                new TouchJoystick
                {
                    AxisX = axisX,
                    AxisY = axisY,
                    Key = key,
                    Strength = strength,
                    Knob = knob.Rect,
                }
            );
        }

        /// <summary>Covers the window; every smaller control takes a finger first.</summary>
        public TouchLookArea LookArea() => parent.Area("Look Area").Cover().Node.Add(new TouchLookArea());
    }

    /// <summary>
    /// The ring is a child of the disc, so whoever holds the returned node moves or scales both
    /// together.
    /// </summary>
    private static Node Pad(Node node)
    {
        var pad = node.Picture(Icons.Disc, Backing).Node;
        pad.Picture(Icons.Ring, Marking);
        return pad;
    }
}
