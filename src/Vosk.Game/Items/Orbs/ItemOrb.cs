/*
 * Keeps an orb's state on each peer, with OnFrame driving everything. It copies the item's toggle
 * into itemActive, passes each change on to the battery and the sounds, grows or shrinks the
 * visible sphere, and lets OrbConstantLogic refill objectAffected and the player fields. The
 * effect script reads those fields in its own updates and leaves them unchanged. An orb whose
 * battery is empty gets a short grace and is then switched off through its toggle.
 */
namespace Vosk.Game;

/// <summary>
/// An item that, while switched on, shows a sphere around itself and works on whatever is inside it: ten times a
/// second every peer lists the bodies within reach and whether its own player is there, and the one effect script
/// beside the orb acts on that list.
/// </summary>
public sealed class ItemOrb : Script
{
    private const float ScanInterval = 0.1f;
    private const float EmptyBatteryGrace = 1.5f;
    private const float LoopFade = 0.5f;
    private const float GrowSpeed = 10f;

    public enum OrbType
    {
        Constant,
        Pulse,
    }

    public OrbType orbType;
    public float orbRadius = 1f;
    /// <summary>
    /// The base for OnFrame's multiplication. OnStart overwrites it with the orb's own radius.
    /// </summary>
    public float orbRadiusOriginal = 1f;
    public float orbRadiusMultiplier = 1f;
    public bool targetValuables = true;
    public bool targetPlayers = true;
    public bool targetEnemies = true;
    public bool targetNonValuables = true;
    public Texture? orbIcon;
    public required BatteryDrainPresets batteryDrainPreset;
    public float batteryDrainRate = 0.1f;
    public required Sound soundOrbBoot;
    public required Sound soundOrbShutdown;
    public required Sound soundOrbLoop;

    public bool itemActive;
    /// <summary>
    /// Switching off does not clear this list, so a reader has to test itemActive first.
    /// </summary>
    public readonly List<PhysGrabObject> objectAffected = [];
    public bool localPlayerAffected;

    /// <summary>On the master, how many players stand inside, this peer's own among them.</summary>
    public int playersAffected;
    public Color orbColor;
    public Color orbColorLight;
    public Color batteryColor;

    private float sphereCheckTimer;
    private float onNoBatteryTimer;
    private Node sphereEffectTransform = null!;
    private float sphereEffectScaleLerp;
    private readonly List<Node> spherePieces = [];
    private Node? sphereCore;
    private ITargetingCondition? customTargetingCondition;
    private ItemToggle itemToggle = null!;
    private ItemBattery itemBattery = null!;

    public ItemBattery Battery => itemBattery;

    protected override void OnStart()
    {
        customTargetingCondition = TryGet<ITargetingCondition>(out var condition) ? condition : null;
        itemBattery = Get<ItemBattery>();
        if (Get<ItemAttributes>().colorPreset is { } colorPresets)
        {
            (orbColor, orbColorLight) = (colorPresets.colorMain, colorPresets.colorLight);
            batteryColor = orbColorLight;
        }

        // The preset replaces the rate held here and the one in the battery, which counts it as
        // life per second: at 0.1, a full 100 lasts 1000 seconds.
        batteryDrainRate = batteryDrainPreset.batteryDrainRate;
        (itemBattery.batteryColor, itemBattery.batteryDrainRate) = (batteryColor, batteryDrainRate);
        if (Find<ItemLight>() is { } light)
        {
            light.itemLight.Color = orbColor;
        }

        // Has to come before the lines below, because it finds the sphere node that they scale to
        // nothing and hide.
        FindModel();
        itemToggle = Get<ItemToggle>();
        sphereEffectTransform.LocalScale = Vector3.Zero;
        sphereEffectTransform.Active = false;
        orbRadiusOriginal = orbRadius;
    }

