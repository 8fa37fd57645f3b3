/*
 * Gives the prop its mass from a preset and marks its body as spawned once the level has been
 * generated. Each break reported to Impact takes a set amount off its health, and the impact
 * detector destroys the object when less than 1 is left.
 */
using static Vosk.Game.PhysGrabObjectImpactDetector;

namespace Vosk.Game;

/// <summary>A prop that can be carried and broken like a valuable, but is worth nothing.</summary>
public sealed class NotValuableObject : Script
{
    public required PhysAttribute physAttributePreset;
    public PhysAudio? audioPreset;
    public float audioPresetPitch = 1f;
    public Durability? durabilityPreset;
    public Gradient? particleColors;

    public bool hasHealth;
    public int healthMax;
    public int healthLossOnBreakLight;
    public int healthLossOnBreakMedium;
    public int healthLossOnBreakHeavy;
    public int healthCurrent;

    private PhysGrabObject physGrabObject = null!;

    protected override void OnStart()
    {
        physGrabObject = Get<PhysGrabObject>();
        // massOriginal is set as well, because the hold torque reckons from it when it overrides a
        // mass.
        physGrabObject.rb.Mass = physGrabObject.massOriginal = physAttributePreset.mass;
        healthCurrent = healthMax;
        StartRoutine(SpawnWithLevel());
    }

    /// <summary>Wears the prop down by one break.</summary>
    public void Impact(ImpactState impactState)
    {
        // With 10 health and a medium loss of 5, the second medium break leaves 0 and destroys the
        // prop. Other impact states cost nothing.
        healthCurrent -= impactState switch
        {
            ImpactState.Light => healthLossOnBreakLight,
            ImpactState.Medium => healthLossOnBreakMedium,
            ImpactState.Heavy => healthLossOnBreakHeavy,
            _ => 0,
        };
        if (healthCurrent < 1)
        {
            physGrabObject.impactDetector.DestroyObject();
        }
    }

    private IEnumerator<Wait> SpawnWithLevel()
    {
        while (LevelGenerator.Instance == null || !LevelGenerator.Instance.Generated)
        {
            yield return Wait.Seconds(0.1f);
        }

        physGrabObject.spawned = true;
    }
}
