/*
 * Builds one world from the saved settings and the desktop's window, input and sound, then steps
 * and draws it in turn until the window closes or the world asks to quit. The first scene loads
 * before the loop starts. The using declarations unwind in reverse, so the world is disposed
 * before the speakers, input and window it works with.
 */
using System.Diagnostics;

namespace Vosk;

/// <summary>Opens the window, gives the world its real ends, and steps it by the wall clock until it is closed.</summary>
internal static class GameLoop
{
    private const string FirstScene = "Splash";

    public static void Run(DiskFolder data, LogFile log, GameSettings settings, DriverTrace? trace)
    {
        var rooms = RoomChoice.From(settings);
        using var window = GameWindow.Open(new WindowOptions { Title = "VOSK" });
        using var input = new DesktopInput();
        using var speakers = SoundDevice.Open(Console.Error);
        var options = new WorldOptions
        {
            Seed = System.Random.Shared.Next(),
            Catalog = GameContent.Catalog,
            StartDate = DateTime.Now,
            Data = data,
            Rooms = rooms,
            Shell = new DesktopShell(),
            LogSink = log.Write,
        };
        using var world = GameContent.CreateWorld(options, settings);
        window.Attach(world);
        Graphics.FullScreen = DataDirector.StoresFullScreen();
        world.Input.Source = input;
        ScreenKit.WarmUpInBackground();
        // Without a sound device the game still runs: the sink stays unset and no sounds are
        // warmed up.
        if (speakers != null)
        {
            world.Audio.Sink = speakers;
            SoundBank.WarmUpInBackground();
        }

        if (world.Catalog.FindScene(FirstScene) != null)
        {
            Scene.Load(FirstScene);
        }

        // Taken after the scene load, so that loading time does not count towards the first step.
        var previous = Stopwatch.GetTimestamp();
        while (!window.ShouldClose && !world.QuitRequested)
        {
            var now = Stopwatch.GetTimestamp();
            world.Step((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            trace?.After(world);
            // Keeps the time read before the step, so the time spent stepping and drawing goes
            // into the next step and none is lost.
            previous = now;
            window.Draw(world);
        }
    }
}
