namespace Vosk.Game;

/// <summary>A probe that tells whether anything is, or just was, inside its trigger.</summary>
public sealed class ItemEquipCube : Script
{
    public bool isObstructed;

    private float obstructedTimer;

    protected override void OnTriggerStay(Collider other) => (isObstructed, obstructedTimer) = (true, 0.1f);

    protected override void OnFrame() => isObstructed = Countdown.Run(ref obstructedTimer);
}
