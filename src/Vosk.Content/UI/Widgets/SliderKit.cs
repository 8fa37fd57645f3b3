namespace Vosk.Content;

/// <summary>Builds sliders, whose bar the pointer sets and whose arrows step.</summary>
internal static class SliderKit
{
    /// <summary>Always filled, left of the bar; the selection box is centred on both.</summary>
    private const float CapWidth = 6f;
    private const float ArrowWidth = 18f;

    extension(Node node)
    {
        /// <summary>Makes the node a slider, whose track's left end lies at a point from the node's left middle.</summary>
        public MenuSlider Slider(Vector2 at, float width, float height = 16f, bool hasBar = true)
        {
            var track = node.Panel(MenuLook.Well, round: 2f)
                .At(Anchor.Left, at.X, at.Y)
                .Sized(width, height)
                .Named("Track")
                .Node;
            track.Add(new MenuSelectableElement());
            var bar = track.Area("Bar").At(Anchor.BottomLeft, CapWidth).Sized(width - CapWidth, height);
            var slider = node.Add(
                new MenuSlider
                {
                    barSize = bar,
                    hasBar = hasBar,
                    sneakyOffsetBecauseIWasLazy = 0f,
                    settingsBar = hasBar ? Level(bar, MenuLook.Fill, height) : null,
                    segmentText = track.Heading("", height * 0.68f, MenuLook.Text),
                }
            );
            if (hasBar)
            {
                track.Panel(MenuLook.Accent).At(Anchor.Left).Sized(CapWidth, height);
                Pointer(track, slider, height);
            }
            else
            {
                slider.wrapAround = true;
                track.Heading("", height * 0.68f, MenuLook.Text).Node.Add(new MenuBigSettingText());
            }

            return slider;
        }

        /// <summary>Makes the node a slider for how loud another player is, with a meter of their voice.</summary>
        public MenuSlider GainSlider(Vector2 at, float width, float height)
        {
            var slider = node.Slider(at, width, height);
            (slider.endValue, slider.pointerSegmentJump, slider.buttonSegmentJump) = (200, 5, 5);
            (slider.stringAtEndOfValue, slider.settingsValue) = ("%", 0.5f);
            slider.extraBar = Level(slider.barSize, Palette.Extraction, 2f);
            node.Add(new MenuSliderPlayerMicGain());
            return slider;
        }
    }

    /// <summary>Adds a button on either side, which repeats while it is held.</summary>
    public static MenuSlider WithArrows(this MenuSlider slider)
    {
        var track = slider.barSize.Node.Parent!;
        Arrow(track, "<", slider.OnDecrease).At(Anchor.Left, -7f, pivot: Anchor.Right).hasHold = slider.hasBar;
        Arrow(track, ">", slider.OnIncrease).At(Anchor.Right, 7f, pivot: Anchor.Left).hasHold = slider.hasBar;
        return slider;
    }

    private static MenuButton Arrow(Node track, string sign, Action step) =>
        track.Pad(sign, step, ArrowWidth, 20f, size: 17f).Tinted(MenuLook.Muted);

    private static Node Level(CanvasRect bar, Color color, float height) =>
        bar.Node.Panel(color).At(Anchor.BottomLeft).Sized(bar.Width, height).Named("Level").Node;

    private static void Pointer(Node track, MenuSlider slider, float height)
    {
        var marker = track.Area("Pointer").At(Anchor.Left).Node;
        marker.Panel(Color.Red).At(Anchor.Center, 2f).Sized(2f, height + 2f);
        slider.onChange += marker.Add(new MenuSliderPointer()).Tick;
        slider.barPointer = marker;
    }
}
