namespace Vosk.Desktop;

/// <summary>
/// The thread that draws. Without a graphics card the driver does all its work for the vertices on the thread that
/// sends them, so the game's next step runs on the window's thread meanwhile. Work is taken in the order it was sent;
/// a failure in it is thrown again on the window's thread at its next call. Where the drawing context can't be moved,
/// the work is done at once on the caller's thread.
/// </summary>
internal sealed class DrawingThread : IDisposable
{
    /// <summary>How often it looks at the idle work while that waits for the driver.</summary>
    private const int IdlePollMilliseconds = 1;

    private readonly IDrawingContext context;
    private readonly Queue<Action> work = new(64);
    private readonly object gate = new();
    private readonly Func<bool> idle;
    private Thread? thread;
    private long sent;
    private long done;
    private bool stopping;
    private Exception? failure;

    /// <param name="idle">
    /// Done on the thread whenever no work waits. It returns whether it still has something to do, once the driver
    /// gets to it.
    /// </param>
    /// <param name="context">The window's, current on the calling thread until <see cref="Start"/>.</param>
    public DrawingThread(Func<bool> idle, IDrawingContext context) => (this.idle, this.context) = (idle, context);

    /// <summary>Moves the drawing context to the thread, once all that is made at the start has been made.</summary>
    public void Start()
    {
        if (!context.CanMove || thread != null)
        {
            return;
        }

        context.Release();
        thread = new(Loop) { Name = "Drawing", IsBackground = true };
        thread.Start();
    }

    /// <summary>Hands work over to be done in turn. Returns its number, for <see cref="WaitFor"/>.</summary>
    public long Send(Action job)
    {
        if (thread == null)
        {
            job();
            return ++sent;
        }

        lock (gate)
        {
            Rethrow();
            work.Enqueue(job);
            Monitor.PulseAll(gate);
            return ++sent;
        }
    }

    /// <summary>Hands work over and waits until it is done, with all that was sent before it.</summary>
    public void Run(Action job)
    {
        Send(job);
        Drain();
    }

    /// <summary>Waits until all work that was sent is done.</summary>
    public void Drain()
    {
        long last;
        lock (gate)
        {
            last = sent;
        }

        WaitFor(last);
    }

    /// <summary>Waits until the work of a number that <see cref="Send"/> gave is done, with all before it.</summary>
    public void WaitFor(long number)
    {
        if (thread == null)
        {
            return;
        }

        lock (gate)
        {
            while (done < number)
            {
                Monitor.Wait(gate);
            }

            Rethrow();
        }
    }

    /// <summary>Lends the drawing context to the calling thread for the length of an action.</summary>
    public void Lend(Action action)
    {
        if (thread == null)
        {
            action();
            return;
        }

        using var handed = new ManualResetEventSlim();
        using var back = new ManualResetEventSlim();
        Send(() =>
        {
            context.Release();
            handed.Set();
            back.Wait();
            context.Take();
        });
        handed.Wait();
        context.Take();
        try
        {
            action();
        }
        finally
        {
            context.Release();
            back.Set();
        }

        Drain();
    }

    /// <summary>Finishes the work that was sent and gives the context back to the calling thread.</summary>
    public void Dispose()
    {
        if (thread == null)
        {
            return;
        }

        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        context.Take();
        Rethrow();
    }

    private void Loop()
    {
        context.Take();
        var idleLeft = false;
        while (true)
        {
            Action? job = null;
            lock (gate)
            {
                if (work.Count == 0 && !stopping)
                {
                    if (idleLeft)
                    {
                        Monitor.Wait(gate, IdlePollMilliseconds);
                    }
                    else
                    {
                        Monitor.Wait(gate);
                    }
                }

                if (work.Count > 0)
                {
                    job = work.Dequeue();
                }
                else if (stopping)
                {
                    break;
                }
            }

            if (job == null)
            {
                idleLeft = Idle();
                continue;
            }

            try
            {
                job();
            }
            catch (Exception exception)
            {
                Fail(exception);
            }

            lock (gate)
            {
                done++;
                Monitor.PulseAll(gate);
            }

            idleLeft = Idle();
        }

        context.Release();
    }

    private bool Idle()
    {
        try
        {
            return idle();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    private void Fail(Exception exception)
    {
        lock (gate)
        {
            failure ??= exception;
        }
    }

    private void Rethrow()
    {
        if (failure is { } thrown)
        {
            failure = null;
            throw new InvalidOperationException("Drawing failed: " + thrown.Message, thrown);
        }
    }
}
