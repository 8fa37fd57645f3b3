namespace Vosk.Game;

/// <summary>
/// The cartoon that a television plays: a cat and a mouse who take turns to talk, two lines each, between stretches in
/// which neither speaks. Each sprite's sheet has its frames side by side, its talking ones in the lower half.
/// </summary>
public sealed class TVCartoon
{
    public const int stateRunning = 0;
    public const int stateCatTalk = 1;
    public const int stateCatTalkPause = 2;
    public const int stateMouseTalk = 3;
    public const int stateMouseTalkPause = 4;

    private const float FrameStep = 0.33f;
    private const float QuietRow = 0.5f;

    public float runTime = 10f;
    public float Timer;
    public float speedMulti = 1f;
    public float catTalkTime = 10f;
    public float catTalkPauseTime = 2f;
    public int catTalkCount = 2;
    public int catTalkCounter;
    public Sound? catTalkSound1;
    public Sound? catTalkSound2;
    public float mouseTalkTime = 10f;
    public float mouseTalkPauseTime = 2f;
    public int mouseTalkCount = 2;
    public int mouseTalkCounter;
    public Sound? mouseTalkSound1;
    public Sound? mouseTalkSound2;
    public int state = stateRunning;
    public float updateInterval = 0.083333336f;

    public Material? CatMaterial;
    public Material? MouseMaterial;

    /// <summary>Ticks every <see cref="updateInterval"/> until the screen is done, its talk heard from a place.</summary>
    public IEnumerator<Wait> AnimationCoroutine(Func<bool> done, Func<Vector3> soundAt)
    {
        while (true)
        {
            yield return Wait.Seconds(updateInterval);
            if (done())
            {
                yield break;
            }

            Tick(soundAt());
        }
    }

    /// <summary>One tick: the next frame of both sprites, then the talk's clock. A state entered here counts at once if its turn comes later.</summary>
    public void Tick(Vector3 soundAt)
    {
        NextFrame(CatMaterial, state == stateCatTalk);
        NextFrame(MouseMaterial, state == stateMouseTalk);

        if (Elapsed(stateRunning, runTime))
        {
            Say(stateCatTalk, catTalkSound1, soundAt);
        }

        if (Elapsed(stateCatTalk, catTalkTime))
        {
            state = stateCatTalkPause;
            catTalkCounter++;
        }

        if (Elapsed(stateCatTalkPause, catTalkPauseTime))
        {
            if (catTalkCounter < catTalkCount)
            {
                Say(stateCatTalk, catTalkSound2, soundAt);
            }
            else
            {
                catTalkCounter = 0;
                Say(stateMouseTalk, mouseTalkSound1, soundAt);
            }
        }

        if (Elapsed(stateMouseTalk, mouseTalkTime))
        {
            state = stateMouseTalkPause;
            mouseTalkCounter++;
        }

        if (Elapsed(stateMouseTalkPause, mouseTalkPauseTime))
        {
            if (mouseTalkCounter < mouseTalkCount)
            {
                Say(stateMouseTalk, mouseTalkSound2, soundAt);
            }
            else
            {
                mouseTalkCounter = 0;
                state = stateRunning;
            }
        }
    }

    private bool Elapsed(int tested, float time)
    {
        if (state != tested)
        {
            return false;
        }

        Timer += updateInterval * speedMulti;
        if (Timer <= time)
        {
            return false;
        }

        Timer = 0f;
        return true;
    }

    private void Say(int next, Sound? line, Vector3 at)
    {
        state = next;
        line?.Play(at);
    }

    private static void NextFrame(Material? material, bool talking)
    {
        if (material == null)
        {
            return;
        }

        var across = material.Offset.X + FrameStep;
        material.Offset = new Vector2(across < 1f ? across : 0f, talking ? 0f : QuietRow);
    }
}
