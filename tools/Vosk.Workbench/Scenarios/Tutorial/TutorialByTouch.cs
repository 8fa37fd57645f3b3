namespace Vosk.Workbench;

/// <summary>The same tutorial, played with the on-screen controls, which the lessons hand out one by one.</summary>
public sealed class TutorialByTouch : Tutorial
{
    protected override bool Touch => true;
}
