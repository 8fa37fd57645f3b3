namespace Vosk.Game;

/// <summary>The Bang's round body, which sways after its legs on a spring.</summary>
public sealed class EnemyBangBomb : Script
{
    public required SpringQuaternion spring;
    public required Node source;
    public required Node target;

    protected override void OnFrame() => source.Rotation = KelmFunc.SpringQuaternionGet(spring, target.Rotation);
}
