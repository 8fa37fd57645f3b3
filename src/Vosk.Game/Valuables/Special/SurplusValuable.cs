/*
 * Spills coins at the start, on each grade of break and on destruction, all through one method
 * that scales the count. A timer running beside this lifts the ban on destroying the bag when it
 * ends.
 */
namespace Vosk.Game;

/// <summary>The money bag of a tax return, which spills coins and can't be destroyed in its first seconds.</summary>
public sealed class SurplusValuable : Script
{
    public required ParticleSystem coinParticles;
    public required Sound spawnSound;
    public float coinMultiplier = 1f;
    public float indestructibleTimer = 3f;

    private PhysGrabObjectImpactDetector impactDetector = null!;

    protected override void OnStart()
    {
        impactDetector = Find<PhysGrabObjectImpactDetector>();
        impactDetector.indestructibleSpawnTimer = 0.1f;
        Spill(30);
        spawnSound.Play(Node.Position);
    }

    protected override void OnFrame()
    {
        if (Countdown.Ends(ref indestructibleTimer))
        {
            impactDetector.destroyDisable = false;
        }
    }

    public void BreakLight() => Spill(3);

    public void BreakMedium() => Spill(5);

    public void BreakHeavy() => Spill(10);

    public void DestroyImpulse()
    {
        Spill(20);
        coinParticles.Release();
    }

    /// <summary>
    /// The cast drops the fraction: with a multiplier of 0.5, a medium break of 5 coins emits 2.
    /// </summary>
    private void Spill(int coins) => coinParticles.Emit((int)(coinMultiplier * coins));
}
