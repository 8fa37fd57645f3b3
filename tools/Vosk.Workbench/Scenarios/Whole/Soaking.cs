namespace Vosk.Workbench;

/// <summary>
/// Random play across every kind of scene: run levels, the shop, the truck, the arena and the main menu. Nothing may
/// throw, log an error, lose its pose to a not-a-number or load forever, and each scene must give back what the one
/// before it held: its nodes, bodies, voices and, when nothing else runs in the program, memory.
/// </summary>
public abstract class Soaking : Scenario
{
    /// <summary>Time for the load's own fades and waits to pass before the scene is counted.</summary>
    private const float Settling = 4f;

    private const float PoseCheckSeconds = 5f;

    // What a scene may hold beyond its first visit: the shop's stock, a dropped item, a voice still ringing out.
    private const float CountShare = 0.1f;
    private const int SpareNodes = 40;
    private const int SpareBodies = 8;
    private const int SpareVoices = 8;
    private const float MemoryShare = 0.3f;
    private const double SpareMegabytes = 64;

    private readonly Dictionary<string, List<Census>> visits = [];

    /// <summary>How long it plays, in minutes of game time.</summary>
    protected abstract float Minutes { get; }

    /// <summary>The shortest and longest stay in one scene, in seconds of game time.</summary>
    protected abstract (float Shortest, float Longest) Stay { get; }

    protected override void Play(Stage stage)
    {
        var dice = new RandomStream(stage.Options.Seed);
        var pilot = new Pilot(stage);
        var hands = new MenuHands(stage);
        var levelsLeft = 1;
        var stays = 0;

        Preferences.Set("Tutorial", 1);
        stage.Launch();

        // The kits keep what they make for as long as the program runs, so the first visit to the menu would come
        // before the rooms of every building were made and held; made first, they leave a scene's own share to show.
        foreach (var module in GameContent.Catalog.All<ModuleTemplate>())
        {
            module.Prepare();
        }

        while (stage.Seconds < Minutes * 60f)
        {
            stage.Run(Settling);
            var place = Count(stage);
            stays++;
            var shot = false;
            var loads = stage.World.Scene.LoadCount;
            var end = stage.Seconds + dice.Range(Stay.Shortest, Stay.Longest);
            while (stage.Seconds < end && Stage.IsPlaying && stage.World.Scene.LoadCount == loads)
            {
                if (place != "menu")
                {
                    pilot.Wander(dice, Math.Min(PoseCheckSeconds, end - stage.Seconds));
                }
                else
                {
                    stage.Run(Math.Min(PoseCheckSeconds, end - stage.Seconds));
                }

                if (!shot)
                {
                    stage.Shot($"{stays:000}-{string.Concat(place.Where(char.IsLetter)).ToLowerInvariant()}");
                    shot = true;
                }

                var broken = Census.BrokenPose(stage.World);
                stage.Expect(broken == null, $"every pose to be a number, not {broken}");
            }

            if (Stage.IsPlaying && stage.World.Scene.LoadCount == loads)
            {
                MoveOn(stage, hands, dice, place, ref levelsLeft);
            }
            else
            {
                // Something in play ended the scene, most likely a monster.
                stage.Say($"{place} ended in play");
                stage.WaitForPlay();
            }
        }

        Report(stage);
    }

    private static void MoveOn(Stage stage, MenuHands hands, RandomStream dice, string place, ref int levelsLeft)
    {
        switch (place)
        {
            case "menu":
                hands.WaitFor(MenuPageIndex.Main);
                hands.Press("Singleplayer");
                var saves = Scene.FindAll<MenuElementSaveFile>();
                if (saves.Count > 0 && dice.Chance(0.7f))
                {
                    hands.Press(dice.Pick(saves));
                    hands.Press("Load");
                }
                else
                {
                    hands.Press("New game");
                }

                stage.WaitForPlay();
                break;
            case "truck" when dice.Chance(0.3f):
                CloseWhatIsOpen(stage);
                hands.Pause();
                hands.Press("Main menu", "Leave");
                stage.WaitUntil(() => KelmFunc.IsMainMenu() && Stage.IsPlaying, "the main menu", 30f);
                break;
            case "arena":
                // The arena's own way out is a fight to the end; the developer's step stands in for it.
                RunManager.instance.ChangeLevel(completedLevel: false, levelFailed: true);
                stage.WaitForPlay();
                break;
            default:
                if (place.StartsWith("level", StringComparison.Ordinal) && --levelsLeft < 0)
                {
                    levelsLeft = dice.Range(1, 4);
                    Die(stage);
                }
                else
                {
                    stage.FinishLevel();
                }

                break;
        }
    }

