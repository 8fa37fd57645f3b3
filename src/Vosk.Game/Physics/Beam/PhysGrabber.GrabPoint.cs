/*
 * Sets up and clears the visuals at the held point. FindVisuals must run first, since it finds the
 * renderers, the ring and the cube used as a pattern. PhysGrabPointActivate then needs
 * grabbedObjectTransform, and builds one cube for each suitable collider of the held body.
 * PhysGrabPointDeactivate destroys the cubes and puts the grid back under the grab point.
 */
namespace Vosk.Game;

// What is drawn at the beam's end: the sphere, the rotate widget, and the grid of cubes that outlines the body.
public sealed partial class PhysGrabber
{
    private readonly List<Node> physGrabPointVisualGridObjects = [];
    private Node physGrabPointVisualGrid = null!;
    private Node physGrabPointVisualGridObject = null!;
    private PhysGrabPointRotate physGrabPointVisualRotate = null!;

    /// <summary>
    /// Works out a collider's full size in world units. A sphere grows with its largest axis:
    /// radius 0.5 at scale (1, 2, 1) gives 2 on each side. A capsule takes its width from X and Z
    /// and its height from Y.
    /// </summary>
    private static Vector3 GridObjectScale(Collider collider)
    {
        var scale = collider.Node.WorldScale;
        var width = MathF.Max(scale.X, scale.Z);
        return collider switch
        {
            BoxCollider box => box.Size * scale,
            SphereCollider sphere => new Vector3(sphere.Radius * MathF.Max(width, scale.Y) * 2f),
            CapsuleCollider capsule => new Vector3(capsule.Radius * width * 2f).WithY(capsule.Height * scale.Y),
            _ => collider.Bounds.Size,
        };
    }

    private void FindVisuals()
    {
        var physGrabPointVisual1 = physGrabPoint.FindChild("Visual1");
        var physGrabPointVisual2 = physGrabPointVisual1.FindChild("Visual2");
        beamRenderers =
        [
            physGrabBeam.Get<Renderer>(),
            physGrabPointVisual1.Get<Renderer>(),
            physGrabPointVisual2.Get<Renderer>(),
        ];
        physGrabPointVisualRotate = physGrabPoint.FindChild("Rotate").Get<PhysGrabPointRotate>();
        physGrabPointVisualRotate.physGrabber = this;
        physGrabPointVisualGrid = physGrabPoint.FindChild("Grid");
        foreach (var cube in physGrabPointVisualGrid.Children)
        {
            cube.Active = false;
            // The last child ends up as the pattern, so the grid needs at least one.
            physGrabPointVisualGridObject = cube;
        }
    }

    private void PhysGrabPointActivate()
    {
        if (grabbedObjectTransform == null)
        {
            return;
        }

        physGrabPointVisualRotate.Collapse();
        physGrabPointVisualRotate.rotationActiveTimer = 0f;
        var grid = physGrabPointVisualGrid;
        grid.Active = false;
        // Detached and set to a scale of one, so the cubes' world sizes aren't scaled again by the
        // grab point.
        grid.SetParent(null);
        (grid.Position, grid.LocalScale) = (physGrabPoint.Position, Vector3.One);
        if (grabbedObjectTransform.TryGet<PhysGrabObject>(out var body))
        {
            grid.Rotation = body.Node.Rotation;
            GridObjectsInstantiate(body);
        }

        // Null for a fixed object, which clears a body left from an earlier hold.
        grabbedPhysGrabObject = body!;
        physGrabPoint.Active = true;
    }

    private void PhysGrabPointDeactivate()
    {
        physGrabPointVisualGrid.SetParent(physGrabPoint);
        physGrabPointVisualRotate.Collapse();
        GridObjectsRemove();
        physGrabPoint.Active = false;
    }

    private void GridObjectsInstantiate(PhysGrabObject body)
    {
        // On the owner's peer the grab and the beam both ask for them.
        if (body.isCart || physGrabPointVisualGridObjects.Count > 0)
        {
            return;
        }

        // The pattern was switched off in FindVisuals, so inactive nodes must be searched too.
        var pattern = physGrabPointVisualGridObject.Find<MeshRenderer>(includeInactive: true);
        var toBody = body.Node.Rotation.Inverted;
        var middle = body.Node.ToWorldPoint(body.midPointOffset);
        foreach (var collider in body.FindAll<Collider>())
        {
            // Triggers aren't part of the solid shape, and hulls get no box.
            if (collider.IsTrigger || collider is HullCollider)
            {
                continue;
            }

            var cube = physGrabPointVisualGrid.Child(physGrabPointVisualGridObject.Name);
            var center = collider.Node.ToWorldPoint(collider.Center);
            // The offset from the body's middle is turned into the body's own frame, because the
            // grid already carries the body's rotation. A collider turned like its body gets no
            // local rotation.
            cube.SetLocalPose(toBody * (center - middle), toBody * collider.Node.Rotation);
            cube.LocalScale = GridObjectScale(collider);
            cube.Add(
                new MeshRenderer
                {
                    Mesh = pattern.Mesh,
                    Material = pattern.Material,
                    CastsShadows = false,
                }
            );
            physGrabPointVisualGridObjects.Add(cube);
        }
    }

    private void GridObjectsRemove()
    {
        physGrabPointVisualGridObjects.ForEach(static cube => cube.Destroy());
        // Emptied as well as destroyed, because GridObjectsInstantiate builds nothing while the
        // list has entries.
        physGrabPointVisualGridObjects.Clear();
    }
}
