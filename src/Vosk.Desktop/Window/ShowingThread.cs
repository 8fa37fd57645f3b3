namespace Vosk.Desktop;

/// <summary>
/// Shows the window's pictures from a thread and a context of their own. Without a graphics card, showing a picture
/// waits until the driver has drawn everything sent before it, and the thread that shows waits with it: done by the
/// thread that draws, each picture shown would leave the driver with nothing to draw until that thread had sent the
/// next one's first part. With this, it goes on sending while the picture before is shown.
/// </summary>
internal sealed unsafe class ShowingThread : IDisposable
{
    private readonly ShowingContext context;
    private readonly Thread thread;
    private readonly SemaphoreSlim asked = new(0);
    private readonly ManualResetEventSlim done = new(false);
    private bool taken;
    private nint drawn;
    private volatile bool stopping;

    private ShowingThread(ShowingContext context)
    {
        this.context = context;
        thread = new(Run) { Name = "Showing", IsBackground = true };
        thread.Start();
        done.Wait();
    }

    /// <summary>Starts one beside the context current on the calling thread, where the driver draws without a card.</summary>
    public static ShowingThread? StartBeside()
    {
        if (!Gl.DrawsInSoftware)
        {
            return null;
        }

        var context = new ShowingContext();
        var showing = context.Made ? new ShowingThread(context) : null;
        if (showing is { taken: true })
        {
            return showing;
        }

        if (showing != null)
        {
            showing.Dispose();
        }
        else
        {
            context.Dispose();
        }

        return null;
    }

    /// <summary>Whether the last picture it was handed has been shown, so that the window may be drawn into again.</summary>
    public bool Idle => done.IsSet;

    public void WaitIdle() => done.Wait();

    /// <summary>Shows what was drawn in the window once the driver has passed a fence after it, which it then frees.</summary>
    public void Show(nint fence)
    {
        WaitIdle();
        drawn = fence;
        done.Reset();
        asked.Release();
    }

    public void Dispose()
    {
        WaitIdle();
        stopping = true;
        done.Reset();
        asked.Release();
        done.Wait();
        thread.Join();
        context.Dispose();
        asked.Dispose();
        done.Dispose();
    }

    private void Run()
    {
        taken = context.Take();
        done.Set();
        while (true)
        {
            asked.Wait();
            if (stopping)
            {
                break;
            }

            Gl.HasPassed(drawn, wait: true);
            Gl.DeleteSync(drawn);
            context.Swap();
            done.Set();
        }

        if (taken)
        {
            context.Release();
        }

        done.Set();
    }
}
