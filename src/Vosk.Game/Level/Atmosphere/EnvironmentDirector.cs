/*
 * Dresses the level in a single call to Setup, which needs the generator's Level and the camera
 * that OnStart finds.
 */
namespace Vosk.Game;

/// <summary>Applies the level's fog and starts its ambience.</summary>
public sealed class EnvironmentDirector : Script
{
    private const float SightBeyondFog = 1f;

    public bool SetupDone;

    private Camera MainCamera = null!;

    public static EnvironmentDirector Instance => Instances.Of<EnvironmentDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => MainCamera = Camera.Main;

    public void Setup()
    {
        var level = LevelGenerator.Instance.Level;
        Graphics.Fog = true;
        Graphics.FogColor = level.FogColor;
        Graphics.FogStart = level.FogStartDistance;
        Graphics.FogEnd = level.FogEndDistance;
        // With the background in the fog's colour the far plane doesn't show, as it lies just past
        // the full fog: an end of 15 puts it at 16.
        MainCamera.Background = level.FogColor;
        MainCamera.Far = level.FogEndDistance + SightBeyondFog;

        // AmbienceBreakers draws an index into this list, so it is started only when there is an
        // entry.
        if (level.AmbiencePresets.Count == 0)
        {
            Log.Error("Level is missing ambience preset!");
        }
        else
        {
            AmbienceLoop.instance.Setup();
            AmbienceBreakers.instance.Setup();
        }

        SetupDone = true;
    }
}
