/*
 * Fills one AssetManager with the materials, curves, sounds and templates that other scripts take
 * from it. Some values are made here, others come from classes such as Grips, EnemyOrbs, MoneyBags
 * and SharedEffects. MainScene calls Build right after the persistent managers, so that later
 * builders can find the asset manager. PlayerColors stands apart as a read-only list, which Build
 * copies into the manager, and SizeBox turns the sizes in ValuableSizes into plain box meshes.
 */
namespace Vosk.Content;

/// <summary>The materials, curves, sounds and templates that many scripts share.</summary>
public static class SharedAssets
{
    /// <summary>The bodies that a player can choose from.</summary>
    public static IReadOnlyList<Color> PlayerColors { get; } =
    [
        .. new uint[]
        {
            0xE8A23A,
            0xE2662C,
            0xD23A34,
            0xE0708F,
            0xB45AC8,
            0x7860D8,
            0x3E6FD9,
            0x3FB0E0,
            0x2FB8A0,
            0x4CAF50,
            0xA5C93C,
            0xF0D84A,
            0xE8E2D0,
            0x9AA3AB,
            0x555B66,
            0x93643C,
            0x7A2F3F,
            0x2E5A4A,
        }.Select(hex => Color.Hex(hex)),
    ];

    /// <summary>
    /// The slippery materials take the lower friction of a touching pair, so 0.15 holds even on a
    /// rough floor, while the sticky one takes the higher, so its 4 holds even on a smooth one.
    /// Users of the curves must bear values outside 0 to 1: WooshIn overshoots to 1.08 before
    /// settling at 1, and WooshAway first dips to -0.08. Impact and ClickInOut end at 0 and so
    /// bring a thing back to where it began, while the two wooshes end at 1 and leave it at its
    /// goal.
    /// </summary>
    public static void Build(Node root) =>
        root.Child("Asset Manager")
            .Add(
                new AssetManager
                {
                    playerColors = [.. PlayerColors],

                    physicMaterialDefault = PhysicsMaterial.Default,
                    physicMaterialPhysGrabObject = Grips.Standard,
                    physicMaterialStickyExtreme = new(Friction: 4f, FrictionCombine: CombineMode.Maximum),
                    physicMaterialSlippery = new(Friction: 0.15f, FrictionCombine: CombineMode.Minimum),
                    physicMaterialSlipperyPlus = new(Friction: 0.05f, FrictionCombine: CombineMode.Minimum),
                    physicMaterialSlipperyExtreme = PhysicsMaterial.Frictionless,
                    physicMaterialPlayerMove = PhysicsMaterial.Frictionless,
                    physicMaterialPlayerIdle = new(Friction: 1f, BounceCombine: CombineMode.Minimum),

                    animationCurveImpact = Curve.Smooth((0f, 0f), (0.08f, 1f), (0.4f, 0.35f), (1f, 0f)),
                    animationCurveWooshIn = Curve.Smooth((0f, 0f), (0.2f, 0.65f), (0.6f, 1.08f), (1f, 1f)),
                    animationCurveWooshAway = Curve.Smooth((0f, 0f), (0.3f, -0.08f), (0.8f, 0.6f), (1f, 1f)),
                    animationCurveInOut = Curve.EaseInOut,
                    animationCurveClickInOut = Curve.Smooth((0f, 0f), (0.15f, 1f), (1f, 0f)),
                    animationCurveEaseInOut = Curve.EaseInOut,

                    soundEquip = Foley.Layered((Foley.Whoosh(0.2f), 0f), (Foley.Latch(), 0.12f)).Loud(0.4f),
                    soundUnequip = Foley.Layered((Foley.Pop(), 0f), (Foley.Whoosh(0.2f), 0.03f)).Loud(0.4f),
                    soundDeviceTurnOn = Foley.Layered((Foley.Switch(), 0f), (Foley.PowerUp(0.3f), 0.03f)).Loud(0.4f),
                    soundDeviceTurnOff = Foley
                        .Layered((Foley.Switch(on: false), 0f), (Foley.PowerDown(0.4f), 0.03f))
                        .Loud(0.4f),
                    batteryChargeSound = Foley.Chirp((500, 1100), 0.15f).Loud(0.3f),
                    batteryDrainSound = Foley.Chirp((900, 350), 0.18f).Loud(0.3f),
                    batteryLowBeep = Foley.Beep(1500f, 0.06f).Loud(0.2f).Steady(),
                    batteryLowWarning = Foley.Beep(950f, 0.09f, count: 3).Loud(0.3f).Steady(),
                    physImpactEffectSound = Foley.Punch().Loud(0.6f),

                    enemyValuableSmall = EnemyOrbs.Small,
                    enemyValuableMedium = EnemyOrbs.Medium,
                    enemyValuableBig = EnemyOrbs.Big,
                    surplusValuableSmall = MoneyBags.Small,
                    surplusValuableMedium = MoneyBags.Medium,
                    surplusValuableBig = MoneyBags.Big,

                    valuableMeshTiny = SizeBox(ValuableVolume.Type.Tiny),
                    valuableMeshSmall = SizeBox(ValuableVolume.Type.Small),
                    valuableMeshMedium = SizeBox(ValuableVolume.Type.Medium),
                    valuableMeshBig = SizeBox(ValuableVolume.Type.Big),
                    valuableMeshWide = SizeBox(ValuableVolume.Type.Wide),
                    valuableMeshTall = SizeBox(ValuableVolume.Type.Tall),
                    valuableMeshVeryTall = SizeBox(ValuableVolume.Type.VeryTall),

                    prefabTeleportEffect = SharedEffects.Teleport,
                    physImpactEffect = SharedEffects.Impact,
                    debugEnemyInvestigate = EditorMarks.Noise,
                    debugLevelPointError = EditorMarks.LevelPointError,
                }
            );

    /// <summary>It stands on the origin, and lies ahead of it.</summary>
    private static Mesh SizeBox(ValuableVolume.Type type)
    {
        // The size comes from the same table for each type, so a change there changes these meshes
        // too.
        var size = ValuableSizes.Of(type);
        // Half the depth is added to z because the box is centred: a depth of 0.6 moves it by 0.3,
        // so that it reaches from 0 to 0.6. Without a bevel its corners mark the full size.
        return Shape.Box(size, bevel: 0f).On(z: size.Z / 2f).Mesh;
    }
}
