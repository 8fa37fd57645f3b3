namespace Vosk.Workbench;

/// <summary>Photographs templates onto contact sheets: things from outside, rooms from within, and clips as strips.</summary>
public sealed class Gallery(Stage stage, string folder)
{
    private const int StripFrames = 6;

    // Anything this wide in both directions is taken for a room.
    private const float RoomWidth = 4.5f;
    private const float PlanCut = 2.6f;

    private readonly ContactSheet things = new(folder, "things", columns: 6, rows: 4);
    private readonly ContactSheet rooms = new(folder, "rooms", columns: 5, rows: 4);
    private readonly ContactSheet clips = new(folder, "clips", StripFrames, rows: 5);

    /// <summary>Whether each thing is also shown from its side and its back.</summary>
    public bool AllRound { get; init; }

    public bool WithClips { get; init; } = true;

    /// <summary>Answers whether the template had anything to show.</summary>
    public bool Add(Template template)
    {
        stage.Relaunch();
        stage.Window.Attach(stage.World);
        var node = template.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);
        Reveal(node);
        node.FindAll<Camera>(includeInactive: true).ForEach(camera => camera.Enabled = false);
        if (Measure(node) is not { } bounds)
        {
            return false;
        }

        var studio = new Studio(stage);
        if (MathF.Min(bounds.Size.X, bounds.Size.Z) > RoomWidth && bounds.Size.Y > PlanCut)
        {
            AddRoom(studio, template.Name, bounds);
        }
        else
        {
            AddThing(studio, node, bounds);
        }

        return true;
    }

    /// <summary>Writes what is left, and answers how many sheets there are.</summary>
    public int Finish()
    {
        ContactSheet[] sheets = [things, rooms, clips];
        Array.ForEach(sheets, sheet => sheet.Flush());
        return sheets.Sum(sheet => sheet.Pages);
    }

    private void AddRoom(Studio studio, string name, Bounds bounds)
    {
        rooms.Add(studio.Plan(name, bounds, Calc.Clamp(0, bounds.Min.Y, bounds.Max.Y) + PlanCut));
        for (var yaw = 30; yaw < 360; yaw += 90)
        {
            rooms.Add(studio.Inside($"facing {yaw}°", bounds, yaw));
        }
    }

    private void AddThing(Studio studio, Node node, Bounds bounds)
    {
        // A thing's own lamp would burn it out from so near.
        node.FindAll<Light>().ForEach(light => light.Intensity *= 0.25f);
        var size = bounds.Size;
        var triangles = node.FindAll<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        things.Add(
            studio.Outside(
                $"{node.Name}\n{size.X:0.00} × {size.Y:0.00} × {size.Z:0.00} m, {triangles} tris",
                bounds,
                yaw: -28
            )
        );
        if (AllRound)
        {
            things.Add(studio.Outside("side", bounds, yaw: 90, pitch: 5));
            things.Add(studio.Outside("back", bounds, yaw: 200));
        }

        foreach (var animator in WithClips ? node.FindAll<Animator>() : [])
        {
            foreach (var state in animator.States)
            {
                AddStrip(studio, node, state, bounds);
            }
        }
    }

    private void AddStrip(Studio studio, Node node, AnimatorState state, Bounds bounds)
    {
        var moments = Enumerable
            .Range(0, StripFrames)
            .Select(i => i / (state.Clip.Loops ? StripFrames : StripFrames - 0.99f))
            .ToList();
        foreach (var moment in moments)
        {
            state.Animator.Pose(state.Name, moment);
            FollowTargets(node);
            bounds = bounds.Including(Measure(node) ?? bounds);
        }

        foreach (var moment in moments)
        {
            state.Animator.Pose(state.Name, moment);
            FollowTargets(node);
            clips.Add(
                studio.Outside(
                    moment == 0 ? $"{node.Name}\n{state.Name}" : $"{moment * state.Clip.Length:0.00} s",
                    bounds,
                    yaw: -40,
                    pitch: 10
                )
            );
        }
    }

    /// <summary>
    /// In play a spring turns a part toward the target beside it that the clips turn ("Head" after "Head Target");
    /// no script runs here, so the part is put where its spring would settle.
    /// </summary>
    private static void FollowTargets(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.Name.EndsWith(TargetSuffix, StringComparison.Ordinal))
            {
                var part = child.Name[..^TargetSuffix.Length];
                foreach (var follower in node.Children.Where(sibling => sibling.Name == part))
                {
                    follower.LocalRotation = child.LocalRotation;
                }
            }

            FollowTargets(child);
        }
    }

    private const string TargetSuffix = " Target";

    // Monsters and effects begin switched off; open the way to the branch that holds most of the model.
    private static void Reveal(Node node)
    {
        node.Active = true;
        var total = node.FindAll<MeshRenderer>(includeInactive: true).Count;
        if (node.FindAll<MeshRenderer>().Count * 4 < total)
        {
            var branch = node.Children.MaxBy(child => child.FindAll<MeshRenderer>(includeInactive: true).Count);
            if (branch != null)
            {
                Reveal(branch);
            }
        }
    }

    // Glows and beams are left out, since they can be far larger than the thing itself.
    private static Bounds? Measure(Node node)
    {
        var all = node.FindAll<Renderer>()
            .Where(renderer => renderer.Enabled && renderer.Bounds.Size.Length() > 0)
            .ToList();
        var bodies = all.FindAll(renderer => renderer is MeshRenderer && renderer.Material.Blend != BlendMode.Additive);
        return all.Count == 0
            ? null
            : (bodies.Count > 0 ? bodies : all)
                .Select(renderer => renderer.Bounds)
                .Aggregate((sum, next) => sum.Including(next));
    }
}
