namespace Vosk.Game;

/// <summary>Takes the touch buttons away shortly after the tutorial level begins.</summary>
public sealed class Tutorial_Temp : Script
{
    private const float StartDelay = 1.5f;

    protected override void OnStart()
    {
        if (RunManager.instance.levelCurrent.name == TutorialDirector.LevelName)
        {
            StartRoutine(StartSoon());
        }
    }

    public void StartTutorial() => Tutorial_Manager.Instance.TutorialStarted();

    private IEnumerator<Wait> StartSoon()
    {
        yield return Wait.Seconds(StartDelay);
        StartTutorial();
    }
}
