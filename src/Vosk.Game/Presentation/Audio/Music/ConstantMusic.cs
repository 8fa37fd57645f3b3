/*
 * Setup takes the level's preset, and the first frame in the Main state after that plays its clip,
 * once.
 */
namespace Vosk.Game;

/// <summary>Starts the level's constant clip when play begins.</summary>
public sealed class ConstantMusic : Script
{
    private ConstantMusicAsset? preset;
    private bool setup;

    public static ConstantMusic instance => Instances.Of<ConstantMusic>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        if (!setup && preset != null && GameDirector.instance.currentState == GameDirector.gameState.Main)
        {
            Get<AudioSource>().PlayClip(preset.clip, preset.volume);
            setup = true;
        }
    }

    public void Setup()
    {
        preset = LevelGenerator.Instance.Level.ConstantMusicPreset;
        // The and-assignment can only switch the node off; with a preset present, an inactive node
        // stays inactive.
        Node.Active &= preset != null;
    }
}