    private void FindModel()
    {
        if (Node.FindChild("Item Orb Mesh/Top/Piece1/Orb Icon") is { } icon && icon.TryGet<Renderer>(out var shown))
        {
            (shown.Material.EmissionTexture, shown.Material.Emission) = (
                orbIcon ?? shown.Material.EmissionTexture,
                orbColor
            );
        }

        var mesh = Node.Children.LastOrDefault(child => child.Name == "Item Orb Mesh");
        if (mesh == null)
        {
            Log.Warning($"Item Orb Mesh not found in {Node.Name}");
        }
        else
        {
            // The pieces lie two levels below the mesh, as in Top/Piece1, while the core is itself
            // one of the parts.
            foreach (var part in mesh.Children)
            {
                foreach (var piece in part.Children)
                {
                    if (piece.Name.Contains("Piece"))
                    {
                        spherePieces.Add(piece);
                        ColorPresets.Glow(piece, orbColor);
                    }
                }

                if (part.Name.Contains("Core"))
                {
                    sphereCore = part;
                    ColorPresets.Glow(part, orbColorLight);
                }
            }
        }

        sphereEffectTransform = Node.FindChild("sphere effect");
        if (Node.FindChild("sphere effect/AreaEffect/effect")?.Get<Renderer>() is { } effect)
        {
            effect.Material.Color = orbColor.WithAlpha(0.1f);
        }

        foreach (var outline in (ReadOnlySpan<string>)["outline_inside", "outline"])
        {
            if (Node.FindChild($"sphere effect/AreaEffect/{outline}")?.Get<Renderer>() is { } edge)
            {
                edge.Material.Rim = orbColorLight.WithAlpha(0.5f);
            }
        }
    }