    private static void Die(Stage stage)
    {
        if (Pilot.HasBody)
        {
            PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        }

        stage.WaitUntil(() => RunManager.instance.restarting, "the level to end with its last player", 20f);
        stage.WaitForPlay();
    }

    private static void CloseWhatIsOpen(Stage stage)
    {
        if (!Input.CursorLocked)
        {
            stage.Tap(KeyCode.Escape);
            stage.Run(0.5f);
        }
    }

    private static string Place() =>
        KelmFunc.IsMainMenu() ? "menu"
        : KelmFunc.RunIsShop() ? "shop"
        : KelmFunc.RunIsLobby() ? "truck"
        : KelmFunc.RunIsArena() ? "arena"
        : $"level {RunManager.instance.levelCurrent.name}";

    /// <summary>Counts the settled scene, and holds it to what it held the first time.</summary>
    private string Count(Stage stage)
    {
        var place = Place();
        var now = Census.Take(stage.World);
        stage.Say($"{place}: {now}");
        if (!visits.TryGetValue(place, out var seen))
        {
            visits[place] = [now];
            return place;
        }

        var first = seen[0];
        seen.Add(now);
        if (Stage.Alone)
        {
            stage.Expect(
                now.Megabytes <= first.Megabytes * (1 + MemoryShare) + SpareMegabytes,
                $"{place} to hold about its {first.Megabytes:0} MB of memory, not {now.Megabytes:0}"
            );
        }
        stage.Expect(
            now.Loops <= first.Loops + SpareVoices,
            $"{place} to play {first.Loops} loops besides its monsters', not {now.Loops}"
        );

        // A run level is generated anew and grows with the run, and the shop's stock follows the run's money, so
        // only the fixed scenes keep their counts. What a scene fails to give back stays in all the others.
        if (!place.StartsWith("level", StringComparison.Ordinal) && place != "shop")
        {
            stage.Expect(
                now.Nodes <= first.Nodes * (1 + CountShare) + SpareNodes,
                $"{place} to hold about its {first.Nodes} nodes, not {now.Nodes}"
            );
            stage.Expect(
                now.Bodies <= first.Bodies * (1 + CountShare) + SpareBodies,
                $"{place} to hold about its {first.Bodies} bodies, not {now.Bodies}"
            );
        }

        return place;
    }

    private void Report(Stage stage)
    {
        foreach (var (place, seen) in visits.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            stage.Say(
                $"{place}, {seen.Count} visits: nodes {seen.Min(census => census.Nodes)}-{seen.Max(census => census.Nodes)}, "
                    + $"bodies {seen.Min(census => census.Bodies)}-{seen.Max(census => census.Bodies)}, "
                    + $"voices {seen.Min(census => census.Voices)}-{seen.Max(census => census.Voices)}, "
                    + $"memory {seen.Min(census => census.Megabytes):0.0}-{seen.Max(census => census.Megabytes):0.0} MB"
            );
        }
    }
}

/// <summary>A short soak, which the tests play.</summary>
public sealed class Soak : Soaking
{
    protected override float Minutes => 5f;
    protected override (float Shortest, float Longest) Stay => (8f, 16f);
}

/// <summary>An hour of it.</summary>
public sealed class SoakHour : Soaking
{
    public override bool IsTest => false;
    protected override float Minutes => 60f;
    protected override (float Shortest, float Longest) Stay => (30f, 120f);
}
