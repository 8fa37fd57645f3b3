/*
 * Counts what lies in the cart and writes its value on the cart's label. UpdateHaul runs from
 * OnFrame, recounts through CountLoad on a timer and hands the total to ChangeHaul, which starts a
 * short scramble on the label. When the scramble runs out, UpdateHaul writes the new amount once
 * and waits for the next change.
 */
namespace Vosk.Game;

// Every peer counts the load for itself, and shows what it is worth.
public sealed partial class PhysGrabCart
{
    private const float CountInterval = 0.5f;
    private const float CountRange = 12f;
    private const float GlitchTime = 0.3f;
    private const int GlitchLength = 9;

    public required Label displayText;
    public required Sound soundHaulIncrease;
    public required Sound soundHaulDecrease;

    public readonly List<PhysGrabObject> itemsInCart = [];
    public int haulCurrent;

    private float objectInCartCheckTimer = CountInterval;
    private float haulUpdateEffectTimer;
    private float thirtyFPSUpdateTimer;
    private bool resetHaulText;
    private Color originalHaulColor;

    public int itemsInCartCount => itemsInCart.Count;

    private static string GlitchText()
    {
        var text = "";
        // TAX is added below six characters, which gives at most 5 + 3 = 8, so the result is
        // exactly nine characters long.
        while (text.Length < GlitchLength)
        {
            text +=
                text.Length < 6 && Random.Range(0, 4) == 0 ? "TAX"
                : Random.Range(0, 3) == 0 ? "$"
                : (char)('0' + Random.Range(0, 10));
        }

        return text;
    }

    private void UpdateHaul()
    {
        // With no player near, the timers stand still too, so a count or scramble goes on later
        // where it stopped.
        if (KelmFunc.PlayerNearestDistance(Node.Position) > CountRange)
        {
            return;
        }

        if (!Countdown.Run(ref objectInCartCheckTimer))
        {
            objectInCartCheckTimer = CountInterval;
            ChangeHaul(CountLoad());
        }

        if (Countdown.Run(ref haulUpdateEffectTimer))
        {
            if (!Countdown.Run(ref thirtyFPSUpdateTimer))
            {
                thirtyFPSUpdateTimer = 1f / 30f;
                displayText.Text = GlitchText();
            }
        }
        else if (!resetHaulText)
        {
            // The flag makes this run once per change. It starts out false, so the opening amount
            // is written too.
            resetHaulText = true;
            displayText.Color = originalHaulColor;
            displayText.Text = "<color=#bd4300>$</color>" + KelmFunc.DollarGetString(Math.Max(haulCurrent, 0));
        }
    }

    private int CountLoad()
    {
        itemsInCart.Clear();
        var total = 0;
        var loose = LayerMask.Of(Layers.PhysGrabObject);
        foreach (var collider in Physics.OverlapBox(inCart.Position, inCart.LocalScale * 0.5f, inCart.Rotation, loose))
        {
            // A body with several colliders can turn up several times but counts once, and the
            // cart's own body is left out.
            if (
                collider.FindAbove<PhysGrabObject>() is { } body
                && body != physGrabObject
                && !itemsInCart.Contains(body)
            )
            {
                itemsInCart.Add(body);
                // Fractions are cut off per body: two worth 99.9 add 198, not 199.
                total += collider.FindAbove<ValuableObject>() is { } valuable ? (int)valuable.dollarValueCurrent : 0;
            }
        }

        return total;
    }

    private void ChangeHaul(int total)
    {
        if (total == haulCurrent)
        {
            return;
        }

        // This compares with the old haulCurrent, so it must come before the assignment below.
        var deductedFromHaul = total < haulCurrent;
        (deductedFromHaul ? soundHaulDecrease : soundHaulIncrease).Play(displayText.Node.Position);
        displayText.Color = deductedFromHaul ? Color.Red : Color.White;
        (haulCurrent, haulUpdateEffectTimer, resetHaulText) = (total, GlitchTime, false);
    }
}
