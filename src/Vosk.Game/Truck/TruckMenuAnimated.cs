/*
 * Swings the loose parts each frame and, on the master, starts manoeuvres from a shuffled list.
 * When the cooldown is over, BreakerTrigger draws a new one, takes the next name and sends it to
 * all peers, where BreakerTriggerRPC sets it on the animator. A list that is used up is shuffled
 * and begun again.
 */
namespace Vosk.Game;

/// <summary>The truck behind the menus. Its loose parts swing on springs, and now and then it makes a manoeuvre.</summary>
public sealed partial class TruckMenuAnimated : Script
{
    public required SprungPart antennaMiddle;
    public required SprungPart frontPanel;
    public required SprungPart windowRight;
    public required SprungPart windowLeft;
    public required SprungPart dish;
    public required SprungPart antennaBack;
    public required Animator animator;
    public float breakerCooldownMin = 8f;
    public float breakerCooldownMax = 16f;

    private readonly List<string> breakerTriggers = ["SpeedUp", "SlowDown", "Swerve", "SkeletonHit", "TruckPass"];
    private int breakerTriggerIndex;
    private float breakerCooldown;

    protected override void OnStart()
    {
        animator.KeepsState = true;
        breakerCooldown = Random.Range(breakerCooldownMin, breakerCooldownMax);
        breakerTriggers.Shuffle();
    }

    protected override void OnFrame()
    {
        antennaMiddle.Swing();
        frontPanel.SwingAbout(Vector3.UnitY);
        windowRight.SwingAbout(Vector3.UnitX);
        windowLeft.SwingAbout(Vector3.UnitX);
        dish.Swing();
        antennaBack.Swing();
        // The cooldown comes last, so it is only touched while the animator is idle: the 8 to 16
        // seconds lie between manoeuvres and don't include their clips.
        if (KelmFunc.IsMasterClientOrSingleplayer() && animator.IsIn("Idle") && Countdown.Elapsed(ref breakerCooldown))
        {
            BreakerTrigger();
        }

        soundLoop.PlayLoop(true, 2f, 2f);
    }

    /// <summary>On the master, plays the next manoeuvre. None follows itself, not even across a shuffle.</summary>
    public void BreakerTrigger()
    {
        breakerCooldown = Random.Range(breakerCooldownMin, breakerCooldownMax);
        var trigger = breakerTriggers[breakerTriggerIndex++];
        Network.Call(To.All, BreakerTriggerRPC, trigger);
        if (breakerTriggerIndex < breakerTriggers.Count)
        {
            return;
        }

        breakerTriggerIndex = 0;
        // Shuffles until the first name differs from the one just sent. This needs at least two
        // different names in the list, or the loop would never end.
        do
        {
            breakerTriggers.Shuffle();
        } while (breakerTriggers[0] == trigger);
    }

    [Remote(From.Master)]
    private void BreakerTriggerRPC(string triggerName)
    {
        // The name is sent, not its index, because each peer shuffles its own list. A name outside
        // the list is ignored.
        if (breakerTriggers.Contains(triggerName))
        {
            animator.SetTrigger(triggerName);
        }
    }

    /// <summary>A part that trails a target, which the clips move.</summary>
    public sealed record SprungPart(Node Transform, Node Target, SpringQuaternion Spring)
    {
        internal void Swing() => Transform.Rotation = KelmFunc.SpringQuaternionGet(Spring, Target.Rotation);

        internal void SwingAbout(Vector3 hingeAxis)
        {
            Swing();
            // Multiplies component by component, so only the angle about the hinge is left: with
            // UnitY, (5, 30, 2) becomes (0, 30, 0). It must follow Swing, which sets the whole
            // rotation.
            Transform.LocalEulerAngles *= hingeAxis;
        }
    }
}
