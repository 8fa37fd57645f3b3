/*
 * Runs one money-loss label from its first frame to its removal. OnStart reads value once to write
 * the text, so value has to be set before then. Each frame Flash works on the colour and the
 * tremble, the steady drift and the tremble are joined in positionOffset, and a curve sets the
 * scale. When the closing curve has run back to zero, the label leaves the parent's list and
 * destroys its node.
 */
namespace Vosk.Game;

/// <summary>The pop-up where a valuable lost money: it flashes, drifts up and shrinks away.</summary>
public sealed class WorldSpaceUIValueLost : WorldSpaceUIChild
{
    private const float ShakeAmount = 0.005f;
    private const float DriftSpeed = 0.02f;
    private const int LargeLoss = 1000;

    public required Curve curveIntro;
    public required Curve curveOutro;
    public int value;
    public float timer = 3f;

    private Label text = null!;
    private Color textColor;
    private Vector3 scale;
    private Tremble shakeX;
    private Tremble shakeY;
    private float flashTimer = 0.2f;
    private float floatY;
    private float curveLerp;

    protected override void OnStart()
    {
        base.OnStart();
        text = Get<Label>();
        textColor = text.Color;
        text.Color = Color.White;
        text.Text = "-$" + KelmFunc.DollarGetString(value);
        // A loss of 999 shows at three quarters of the node's own size, a loss of 1000 at full
        // size.
        Node.LocalScale = scale = Node.LocalScale * (value < LargeLoss ? 0.75f : 1f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Easing only nears its goal, so a tiny squared distance counts as arrival. A label that
        // is white by itself neither flashes nor trembles.
        if ((text.Color - textColor).Rgba.LengthSquared() >= 1e-10f)
        {
            Flash();
        }

        floatY += DriftSpeed * Time.Delta;
        positionOffset = new Vector3(shakeX.Offset, floatY + shakeY.Offset, 0f);

        var dying = Countdown.Elapsed(ref timer);
        // Opening takes a tenth of a second at rate 10 and closing a fifth at rate 5, both on the
        // same value from 0 to 1.
        curveLerp = Calc.Clamp01(curveLerp + (dying ? -5f : 10f) * Time.Delta);
        Node.LocalScale = scale * (dying ? curveOutro : curveIntro).Evaluate(curveLerp);
        if (dying && curveLerp <= 0f)
        {
            WorldSpaceUIParent.instance.valueLostList.Remove(this);
            Node.Destroy();
        }
    }

    private void Flash()
    {
        if (!Countdown.Elapsed(ref flashTimer))
        {
            shakeX.Advance();
            shakeY.Advance();
            return;
        }

        text.Color = Ease.Toward(text.Color, textColor, 20f);
        shakeX.Offset = Ease.Toward(shakeX.Offset, 0f, 20f);
        shakeY.Offset = Ease.Toward(shakeY.Offset, 0f, 20f);
    }

    private struct Tremble
    {
        public float Offset;
        private float target;
        private float timer;

        public void Advance()
        {
            if (Countdown.Run(ref timer))
            {
                Offset = Ease.Toward(Offset, target, 50f);
                return;
            }

            target = Random.Range(-ShakeAmount, ShakeAmount);
            timer = Random.Range(0.008f, 0.015f);
        }
    }
}
