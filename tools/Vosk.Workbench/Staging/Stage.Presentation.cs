using Vosk.Desktop;

namespace Vosk.Workbench;

public sealed partial class Stage
{
    private GameWindow? window;

    /// <summary>Opened on first use; it stays hidden unless the options ask for a window.</summary>
    public GameWindow Window =>
        window ??= GameWindow.Open(
            new WindowOptions
            {
                Title = "VOSK workbench",
                Width = Options.Size.Width,
                Height = Options.Size.Height,
                Hidden = !Options.Window,
                FollowsSettings = false,
            }
        );

    /// <summary>Names this moment. With <c>--shots</c>, the peer in focus is saved as a picture.</summary>
    public void Shot(string name)
    {
        Say($"moment: {name}");
        if (Options.Shots is not null)
        {
            Png.Save(Path.Combine(Options.Shots, $"{name}.png"), TakePicture());
        }
    }

    /// <summary>Names this moment, and with <c>--shots</c> saves it as seen from an eye of its own.</summary>
    public void ShotFrom(string name, Vector3 eye, Vector3 target)
    {
        var camera = Camera.Main.Node;
        var (position, rotation) = (camera.Position, camera.Rotation);
        camera.Position = eye;
        camera.LookAt(target);
        Shot(name);
        (camera.Position, camera.Rotation) = (position, rotation);
    }

    /// <summary>What the peer in focus shows now. This needs a display.</summary>
    public Texture TakePicture()
    {
        Window.Draw(World);
        return Window.TakePicture();
    }

    internal void ShotOfFailure()
    {
        if (Options.Shots is not null)
        {
            Shot("failure");
        }
    }

    /// <summary>Gives the peer in focus the window's size and lets it take snapshots.</summary>
    private void AttachWindow()
    {
        if (Options.Window || Options.Shots is not null)
        {
            Window.Attach(World);
        }
    }

    private void Present()
    {
        AttachWindow();
        if (Options.Window)
        {
            Window.Draw(World);
            if (Window.ShouldClose)
            {
                throw new ScenarioFailure("The window was closed.");
            }
        }
    }

    private void ClosePresentation() => window?.Dispose();
}
