namespace Vosk.Game;

/// <summary>On the master, the bodies that are in a cart or were within the last second.</summary>
public sealed class PhysGrabInCart : Script
{
    private const float Memory = 1f;

    public readonly List<CartObject> inCartObjects = [];

    public PhysGrabCart cart => FindAbove<PhysGrabCart>();

    protected override void OnFrame() =>
        inCartObjects.RemoveAll(static entry => Countdown.Elapsed(ref entry.timer) || entry.physGrabObject == null);

    public void Add(PhysGrabObject body)
    {
        foreach (var entry in inCartObjects)
        {
            if (entry.physGrabObject == body)
            {
                entry.timer = Memory;
                return;
            }
        }

        inCartObjects.Add(new CartObject { physGrabObject = body, timer = Memory });
    }

    /// <summary>A body, and the seconds until it is forgotten.</summary>
    public sealed class CartObject
    {
        public required PhysGrabObject physGrabObject;
        public float timer;
    }
}
