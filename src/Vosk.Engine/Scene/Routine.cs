/*
 * Steps an iterator of waits. Advance runs it to its next yield and notes when that wait began and
 * ends; Poll advances it again once the wait is over. The owner's RoutineCount follows its running
 * routines: the constructor raises it and Stop lowers it. An exception from the steps or a
 * condition stops the routine and goes to World.Guard.
 */
namespace Vosk.Engine;

/// <summary>A method of a script that runs over many frames.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private long waitFrame;
    /// <summary>
    /// A time on the clock that the wait's kind selects; only the two kinds of seconds read it.
    /// </summary>
    private double due;

    internal Routine(Script owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        owner.RoutineCount++;
    }

    public bool IsRunning { get; private set; } = true;

    internal Script Owner { get; }

    public void Stop()
    {
        // A second Stop must not lower the owner's count again.
        if (IsRunning)
        {
            IsRunning = false;
            Owner.RoutineCount--;
        }
    }

    /// <summary>Goes on if the wait is over.</summary>
    internal void Poll()
    {
        try
        {
            if (Owner.IsDestroyed)
            {
                Stop();
            }
            else if (IsRunning && IsDue())
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Advance()
    {
        var outer = FrameProfile.Detailed ? Owner.World.Profile.Enter(Owner.GetType()) : null;
        try
        {
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }
        finally
        {
            if (FrameProfile.Detailed)
            {
                Owner.World.Profile.Leave(outer);
            }
        }

        var clock = Owner.World.Clock;
        wait = steps.Current;
        waitFrame = clock.Frame;
        due = wait.Amount + (wait.Kind == WaitKind.RealSeconds ? clock.RealNow : clock.Now);
    }

    private bool IsDue()
    {
        var clock = Owner.World.Clock;
        // The frame test comes first, so even Seconds(0) lasts until a later frame and a condition
        // isn't called before then. Frames(3) yielded in frame 10 ends in frame 13.
        return clock.Frame > waitFrame
            && wait.Kind switch
            {
                WaitKind.Seconds => clock.Now >= due,
                WaitKind.RealSeconds => clock.RealNow >= due,
                WaitKind.Condition => wait.Condition!(),
                WaitKind.Routine => !wait.Routine!.IsRunning,
                _ => clock.Frame - waitFrame >= wait.Amount,
            };
    }

    private void Fail(Exception exception)
    {
        Stop();
        Owner.World.Guard(Owner, exception);
    }
}
