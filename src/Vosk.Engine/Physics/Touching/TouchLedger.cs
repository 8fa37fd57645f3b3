/*
 * Follows touching pairs across steps and tells the scripts on both sides. See must be called for
 * the pairs of a step before Report, which advances each pair, sends its callbacks and then moves
 * the step counter on. The dictionary finds a pair by its shapes, while the list holds the same
 * pairs in order of first meeting; ended pairs are reused through a stack.
 */
namespace Vosk.Engine;

/// <summary>Turns the pairs seen in each step into enter, stay and exit callbacks, in the order in which they met.</summary>
internal sealed class TouchLedger(bool ofTriggers)
{
    private readonly Dictionary<(ulong, ulong), TouchingPair> byShapes = [];
    private readonly List<TouchingPair> touches = [];
    private readonly Stack<TouchingPair> spare = [];
    private long step;

    public void See(ColliderShape first, ColliderShape second, in Contact contact)
    {
        if (!byShapes.TryGetValue(Key(first, second), out var touch))
        {
            touch = spare.TryPop(out var used) ? used : new TouchingPair();
            touch.HasEntered = false;
            byShapes.Add(Key(first, second), touch);
            touches.Add(touch);
        }

        (touch.First, touch.Second, touch.Owners) = (first, second, (first.Owner, second.Owner));
        (touch.Contact, touch.SeenAt) = (contact, step);
    }

    public void Report()
    {
        var kept = 0;
        for (var index = 0; index < touches.Count; index++)
        {
            var touch = touches[index];
            if (Advance(touch))
            {
                // Survivors slide down over ended pairs, which keeps their order: if B ends in A,
                // B, C, then C moves to slot 1 and one tail entry is cut.
                touches[kept++] = touch;
            }
            else
            {
                // The key is read from the shapes, so this must come before they are cleared.
                byShapes.Remove(Key(touch.First, touch.Second));
                (touch.First, touch.Second, touch.Owners, touch.Contact) = (null!, null!, default, default);
                spare.Push(touch);
            }
        }

        touches.RemoveRange(kept, touches.Count - kept);
        step++;
    }

    private static (ulong, ulong) Key(ColliderShape first, ColliderShape second) =>
        (Math.Min(first.ShapeId, second.ShapeId), Math.Max(first.ShapeId, second.ShapeId));

    private bool Advance(TouchingPair touch)
    {
        // Refreshing SeenAt keeps a sleeping contact from expiring while it goes unseen, and no
        // stay is sent.
        if (!ofTriggers && touch.HasEntered && touch.IsPresent && touch.IsAsleep)
        {
            touch.SeenAt = step;
            return true;
        }

        // A knock is judged in the step after it, so a contact outlasts even a clean bounce by one step.
        var lasts = touch.IsPresent && step - touch.SeenAt <= (ofTriggers ? 0 : 1);
        // A contact last seen in step 5 still lasts in step 6 and exits in step 7; a trigger exits
        // in step 6. A pair that is gone before its first report sends nothing.
        if (lasts || touch.HasEntered)
        {
            var phase =
                !lasts ? TouchPhase.Exit
                : touch.HasEntered ? TouchPhase.Stay
                : TouchPhase.Enter;
            touch.HasEntered = true;
            Tell(touch.Owners.First, phase, touch.Contact);
            Tell(touch.Owners.Second, phase, touch.Contact.Reversed);
        }

        return lasts;
    }

    private void Tell(Body? body, TouchPhase phase, in Contact contact)
    {
        Tell(contact.Own.Node, phase, contact);
        // A body on the collider's own node has been told already.
        if (body is not null && !ReferenceEquals(body.Node, contact.Own.Node))
        {
            Tell(body.Node, phase, contact);
        }
    }

    private void Tell(Node node, TouchPhase phase, in Contact contact)
    {
        foreach (var component in node.Components)
        {
            if (component is Script { IsLive: true, HasStarted: true } script)
            {
                script.Feel(phase, ofTriggers, contact);
            }
        }
    }
}
