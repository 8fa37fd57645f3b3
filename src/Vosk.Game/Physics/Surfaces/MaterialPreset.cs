/*
 * Holds a surface's impact, footstep and slide sounds and finds the right one by size. SoundsFor
 * pairs a regular sound with its optional rare one, and the private Sounds lists those pairs for
 * all sizes. Setup and Validate both go through that list, so a size added to SoundsFor and the
 * enum reaches them as well.
 */
namespace Vosk.Game;

/// <summary>All the sounds of one kind of surface.</summary>
public sealed class MaterialPreset
{
    public string Name = "";
    public required Materials.Type Type;

    public required Sound ImpactLight;
    public required Sound ImpactMedium;
    public required Sound ImpactHeavy;
    public RareSound? RareImpactLight;
    public RareSound? RareImpactMedium;
    public RareSound? RareImpactHeavy;

    public required Sound FootstepLight;
    public required Sound FootstepMedium;
    public required Sound FootstepHeavy;
    public RareSound? RareFootstepLight;
    public RareSound? RareFootstepMedium;
    public RareSound? RareFootstepHeavy;

    public required Sound SlideOneShot;
    public required Sound SlideLoop;

    /// <summary>
    /// A size outside the three gives null, while a null Rare only means that this surface has no
    /// rare sound for it.
    /// </summary>
    public (Sound Regular, RareSound? Rare)? SoundsFor(Materials.SoundType size, bool footstep) =>
        size switch
        {
            Materials.SoundType.Light => footstep ? (FootstepLight, RareFootstepLight) : (ImpactLight, RareImpactLight),
            Materials.SoundType.Medium => footstep
                ? (FootstepMedium, RareFootstepMedium)
                : (ImpactMedium, RareImpactMedium),
            Materials.SoundType.Heavy => footstep ? (FootstepHeavy, RareFootstepHeavy) : (ImpactHeavy, RareImpactHeavy),
            _ => null,
        };

    /// <summary>Draws all the rare sounds' counts anew. Otherwise each starts from the count that it was given.</summary>
    public void Setup()
    {
        foreach (var (_, rare) in Sounds(footstep: false).Concat(Sounds(footstep: true)))
        {
            rare?.Rewind();
        }
    }

    /// <summary>Gives every sound its type.</summary>
    public void Validate()
    {
        // The slide sounds have no size and so are not in Sounds, which is why they get their type
        // here.
        SlideOneShot.Type = SlideLoop.Type = AudioManager.AudioType.MaterialImpact;
        SetTypes(footstep: false, AudioManager.AudioType.MaterialImpact);
        SetTypes(footstep: true, AudioManager.AudioType.Footstep);
    }

    private void SetTypes(bool footstep, AudioManager.AudioType type)
    {
        foreach (var (regular, rare) in Sounds(footstep))
        {
            regular.Type = type;
            rare?.Sound.Type = type;
        }
    }

    /// <summary>
    /// Value throws if a SoundType member has no arm in SoundsFor, so a new member needs its arm
    /// there too. The list is lazy and is worked out as the callers loop over it.
    /// </summary>
    private IEnumerable<(Sound Regular, RareSound? Rare)> Sounds(bool footstep) =>
        Enum.GetValues<Materials.SoundType>().Select(size => SoundsFor(size, footstep)!.Value);
}
