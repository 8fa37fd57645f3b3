namespace Vosk.Engine;

public abstract partial class Script
{
    /// <summary>A collider on this node, or of the body on this node, has begun to touch another.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    /// <summary>Runs after each later solve while they touch and one is awake, and at least once.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    /// <summary>Also runs when the other is switched off or destroyed.</summary>
    protected virtual void OnContactExit(Contact contact) { }

    /// <summary>Two colliders overlap, of which at least one is a trigger and at least one has a body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs after each later solve while they overlap, awake or not.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also runs when the other is switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The <see cref="Hinge"/> on this node has given way. It is gone at the end of the frame.</summary>
    protected virtual void OnHingeBreak() { }

    internal void Feel(TouchPhase phase, bool ofTrigger, in Contact contact)
    {
        var outer = FrameProfile.Detailed ? World.Profile.Enter(GetType()) : null;
        try
        {
            switch (phase, ofTrigger)
            {
                case (TouchPhase.Enter, false):
                    OnContactEnter(contact);
                    break;
                case (TouchPhase.Stay, false):
                    OnContactStay(contact);
                    break;
                case (TouchPhase.Exit, false):
                    OnContactExit(contact);
                    break;
                case (TouchPhase.Enter, true):
                    OnTriggerEnter(contact.Collider);
                    break;
                case (TouchPhase.Stay, true):
                    OnTriggerStay(contact.Collider);
                    break;
                case (TouchPhase.Exit, true):
                    OnTriggerExit(contact.Collider);
                    break;
            }
        }
        catch (Exception exception)
        {
            World.Guard(this, exception);
        }
        finally
        {
            if (FrameProfile.Detailed)
            {
                World.Profile.Leave(outer);
            }
        }
    }

    internal void FeelHingeBreak()
    {
        try
        {
            OnHingeBreak();
        }
        catch (Exception exception)
        {
            World.Guard(this, exception);
        }
    }
}
