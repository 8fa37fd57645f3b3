/*
 * Raises the door once the level is generated and, independently, watches for the first player
 * outside. OnFrame waits for doorDelay, calls StartOpening once and moves the node along doorCurve
 * until fullyOpen ends the work. The routine begun in OnStart never looks at the door's state: it
 * waits for the level, then for an extraction point, then for a player to be out of the truck.
 */
namespace Vosk.Game;

/// <summary>The door that rises as a level begins. The first player to leave activates the nearest extraction point.</summary>
public sealed class TruckDoor : Script
{
    private const float Lift = 2.5f;
    private const float Speed = 1.5f;
    private const float FirstCheckDelay = 2f;
    private const float CheckInterval = 0.5f;

    public required Sound doorLoopStart;
    public required Sound doorLoopEnd;
    public required Sound doorSound;
    public required Curve doorCurve;
    public float doorDelay = 2f;

    public bool doorOpen;
    public bool fullyOpen;

    private float startYPosition;
    private float doorEval;

    protected override void OnStart()
    {
        startYPosition = Node.Position.Y;
        StartRoutine(WatchForFirstPlayerOut());
    }

    protected override void OnFrame()
    {
        // The order matters: || stops at the first true condition, so the delay isn't touched
        // before the level is generated.
        if (fullyOpen || !LevelGenerator.IsGenerated || !Countdown.Elapsed(ref doorDelay))
        {
            return;
        }

        if (!doorOpen)
        {
            StartOpening();
        }

        doorEval += Speed * Time.Delta;
        // The height is worked out from the start position each time, so no error adds up. At 1.5
        // per second, doorEval reaches 1 after about two thirds of a second.
        Node.Position = Node.Position.WithY(startYPosition + Lift * doorCurve.Evaluate(doorEval));
        if (doorEval >= 1f)
        {
            fullyOpen = true;
            Shake(5f);
            doorLoopEnd.Play(Node.Position);
            doorSound.Play(Node.Position);
        }
    }

    private void StartOpening()
    {
        doorOpen = true;
        if (KelmFunc.RunIsShop())
        {
            KelmFunc.UIFocusText("Buy stuff in the shop", Color.White, AssetManager.instance.colorYellow);
        }

        Shake(3f);
        doorLoopStart.Play(Node.Position);
    }

    private void Shake(float strength) => KelmFunc.CameraShakeImpactDistance(Node.Position, strength, 0.1f, 3f, 8f);

    private IEnumerator<Wait> WatchForFirstPlayerOut()
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return Wait.Seconds(0.3f);
        }

        ExtractionPoint? extractionPointNearest;
        // The point found here is kept: it is the nearest to the door, not to the player who
        // leaves later.
        while ((extractionPointNearest = KelmFunc.ExtractionPointGetNearest(Node.Position)) == null)
        {
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(FirstCheckDelay);
        while (KelmFunc.PlayersAllInTruck())
        {
            yield return Wait.Seconds(CheckInterval);
        }

        if (!TutorialDirector.instance.tutorialActive)
        {
            extractionPointNearest.ActivateTheFirstExtractionPointAutomaticallyWhenAPlayerLeaveTruck();
        }
    }
}
