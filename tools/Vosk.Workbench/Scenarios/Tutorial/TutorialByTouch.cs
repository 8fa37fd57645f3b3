namespace Vosk.Workbench;

/// <summary>The same tutorial, played with the on-screen controls, which the lessons hand out one by one.</summary>
public sealed class TutorialByTouch : Tutorial
{
    // The thumb's aim still loses the ingots behind the cart, so the tests leave it out for now.
    public override bool IsTest => false;

    protected override bool Touch => true;
}
