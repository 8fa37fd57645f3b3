namespace Vosk.Game;

/// <summary>Tells whether anything is inside its node's trigger.</summary>
public sealed class CollisionFree : Script
{
    public bool colliding;

    protected override void OnTriggerStay(Collider other) => colliding = true;

    protected override void OnTriggerExit(Collider other) => colliding = false;
}
