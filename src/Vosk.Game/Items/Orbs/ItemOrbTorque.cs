namespace Vosk.Game;

/// <summary>Makes what lies inside its sphere sticky, and valuables much harder to damage.</summary>
public sealed class ItemOrbTorque : ItemOrbEffect
{
    protected override void OnStep()
    {
        if (!itemOrb.itemActive || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        foreach (var body in Bodies())
        {
            body.OverrideFragility(0.1f);
            body.OverrideMaterial(KelmFunc.PhysicMaterialSticky(), Hold);
        }
    }
}
