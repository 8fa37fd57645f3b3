namespace Vosk.Content;

/// <summary>
/// The early walker's one state: a slow, stooped walk round its circle, each foot planted on the floor while the
/// body passes over it, then lifted and swung forward. Its circle is a metre from the middle and it goes round at
/// half a radian a second; it presses a print every half metre, so a step is half a metre and a stride takes two
/// seconds. The foot on the outside of the circle covers more ground than the one on the inside, and sweeps wider.
/// </summary>
public static class HiddenOldClips
{
    public const float Pace = 0.5f;
    public const float Step = 0.5f;
    private const float CircleRadius = 1f;
    private const float HipWidth = 0.16f;

    // Two steps make a cycle; a foot bears weight for six tenths of it and swings through the rest.
    public const float Cycle = 2f * Step / Pace;
    private const float Planted = 0.6f;
    private const float KneeLift = 40f;

    public static void Fill(Animator animator, HiddenModel model)
    {
        // The middle of its circle lies on its right, so its right foot is the inner one. Its first print is on
        // the right, a step after it sets off: the right foot lands then, and the left a step later.
        var left = new Stepper((CircleRadius + HipWidth) / CircleRadius, 0f);
        var right = new Stepper((CircleRadius - HipWidth) / CircleRadius, Cycle / 2f);
        animator.State(
            "Walk",
            Clip.Loop(Cycle)
                .Track(AnimationChannel.Rotation(model.LeftHip), time => new(left.Hip(time), 0f, 0f))
                .Track(AnimationChannel.Rotation(model.LeftKnee), time => new(left.Knee(time), 0f, 0f))
                .Track(AnimationChannel.Rotation(model.RightHip), time => new(right.Hip(time), 0f, 0f))
                .Track(AnimationChannel.Rotation(model.RightKnee), time => new(right.Knee(time), 0f, 0f))
                .Track(AnimationChannel.Position(model.Body), time =>
                    Vector3.Up * MathF.Max(left.Drop(time), right.Drop(time))
                )
                .Stride(model.RightShoulder, model.LeftShoulder, 10f, phase: 0.25f)
                .Swing(model.Head, z: 3f)
        );
    }

    /// <summary>
    /// One leg. While it is planted its hip sweeps the foot back at the speed of the ground beneath it, and the body
    /// rides over it at the leg's length; then the knee lifts the foot and the hip swings it forward to land again.
    /// </summary>
    private sealed class Stepper(float reach, float after)
    {
        // Half the ground a planted foot covers, under a hip this high.
        private readonly float sweep = MathF.Atan2(Pace * reach * Planted * Cycle / 2f, HiddenModel.HipHeight);

        // Forward is a turn against x.
        public float Hip(float time) => Angle(time) * 180f / MathF.PI;

        public float Knee(float time)
        {
            var swing = Swing(time);
            return swing < 0f ? 0f : KneeLift * MathF.Sin(MathF.PI * swing);
        }

        /// <summary>How far the body sinks below its height over this leg, or below zero while the leg swings.</summary>
        public float Drop(float time) =>
            Swing(time) < 0f ? HiddenModel.HipHeight * (MathF.Cos(Angle(time)) - 1f) : float.MinValue;

        private float Phase(float time) => ((time - after) % Cycle + Cycle) % Cycle / Cycle;

        // How far through its swing the leg is, or below zero while it is planted.
        private float Swing(float time) => Phase(time) < Planted ? -1f : (Phase(time) - Planted) / (1f - Planted);

        private float Angle(float time)
        {
            var phase = Phase(time);
            if (phase < Planted)
            {
                // The foot's distance ahead of the hip falls evenly, so the angle is the one that reaches it.
                var ahead = MathF.Tan(sweep) * (1f - 2f * phase / Planted);
                return -MathF.Atan(ahead);
            }

            var swing = (phase - Planted) / (1f - Planted);
            return sweep * MathF.Cos(MathF.PI * swing);
        }
    }
}
