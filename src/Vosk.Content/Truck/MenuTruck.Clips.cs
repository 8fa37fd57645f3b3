/*
 * Gives the menu truck its motion. Animate builds a looping Idle state and five one-shot
 * manoeuvres, all laid over the same driving motion, and ties sounds and impacts to moments in
 * them. Rig holds the nodes being moved: the chassis carries the axles and the body, so sways and
 * rolls of the body leave the wheels on the road. Loose parts register a target in the rig as they
 * are made, so they must exist before Animate runs.
 */
namespace Vosk.Content;

public static partial class MenuTruck
{
    /// <summary>
    /// Move keys are a time and an offset from the node's resting place. In SkeletonHit the
    /// skeleton starts 29 metres ahead and reaches its place at the nose at 2 seconds, just when it
    /// is hidden and the first impulse fires. In TruckPass the wreck covers 120 metres in 3.6
    /// seconds, so the noses meet at about 1.5 seconds, when Weave has the truck furthest aside
    /// (0.7 + 0.8).
    /// </summary>
    private static void Animate(Animator animator, TruckMenuAnimated truck, Rig rig, Node skeleton, Node wreck)
    {
        var (chassis, body) = (rig.Chassis, rig.Body);

        Clip Driving(Clip clip, float seconds)
        {
            // Three turns a second. Whole seconds give whole turns, so the 4 second Idle loops
            // without a jump after 12. Spin and Shake alter the clip in place, so their results
            // can be dropped.
            rig.Axles.ForEach(axle => clip.Spin(axle, x: -1080f * seconds));
            // Shakes just the spring targets; the loose parts themselves follow through their
            // springs.
            rig.Targets.ForEach(target => clip.Shake(target, 7f, rate: 6f));
            return clip.Hop(body, 0.03f, cycles: 3 * seconds).Shake(body, 0.35f, rate: 5f);
        }

        // The length must leave room for Weave, whose last key falls 2.8 seconds after its start:
        // SkeletonHit starts it at 2.1 and ends at 4.9 of 5.
        Clip Manoeuvre(float seconds) => Driving(Clip.Once(seconds), seconds);

        var idle = animator.State(
            "Idle",
            Driving(Clip.Loop(4f), 4f).Bob(chassis, x: 0.15f).At(2.5f, truck.PlayBodyRustleShort03)
        );
        (string Name, Clip Clip)[] manoeuvres =
        [
            (
                "SpeedUp",
                Manoeuvre(4f)
                    .Move(chassis, (1.6f, 0, 0, -2f), (4f, 0, 0, 0))
                    .Turn(body, (0.5f, 2.5f, 0, 0), (1.8f, -1f, 0, 0), (3f, 0, 0, 0))
                    .At(0.05f, truck.PlaySpeedUp, truck.PlayBodyRustleLong01)
            ),
            (
                "SlowDown",
                Manoeuvre(4f)
                    .Move(chassis, (1.2f, 0, 0, 2.6f), (4f, 0, 0, 0))
                    .Turn(body, (0.4f, -3f, 0, 0), (1.4f, 1f, 0, 0), (2.6f, 0, 0, 0))
                    .At(0.05f, truck.PlaySlowDown)
                    .At(0.5f, truck.PlayBodyRustleLong03)
            ),
            (
                "Swerve",
                Weave(Manoeuvre(3f), rig, 0.1f, 1.3f)
                    .At(0.2f, truck.PlaySwerve, truck.PlayBodyRustleLong02)
                    .At(1.3f, truck.PlaySwerveFast01, truck.PlayBodyRustleShort01)
            ),
            (
                "SkeletonHit",
                Weave(Manoeuvre(5f), rig, 2.1f, -0.7f)
                    .Show(skeleton, until: 2f)
                    .Move(skeleton, (0f, 0, 0, -29f), (2f, 0, 0, 0, Easing.Linear))
                    .At(2f, truck.SkeletonHitFirstImpulse, truck.PlayBodyRustleShort02)
                    .At(2.3f, truck.PlaySwerveFast02)
                    .At(2.6f, truck.SkeletonHitLastImpulse)
            ),
            (
                "TruckPass",
                Weave(Manoeuvre(4f), rig, 0.7f, 1.5f)
                    .Show(wreck, until: 3.6f)
                    .Move(wreck, (0f, 0, 0, -60f), (3.6f, 0, 0, 60f, Easing.Linear))
                    .At(0.8f, truck.PlayFirePass, truck.PlayFirePassSwerve01)
                    .At(2f, truck.PlayFirePassSwerve02)
            ),
        ];
        foreach (var (name, clip) in manoeuvres)
        {
            // Plays once and falls back to Idle, so manoeuvres don't chain into one another.
            animator.State(name, clip, fade: 0f).Then("Idle");
            // The trigger and the state share one name, so renaming an entry also renames what has
            // to be fired to start it.
            idle.On(name, name);
        }
    }

    /// <summary>Lurches to one side and overcorrects, from a second on.</summary>
    private static Clip Weave(Clip clip, Rig rig, float from, float metres) =>
        clip.Move(
                rig.Chassis,
                (from, 0, 0, 0),
                (from + 0.8f, metres, 0, 0),
                (from + 1.8f, -0.4f * metres, 0, 0),
                (from + 2.8f, 0, 0, 0)
            )
            .Turn(
                rig.Chassis,
                (from, 0, 0, 0),
                (from + 0.4f, 0, -4 * metres, 0),
                (from + 1.3f, 0, 4 * metres, 0),
                (from + 2.6f, 0, 0, 0)
            )
            .Turn(
                rig.Body,
                (from, 0, 0, 0),
                (from + 0.5f, 0, 0, 4 * metres),
                (from + 1.4f, 0, 0, -4 * metres),
                (from + 2.6f, 0, 0, 0)
            );

    /// <summary>The nodes that the clips move.</summary>
    private sealed class Rig
    {
        public Rig(Node chassis)
        {
            (Chassis, Body) = (chassis, chassis.Child("Body"));
            // Axle positions are measured from the truck's tail, and subtracting Middle converts
            // them to the chassis: -8.3 becomes -3.3. The node sits at the wheel's centre so that
            // spinning turns it in place.
            Axles = [.. TruckBody.Axles.Select(z => chassis.Child("Axle", new(0, TruckBody.WheelRadius, z - Middle)))];
            Axles.ForEach(axle => axle.Model(TruckBody.Axle()));
        }

        public Node Chassis { get; }
        public Node Body { get; }
        public List<Node> Axles { get; }
        /// <summary>
        /// Filled by Loose and read by Animate when it builds the clips.
        /// </summary>
        public List<Node> Targets { get; } = [];

        /// <summary>A part on a spring, at a place on the bodywork.</summary>
        public TruckMenuAnimated.SprungPart Loose(string name, Vector3 position, Parts model)
        {
            // Back times the negative Middle adds 5 to z, so callers can give positions in the
            // truck's own coordinates.
            var mount = Body.Child(name, position + Vector3.Back * Middle);
            // The target is a sibling of the model under the mount, so shaking it does not move
            // the model directly.
            Targets.Add(mount.Child("Target"));
            return new(mount.Model(model), Targets[^1], new() { speed = 14f, damping = 0.15f });
        }
    }
}
