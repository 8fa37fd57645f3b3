/*
 * Records the player's way as small pictures with the tape time of each, and shows them from last
 * to first on request. While no rewind runs, OnFrame takes a picture whenever the player has moved
 * far enough. PlayRewindEffect starts the Rewind routine, which winds Timecode back along with the
 * pictures and finishes in RewindEnding. Pictures move between the list and the stack of blanks,
 * so each belongs to one of them at a time.
 */
namespace Vosk.Game;

/// <summary>Takes small pictures along the player's way, and plays them backward like a rewinding tape.</summary>
public sealed class RewindEffect : Script
{
    private const int ScreenshotWidth = 128;
    private const int ScreenshotHeight = 72;
    private const int FewestScreenshots = 10;

    public required Timecode Timecode;
    public required Node PlayerTransfrom;

    /// <summary>Carries the picture in which the screenshots are shown.</summary>
    public required Node RewindEffectUI;
    public required Node RewindLines;
    public required RenderTextureMain RenderTextureMain;
    public required Sound RewindStartSound;
    public required Sound RewindEndSound;
    public required Sound RewindLoopSound;
    public int maxScreenshots = 50;
    public float movementThreshold = 3f;
    public float rewindDuration = 1.5f;
    public bool PlayRewind;

    /// <summary>
    /// Oldest first, which is why the full list drops index 0 and the rewind counts down from the
    /// end.
    /// </summary>
    private readonly List<(WritableTexture Picture, Timecode.TimeSnapshot Time)> screenshots = [];

    /// <summary>Pictures to paint the next screenshots on, made with the level so that taking one allocates nothing.</summary>
    private readonly Stack<WritableTexture> blanks = new();
    private Vector3 lastScreenshotPosition;
    private bool FirstStep = true;

    public static RewindEffect Instance => Instances.Of<RewindEffect>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        // Timecode reads this reference in its own OnFrame, so it is set as early as creation.
        Timecode.RewindEffect = this;
    }

    protected override void OnStart()
    {
        RewindEffectUI.Active = RewindLines.Active = false;
        for (var made = 0; made < maxScreenshots; made++)
        {
            var blank = Blank();
            _ = blank.Pixels;
            blanks.Push(blank);
        }
    }

    protected override void OnFrame()
    {
        RewindLoopSound.PlayLoop(PlayRewind, 0.9f, 0.9f);
        if (PlayRewind)
        {
            GameDirector.instance.SetDisableInput(0.5f);
            // Asked for again every frame, since the request lasts only 0.1 and then lets the
            // noise settle.
            VideoOverlay.Instance.Override(0.1f, 1f, 5f);
        }
        else if (Vector3.Distance(PlayerTransfrom.Position, lastScreenshotPosition) > movementThreshold)
        {
            Record();
        }
    }

    public void CaptureScreenshot()
    {
        // A full list gives up its oldest picture before a blank is taken, so the stack has one to
        // offer even when all the blanks are in use.
        if (screenshots.Count >= maxScreenshots)
        {
            blanks.Push(screenshots[0].Picture);
            screenshots.RemoveAt(0);
        }

        var picture = blanks.TryPop(out var blank) ? blank : Blank();
        Graphics.Snapshot(RenderTextureMain.renderTexture, picture);
        screenshots.Add((picture, Timecode.GetSnapshot()));
    }

    public void ClearScreenshots()
    {
        foreach (var (picture, _) in screenshots)
        {
            blanks.Push(picture);
        }

        screenshots.Clear();
        // Distance is measured afresh from here, so the next picture waits for a full
        // movementThreshold of travel.
        lastScreenshotPosition = PlayerTransfrom.Position;
    }

    public void PlayRewindEffect()
    {
        // A second request during a rewind is ignored, or two routines would wind the same tape.
        if (PlayRewind)
        {
            return;
        }

        if (screenshots.Count < FewestScreenshots)
        {
            // Too short a tape is not shown, but the time is still set back and the end sound
            // still plays.
            RewindEnding();
            return;
        }

        RewindStartSound.Play(Node.Position);
        RewindEffectUI.Active = RewindLines.Active = PlayRewind = true;
        // The routine gets its own array, so later changes to the list cannot shift its indexes.
        // The pictures themselves are shared, not copied.
        StartRoutine(Rewind([.. screenshots]));
    }

    public void RewindEnding()
    {
        Timecode.SetToStartSnapshot();
        RewindEndSound.Play(Node.Position);
        RewindEffectUI.Active = RewindLines.Active = PlayRewind = false;
        ClearScreenshots();
        // The next long move is again taken as a jump to a starting point and leaves no picture.
        FirstStep = true;
    }

    private static WritableTexture Blank() => new(ScreenshotWidth, ScreenshotHeight) { Wrap = TextureWrap.Clamp };

    private void Record()
    {
        // The first move is only the one to the spawn point.
        if (FirstStep)
        {
            FirstStep = false;
            ClearScreenshots();
            return;
        }

        CaptureScreenshot();
        lastScreenshotPosition = PlayerTransfrom.Position;
    }

    private IEnumerator<Wait> Rewind((WritableTexture Picture, Timecode.TimeSnapshot Time)[] tape)
    {
        var image = RewindEffectUI.Get<Picture>();
        image.Enabled = true;
        for (var index = tape.Length - 1; index >= 0; index--)
        {
            Timecode.SetTime(tape[index].Time);
            image.Texture = tape[index].Picture;
            // All pictures share the duration equally: 50 of them in 1.5 seconds get 0.03 each,
            // and 10 get 0.15.
            yield return Wait.Seconds(rewindDuration / tape.Length);
        }

        // The picture lets go of the texture before RewindEnding returns it to the blanks, where a
        // new screenshot may paint over it.
        image.Texture = null;
        RewindEnding();
    }
}
