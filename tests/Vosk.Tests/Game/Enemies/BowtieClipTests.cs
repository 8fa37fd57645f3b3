namespace Vosk.Tests;

/// <summary>
/// The Bowtie's daze takes up the pose its stunning blow left, its lolling tongue shows past the bow tie, its face
/// stays up as it runs off, and its notice, yell and despawn raise the companion's events that make them work.
/// </summary>
public sealed class BowtieClipTests() : ClipFixture<EnemyBowtieAnim>(Bowties.Bowtie)
{
    // The daze follows the blow with no fade, so whatever the blow leaves elsewhere would jump.
    [Fact]
    public void The_daze_starts_where_the_blow_left_off()
    {
        var (from, to) = ("Stun", "Dazed");
        Assert.Contains(State(from).Transitions, transition => transition.Target == to);
        Clips.AssertTakesUp(Animator, from, 1f, to, Parts(from, to));
    }

    // Seen from ahead of it, or from either side ahead, a little from above as one looks at a monster that stands
    // before one, neither the belly nor the bow tie lies between the tip of the dazed tongue and the eye, at any moment
    // of the daze. A tongue that hangs straight down from the chin goes into the belly behind the bow.
    [Theory]
    [InlineData(-40f)]
    [InlineData(0f)]
    [InlineData(40f)]
    public void The_dazed_tongue_shows_past_the_belly_and_the_bow_tie(float bearing)
    {
        var tongue = Part("Tongue");
        var toEye = Quaternion.Euler(-10f, bearing, 0f) * Vector3.Forward;
        foreach (var moment in Enumerable.Range(0, 8).Select(step => step / 8f))
        {
            Animator.Pose("Dazed", moment);
            var shape = tongue.Mesh!.Bounds;
            var tip = Vector3.Transform(shape.Center with { Z = shape.Max.Z }, tongue.Node.WorldMatrix);
            var sight = Enumerable.Range(0, 150).Select(step => tip + toEye * (step * 0.01f)).ToList();
            Assert.False(
                sight.Any(point => Inside(Part("Belly"), point, round: true) || Inside(Part("Bow Tie"), point)),
                $"at {moment:0.00} of the daze, the tongue's tip at {tip:0.00} is hidden"
            );
        }
    }

    // Running off at whoever it runs at, it holds its face up to him, so that its mouth flapping open shows over the
    // bow tie: the head it follows looks no more than a little below level at any moment of the run, though the body
    // leans into it. A head hung low tucks the mouth behind the bow, and the run reads as a shuffle.
    [Fact]
    public void Its_face_stays_up_while_it_runs_off()
    {
        var head = Root.Tree().Single(node => node.Name == "Head Target");
        foreach (var moment in Enumerable.Range(0, 8).Select(step => step / 8f))
        {
            Animator.Pose("Leave", moment);
            var ahead = Vector3.Transform(Vector3.Forward, head.Rotation);
            var below = MathF.Asin(-ahead.Y) * 180f / MathF.PI;
            Assert.True(below < 10f, $"at {moment:0.00} of the run, its face looks {below:0} degrees down");
        }
    }

    private MeshRenderer Part(string name) =>
        Root.FindAll<MeshRenderer>(includeInactive: true).Single(renderer => renderer.Node.Name == name);

    /// <summary>Whether a point lies in the box round a part, or in the egg that fills that box.</summary>
    private static bool Inside(MeshRenderer part, Vector3 point, bool round = false)
    {
        Matrix4x4.Invert(part.Node.WorldMatrix, out var into);
        var box = part.Mesh!.Bounds;
        var local = Vector3.Transform(point, into);
        return round ? ((local - box.Center) / box.Extents).LengthSquared() < 1f : box.Contains(local);
    }

    // The start's shake, the yell's effects and the end of a despawn come only from these events, in this order, before
    // the state is left.
    [Theory]
    [InlineData("Notice", "Notice")]
    [InlineData("Yell", "YellStart yellShake EnemyInvestigate YellStop")]
    [InlineData("Despawn", "DespawnStart Despawn")]
    public void A_state_raises_the_companions_events_before_it_is_left(string name, string required)
    {
        Assert.Equal(required, RaisedBeforeLeaving(name));
    }

    private List<Node> Parts(params string[] states) =>
        [
            .. states
                .SelectMany(name => State(name).Clip.Tracks)
                .Select(track => track.Channel.Target)
                .OfType<Node>()
                .Distinct(),
        ];
}
