namespace Vosk.Workbench;

public sealed partial class Stage
{
    /// <summary>Names this moment. With <c>--shots</c>, the peer in focus is saved as a picture.</summary>
    public void Shot(string name) => Say($"moment: {name}");

    internal void ShotOfFailure()
    {
        if (Options.Shots is not null)
        {
            Shot("failure");
        }
    }

    private void Present() { }

    private void ClosePresentation() { }
}
