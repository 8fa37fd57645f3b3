namespace Vosk.Game;

/// <summary>Makes footsteps, landings and slides sound like the surface that they happen on.</summary>
public sealed class Materials : Script
{
    private const float ProbeLift = 0.1f;
    private const float ProbeLength = 1f;
    private const float SlideProbeInterval = 0.25f;

    public LayerMask LayerMask = LayerMask.Of(Layers.Default);
    public required List<MaterialPreset> MaterialList;

    /// <summary>What a surface is made of.</summary>
    public enum Type
    {
        None,
        Wood,
        Rug,
        Tile,
        Stone,
        Catwalk,
        Snow,
        Metal,
        Wetmetal,
        Gravel,
        Grass,
        Water,
    }

    /// <summary>How hard a surface is struck.</summary>
    public enum SoundType
    {
        Light,
        Medium,
        Heavy,
    }

    /// <summary>Who makes a sound, which decides how far it carries.</summary>
    public enum HostType
    {
        LocalPlayer,
        OtherPlayer,
        Enemy,
    }

    public static Materials Instance => Instances.Of<Materials>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        MaterialList.ForEach(preset => preset.Validate());
    }

    /// <summary>Plays a footstep or an impact. The surface is always looked for below the origin.</summary>
    public void Impulse(
        Vector3 origin,
        Vector3 direction,
        SoundType soundType,
        bool footstep,
        MaterialTrigger materialTrigger,
        HostType hostType
    )
    {
        var position = GetMaterial(origin, materialTrigger);
        if (materialTrigger.LastMaterialList?.SoundsFor(soundType, footstep) is not var (regular, rare))
        {
            return;
        }

        var (volume, falloff, offscreen) = hostType switch
        {
            HostType.OtherPlayer => (0.5f, 1f, 1f),
            HostType.Enemy => (0.5f, 0.5f, 0.25f),
            _ => (1f, 1f, 1f),
        };
        if (rare is not null && rare.IsDue())
        {
            rare.Sound.Play(position, volume, falloff, offscreen, offscreen);
        }

        regular.Play(position, volume, falloff, offscreen, offscreen);
    }

    public void Slide(Vector3 origin, MaterialTrigger materialTrigger, float spatialBlend, bool isPlayer)
    {
        var position = GetMaterial(origin, materialTrigger);
        if (materialTrigger.LastMaterialList is { } preset)
        {
            preset.SlideOneShot.SpatialBlend = spatialBlend;
            preset.SlideOneShot.Play(position, isPlayer ? 1f : 0.5f);
        }
    }

    /// <summary>Keeps a sliding sound going. Repeat it every frame; the loop keeps its own spatial blend.</summary>
    public void SlideLoop(Vector3 origin, MaterialTrigger materialTrigger, float spatialBlend, float pitchMultiplier)
    {
        var loop = materialTrigger.SlidingLoopObject;
        if (loop == null || loop.getMaterialTimer <= 0f)
        {
            origin = GetMaterial(origin, materialTrigger);
            if (loop != null)
            {
                loop.getMaterialTimer = SlideProbeInterval;
            }
        }

        if (materialTrigger.LastMaterialList is not { } preset)
        {
            return;
        }

        // The loop of the last surface fades out by itself.
        if (loop == null || loop.material != preset)
        {
            var audio = AudioManager.instance;
            loop = audio
                .AudioMaterialSlidingLoop.Spawn(origin, Quaternion.Identity, audio.SoundsParent)
                .Get<MaterialSlidingLoop>();
            loop.material = preset;
            materialTrigger.SlidingLoopObject = loop;
        }

        loop.activeTimer = OverrideTimer.Brief;
        loop.pitchMultiplier = pitchMultiplier;
        loop.Node.Position = origin;
    }

    /// <summary>Notes the surface under a point in the trigger, and answers where to play its sound.</summary>
    public Vector3 GetMaterial(Vector3 origin, MaterialTrigger materialTrigger)
    {
        var position = origin + Vector3.Up * ProbeLift;
        if (
            Physics.Raycast(position, Vector3.Down, out var hit, ProbeLength, LayerMask)
            && hit.Collider.TryGet<MaterialSurface>(out var surface)
        )
        {
            (materialTrigger.LastMaterialType, position) = (surface.Type, hit.Point);
        }

        materialTrigger.LastMaterialList = PresetOf(materialTrigger.LastMaterialType);
        return position;
    }

    private MaterialPreset? PresetOf(Type type)
    {
        foreach (var preset in MaterialList)
        {
            if (preset.Type == type)
            {
                return preset;
            }
        }

        return null;
    }

    /// <summary>One walker's memory of the last marked surface, which serves on unmarked ground.</summary>
    public sealed class MaterialTrigger
    {
        public MaterialPreset? LastMaterialList;
        public Type LastMaterialType;
        public MaterialSlidingLoop? SlidingLoopObject;
    }
}
