using System.Collections.Concurrent;

namespace Vosk.Engine;

/// <summary>
/// Work that can be done ahead, such as making meshes and textures while a level loads, done in the order given on
/// a few threads of the pool. Few, so that the thread that steps the world keeps a core, and their allocations don't
/// stop it too often.
/// </summary>
public static class AsideWork
{
    private static readonly ConcurrentQueue<Action> Waiting = new();
    private static readonly int MostWorkers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    private static int workers;

    /// <summary>Queues the work. What it throws is left for whoever does the same work later, in the open.</summary>
    public static void Add(Action work)
    {
        Waiting.Enqueue(work);
        if (Interlocked.Increment(ref workers) <= MostWorkers)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Drain(), null);
        }
        else
        {
            Interlocked.Decrement(ref workers);
        }
    }

    private static void Drain()
    {
        while (true)
        {
            while (Waiting.TryDequeue(out var work))
            {
                try
                {
                    work();
                }
                catch (Exception)
                {
                    // Made lazily, it fails again where it is needed, and is reported there.
                }
            }

            // Work added after the last look may have found every worker busy, this one among them.
            Interlocked.Decrement(ref workers);
            if (Waiting.IsEmpty)
            {
                return;
            }

            if (Interlocked.Increment(ref workers) > MostWorkers)
            {
                Interlocked.Decrement(ref workers);
                return;
            }
        }
    }
}
