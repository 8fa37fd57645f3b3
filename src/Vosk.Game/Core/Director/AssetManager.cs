/*
 * Holds shared physics materials, curves, sounds, templates and meshes, which other scripts reach
 * through instance. Its only action of its own is PhysImpactEffect, which uses two of these assets
 * at one place. OnCreate registers the object, and lookups through instance depend on that step
 * having run.
 */
namespace Vosk.Game;

/// <summary>The assets that many scripts share. Each scene has its own.</summary>
public sealed class AssetManager : Script
{
    /// <summary>
    /// The assets are required, so an object initializer that leaves one out does not compile; only
    /// colorYellow brings a default.
    /// </summary>
    public required PhysicsMaterial physicMaterialStickyExtreme;
    public required PhysicsMaterial physicMaterialSlipperyExtreme;
    public required PhysicsMaterial physicMaterialSlippery;
    public required PhysicsMaterial physicMaterialDefault;
    public required PhysicsMaterial physicMaterialPlayerMove;
    public required PhysicsMaterial physicMaterialPlayerIdle;
    public required PhysicsMaterial physicMaterialPhysGrabObject;
    public required PhysicsMaterial physicMaterialSlipperyPlus;

    public required Curve animationCurveImpact;
    public required Curve animationCurveWooshAway;
    public required Curve animationCurveWooshIn;
    public required Curve animationCurveInOut;
    public required Curve animationCurveClickInOut;
    public required Curve animationCurveEaseInOut;

    public required Sound soundEquip;
    public required Sound soundUnequip;
    public required Sound soundDeviceTurnOn;
    public required Sound soundDeviceTurnOff;
    public required Sound batteryChargeSound;
    public required Sound batteryDrainSound;
    public required Sound batteryLowBeep;
    public required Sound batteryLowWarning;
    public required Sound physImpactEffectSound;

    public required Template enemyValuableSmall;
    public required Template enemyValuableMedium;
    public required Template enemyValuableBig;
    public required Template surplusValuableSmall;
    public required Template surplusValuableMedium;
    public required Template surplusValuableBig;

    public required Mesh valuableMeshTiny;
    public required Mesh valuableMeshSmall;
    public required Mesh valuableMeshMedium;
    public required Mesh valuableMeshBig;
    public required Mesh valuableMeshWide;
    public required Mesh valuableMeshTall;
    public required Mesh valuableMeshVeryTall;

    public required Template prefabTeleportEffect;
    public required Template physImpactEffect;
    public required Template debugEnemyInvestigate;
    public required Template debugLevelPointError;

    /// <summary>
    /// Readers get the list itself, not a copy, so a change made by one script shows up for all
    /// others.
    /// </summary>
    public required List<Color> playerColors;
    public Color colorYellow = new(1f, 0.55f, 0f);

    public static AssetManager instance => Instances.Of<AssetManager>();

    /// <summary>
    /// Looked up through the director at each read, so it follows whichever director is registered
    /// now and fails when there is none.
    /// </summary>
    public Camera mainCamera => GameDirector.instance.MainCamera;

    protected override void OnCreate() => Instances.SetFirst(this);

    /// <summary>
    /// Sound and visible effect get the same position, so a caller needs just one call for each
    /// impact.
    /// </summary>
    public void PhysImpactEffect(Vector3 position)
    {
        physImpactEffectSound.Play(position);
        physImpactEffect.Spawn(position);
    }
}
