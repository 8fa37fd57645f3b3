/*
 * Runs a world's physics step and shows its poses. Step hands noted changes to the solver, solves,
 * shows the new poses and looks for trigger overlaps; hinges break and touches are reported last.
 * The solver calls PrepareSolve back in the middle of its own step, and that fills the contacts
 * ledger which Step reports at its end. Between steps, Interpolate shows the bodies at a fraction
 * of the way.
 */
using Jitter2.Dynamics;

namespace Vosk.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Contacts that close at this speed or slower get no bounce, so a body resting under gravity
    /// isn't kicked up again and again.
    /// </summary>
    private const float LeastBounceSpeed = 1f;

    private readonly TouchLedger contacts = new(ofTriggers: false);
    private readonly TouchLedger overlaps = new(ofTriggers: true);
    private readonly List<Arbiter> touching = [];
    /// <summary>
    /// Raised through NoteDisplacement to ask ShowBodies for another pass.
    /// </summary>
    private bool displaced;

    internal void BeginFrame() => Queries.ForgetResults();

    /// <summary>Scripts see true poses in a step.</summary>
    internal void BeforeStep() => ShowBodies(1f);

    internal void Step()
    {
        foreach (var hinge in Hinges)
        {
            // Comes before CatchUp, so that changes noted here still reach the solver in this
            // step.
            hinge.TakeHold();
        }

        CatchUp();
        Solve();
        ShowBodies(1f);
        FindOverlaps();
        world.Scene.Scripts.StartWaiting();
        BreakHinges();
        // Until now touches were only collected. They are told once neither the solver nor the
        // search for overlaps is running.
        overlaps.Report();
        contacts.Report();
    }

    internal void Interpolate() => ShowBodies(world.Clock.StepFraction);

    internal void NoteDisplacement() => displaced = true;

    private void Solve()
    {
        foreach (var body in bodies)
        {
            body.BeforeSolve();
        }

        Solver.Step(Clock.StepSeconds, multiThread: false);
        foreach (var body in bodies)
        {
            if (body is { IsKinematic: false, Hinge: null })
            {
                tunnelGuard.Check(body);
            }

            body.AfterSolve();
        }
    }

    /// <summary>Runs inside the solver's step, once it knows who is awake and what touches.</summary>
    private void PrepareSolve()
    {
        foreach (var solid in Solver.RigidBodies.Active)
        {
            if (solid.Tag is not Body { IsKinematic: false } body)
            {
                continue;
            }

            // Contacts are only gathered in this loop, because judging one needs the velocities of
            // both its bodies, and the other body may not have had its forces yet.
            body.Accelerate();
            foreach (var arbiter in solid.Contacts)
            {
                // Each pair once: from its first body, unless that one doesn't pass here.
                if (arbiter.Body1 == solid || arbiter.Body1 is not { MotionType: MotionType.Dynamic, IsActive: true })
                {
                    touching.Add(arbiter);
                }
            }
        }

        // The solver lists awake bodies and their contacts in the order it happened to meet them, which differs
        // from run to run. Taken in the order of their shapes, once every body has its forces, the contacts are
        // judged and told alike each time, so that a run can be played again.
        touching.Sort(ByShapes);
        foreach (var arbiter in touching)
        {
            PrepareContact(arbiter);
        }

        touching.Clear();
    }

    /// <summary>
    /// Orders by the first shape's key, then by the second's: (3, 9), (3, 12), (4, 1).
    /// </summary>
    private static int ByShapes(Arbiter first, Arbiter second)
    {
        var (one, other) = (first.Handle.Data.Key, second.Handle.Data.Key);
        var byFirst = one.Key1.CompareTo(other.Key1);
        return byFirst != 0 ? byFirst : one.Key2.CompareTo(other.Key2);
    }

    private void PrepareContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var (first, second) = (shapes[data.Key.Key1], shapes[data.Key.Key2]);
        // The second body's velocity as seen from the first, without any spin.
        var approach = (Vector3)(arbiter.Body2.Velocity - arbiter.Body1.Velocity);
        var bounce = first.Collider.Material.BounceOn(second.Collider.Material);
        data.Friction = first.Collider.Material.FrictionOn(second.Collider.Material);

        // The local function below adds to these for each contact point in use. The normal isn't
        // averaged: the last point's stands for the whole touch.
        var (count, offsets, normal) = (0, Vector3.Zero, Vector3.Zero);
        Prepare(data.UsageMask & ContactData.MaskContact0, ref data.Contact0);
        Prepare(data.UsageMask & ContactData.MaskContact1, ref data.Contact1);
        Prepare(data.UsageMask & ContactData.MaskContact2, ref data.Contact2);
        Prepare(data.UsageMask & ContactData.MaskContact3, ref data.Contact3);
        if (count > 0)
        {
            // The points are kept relative to the first body's position, so their mean is added to
            // it to get a place in the world.
            var point = (Vector3)arbiter.Body1.Position + offsets / count;
            contacts.See(first, second, new Contact(second.Collider, first.Collider, point, -normal, approach));
        }

        void Prepare(uint used, ref ContactData.Contact contact)
        {
            if (used == 0)
            {
                return;
            }

            (count, offsets, normal) = (count + 1, offsets + (Vector3)contact.RelativePosition1, contact.Normal);

            // The solver has settled its own bounce, of zero, before it shows us the contact.
            var closingSpeed = -Vector3.Dot(approach, normal);
            // With an approach of (0, -3, 0) and a normal of (0, 1, 0) the closing speed is 3, and
            // a bounce of 0.5 asks for 1.5 back. Parting bodies have a negative closing speed and
            // get 0.
            contact.Bias = closingSpeed > LeastBounceSpeed ? bounce * closingSpeed : 0f;
        }
    }

    private void FindOverlaps()
    {
        // Showing the bodies may have led to new changes, which the finder must know of before it
        // is asked.
        CatchUp();
        foreach (var trigger in triggers)
        {
            var volume = trigger.Placed;
            foreach (var other in Finder.Around(trigger, Table[trigger.Layer], triggers: true))
            {
                // Two triggers can find each other, so the pair is left to the lower id: 7 passes
                // over 4, and 4 reports 7.
                var seenFromOther = other.IsTrigger && other.ShapeId < trigger.ShapeId;
                if (!ReferenceEquals(trigger.Owner, other.Owner) && !seenFromOther && volume.Overlaps(other.Placed))
                {
                    overlaps.See(
                        trigger,
                        other,
                        new Contact(other.Collider, trigger.Collider, default, default, default)
                    );
                }
            }
        }
    }

    /// <summary>
    /// Goes backwards and checks the index again, since breaking a hinge may take one or more out
    /// of the list.
    /// </summary>
    private void BreakHinges()
    {
        for (var index = Hinges.Count - 1; index >= 0; index--)
        {
            if (index < Hinges.Count && Hinges[index].IsOverloaded)
            {
                Hinges[index].Break();
            }
        }
    }

    private void ShowBodies(float share)
    {
        CatchUp();
        do
        {
            // Lowered before the pass, so that a displacement noted during it brings another. The
            // loop ends with the first pass that displaces nothing.
            displaced = false;
            foreach (var body in bodies)
            {
                if (!body.AwaitsNode)
                {
                    body.Show(share);
                }
            }
        } while (displaced);
    }
}
