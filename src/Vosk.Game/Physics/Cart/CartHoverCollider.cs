namespace Vosk.Game;

/// <summary>Notes whether something hangs over a cart.</summary>
public sealed class CartHoverCollider : Script
{
    public bool cartHover;

    protected override void OnTriggerStay(Collider other) => cartHover = true;

    protected override void OnTriggerExit(Collider other) => cartHover = false;
}
