/*
 * Lets a developer bend a scene through the fields of this script. OnCreate decides whether it may
 * act: outside the editor, or on a machine that isn't listed, it switches itself and its node off.
 * OnStart then pushes the fields into the managers through the Override methods. Those for
 * statistics and the generated level go on as routines after OnStart has returned.
 */
namespace Vosk.Game;

/// <summary>The developers' switchboard: overrides a scene's settings, in the editor on a listed machine only.</summary>
public sealed partial class DebugComputerCheck : Script
{
    /// <summary>
    /// The last word on whether OnStart applies anything. OnCreate can clear it but never sets it.
    /// </summary>
    public bool Active = true;
    public bool DebugDisable;
    /// <summary>
    /// Compared letter for letter with the machine's name, so upper and lower case matter.
    /// </summary>
    public List<string> computerNames = [];
    public StartMode Mode;

    /// <summary>
    /// Gates the level fields below it, down to OnlyOneModule; the other groups have such a switch
    /// of their own.
    /// </summary>
    public bool LevelDebug = true;
    public Level? LevelOverride;
    public int LevelsCompleted;
    public Template? StartRoomOverride;
    public float LevelSizeMultiplier = 1f;
    public bool ModuleOverrideActive = true;
    public Template? ModuleOverride;
    /// <summary>
    /// Has an effect only when ModuleOverride is set and ModuleOverrideActive is on.
    /// </summary>
    public Module.Type ModuleType;
    public bool OnlyOneModule;

    public bool EnemyDebug = true;
    public bool EnemyDisable;
    public bool EnemyNoVision;
    public bool EnemyEasyGrab;
    public bool EnemySpawnClose;
    public bool EnemyDespawnClose;
    public bool EnemyInvestigates;
    public bool EnemyShortActionTimer;
    public bool EnemyNoSpawnedPause;
    public bool EnemyNoSpawnIdlePause;
    public bool EnemyNoGrabMaxTime;
    public List<EnemySetup> EnemyOverride = [];
    public float EnemyEnableTimeOverride;
    public float EnemyDisableTimeOverride;

    public bool PlayerDebug;
    public bool InfiniteEnergy;
    public bool NoTumbleMode;
    public bool GodMode;
    public bool DebugVoice;
    public bool DebugMapActive;
    public bool StickyGrabber;
    public bool PowerGrabber;

    public bool OtherDebug;
    public ValuableDirector.ValuableDebug valuableDebug;
    public bool LowHaul;
    public bool DisableMusic;
    public bool DisableLoadingLevelAnimation;

    public bool StatsDebug;
    public int Currency;
    public bool BuyAllItems;
    /// <summary>
    /// Needs no StatsDebug, and acts when the level has been generated rather than when the
    /// statistics sync.
    /// </summary>
    public bool EmptyBatteries;
    public int StartCrystals = 1;

    /// <summary>How the game begins.</summary>
    public enum StartMode
    {
        Normal,
        SinglePlayer,
        Multiplayer,
    }

    public static DebugComputerCheck instance => Instances.Of<DebugComputerCheck>();

    // The managers must exist, but must not have begun their work.
    protected override int Order => -1000;

    protected override void OnCreate()
    {
        if (!GameSettings.Current.Editor || !computerNames.Contains(Environment.MachineName))
        {
            Active = false;
            Node.Active = false;
            return;
        }

        // Registered before DebugDisable is applied, so whoever finds the instance must still look
        // at Active.
        Instances.Set(this);
        Active &= !DebugDisable;
    }

    protected override void OnStart()
    {
        if (!Active)
        {
            return;
        }

        OverrideStart(RunManager.instance);
        OverridePlayer();
        OverrideLevel(RunManager.instance, LevelGenerator.Instance);
        OverrideEnemies(EnemyDirector.instance);
        OverrideOthers();
        // These start last and wait for their managers by themselves, so a late one doesn't block
        // the overrides above.
        StartRoutine(OverrideStatistics());
        StartRoutine(OverrideGeneratedLevel());
    }
}
