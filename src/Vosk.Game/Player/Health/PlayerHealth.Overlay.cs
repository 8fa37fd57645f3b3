/*
 * Shows a change of health or an upgrade as a coloured overlay on the avatar's materials, with a
 * sound and, for a hurt, a brief freeze. CollectMaterials has to run first, as it does from
 * OnCreate, since the other steps write to the materials it gathers. ShowChange and
 * MaterialEffectOverrideRPC pick the colour and start the flash; PlayMaterialEffect then advances
 * it frame by frame and writes its strength. The flag materialEffect says whether a flash is still
 * running.
 */
namespace Vosk.Game;

// The flash that runs over the body when it is hurt, healed or upgraded.
public sealed partial class PlayerHealth
{
    public const string BodyMaterialName = "Player Avatar - Body";
    public const string EyeMaterialName = "Player Avatar - Eye";
    public const string PupilMaterialName = "Player Avatar - Pupil";

    private const float EffectRate = 2.5f;
    private const float DyingProgress = 0.1f;
    private const float FreezeProgress = 0.2f;

    private static readonly Color HealColor = new(0f, 1f, 0.25f);
    private static readonly Color UpgradeColor = new(1f, 0.94f, 0f);

    public required Node meshParent;

    public Material bodyMaterial = null!;
    public Material eyeMaterial = null!;
    public Material pupilMaterial = null!;

    /// <summary>The body and the arms hold their animation still.</summary>
    public bool hurtFreeze;

    // Everything but the eyes and the pupils.
    private readonly List<Material> instancedMaterials = [];
    private float hurtFreezeTimer;
    private bool materialEffect;
    private float materialEffectLerp;

    public enum Effect
    {
        Upgrade,
    }

    /// <summary>
    /// The time counts only while no flash runs: during one, PlayMaterialEffect zeroes the timer
    /// and ends the freeze by the flash's progress instead.
    /// </summary>
    public void HurtFreezeOverride(float time) => (hurtFreezeTimer, hurtFreeze) = (time, true);

    public void SetMaterialGreen() => SetOverlayColor(HealColor);

    public void MaterialEffectOverride(Effect _effect)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, MaterialEffectOverrideRPC, _effect);
        }
    }

    private static void Overlay(Material material, Color color, float amount)
    {
        material.Overlay = color;
        material.OverlayAmount = amount;
    }

    /// <summary>
    /// Gives all wearers of the name the first one's material, so that a single write recolours
    /// them together. At least one renderer must wear the name, or the index throws.
    /// </summary>
    private static Material Share(List<MeshRenderer> renderers, string name)
    {
        var wearers = renderers.FindAll(renderer => renderer.Material.Name == name);
        var material = wearers[0].Material;
        wearers.ForEach(renderer => renderer.Material = material);
        return material;
    }

    private void CollectMaterials()
    {
        var renderers = meshParent.FindAll<MeshRenderer>(includeInactive: true);
        bodyMaterial = Share(renderers, BodyMaterialName);
        eyeMaterial = Share(renderers, EyeMaterialName);
        pupilMaterial = Share(renderers, PupilMaterialName);
        // Except also drops duplicates, so the shared body material is listed once however many
        // renderers wear it.
        instancedMaterials.AddRange(
            renderers.Select(renderer => renderer.Material).Except([eyeMaterial, pupilMaterial])
        );
    }

    [Remote(From.Master)]
    private void MaterialEffectOverrideRPC(Effect _effect)
    {
        materialEffect = true;
        materialEffectLerp = 0f;
        SetOverlayColor(_effect == Effect.Upgrade ? UpgradeColor : Color.White);
        if (_effect == Effect.Upgrade && !playerAvatar.isLocal)
        {
            upgradeOther.Play(Node.Position);
        }
    }

    /// <summary>
    /// Must run before health takes the new value, as in UpdateHealthRPC, because it compares the
    /// two. From 60, news of 40 flashes red, while 80, or 60 again, flashes green.
    /// </summary>
    private void ShowChange(int healthNew)
    {
        materialEffect = true;
        if (!playerAvatar.deadSet)
        {
            materialEffectLerp = 0f;
        }

        if (healthNew == 0 || healthNew < health)
        {
            hurtOther.Play(Node.Position);
            hurtFreeze = true;
            SetOverlayColor(Color.Red);
            return;
        }

        // A rise from 0 gets the green flash without the heal sound.
        if (health != 0)
        {
            healOther.Play(Node.Position);
        }

        SetMaterialGreen();
    }

    private void PlayMaterialEffect()
    {
        if (!materialEffect)
        {
            hurtFreeze = hurtFreeze && !Countdown.Elapsed(ref hurtFreezeTimer);
            return;
        }

        var isDying = playerAvatar.deadSet && !playerAvatar.isDisabled;
        // At 2.5 per second a flash lasts 0.4 seconds. While the player is dying, progress is held
        // at 0.1, below both the freeze limit of 0.2 and the end at 1, so the flash can't finish
        // until the avatar is disabled.
        materialEffectLerp = MathF.Min(materialEffectLerp + EffectRate * Time.Delta, isDying ? DyingProgress : 1f);
        materialEffect = materialEffectLerp < 1f;
        hurtFreeze &= materialEffectLerp <= FreezeProgress;
        hurtFreezeTimer = 0f;

        // The frame that ends the flash writes 0 whatever the curve gives there, since the early
        // return above stops further writes.
        var amount = materialEffect ? AssetManager.instance.animationCurveImpact.Evaluate(materialEffectLerp) : 0f;
        foreach (var material in instancedMaterials)
        {
            material.OverlayAmount = amount;
        }

        if (!overrideEyeActive)
        {
            Overlay(eyeMaterial, Color.White, amount);
            Overlay(pupilMaterial, Color.Black, amount);
        }
    }

    /// <summary>
    /// Sets the colour alone; how strongly it shows is up to the amount that PlayMaterialEffect
    /// writes.
    /// </summary>
    private void SetOverlayColor(Color color)
    {
        foreach (var material in instancedMaterials)
        {
            material.Overlay = color;
        }
    }
}
