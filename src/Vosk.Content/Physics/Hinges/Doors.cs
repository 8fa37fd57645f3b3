namespace Vosk.Content;

/// <summary>
/// Hangs doors and lids in a template, each leaf with a view of its own. A position is the middle of the opening's
/// sill, and at yaw 0 the opening faces z.
/// </summary>
public static class Doors
{
    private const float Gap = 0.02f;
    private const float SwingDrag = 1.2f;

    private static readonly Hanging Doorway = new(Mass: 2f, (-100f, 100f), Strength: 420f, SoundSize: 1f, Shake: 1.5f);
    private static readonly Hanging Cupboard = new(Mass: 1f, (-115f, 0f), Strength: 260f, SoundSize: 0.5f, Shake: 0.5f);

    extension(Node parent)
    {
        /// <summary>A door that swings both ways.</summary>
        public PhysGrabHinge Door(
            DoorStyle style,
            Vector3 position,
            float yaw = 0f,
            float width = 1.5f,
            float height = 2.4f
        ) => Hang(Opening(parent, "Door", position, yaw), style, Doorway, Vector3.Up * height / 2f, width, height);

        /// <summary>Two leaves that swing both ways. The doorway counts as a wall only while both are shut.</summary>
        public PhysGrabHinge[] DoubleDoor(
            DoorStyle style,
            Vector3 position,
            float yaw = 0f,
            float width = 2.2f,
            float height = 2.4f
        )
        {
            var opening = Opening(parent, "Double Door", position, yaw);
            var left = Hang(opening, style, Doorway, new(-width / 4f, height / 2f, 0f), width / 2f, height);
            var right = Hang(
                opening,
                style,
                Doorway,
                new(width / 4f, height / 2f, 0f),
                width / 2f,
                height,
                Vector3.Up * 180f
            );
            (left.wallTagHinges, right.wallTagHinges) = ([right], [left]);
            left.wallTagObjects = right.wallTagObjects = [.. left.wallTagObjects, .. right.wallTagObjects];
            return [left, right];
        }

        /// <summary>A light door that opens toward +z only. Right is that of somebody who faces it.</summary>
        public PhysGrabHinge CupboardDoor(
            DoorStyle style,
            Vector3 position,
            float yaw = 0f,
            float width = 0.6f,
            float height = 0.9f,
            bool hingedRight = false
        ) =>
            Hang(
                Opening(parent, "Cupboard Door", position, yaw),
                style,
                Cupboard,
                Vector3.Up * height / 2f,
                width,
                height,
                hingedRight ? Vector3.Zero : Vector3.Forward * 180f
            );

        /// <summary>A lid that lies on the middle of a chest's rim, and is hinged at its back, toward -z.</summary>
        public PhysGrabHinge Lid(
            DoorStyle style,
            Vector3 position,
            float yaw = 0f,
            float width = 1f,
            float depth = 0.6f
        ) =>
            Hang(
                Opening(parent, "Lid", position, yaw),
                style,
                Cupboard,
                Vector3.Up * DoorStyle.Thickness(width) / 2f,
                depth,
                width,
                new Vector3(-90f, -90f, 0f)
            );
    }

    private static Node Opening(Node parent, string name, Vector3 position, float yaw) =>
        parent.Child(name, position, Vector3.Up * yaw);

    private static PhysGrabHinge Hang(
        Node opening,
        DoorStyle style,
        Hanging hanging,
        Vector3 center,
        float width,
        float height,
        Vector3 euler = default
    )
    {
        var leaf = opening.Child("Leaf", center, euler);
        var size = new Vector3(width - Gap, height - Gap, DoorStyle.Thickness(height - Gap));
        var colors = new[] { style.Leaf.Color, style.Leaf.Color.Shaded(0.5f) };
        leaf.Prop(style.Stuff, hanging.Mass, hanging.SoundSize * 2f, colors: colors);
        leaf.Model(style.Model(style, size.X, size.Y));
        leaf.GrabBox(size + Vector3.Forward * Gap);

        var strength = hanging.Strength * style.Strength;
        leaf.Add(
            new Hinge
            {
                Limits = hanging.Limits,
                BreakForce = strength * 2f,
                BreakTorque = strength,
            }
        );
        return leaf.Add(
            new PhysGrabHinge
            {
                hingePoint = leaf.Child("Hinge Point", Vector3.Right * (size.Z - size.X) / 2f),
                hingeAudio = Sounds(style.Stuff, hanging.SoundSize),
                audioSource = leaf.Speaker(),
                wallTagObjects = [Core(leaf, size)],
                drag = SwingDrag,
                openShake = hanging.Shake,
                closeShake = hanging.Shake,
            }
        );
    }

    /// <summary>What counts as a wall while the leaf is shut. It lies within the leaf, so that no beam hits it.</summary>
    private static Node Core(Node leaf, Vector3 size)
    {
        // The leaf retags its direct children when it starts.
        var core = leaf.Child("Core").Child("Wall");
        core.Layer = Layers.PhysGrabObjectHinge;
        core.Box(size - new Vector3(Gap));
        return core;
    }

    private static HingeAudio Sounds(Stuff stuff, float size) =>
        new()
        {
            moveLoopThreshold = 0.25f * size,
            moveLoopVelocityMult = 0.25f,
            moveLoop = Foley.CreakLoop(size, stuff).Loud(0.2f),
            moveLoopEnd = Foley.Creak(seconds: 0.3f, size, stuff).Loud(0.2f),
            Open = Foley.DoorOpen(stuff, size),
            OpenHeavy = Foley.Layered(
                (Foley.DoorOpen(stuff, size), 0f),
                (Foley.Knock(stuff, Heft.Heavy, size * 2f), 0f)
            ),
            Close = Foley.DoorClose(stuff, Heft.Medium, size),
            CloseHeavy = Foley.DoorClose(stuff, Heft.Heavy, size),
            HingeBreak = Foley.Layered(
                (Foley.Crack(stuff, Heft.Heavy, size * 2f), 0f),
                (Foley.Rattle(Stuff.Metal), 0.08f)
            ),
        };

    /// <summary>How a kind of leaf hangs. Its strength is the torque that tears it off.</summary>
    private sealed record Hanging(
        float Mass,
        (float Min, float Max) Limits,
        float Strength,
        float SoundSize,
        float Shake
    );
}
