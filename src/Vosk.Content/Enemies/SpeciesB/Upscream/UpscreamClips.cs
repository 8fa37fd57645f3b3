namespace Vosk.Content;

/// <summary>
/// The Upscream's states: the base walk, jump, stun and despawn; a jerk upright when it notices someone; a stretch on
/// its toes with its head thrown back and a wheeze now and then; and the scream: it rears back with its mouth shut
/// tight, then lunges with the mouth flung wide, and the blast throws whoever stands before it.
/// </summary>
public static class UpscreamClips
{
    /// <summary>When in its scream the blast throws its victim: after a wind-up he can see coming.</summary>
    public const float BlastAt = 0.55f;

    public static void Fill(Animator animator, UpscreamModel model, EnemyUpscreamAnim anim)
    {
        var rig = model.Rig;
        animator.Bools("jumping", "falling", "move", "stunned", "despawn");
        animator.State("Spawn", BipedClips.Spawn(rig), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model)).To("Walk", "move");
        animator.State("Walk", Walk(model, anim)).To("Idle", "!move");
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("Notice", "!stunned", "!despawn")
            .Then("Idle");
        animator
            .State("Attack", Attack(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f)
            .FromAnyOn("Attack", "!despawn")
            .Then("Idle");
        animator
            .State("IdleBreak", IdleBreak(model, anim), fade: 0.15f)
            .FromAnyOn("IdleBreak", "!stunned", "!despawn")
            .Then("Idle");
        animator.StunStates(rig, "Stun", "stunned", dazed: Dazed(model));
        animator.State("Jump", BipedClips.Jump(rig, anim.Jump), fade: 0.05f).FromAnyOn("Jump", "!stunned").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!jumping");
        animator.State("Land", BipedClips.Land(rig, anim.Land), fade: 0.05f).Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.DespawnSound, anim.SetDespawn), fade: 0.1f)
            .FromAny("despawn")
            .Uninterrupted();
    }

    /// <summary>It stands hunched, its mouth working slowly open and shut, its eyes flicking about.</summary>
    public static Clip Idle(UpscreamModel model) =>
        BipedClips
            .Idle(model.Rig)
            .Scale(model.Mouth, (0f, 1f), (1.2f, 1.15f), (1.6f, 0.9f), (2.8f, 1f))
            .Shake(model.EyeLeftIdle, 12f, 0.6f, 0.9f, rate: 6f)
            .Shake(model.EyeRightIdle, 12f, 1.8f, 2.1f, rate: 6f);

    /// <summary>A stalk on stiff long legs, its head bobbing out in front and its arms swinging loose.</summary>
    public static Clip Walk(UpscreamModel model, EnemyUpscreamAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.SfxImpactFootstep, seconds: 1f, stride: 24f, bounce: 0f)
            .Swing(model.HeadIdle, x: 8f, cycles: 2f)
            .Stride(model.Rig.LeftArm, model.Rig.RightArm, 18f, phase: 0.5f);

    /// <summary>
    /// It jerks upright with a wheezing breath and a growl, its eyes bulging and its mouth flaring open: a player it
    /// has spotted from behind hears that it is coming.
    /// </summary>
    public static Clip Notice(UpscreamModel model, EnemyUpscreamAnim anim) =>
        Clip.Once(0.5f)
            .Through(
                (0f, Stance.Rest),
                (0.1f, Stance.Rest.Move(model.Rig.Body, y: 0.06f).Turn(model.Rig.Body, x: -10f), Easing.Out),
                (0.5f, Stance.Rest.Turn(model.Rig.Body, x: -4f))
            )
            .Scale(model.Mouth, (0f, 1f), (0.1f, 1.35f), (0.5f, 1.1f))
            .Scale(model.EyeLeft, (0f, 1f), (0.1f, 1.4f), (0.5f, 1.2f))
            .Scale(model.EyeRight, (0f, 1f), (0.1f, 1.4f), (0.5f, 1.2f))
            .At(0.02f, anim.SfxIdleBreak);

    /// <summary>
    /// The scream: it rears back with its mouth screwed shut and its arms drawn up, then lunges with the mouth flung
    /// open twice its size, its whole body shuddering, and slowly sags back.
    /// </summary>
    public static Clip Attack(UpscreamModel model, EnemyUpscreamAnim anim)
    {
        var rig = model.Rig;
        var reared = Stance
            .Rest.Move(rig.Body, z: -0.12f, y: 0.04f)
            .Turn(rig.Body, x: -16f)
            .Turn(rig.LeftArm, x: -50f, z: -30f)
            .Turn(rig.RightArm, x: -50f, z: 30f);
        var lunged = Stance
            .Rest.Move(rig.Body, z: 0.16f)
            .Turn(rig.Body, x: 22f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -10f)
            .Turn(rig.LeftArm, x: 20f, z: -70f)
            .Turn(rig.RightArm, x: 20f, z: 70f);
        return Clip.Once(1.5f)
            .Through(
                (0f, Stance.Rest),
                (0.4f, reared, Easing.Out),
                (BlastAt, lunged, Easing.In),
                (1.2f, lunged),
                (1.5f, Stance.Rest)
            )
            .Scale(model.Mouth, (0f, 1f), (0.4f, 0.6f), (BlastAt, 2f), (1.2f, 1.9f), (1.5f, 1f))
            .Scale(model.EyeLeft, (0f, 1f), (0.4f, 0.7f), (BlastAt, 1.5f), (1.5f, 1f))
            .Scale(model.EyeRight, (0f, 1f), (0.4f, 0.7f), (BlastAt, 1.5f), (1.5f, 1f))
            .Shake(rig.Body, 5f, BlastAt, 1.2f, rate: 26f)
            .At(0.3f, anim.SfxAttack)
            .At(BlastAt, anim.AttackImpulse);
    }

    /// <summary>It rises on its toes, throws its head back with its mouth gaping at the ceiling, and wheezes.</summary>
    public static Clip IdleBreak(UpscreamModel model, EnemyUpscreamAnim anim)
    {
        var rig = model.Rig;
        var stretched = Stance
            .Rest.Move(rig.Body, y: 0.08f)
            .Turn(rig.Body, x: -12f)
            .Turn(model.HeadIdle, x: -50f)
            .Turn(rig.LeftArm, z: -40f)
            .Turn(rig.RightArm, z: 40f);
        return Clip.Once(2f)
            .Through((0f, Stance.Rest), (0.5f, stretched, Easing.Out), (1.5f, stretched), (2f, Stance.Rest))
            .Scale(model.Mouth, (0f, 1f), (0.5f, 1.6f), (1.5f, 1.5f), (2f, 1f))
            .Shake(model.HeadIdle, 6f, 0.5f, 1.5f, rate: 14f)
            .At(0.4f, anim.SfxIdleBreak);
    }

    /// <summary>Dazed, its mouth hangs slack and its eyes roll.</summary>
    public static Clip Dazed(UpscreamModel model) =>
        BipedClips
            .Dazed(model.Rig)
            .Scale(model.Mouth, (0f, 1.3f), (1.2f, 1.1f), (2.4f, 1.3f))
            .Circle(model.EyeLeftIdle, -20f, 40f, cycles: 2f)
            .Circle(model.EyeRightIdle, -20f, -40f, cycles: 2f);
}
