/*
 * Checks that a DrawingThread runs jobs in order on the thread that holds the drawing context, and
 * that the context moves as it should. Start hands the context over, Send queues a job and returns
 * its number, WaitFor waits for a number, Run waits for its own job, and Lend brings the context
 * to the caller for one action. Disposing gives it back. The nested Context stands for a window's
 * context and records which thread holds it, so the tests can compare thread ids.
 */
using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class DrawingThreadTests
{
    [Fact]
    public void Work_is_done_in_order_on_the_thread_that_holds_the_context_and_the_context_comes_back()
    {
        var context = new Context();
        var done = new List<(int Job, bool Held)>();
        using (var drawing = new DrawingThread(() => false, context))
        {
            drawing.Start();
            Assert.NotEqual(Environment.CurrentManagedThreadId, context.Holder);
            var numbers = new long[20];
            for (var job = 0; job < numbers.Length; job++)
            {
                // A for loop has one variable for all its turns, so without this copy the jobs
                // would record whatever value it had reached by the time they ran.
                var each = job;
                numbers[job] = drawing.Send(() =>
                    done.Add((each, context.Holder == Environment.CurrentManagedThreadId))
                );
            }

            // Jobs 0 to 9 must be done by now, which is ten entries; later ones may be done too,
            // hence at least ten and not exactly.
            drawing.WaitFor(numbers[9]);
            Assert.True(done.Count >= 10);
            // Run returns once its job is done, and that job comes after all those sent, so the
            // list is complete and no longer written to when it is read.
            drawing.Run(() => done.Add((-1, true)));
            Assert.Equal([.. Enumerable.Range(0, 20), -1], done.Select(each => each.Job));
            Assert.All(done, each => Assert.True(each.Held));
        }

        Assert.Equal(Environment.CurrentManagedThreadId, context.Holder);
    }

    [Fact]
    public void Idle_work_goes_on_between_jobs_until_it_has_nothing_left()
    {
        // The idle work returns true while something is left: five calls take this from 5 to 0,
        // and the fifth returns false.
        var left = 5;
        using var drawing = new DrawingThread(() => --left > 0, new Context());
        drawing.Start();
        drawing.Run(() => { });
        SpinWait.SpinUntil(() => left <= 0, TimeSpan.FromSeconds(5));
        // Leaves time for a call too many, which would take the count to -1.
        Thread.Sleep(20);
        Assert.Equal(0, left);
    }

    [Fact]
    public void A_failure_on_the_thread_is_thrown_at_the_callers_next_call_and_the_work_after_it_goes_on()
    {
        var later = false;
        using var drawing = new DrawingThread(() => false, new Context());
        drawing.Start();
        // Send itself doesn't throw. The failure is kept until Drain, which wraps it in an
        // InvalidOperationException with this one inside.
        drawing.Send(() => throw new InvalidDataException("broken mesh"));
        var thrown = Assert.Throws<InvalidOperationException>(drawing.Drain);
        Assert.IsType<InvalidDataException>(thrown.InnerException);
        drawing.Run(() => later = true);
        Assert.True(later);
    }

    [Fact]
    public void A_lent_context_is_the_callers_for_the_action_and_the_threads_again_after()
    {
        var context = new Context();
        using var drawing = new DrawingThread(() => false, context);
        drawing.Start();
        int? during = null;
        drawing.Lend(() => during = context.Holder);
        var after = 0;
        drawing.Run(() => after = context.Holder ?? 0);

        Assert.Equal(Environment.CurrentManagedThreadId, during);
        Assert.NotEqual(Environment.CurrentManagedThreadId, after);
    }

    [Fact]
    public void Without_a_context_to_move_the_work_is_done_at_once_by_the_caller()
    {
        var context = new Context { CanMove = false };
        using var drawing = new DrawingThread(() => false, context);
        drawing.Start();
        var on = 0;
        drawing.Send(() => on = Environment.CurrentManagedThreadId);
        Assert.Equal(Environment.CurrentManagedThreadId, on);
    }

    /// <summary>Current on one thread at a time, as a window's context is; it starts on the test's.</summary>
    private sealed class Context : IDrawingContext
    {
        /// <summary>
        /// Makes checking the holder and changing it one step, as Take and Release are called from
        /// different threads.
        /// </summary>
        private readonly Lock gate = new();

        public bool CanMove { get; init; } = true;
        public int? Holder { get; private set; } = Environment.CurrentManagedThreadId;

        public void Take()
        {
            lock (gate)
            {
                Assert.True(Holder is null, "the context was taken while another thread held it");
                Holder = Environment.CurrentManagedThreadId;
            }
        }

        public void Release()
        {
            lock (gate)
            {
                // Releasing from a thread that doesn't hold the context changes nothing.
                if (Holder == Environment.CurrentManagedThreadId)
                {
                    Holder = null;
                }
            }
        }
    }
}
