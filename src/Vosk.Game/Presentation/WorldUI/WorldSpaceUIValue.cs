namespace Vosk.Game;

/// <summary>The one tag that shows the value, or the price, of what the player holds or looks at.</summary>
public sealed class WorldSpaceUIValue : WorldSpaceUIChild
{
    private const float GrowRate = 10f;

    public required Curve curveIntro;
    public required Curve curveOutro;
    public required Color colorValue;
    public required Color colorCost;
    public required float textSizeValue;
    public required float textSizeCost;

    /// <summary>How the text stands on its point: a value hangs under what is held, a price stands on the item.</summary>
    public Vector2 alignValue = Anchor.Bottom;
    public Vector2 alignCost = Anchor.Bottom;

    /// <summary>
    /// How high over the foot of the window the letters keep, in canvas units, clear of what is shown there. Letters
    /// that would sink lower rise within the tag, which itself stays pinned to its point.
    /// </summary>
    public float footClearance;

    /// <summary>The letters, on a node of their own under the tag.</summary>
    public Label text = null!;

    private Vector3 lettersPlace;
    private PhysGrabObject? currentPhysGrabObject;
    private (int Value, bool Cost)? written;
    private Vector3 scale;
    private Vector3 newWorldPosition;
    private Vector3 offset;
    private float showTimer;
    private float curveLerp;

    public static WorldSpaceUIValue instance => Instances.Of<WorldSpaceUIValue>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        text = Find<Label>();
        lettersPlace = text.Node.LocalPosition;
        scale = Node.LocalScale;
        positionOffset = new Vector3(0f, -0.05f, 0f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        worldPosition = Ease.Toward(worldPosition, newWorldPosition, 50f);
        if (currentPhysGrabObject != null)
        {
            newWorldPosition = currentPhysGrabObject.centerPoint + offset;
        }

        var showing = Countdown.Run(ref showTimer);
        curveLerp = Calc.Clamp01(curveLerp + (showing ? GrowRate : -GrowRate) * Time.Delta);
        Node.LocalScale = scale * (showing ? curveIntro : curveOutro).Evaluate(curveLerp);
        if (!showing && curveLerp <= 0f)
        {
            currentPhysGrabObject = null;
        }

        KeepOffTheFoot();
    }

    private void KeepOffTheFoot()
    {
        text.Node.LocalPosition = lettersPlace;
        var shrunk = Node.WorldScale.Y;
        if (footClearance <= 0f || shrunk < 0.01f)
        {
            return;
        }

        var lowest = Canvas.Window.Min.Y + footClearance;
        var bottom = text.Node.ToWorldPoint(text.TextArea.Min.WithZ(0f)).Y;
        if (bottom < lowest)
        {
            text.Node.LocalPosition = lettersPlace + Vector3.Up * ((lowest - bottom) / shrunk);
        }
    }

    /// <summary>Repeat it every frame. Another object has to wait until the tag has shrunk away.</summary>
    public void Show(PhysGrabObject grabObject, int value, bool cost, Vector3 offset)
    {
        if (currentPhysGrabObject != null && currentPhysGrabObject != grabObject)
        {
            return;
        }

        Write(value, cost);
        showTimer = 0.1f;
        if (currentPhysGrabObject == grabObject)
        {
            return;
        }

        currentPhysGrabObject = grabObject;
        this.offset = offset;
        worldPosition = newWorldPosition = grabObject.centerPoint + offset + Vector3.Down * 0.1f;
        text.Color = cost ? colorCost : colorValue;
    }

    private void Write(int value, bool cost)
    {
        if (written == (value, cost))
        {
            return;
        }

        written = (value, cost);
        var dollars = KelmFunc.DollarGetString(value);
        text.Text = cost ? $"-${dollars}K" : $"${dollars}";
        text.Size = cost ? textSizeCost : textSizeValue;
        text.Alignment = cost ? alignCost : alignValue;
    }
}
