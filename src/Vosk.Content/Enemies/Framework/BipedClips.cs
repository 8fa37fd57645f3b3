namespace Vosk.Content;

/// <summary>
/// The clips that every two-legged enemy starts from: spawn, idle, walk, jump, fall, land, stun and despawn. A species
/// passes its events and keeps or replaces each one.
/// </summary>
public static class BipedClips
{
    /// <summary>It rises out of the floor, shaking itself into shape.</summary>
    public static Clip Spawn(Biped rig, float seconds = 1.6f) =>
        Clip.Once(seconds)
            .Move(rig.Root, (0f, 0f, -1.2f, 0f), (seconds * 0.6f, 0f, 0.05f, 0f, Easing.Out), (seconds, 0f, 0f, 0f))
            .Scale(rig.Body, (0f, 0.6f), (seconds * 0.6f, 1.08f), (seconds, 1f))
            .Shake(rig.Body, 6f, 0f, seconds * 0.7f, rate: 20f);

    public static Clip Idle(Biped rig, float seconds = 2.8f) =>
        Clip.Loop(seconds).Breathe(rig.Body, 0.03f).Swing(rig.Head, z: 3f, phase: 0.2f).Swing(rig.LeftArm, z: 4f);

    /// <summary>A waddle: one step each half cycle, the body rolling over the planted foot.</summary>
    public static Clip Walk(Biped rig, Action step, float seconds = 0.9f, float stride = 28f) =>
        Clip.Loop(seconds)
            .Stride(rig.LeftLeg, rig.RightLeg, stride)
            .Stride(rig.LeftArm, rig.RightArm, stride * 0.6f, phase: 0.5f)
            .Swing(rig.Body, z: 5f)
            .Hop(rig.Body, 0.05f, cycles: 2f)
            .Every(seconds / 2f, step, from: seconds * 0.25f);

    public static Clip Jump(Biped rig, Action takeOff) =>
        Clip.Once(0.35f)
            .Through((0f, Crouch(rig)), (0.12f, Crouch(rig)), (0.3f, Stretch(rig), Easing.Out))
            .At(0.1f, takeOff);

    public static Clip Fall(Biped rig) =>
        Clip.Loop(0.6f).Hold(Stretch(rig)).Swing(rig.LeftArm, z: 25f).Swing(rig.RightArm, z: -25f);

    public static Clip Land(Biped rig, Action touchDown) =>
        Clip.Once(0.45f).Through((0f, Crouch(rig)), (0.45f, Stance.Rest)).At(0f, touchDown);

    /// <summary>Sprawled and twitching, its head lolling.</summary>
    public static Clip Stun(Biped rig) =>
        Clip.Loop(1.2f)
            .Hold(
                Stance
                    .Rest.Turn(rig.Head, x: 30f, z: 25f)
                    .TurnBoth(rig.LeftArm, rig.RightArm, z: -50f)
                    .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -20f, z: -15f)
                    .Move(rig.Body, y: -0.12f)
            )
            .Shake(rig.Head, 5f, rate: 11f)
            .Shake(rig.LeftArm, 8f, rate: 7f);

    /// <summary>It sinks into the floor. The last event takes the enemy out of the level.</summary>
    public static Clip Despawn(Biped rig, Action start, Action gone, float seconds = 1.4f) =>
        Clip.Once(seconds)
            .Move(rig.Root, (0.3f, 0f, 0.1f, 0f), (seconds * 0.9f, 0f, -1.4f, 0f, Easing.In))
            .Shake(rig.Body, 8f, 0f, seconds, rate: 18f)
            .At(0f, start)
            .At(seconds * 0.95f, gone);

    private static Stance Crouch(Biped rig) =>
        Stance
            .Rest.Move(rig.Body, y: -0.15f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -25f)
            .TurnBoth(rig.LeftArm, rig.RightArm, z: 20f);

    private static Stance Stretch(Biped rig) =>
        Stance
            .Rest.Move(rig.Body, y: 0.06f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: 15f)
            .TurnBoth(rig.LeftArm, rig.RightArm, z: -70f);
}
