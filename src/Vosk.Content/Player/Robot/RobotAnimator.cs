/*
 * Wires the robot's clips into a state machine: Fill adds the states in three groups, with the
 * flags that lead from one to another. Transitions name their target by string, sometimes before
 * that state is added, so renaming a state means renaming it in each transition too. The body's
 * callbacks are handed to the clips, which raise them as footsteps or at the start of a change of
 * height.
 */
namespace Vosk.Content;

/// <summary>The robot's states, and the sounds that its clips raise.</summary>
public static class RobotAnimator
{
    public static void Fill(Animator animator, RobotClips clips, PlayerAvatarVisuals body)
    {
        Standing(animator, clips, body);
        Low(animator, clips, body);
        Unsteady(animator, clips);
    }

    private static void Standing(Animator animator, RobotClips clips, PlayerAvatarVisuals body)
    {
        animator.State("Idle", clips.Idle()).Upright().To("Walk", "Moving").To("Turn", "Turning");
        animator.State("Turn", clips.Turn(body.FootstepLight)).Upright().To("Walk", "Moving").Then("Idle", "!Turning");
        animator.State("Walk", clips.Walk(body.FootstepMedium)).Upright().To("Idle", "!Moving");
        // Sprint lacks the Upright exits, so a crouch asked for in mid-sprint waits for Sprinting
        // to clear and then goes by way of Walk.
        animator.State("Sprint", clips.Sprint(body.FootstepHeavy)).To("Walk", "!Sprinting");
        animator.State("Land", clips.Land(), fade: 0.05f).Upright().Then("Idle");
    }

    private static void Low(Animator animator, RobotClips clips, PlayerAvatarVisuals body)
    {
        // Height changes one step at a time. From Idle with Crouching and Crawling both set, the
        // path is Stand to Crouch, Crouch, Crouch to Crawl, Crawl. These four one-shot clips lead
        // on without a flag.
        animator.State("Stand to Crouch", clips.StandToCrouch().At(0f, body.StandToCrouch)).Then("Crouch");
        animator.State("Crouch to Stand", clips.CrouchToStand().At(0f, body.CrouchToStand)).Then("Idle");
        animator.State("Crouch to Crawl", clips.CrouchToCrawl().At(0f, body.CrouchToCrawl)).Then("Crawl");
        animator.State("Crawl to Crouch", clips.CrawlToCrouch().At(0f, body.CrawlToCrouch)).Then("Crouch");
        animator.State("Crouch", clips.Crouch()).Crouched().To("Crouch Move", "Moving");
        animator.State("Crouch Move", clips.CrouchWalk(body.FootstepLight)).Crouched().To("Crouch", "!Moving");
        animator.State("Crawl", clips.Crawl()).To("Crawl to Crouch", "!Crawling").To("Crawl Move", "Moving");
        animator
            .State("Crawl Move", clips.CrawlMove(body.FootstepLight))
            .To("Crawl to Crouch", "!Crawling")
            .To("Crawl", "!Moving");
    }

    private static void Unsteady(Animator animator, RobotClips clips)
    {
        animator
            .State("Tumble", clips.Tumble())
            .FromAnyOn("TumblingImpulse")
            .To("Crouch", "!Tumbling")
            .To("Tumble Move", "TumblingMove");
        // The only listed exit is back to Tumble, so a moving tumble reaches Crouch once both
        // TumblingMove and Tumbling are clear.
        animator.State("Tumble Move", clips.TumbleMove()).To("Tumble", "!TumblingMove");
        animator
            .State("Jump", clips.Jump(), fade: 0.05f)
            .FromAnyOn("JumpingImpulse")
            .To("Land", "!Jumping")
            .To("Fall", "Falling");
        // The way out is the Jumping flag, not Falling, so Jumping has to stay set for the fall to
        // go on.
        animator.State("Fall", clips.Fall(), fade: 0.25f).FromAnyOn("FallingImpulse").To("Land", "!Jumping");
        // With Sliding clear and Crawling set both exits match, so the narrower one, to Crawl, is
        // listed first.
        animator
            .State("Slide", clips.Slide())
            .FromAnyOn("SlidingImpulse")
            .To("Crawl", "!Sliding", "Crawling")
            .To("Crouch", "!Sliding");

        // The flag alone starts a sprint, so that one which begins during another move is not lost.
        animator.Triggers("SprintingImpulse");
    }

    /// <summary>
    /// The exits shared by Idle, Turn, Walk and Land. They are added ahead of each state's own.
    /// </summary>
    private static AnimatorState Upright(this AnimatorState state) =>
        state.To("Stand to Crouch", "Crouching").To("Sprint", "Sprinting");

    private static AnimatorState Crouched(this AnimatorState state) =>
        state.To("Crouch to Crawl", "Crawling").To("Crouch to Stand", "!Crouching");
}