    protected override void OnFrame()
    {
        if (
            !(
                KelmFunc.RunIsLevel()
                || KelmFunc.RunIsLobby()
                || KelmFunc.RunIsShop()
                || KelmFunc.RunIsArena()
                || KelmFunc.RunIsTutorial()
            )
        )
        {
            return;
        }

        // The loop and the scan below go by itemActive as the previous frame left it, since the
        // toggle is copied only after them.
        soundOrbLoop.PlayLoop(itemActive, LoopFade, LoopFade);
        if (!itemActive)
        {
            onNoBatteryTimer = 0f;
        }

        if (orbType == OrbType.Constant)
        {
            OrbConstantLogic();
        }

        var wasActive = itemActive;
        itemActive = itemToggle.toggleState;
        // Worked out anew each frame, so resize the orb through the multiplier: a base of 2 and a
        // multiplier of 1.5 give 3. A value written straight to orbRadius is lost here.
        orbRadius = orbRadiusOriginal * orbRadiusMultiplier;
        if (itemActive != wasActive)
        {
            // AnimatePieces stops when the orb goes off and would leave the pieces at whatever
            // size the wave had reached.
            spherePieces.ForEach(piece => piece.LocalScale = Vector3.One);
            itemBattery.batteryActive = itemActive;
            (itemActive ? soundOrbBoot : soundOrbShutdown).Play(Node.Position);
        }

        if (itemActive)
        {
            sphereEffectTransform.Active = true;
            // An empty battery stops the growth but leaves the sphere in view until the grace
            // below has passed.
            if (itemBattery.batteryLife > 0f)
            {
                Grow();
            }

            AnimatePieces();
            if (itemBattery.batteryLife <= 0f)
            {
                onNoBatteryTimer += Time.Delta;
                // Only the toggle is changed here. The shutdown sound and the shrinking follow in
                // a later frame, when itemActive is copied from it.
                if (onNoBatteryTimer >= EmptyBatteryGrace)
                {
                    itemToggle.SwitchOffByRule();
                    onNoBatteryTimer = 0f;
                }
            }
        }
        else
        {
            Shrink();
        }

        if (sphereEffectTransform.Active)
        {
            // Set every frame, because the sphere is a child of the orb and would otherwise turn
            // with it.
            sphereEffectTransform.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Lists what lies inside the sphere, ten times a second while the orb is on.</summary>
    private void OrbConstantLogic()
    {
        // Goes by whole bars, which every peer knows, and comes before the itemActive test, so an
        // empty orb drops its old results even while it is off.
        if (itemBattery.batteryLifeInt == 0)
        {
            objectAffected.Clear();
            localPlayerAffected = false;
            playersAffected = 0;
            return;
        }

        if (!itemActive)
        {
            return;
        }

        sphereCheckTimer += Time.Delta;
        // The timer restarts from zero and the excess is dropped, so the real interval is a little
        // over 0.1: with frames of 0.03 seconds the scan comes on the fourth, at 0.12.
        if (sphereCheckTimer <= ScanInterval)
        {
            return;
        }

        objectAffected.Clear();
        sphereCheckTimer = 0f;
        if (itemBattery.batteryLife <= 0f)
        {
            return;
        }

        if (targetEnemies || targetNonValuables || targetValuables)
        {
            var found = KelmFunc.PhysGrabObjectGetAllWithinRange(orbRadius, Node.Position);
            // With all three kinds wanted the result is taken whole, and neither the kind flags
            // nor the custom condition are looked at.
            if (targetEnemies && targetNonValuables && targetValuables)
            {
                objectAffected.AddRange(found);
            }
            else
            {
                Filter(found);
            }
        }

        if (targetPlayers)
        {
            localPlayerAffected = KelmFunc.LocalPlayerOverlapCheck(orbRadius, Node.Position);
            playersAffected = KelmFunc.IsMasterClientOrSingleplayer()
                ? KelmFunc.PlayerOverlapCount(orbRadius, Node.Position)
                : 0;
        }
    }

    /// <summary>
    /// Without a custom condition every body goes on to the kind tests. These are independent, so a
    /// body that matches two wanted kinds is listed twice, and an effect that loops over the list
    /// handles it twice.
    /// </summary>
    private void Filter(List<PhysGrabObject> found)
    {
        foreach (var thing in found)
        {
            if (customTargetingCondition?.CustomTargetingCondition(thing.Node) == false)
            {
                continue;
            }

            if (targetEnemies && thing.isEnemy)
            {
                objectAffected.Add(thing);
            }

            if (targetNonValuables && thing.isNonValuable)
            {
                objectAffected.Add(thing);
            }

            if (targetValuables && thing.isValuable)
            {
                objectAffected.Add(thing);
            }
        }
    }

    private void Grow()
    {
        // Multiplies by the current radius, so a changed multiplier shows at once. The factor
        // climbs by 10 a second and is full after about a tenth of a second.
        sphereEffectTransform.LocalScale = new Vector3(orbRadius * Calc.Clamp01(sphereEffectScaleLerp));
        sphereEffectScaleLerp = sphereEffectScaleLerp < 1f ? sphereEffectScaleLerp + GrowSpeed * Time.Delta : 1f;
    }

    /// <summary>
    /// Draws first and steps afterwards. With frames of 0.03 seconds the factor runs 1, 0.7, 0.4,
    /// 0.1, -0.2; the clamp draws the last as 0, and that same frame hides the node.
    /// </summary>
    private void Shrink()
    {
        if (!sphereEffectTransform.Active)
        {
            return;
        }

        sphereEffectTransform.LocalScale = new Vector3(orbRadius * Calc.Clamp01(sphereEffectScaleLerp));
        if (sphereEffectScaleLerp > 0f)
        {
            sphereEffectScaleLerp -= GrowSpeed * Time.Delta;
        }
        else
        {
            sphereEffectScaleLerp = 0f;
            sphereEffectTransform.Active = false;
        }
    }

    private void AnimatePieces()
    {
        for (var index = 0; index < spherePieces.Count; index++)
        {
            // The index shifts each piece by one radian, so they swell in turn between 0.9 and 1.1
            // rather than together.
            spherePieces[index].LocalScale = new Vector3(1f + 0.1f * MathF.Sin(index + 50f * Time.Now));
        }

        if (sphereCore != null)
        {
            sphereCore.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(30f * Time.Now));
        }
    }
}
