namespace Vosk.Workbench;

public sealed partial class Pilot
{
    /// <summary>How near it walks to a thing before it reaches for it; the beam reaches four metres.</summary>
    private const float FetchReach = 1.5f;

    /// <summary>How far from the middle of a pad it stands to drop a thing there: off the pad, out of the tube's way.</summary>
    private const float PadStandOff = 2.4f;

    /// <summary>The nearest it steps up to the middle of a pad to hold a thing over it.</summary>
    private const float NearestStand = 0.8f;

    /// <summary>How far a held thing may trail the point that pulls it before the pilot waits for it.</summary>
    private const float MostLag = 0.8f;

    /// <summary>The most that a load hangs behind the beam of its own weight.</summary>
    private const float MostSag = 1f;

    /// <summary>How long it waits for a snagged load before it steps back to free it.</summary>
    private const float SnagPatience = 1.2f;

    private const int HaulAttempts = 4;

    /// <summary>How far short of where it stands to set a load down a haul may stop for the player to walk on straight.</summary>
    private const float LastSteps = 2.5f;

    /// <summary>How far short of the beam's reach the middle of a thing must lie: the ray meets its near side first.</summary>
    private const float BeamMargin = 0.2f;

    /// <summary>How long it waits for a load held far out to come in.</summary>
    private const float DrawingInSeconds = 3f;

    /// <summary>The heaviest that one beam at its first strength holds off the floor: it pulls with 32 N at most.</summary>
    public const float OneBeamLifts = 3.2f;

    /// <summary>How far from upright a thing may stand when it is let go on a pad.</summary>
    private const float MostLean = 10f;

    /// <summary>How low over a pad the beam's point may go to set a thing down on its foot.</summary>
    private const float LowestHold = 0.05f;

    /// <summary>How high over its underside it takes hold of a load that the beam can only drag.</summary>
    private const float Foot = 0.2f;

    /// <summary>How high over the floor a thing hangs when it is let go: a fall of a hand's breadth cracks a vase.</summary>
    private const float LandingGap = 0.03f;

    /// <summary>How near the beam's nearest a held thing's distance from the eye counts as pinned there.</summary>
    private const float PinnedSlack = 0.05f;

    /// <summary>How near the floor a load hangs that the beam can only drag.</summary>
    private const float DraggedClearance = 0.1f;

    /// <summary>How near the middle of a pad a dragged load must lie, and how long the player may take to draw it there.</summary>
    private const float DraggedOver = 0.9f;

    private const float DraggingSeconds = 8f;

    /// <summary>How long it draws in a trailing load at a corner.</summary>
    private const float ReelingSeconds = 6f;

    /// <summary>How fast it turns with a load before it sets off, in degrees a second.</summary>
    private const float RaisingTurnSpeed = 40f;

    /// <summary>It looks a little above the horizon while it carries, so that a load clears sills and railings.</summary>
    private const float CarryPitch = -15f;

    /// <summary>
    /// How far above its grip it pulls a load that it can only drag, in degrees: pulled level, the load bears its whole
    /// weight on the floor and slides at a crawl; pulled from higher up, it tips onto its back.
    /// </summary>
    private const float DragLift = 20f;

    /// <summary>
    /// The cosine of how far round from the way ahead a dragged load may lie for the player still to push it before
    /// him: sixty degrees.
    /// </summary>
    private const float BehindCosine = 0.5f;

    /// <summary>How far round a dragged load it walks at a time, in degrees, as it goes round to its far side.</summary>
    private const float RoundingStep = 30f;

    /// <summary>How far along the way lies the point that it goes round a dragged load to push it toward.</summary>
    private const float RoundingLead = 3f;

    /// <summary>How long it holds the turn key to take a load's bearing as the one the beam keeps.</summary>
    private const float BearingTap = 0.1f;

    /// <summary>A spot on the hold's floor, so far before the truck's screen, for a way that is measured in height too.</summary>
    public static Vector3 BeforeTruckScreen(float metres) =>
        TruckScreenText.instance.Node.ToWorldPoint(Vector3.Forward * metres) + Vector3.Down * TruckScreen.Height;

    /// <summary>Holds the truck's screen, from where the player stands, until the truck starts, and lets it go.</summary>
    public void StartTruck(float seconds = 15f) =>
        HoldTruckScreen(TruckScreenText.PlayerChatBoxState.LockedStartingTruck, "the truck to start", seconds);

    /// <summary>Holds the truck's screen, from where the player stands, until it locks in a state, and lets it go.</summary>
    public void HoldTruckScreen(TruckScreenText.PlayerChatBoxState until, string what, float seconds)
    {
        var screen = TruckScreenText.instance;
        Grab(() => screen.textMesh.Node.Position);
        var locked = stage.RunUntil(() => screen.playerChatBoxState == until, seconds);
        stage.Expect(
            locked,
            locked ? what : $"{what}, within {seconds} s, but the screen is {screen.playerChatBoxState}{Holding()}"
        );
        Release();
    }

    /// <summary>Presses a button that is held to work, such as an extraction point's, and lets it go.</summary>
    public bool TryPress(StaticGrabObject button)
    {
        var pressed = TryGrab(() => button.Node.Position);
        stage.Run(0.2f, EachFrame);
        LetGo();
        return pressed;
    }

    /// <summary>
    /// Walks up to a loose thing, or as near as a way leads when the beam reaches it from there, takes hold of it and
    /// draws it close.
    /// </summary>
    public bool TryFetch(PhysGrabObject thing)
    {
        // A saw is reached for from behind its handles where there is floor there, anything else from the near side.
        var place = ReachingPlace(thing);
        if (
            !WaitForTheMotor(thing)
            || !(place != thing.centerPoint && TryTravel(place, within: 0.4f))
                && !TryTravel(thing.centerPoint, ReachFor(thing))
                && DistanceTo(thing.centerPoint) > ReachFor(thing) + 1f
                && !IsInBeamsReach(thing)
        )
        {
            Mishap = $"no way near it, {DistanceTo(thing.centerPoint):0.0} m short";
            return false;
        }

        // It may have broken up on the way there.
        if (thing.dead || thing.colliders.Count == 0)
        {
            Mishap = "it broke up";
            return false;
        }

        var afar = DistanceTo(thing.centerPoint) > ReachFor(thing) + 1f;

        // A saw is taken from further off than the rest, and something may stand between: then it is taken nearer.
        // One under a low ceiling is crawled in for: taken from the mouth by whatever side faces it, the running saw
        // swings round as it comes and catches on the side of the gap.
        if (
            !TryTakeHold(thing)
            && !(Saw(thing) != null && TryTravel(thing.centerPoint, FetchReach) && TryTakeHold(thing))
            && !(Saw(thing) != null && CrawlWay(thing) != null ? TryCrawlFetch(thing) : TryTakeHoldLow(thing))
            && !TryTakeHoldInSight(thing)
        )
        {
            return false;
        }

        // Taken from afar, it hangs out where it was, and the beam draws it in to the furthest it holds a thing: the
        // player lets it come in before he turns away with it, so that it doesn't swing wide.
        if (afar)
        {
            DrawIn();
        }

        if (!HoldBladeAway(thing))
        {
            Pull(0.5f);
        }

        Mishap = null;
        return Beam.grabbed;
    }

    /// <summary>
    /// Aims at a thing from where the player stands and takes hold of it. A load too heavy to lift is taken by its
    /// foot, so that the pull slides it along rather than tips it over. Down there the ray may meet the furniture it
    /// stands among, and then its middle will do. Seen from below, on a shelf over the head, the shelf's edge hides the
    /// lower half of a small thing, and a player aims higher.
    /// </summary>
    private bool TryTakeHold(PhysGrabObject thing) =>
        thing.massOriginal > OneBeamLifts && TryHold(thing, () => FootOf(thing))
        || Higher.Any(share =>
            TryHold(thing, () => Calc.Lerp(thing.centerPoint, thing.centerPoint.WithY(Top(thing)), share))
        );

    /// <summary>
    /// Where a load is taken by its foot: aimed at its middle that high, the ray from the eye meets its near face
    /// higher up, the higher the nearer the eye. Drawn from there, the floor holds its foot back while the beam pulls
    /// it on over its near edge, and a thing whose weight lies close behind its near face, as a pianino's behind its
    /// back, tips over onto its holder as soon as he draws it: such a one is taken on its near face at the foot itself.
    /// </summary>
    private Vector3 FootOf(PhysGrabObject thing)
    {
        var foot = thing.centerPoint.WithY(thing.Underside() + Foot);
        var toward = (foot - Feet).Flat;
        if (toward.LengthSquared() < 1e-4f || NearestOf(thing, Eye, foot) is not { } met)
        {
            return foot;
        }

        // The near face at the foot's height, met along the floor from the player's side.
        var way = toward.Normalized;
        if (NearestOf(thing, foot - toward, foot) is not { } face)
        {
            return foot;
        }

        var depth = Vector3.Dot((thing.rb.WorldCenterOfMass - face).Flat, way);
        if (met.Y - thing.Underside() > Tipping * MathF.Max(depth, 0f))
        {
            tippy.Add(thing);
        }

        // A little way in from the face, so that the ray meets it rather than grazes it.
        return tippy.Contains(thing) ? face + way * 0.03f : foot;
    }

    /// <summary>
    /// The loads found to tip over if taken higher than the foot, from whichever side: a player who has seen one
    /// nearly fall handles it with care from then on.
    /// </summary>
    private readonly HashSet<PhysGrabObject> tippy = [];

    /// <summary>
    /// How high a dragged load may be taken, over how far its weight lies behind its near face, before it tips over
    /// rather than slides: a little under twice, as the floor grips its foot and the beam bears a little of its weight.
    /// A longcase clock taken a hand under twice as high as its weight lies behind its face goes over as it is drawn
    /// out of a library; a suit of armour taken from the front well over one and a half times as high still slides,
    /// and taken lower it snags on every corner.
    /// </summary>
    private const float Tipping = 1.85f;

    /// <summary>Where a ray from one point toward another first meets a thing, short of the other point.</summary>
    private static Vector3? NearestOf(PhysGrabObject thing, Vector3 from, Vector3 to)
    {
        var toward = to - from;
        return Physics
            .RaycastAll(from, toward.Normalized, toward.Length(), Sight, triggers: false)
            .Where(hit => hit.Node.FindAbove<PhysGrabObject>() == thing)
            .Select(hit => (Vector3?)hit.Point)
            .MinBy(point => (point!.Value - from).LengthSquared());
    }

    /// <summary>
    /// A thing at the back of a low nook, or on a crate in one, is hidden from a standing eye by the nook's ceiling: the
    /// player crouches, which brings the eye down under it, takes hold from there, and draws the thing out, stepping
    /// back, until it would be in sight of him standing before he stands up with it.
    /// </summary>
    private bool TryTakeHoldLow(PhysGrabObject thing)
    {
        var low = Feet + Vector3.Up * PlayerSize.CrouchingEye;
        if (Walling(thing.centerPoint) == null || IsWalled(low, thing.centerPoint))
        {
            return false;
        }

        Crouch(true);
        var held = TryTakeHold(thing);
        for (var step = 0; held && Beam.grabbed && step < LowDrawingSteps && IsHiddenStanding(thing); step++)
        {
            DrawOut();
        }

        Crouch(false);
        return held && Beam.grabbed;
    }

    /// <summary>
    /// A thing on a shelf, seen from aside, is hidden by the shelf's upright or by the board over it: the player steps
    /// round to the nearest spot from where his eye sees its middle, within the beam's reach, and takes hold from there.
    /// </summary>
    private bool TryTakeHoldInSight(PhysGrabObject thing)
    {
        var middle = thing.centerPoint;
        if (Walling(middle) == null)
        {
            return false;
        }

        var floor = Feet.Y;
        bool Sees(Vector3 spot)
        {
            var eye = spot + Vector3.Up * PlayerSize.StandingEye;
            return (middle - eye).Length() <= Beam.grabRange - BeamMargin && !IsWalled(eye, middle);
        }

        var spots = SightReaches
            .SelectMany(reach =>
                Enumerable
                    .Range(0, SightSides)
                    .Select(side =>
                        middle.WithY(floor)
                        + Quaternion.Euler(0f, side * 360f / SightSides, 0f) * Vector3.Forward * reach
                    )
            )
            .Select(spot => NavMesh.Sample(spot, out var place, 0.3f) ? place : (Vector3?)null)
            .OfType<Vector3>()
            .Where(spot => MathF.Abs(spot.Y - floor) < 1f && Sees(spot))
            .Select(spot => (spot, walk: WalkTo(spot)))
            .Where(way => way.walk < SightWalk)
            .OrderBy(way => way.walk)
            .Take(SightTries)
            .ToList();
        foreach (var (spot, _) in spots)
        {
            if (thing.dead)
            {
                return false;
            }

            if (TryTravel(spot, within: 0.3f) && TryTakeHold(thing))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far from a thing it looks for a spot that sees it, round it at each distance.</summary>
    private static readonly float[] SightReaches = [1.2f, 1.8f, 2.6f];

    private const int SightSides = 12;

    /// <summary>
    /// How many such spots it tries, nearest first, and how far it walks to one at most: a thing hidden by a wall may
    /// lie in the next room, seen from its door.
    /// </summary>
    private const int SightTries = 3;

    private const float SightWalk = 40f;

    /// <summary>How many steps back it takes at most, crouched, to draw a thing out from under a low ceiling.</summary>
    private const int LowDrawingSteps = 4;

    /// <summary>Whether the building stands between a thing and where the eye would be if the player stood up.</summary>
    private bool IsHiddenStanding(PhysGrabObject thing) =>
        IsWalled(Feet + Vector3.Up * PlayerSize.StandingEye, thing.centerPoint);

    /// <summary>
    /// Whether the beam reaches a thing from the eye: where no way leads nearer, as to a plinth up on a dais, a player
    /// takes it from where he stands.
    /// </summary>
    private bool IsInBeamsReach(PhysGrabObject thing) =>
        (thing.centerPoint - Eye).Length() <= Beam.grabRange - BeamMargin;

    /// <summary>Waits, looking where it looks, until what it holds hangs no further out than the beam holds a thing.</summary>
    private void DrawIn() =>
        Try(
            () => !Beam.grabbed || (Beam.physGrabPoint.Position - Eye).Length() <= Beam.maxDistanceFromPlayer + MostLag,
            DrawingInSeconds
        );

    /// <summary>How far up from a thing's middle toward its top it aims, in turn, when the ray to the middle is blocked.</summary>
    private static readonly float[] Higher = [0f, 0.5f, 0.85f];

    private bool TryHold(PhysGrabObject thing, Func<Vector3> point)
    {
        // The beam's ray would end on the wall, the shelf or the ceiling that stands between: nobody reaches there.
        if (Walling(point()) is { } wall)
        {
            Mishap = $"{wall.Name} in the way, from {(point() - Eye).Length():0.0} m";
            return false;
        }

        if (TryGrab(point) && Beam.grabbedPhysGrabObject == thing)
        {
            return true;
        }

        // The beam caught a door or a lid that hangs before the thing, as the other leaf of a cupboard left half open:
        // the player swings it wide and reaches again.
        if (
            Beam.grabbed
            && Beam.grabbedPhysGrabObject is { } leaf
            && leaf.TryGet<PhysGrabHinge>(out var hinge)
            && !hinge.broken
        )
        {
            LetGo();
            SwingOpen(leaf);
            if (Walling(point()) == null && TryGrab(point) && Beam.grabbedPhysGrabObject == thing)
            {
                return true;
            }
        }

        Mishap = Beam.grabbed
            ? $"the beam caught {(Beam.grabbedObjectTransform != null ? Beam.grabbedObjectTransform.Name : "something")} instead"
            : $"the beam found nothing to hold from {(point() - Eye).Length():0.0} m";
        return LetGo();
    }

    /// <summary>The part of the building, if any, that the ray from the eye to a point meets first.</summary>
    private Node? Walling(Vector3 point) => Walling(Eye, point);

    private static bool IsWalled(Vector3 eye, Vector3 point) => Walling(eye, point) != null;

    private static Node? Walling(Vector3 eye, Vector3 point) =>
        FirstMet(eye, point) is { } met
        && met.FindAbove<PhysGrabObject>() == null
        && met.FindAbove<PlayerAvatar>() == null
            ? met
            : null;

    /// <summary>
    /// What the ray from an eye to a point meets first, passing by the player's own handles. They sit on his back and
    /// turn with him: a point behind him lies beyond them, but he faces it to take hold, and then they are behind him.
    /// </summary>
    private static Node? FirstMet(Vector3 eye, Vector3 point)
    {
        foreach (var hit in Physics.LinecastAll(eye, point, Sight, triggers: false))
        {
            if (!IsOwnHandle(hit.Node))
            {
                return hit.Node;
            }
        }

        return null;
    }

    private static bool IsOwnHandle(Node node) =>
        node.Layer == Layers.PlayerHandle
        && PlayerAvatar.instance is { } own
        && (
            node.FindAbove<PlayerHealthGrab>()?.playerAvatar == own
            || node.FindAbove<PlayerBattery>()?.playerAvatar == own
        );

    /// <summary>
    /// Carries what it holds to a pad, lets it down over the middle from off the pad, and lets go. Once
    /// <paramref name="clearOff"/> holds (the point has what it wants and its tube is on the way), it lets go where
    /// the load hangs rather than lower it on, and the caller steps off the pad.
    /// </summary>
    public bool TryDeliver(Vector3 pad, Vector3 approach, Func<bool>? clearOff = null)
    {
        clearOff ??= () => false;
        var stand = pad + (approach - pad).Flat.Normalized * PadStandOff;
        var carried = Beam.grabbedPhysGrabObject;
        for (var attempt = 0; attempt < HaulAttempts && Beam.grabbed && DistanceTo(stand) > 0.4f; attempt++)
        {
            if (TryHaul(stand, 0.4f) || !Beam.grabbed)
            {
                continue;
            }

            var taken = Beam.grabbedPhysGrabObject!;
            if (LeafBetween() is { } leaf)
            {
                // A door that swung back behind the player stands between him and a dragged load, which only pushes
                // it against its jamb: he sets it down, swings the door open, and takes the load up again.
                // Taken up again on the last try, it lies where the haul stalled, and that is what stopped it.
                var stalled = Mishap;
                SetDown();
                SwingOpen(leaf);
                if (!TryFetch(taken))
                {
                    break;
                }

                Mishap = stalled;
            }
            else if (attempt < HaulAttempts - 1 && !TryWorkFree(taken, stand))
            {
                break;
            }
        }

        // The mesh stops short of a pad's ramp, and the beam reaches the rest of the way. A haul that stopped a step
        // or two short of the stand, where the paths end, is walked on straight.
        if (Beam.grabbed && DistanceTo(stand) is > 1f and < LastSteps)
        {
            var drawing = IsBackingTo(pad);
            TryWalkTo(stand.WithY(Feet.Y), within: 0.4f, () => drawing ? DragLook() : Hauled(pad));
        }

        if (!Beam.grabbed || DistanceTo(stand) > 1f)
        {
            // A fragile thing may break up in the beam between two looks at it, or where it was let go to be taken up
            // again, and a thing that went over the edge of a pit is lost down there: whatever went wrong after that,
            // that is what stopped the haul.
            Mishap =
                carried is null || carried != null && !carried.dead
                    ? Mishap ?? $"stopped {DistanceTo(stand):0.0} m short of the pad"
                : carried!.centerPoint.Y < Feet.Y - LostBelow ? "it fell into a pit"
                : "it broke";
            return SetDown();
        }

        // The beam holds a thing as far out as it was taken from, so the player steps up until it hangs over the
        // middle, on to the pad if need be, and lowers it until it touches: let go higher, a fragile thing cracks.
        var load = Beam.grabbedPhysGrabObject;
        var way = (approach - pad).Flat.Normalized;
        var height = MathF.Max(0.8f, Clearance(pad) + 0.3f);
        Vector3 Drop() => pad + Vector3.Up * height;
        var reach = (Beam.physGrabPoint.Position - Feet).Flat.Length();
        var near = pad + way * Calc.Clamp(reach, NearestStand, PadStandOff);

        // A load that is only dragged is drawn on as it was hauled: looked down at, it would be turned onto its back.
        var heavy = load != null && load.massOriginal > OneBeamLifts;

        // One that he draws after him as he backs is drawn on over the pad the same way.
        if (heavy && IsBehind(pad))
        {
            BackOver(pad, clearOff);
            var drawn = Beam.grabbed;
            LetGo();
            return drawn;
        }

        if (heavy)
        {
            FaceWithLoad(pad);
        }

        // One that creeps up to its holder's face hangs at the beam's nearest, too high over the pad to touch it
        // from a standing eye: he crouches to let it down, while it still hangs clear of the floor.
        var crouched = !heavy && Beam.pullerDistance <= Beam.minDistanceFromPlayer + PinnedSlack;
        if (crouched)
        {
            Crouch(true);
        }

        TryWalkTo(near.WithY(Feet.Y), within: 0.2f, heavy ? () => Hauled(pad) : Drop);
        var dragged = Clearance(pad) < DraggedClearance;
        if (!heavy || !dragged)
        {
            // A thing that hangs askew touches down on an edge and, let go there, topples: a flask cracks. It is
            // lowered on until it sits on its foot, as far as the beam's point may go under its middle.
            LookAt(Drop());
            bool Settled() => Clearance(pad) < LandingGap && (Lean(load) < MostLean || height < LowestHold);
            Try(
                () => !Beam.grabbed || clearOff() || Settled() && Beam.grabbedObject!.Velocity.Length() < 0.1f,
                6f,
                () =>
                {
                    height = !Settled() ? height - 0.3f * stage.FrameSeconds : height;
                    TurnToward(Drop());
                }
            );
        }

        if (dragged && !clearOff())
        {
            DragOver(pad, way, clearOff, heavy);
        }

        var held = Beam.grabbed;
        LetGo();
        if (crouched)
        {
            Crouch(false);
        }

        return held;
    }

    /// <summary>
    /// A thing too heavy to lift drags on the floor well behind the point that pulls it, and stalls short of the
    /// middle: the player steps on over the pad, drawing it in, until it lies there. One that the beam can't lift at
    /// all is drawn on as it was hauled, so the player stops where the beam's point hangs over the middle.
    /// </summary>
    private void DragOver(Vector3 pad, Vector3 way, Func<bool> clearOff, bool heavy)
    {
        var thing = Beam.grabbedPhysGrabObject;
        bool Over() =>
            !Beam.grabbed || thing == null || clearOff() || (thing.centerPoint - pad).Flat.Length() < DraggedOver;
        if (heavy)
        {
            FaceWithLoad(pad);
        }

        Try(Over, DraggingSeconds, () =>
        {
            TurnToward(heavy ? Hauled(pad) : pad);
            var reach = heavy ? (Beam.physGrabPointPuller.Position - Eye).Flat.Length() : NearestStand / 2f;
            SteerToward(pad + way * reach);
        });
        Halt();
        Try(() => !Beam.grabbed || Beam.grabbedObject!.Velocity.Length() < 0.1f, 2f);
    }

    /// <summary>How high the underside of what it holds is over a floor.</summary>
    private float Clearance(Vector3 floor) =>
        Beam.grabbed && Beam.grabbedPhysGrabObject != null
            ? Beam.grabbedPhysGrabObject.colliders.Min(part => part.Get<Collider>().Bounds.Min.Y) - floor.Y
            : 0f;

    /// <summary>Walks along the mesh with what it holds, waiting while the load trails and going back to free a snag.</summary>
    public bool TryHaul(Vector3 point, float within)
    {
        // Reaching up to a shelf or into a corner, the player may have stepped off the paths.
        if (
            !NavMesh.CalculatePath(Feet, point, path)
            && (!TryRejoinPaths() || !NavMesh.CalculatePath(Feet, point, path))
        )
        {
            Mishap = $"no way on from {Feet:0.0}";
            return false;
        }

        var corners = path.Corners[1..].ToArray();
        if (corners.Length == 0)
        {
            return Beam.grabbed;
        }

        var start = Feet;

        // A load that the beam only drags doesn't come round as the player turns with it: he would stand between it
        // and the beam's point, pinning it against whatever is behind him. He walks round it instead.
        ComeRound(AlongTheWay(corners, 0, RoundingLead));
        var backing = IsBackingTo(AlongTheWay(corners, 0, RoundingLead));
        if (backing)
        {
            FaceToDraw();
        }
        else
        {
            Raise(AlongTheWay(corners, 0, Beam.pullerDistance));
        }

        var sag = Sag();
        for (var index = 0; index < corners.Length; index++)
        {
            var reach = index == corners.Length - 1 ? within : CornerReach;
            // Round a corner the load may come to lie behind the player, and then he backs on with it.
            if (!backing && IsBackingTo(AlongTheWay(corners, index, RoundingLead)))
            {
                backing = true;
                FaceToDraw();
            }

            var hauled = backing ? BackLeg(corners[index], reach, sag) : HaulLeg(corners, index, reach, sag);
            // A saw whose blade swings round toward the player on the way is turned away again before he goes on.
            for (var turn = 0; !hauled && turn < MostBladeTurns && IsBladeComingRound(); turn++)
            {
                Halt();
                HoldBladeAway(Beam.grabbedPhysGrabObject);
                hauled = HaulLeg(corners, index, reach, sag);
            }

            if (!hauled)
            {
                if (Beam.grabbed)
                {
                    Mishap =
                        $"stalled {DistanceTo(corners[index]):0.0} m short of a corner, the load {Lag():0.0} m behind";
                }

                stage.Hands.Release(KeyCode.LeftCtrl);
                Halt();
                return false;
            }

            if (index < corners.Length - 1)
            {
                if (backing)
                {
                    TakeCornerWide(index > 0 ? corners[index - 1] : start, corners[index]);
                }
                else
                {
                    ReelIn(corners[index + 1]);
                }
            }
        }

        stage.Hands.Release(KeyCode.LeftCtrl);
        Halt();
        return Beam.grabbed;
    }

    /// <summary>Whether it holds a load too heavy to lift, which slides on the floor after the beam's point.</summary>
    private bool IsDragged() =>
        Beam.grabbed && Beam.grabbedPhysGrabObject != null && Beam.grabbedPhysGrabObject.massOriginal > OneBeamLifts;

    /// <summary>Whether what it holds lies on the far side of the player from a point, as seen from above.</summary>
    private bool IsBehind(Vector3 point)
    {
        var load = (Beam.physGrabPoint.Position - Feet).Flat;
        var way = (point - Feet).Flat;
        return Vector3.Dot(load.Normalized, way.Normalized) < BehindCosine;
    }

    /// <summary>
    /// Where the way leads off behind the player, away from a load that he can only drag, he walks round the load,
    /// looking at it, until it lies between him and the way: then he pushes it on before him. The beam's point stays on
    /// the load meanwhile, and the load stays where it is.
    /// </summary>
    private void ComeRound(Vector3 toward)
    {
        var load = Beam.grabbedPhysGrabObject;
        if (load == null || !IsDragged() || !IsBehind(toward))
        {
            return;
        }

        var middle = load.centerPoint;
        var radius = MathF.Max((Beam.physGrabPoint.Position - Feet).Flat.Length(), NearestStand);
        var from = Calc.DeltaAngle(0f, Quaternion.Look((Feet - middle).Flat).EulerAngles.Y);
        var to = Calc.DeltaAngle(0f, Quaternion.Look((middle - toward).Flat).EulerAngles.Y);
        var swing = Calc.DeltaAngle(from, to);
        Vector3? Spot(float yaw) =>
            NavMesh.Sample(
                middle.WithY(Feet.Y) + Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward * radius,
                out var floor,
                0.3f
            )
                ? floor
                : null;

        // The short way round, unless a wall or a piece of furniture stands on it; then the long way.
        foreach (var turn in (ReadOnlySpan<float>)[swing, swing - MathF.Sign(swing) * 360f])
        {
            var steps = (int)MathF.Ceiling(MathF.Abs(turn) / RoundingStep);
            var spots = Enumerable.Range(1, steps).Select(step => Spot(from + turn * step / steps)).ToList();
            if (spots.Exists(spot => spot == null))
            {
                continue;
            }

            foreach (var spot in spots)
            {
                if (!Beam.grabbed || !TryWalkTo(spot!.Value, within: 0.25f, () => Beam.physGrabPoint.Position))
                {
                    break;
                }
            }

            break;
        }

        KeepBearing();
    }

    /// <summary>The door or lid, if any, that the ray from the eye to what it holds meets first.</summary>
    private PhysGrabObject? LeafBetween() =>
        Beam.grabbedPhysGrabObject is { } load
        && Blocker(load, Eye) is { } leaf
        && leaf.TryGet<PhysGrabHinge>(out var hinge)
        && !hinge.broken
            ? leaf
            : null;

    /// <summary>How far a thing stands from upright, in degrees.</summary>
    internal static float Lean(PhysGrabObject? thing) =>
        thing == null ? 0f : MathF.Acos(Calc.Clamp((thing.Node.Rotation * Vector3.Up).Y, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Before it sets off, it lifts the load where it hangs and then turns with it, slowly, toward the way: a quick
    /// turn swings a load off a shelf into the furniture beside it, and the short way round may swing it over a pit.
    /// </summary>
    private void Raise(Vector3 toward)
    {
        Halt();
        Vector3 Carried(Vector3 way) =>
            Eye + Quaternion.Look(way.Flat) * Quaternion.Euler(HaulPitch(), 0f, 0f) * Vector3.Forward * LookAhead;

        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = RaisingTurnSpeed;
        var lifted = Carried(Beam.physGrabPoint.Position - Eye);
        Try(() => !Beam.grabbed || Miss(lifted).Length() < 2f, 4f, () => TurnToward(lifted));
        foreach (var bearing in SwingRound(toward).ToList())
        {
            var turned = Carried(Quaternion.Euler(0f, bearing, 0f) * Vector3.Forward);
            Try(() => !Beam.grabbed || Miss(turned).Length() < 2f, 6f, () => TurnToward(turned));
        }

        CarryingTurnSpeed = usual;

        KeepBearing();
    }

    /// <summary>Turns, with what it holds, to look toward a point as it hauls, and keeps the bearing of a dragged load.</summary>
    private void FaceWithLoad(Vector3 toward)
    {
        Try(() => !Beam.grabbed || Miss(Hauled(toward)).Length() < 2f, 4f, () => TurnToward(Hauled(toward)));
        KeepBearing();
    }

    /// <summary>
    /// The beam keeps a load turned as it was to the view when it was taken, and a view raised or lowered since then
    /// turns a dragged load onto its back or its face. A touch of the turn key takes the bearing that the load stands in
    /// now as the one to keep, and it slides on upright.
    /// </summary>
    private void KeepBearing()
    {
        if (
            Beam.grabbed
            && Beam.grabbedPhysGrabObject != null
            && Beam.grabbedPhysGrabObject.massOriginal > OneBeamLifts
        )
        {
            Turn(Vector2.Zero, BearingTap);
        }
    }

    /// <summary>Where it looks to haul toward a point: along the way there, at the haul's pitch.</summary>
    private Vector3 Hauled(Vector3 toward) =>
        Eye
        + Quaternion.Look((toward - Feet).Flat) * Quaternion.Euler(HaulPitch(), 0f, 0f) * Vector3.Forward * LookAhead;

    /// <summary>Whether what it holds hangs no further off than the beam holds it, give or take.</summary>
    private bool IsDrawnIn() =>
        !Beam.grabbed || (Beam.physGrabPoint.Position - Feet).Flat.Length() < Beam.pullerDistance + 0.5f;

    /// <summary>
    /// At a corner, a load that trails far behind is drawn in first, facing it, along the stretch that it comes by:
    /// pulled on round the corner, it would cut across and catch on the door frame. Then it turns to the next stretch.
    /// </summary>
    private void ReelIn(Vector3 next)
    {
        if (IsDrawnIn())
        {
            return;
        }

        HoldKeys(Vector3.Zero);
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = RaisingTurnSpeed;
        Try(IsDrawnIn, ReelingSeconds, () => TurnToward(Beam.physGrabPoint.Position.WithY(Eye.Y)));
        Raise(next);
        CarryingTurnSpeed = usual;
    }

    /// <summary>
    /// How far the load trails the beam while the player stands still: a heavy thing hangs low and never catches up,
    /// and only lag beyond that is a snag.
    /// </summary>
    private float Sag()
    {
        Halt();
        Try(() => Beam.grabbedObject == null || Beam.grabbedObject.Velocity.Length() < 0.15f, 1.5f);

        // A load that trails further than it ever hangs is caught on something already.
        return MathF.Min(Lag(), MostSag);
    }

    private bool HaulLeg(Vector3[] corners, int index, float within, float sag)
    {
        var corner = corners[index];
        var (waited, lookingBack, balked) = (0f, false, 0f);
        // What slows its holder down, such as a time glass, slows the whole haul.
        var slowed = MathF.Max(Controller.overrideSpeedMultiplier, 0.1f);
        // A load that has come down at the player's feet has caught on something: he stops rather than walk onto it,
        // where the beam would only pull at what he stands on. One that he drags stops short of a pit's edge that it
        // would slide over. Either way he soon gives up the stretch for the load to be freed.
        return Try(
                () => !Beam.grabbed || DistanceTo(corner) <= within || IsBladeComingRound() || balked > SnagPatience,
                (2f * SnagPatience + 2f * DistanceTo(corner) / SlowestPace) / slowed,
                () =>
                {
                    stage.Hands.Press(KeyCode.LeftCtrl);
                    var toTheEdge = IsDrawnToADrop();
                    balked = IsAtTheFeet() || toTheEdge ? balked + stage.FrameSeconds : 0f;
                    waited = Lag() > MostLag + sag || balked > 0f ? waited + stage.FrameSeconds : 0f;

                    // The load hangs ahead of the player, so it looks at the way a load's length on: round a corner,
                    // the load then keeps to the way rather than swinging into the wall on the inside of the turn.
                    // One caught on a jamb or a table's edge as he turned is looked back at until it has come in to
                    // him: the beam's point then lies on the open line between them, and the load comes away toward
                    // him. Not a saw, whose blade would come at him.
                    var ahead = AlongTheWay(corners, index, Beam.pullerDistance);
                    lookingBack =
                        waited > SnagPatience && Saw(Beam.grabbedPhysGrabObject!) == null
                        || lookingBack && !IsDrawnIn()
                        || toTheEdge;
                    TurnToward(lookingBack ? Hauled(Beam.physGrabPoint.Position) : Hauled(ahead));
                    if (lookingBack && waited <= SnagPatience)
                    {
                        HoldKeys(Vector3.Zero);
                    }
                    else if (waited == 0f)
                    {
                        SteerToward(corner);
                    }
                    else if (waited > SnagPatience)
                    {
                        // Back toward the load to free it, but never off the floor, since a load may hang over a pit,
                        // nor into a blade.
                        var load = Beam.physGrabPoint.Position;
                        var way = (load - Feet).Flat;
                        SteerToward(
                            IsFloorBehind(way.Normalized, MathF.Min(way.Length(), 2.5f))
                            && IsClearOfTheBlade()
                            && balked == 0f
                                ? load
                                : Feet
                        );
                    }
                    else
                    {
                        HoldKeys(Vector3.Zero);
                    }
                }
            )
            && Beam.grabbed
            && DistanceTo(corner) <= within;
    }

    /// <summary>How high over the feet a load may come down, and how near them, for a step on to climb onto it.</summary>
    private const float Underfoot = 0.35f;

    private const float Stride = 0.3f;

    /// <summary>
    /// Whether a load that the beam lifts has caught on something and come down by the feet, low enough to be stepped
    /// onto: it trails the beam's point, where one carried close, as a telescope on its legs, follows it. One that
    /// the beam only drags lies low before the player all the way.
    /// </summary>
    private bool IsAtTheFeet()
    {
        var load = Beam.grabbedPhysGrabObject;
        if (!Beam.grabbed || load == null || IsDragged() || load.colliders.Count == 0 || Lag() < MostLag)
        {
            return false;
        }

        var bounds = load
            .colliders.Select(part => part.Get<Collider>().Bounds)
            .Aggregate((all, part) => all.Including(part));
        var nearest = new Vector3(
            Calc.Clamp(Feet.X, bounds.Min.X, bounds.Max.X),
            Feet.Y,
            Calc.Clamp(Feet.Z, bounds.Min.Z, bounds.Max.Z)
        );
        return bounds.Min.Y < Feet.Y + Underfoot && DistanceTo(nearest) < PlayerSize.Radius + Stride;
    }

    /// <summary>
    /// How far below the horizon it looks while it hauls, in degrees. A load that the beam lifts is carried a little
    /// above the horizon, to clear sills and railings; one that it can only drag is pulled from a little above its grip,
    /// which takes some of its weight off the floor without lifting its front edge.
    /// </summary>
    private float HaulPitch()
    {
        var load = Beam.grabbedPhysGrabObject;
        if (!Beam.grabbed || load == null || load.massOriginal <= OneBeamLifts)
        {
            return CarryPitch;
        }

        var below = Eye.Y - Beam.physGrabPoint.Position.Y;
        var slope = Calc.Clamp(below / MathF.Max(Beam.pullerDistance, 0.5f), 0f, 0.9f);
        return MathF.Asin(slope) * 180f / MathF.PI - DragLift;
    }

    /// <summary>The point of the way a distance on from the feet, through the corners from one on.</summary>
    private Vector3 AlongTheWay(Vector3[] corners, int index, float distance)
    {
        var from = Feet;
        for (var next = index; next < corners.Length; next++)
        {
            var leg = (corners[next] - from).Flat.Length();
            if (leg >= distance)
            {
                return Vector3.Lerp(from, corners[next], distance / MathF.Max(leg, 1e-4f));
            }

            (distance, from) = (distance - leg, corners[next]);
        }

        // Past the last corner, straight on.
        var way = (corners[^1] - Feet).Flat;
        return way.LengthSquared() > 1e-6f ? Feet + way.Normalized * (way.Length() + distance) : corners[^1];
    }

    private float Lag() =>
        Beam.grabbed ? Vector3.Distance(Beam.physGrabPoint.Position, Beam.physGrabPointPuller.Position) : 0f;

    private bool LetGo()
    {
        stage.Hands.Release(KeyCode.MouseLeft);
        Try(() => !Beam.grabbed, 1f);
        return false;
    }

    /// <summary>How fast the beam's point goes down as it sets a thing down, in metres a second.</summary>
    private const float SettingDownSpeed = 0.6f;

    private const float SettingDownSeconds = 5f;

    /// <summary>How far under a held thing it looks for what the thing would come to rest on.</summary>
    private const float SettingDownDepth = 3f;

    /// <summary>How far under the feet a thing that was lost lay last for it to count as lost down a pit.</summary>
    private const float LostBelow = 1.5f;

    /// <summary>
    /// How far under the feet the floor under a held thing may lie before the thing counts as hanging over a drop: a
    /// pit goes down further, and a flight of stairs a held thing hangs over not so far.
    /// </summary>
    private const float LowerFloor = 1.2f;

    /// <summary>How long it steps back from a pit with what it holds, and how long it turns to swing it round.</summary>
    private const float StepBackSeconds = 2f;

    private const float SwingingRoundSeconds = 6f;

    /// <summary>How much further than before the beam's point may have gone from a thing being set down once it rests.</summary>
    private const float RestingLag = 0.3f;

    /// <summary>
    /// Lowers what it holds onto what lies under it, crouched and looking slowly down along the way it looks, until it
    /// touches, lets go and stands up: let go at the height it is carried, a glass thing falls most of a metre and
    /// breaks. A turn would swing the load into whatever it caught on, so it turns only to bring one held out over a pit
    /// back over the floor. A load that the beam only drags lies on the floor already, and a saw is let go as it hangs,
    /// its blade turned away from the player.
    /// </summary>
    public bool SetDown()
    {
        var thing = Beam.grabbed ? Beam.grabbedPhysGrabObject : null;
        if (thing == null || IsDragged() || Saw(thing) != null)
        {
            return LetGo();
        }

        Halt();
        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = RaisingTurnSpeed;
        Crouch(true);
        // Held out over a pit, it would be lost if lowered, and set on a pit's lip it topples in: it is brought in
        // until there is floor under all of it. The beam holds it as far out as it was taken, so he steps back with it.
        var back = (Feet - Beam.physGrabPointPuller.Position).Flat.Normalized;
        if (HangsOverDrop(thing) && IsFloorBehind(back))
        {
            var away = Feet + back * StepBack;
            Try(
                () => !Beam.grabbed || !HangsOverDrop(thing) || DistanceTo(away) < 0.2f,
                StepBackSeconds,
                () => SteerToward(away)
            );
            Halt();
        }

        // With no floor to step back onto, as on a gantry, one that still hangs out over a drop is swung round over
        // the way he came.
        if (!(GroundUnder(thing) is { } ground && ground > Feet.Y - LowerFloor))
        {
            var round = Eye + back * LookAhead;
            Try(
                () => !Beam.grabbed || !HangsOverDrop(thing) || Miss(round).Length() < 2f,
                SwingingRoundSeconds,
                () => TurnToward(round)
            );
        }

        var (column, floor) = (Beam.physGrabPointPuller.Position, GroundUnder(thing) ?? Feet.Y);
        var (height, lag) = (column.Y - floor, Lag());
        // It may come to rest on the edge of something beside the spot under its middle, and the beam's point then
        // goes on down without it.
        bool Down() =>
            GroundUnder(thing) is { } under && thing.Underside() - under < LandingGap || Lag() > lag + RestingLag;
        void Lower() =>
            Try(
                () => !Beam.grabbed || Down() && Beam.grabbedObject!.Velocity.Length() < 0.1f,
                SettingDownSeconds,
                () =>
                {
                    height = Down()
                        ? height
                        : MathF.Max(height - SettingDownSpeed * stage.FrameSeconds, -SettingDownDepth);
                    TurnToward(column.WithY(floor + height));
                }
            );
        Lower();

        // One caught in a cupboard's corner, the point that pulls it gone on past the cupboard's side, is only pressed
        // harder into the corner as the point goes down, and let go there it falls most of a metre: the player draws
        // the point in to its nearest and brings it back onto the load, which eases it out of the corner along the
        // open line between them, and lowers it under itself.
        if (Beam.grabbed && !Down() && Lag() > MostLag)
        {
            Try(
                () => !Beam.grabbed || Beam.pullerDistance <= Beam.minDistanceFromPlayer + PinnedSlack,
                1f,
                () => stage.Hands.Scroll(-1f)
            );
            Try(() => !Beam.grabbed || Lag() < MostLag / 2f, ReelingSeconds, () => TurnToward(thing.centerPoint));
            (column, floor) = (thing.centerPoint, GroundUnder(thing) ?? Feet.Y);
            (height, lag) = (column.Y - floor, Lag());
            Lower();
        }

        CarryingTurnSpeed = usual;
        LetGo();
        Crouch(false);
        return false;
    }

    /// <summary>Whether a drop lies under a thing, under its middle or a hand beyond any corner of it.</summary>
    private bool HangsOverDrop(PhysGrabObject thing)
    {
        if (thing.colliders.Count == 0)
        {
            return false;
        }

        var bounds = thing
            .colliders.Select(part => part.Get<Collider>().Bounds)
            .Aggregate((all, part) => all.Including(part));
        var (middle, reach) = (bounds.Center, bounds.Extents + new Vector3(EdgeMargin, 0f, EdgeMargin));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var from = middle + new Vector3(x * reach.X, 0f, z * reach.Z);
            if (GroundUnder(thing, from) is not { } under || under < Feet.Y - LowerFloor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far beyond a thing's sides the floor must reach for it to be set down there.</summary>
    private const float EdgeMargin = 0.1f;

    /// <summary>The height of what a thing would come to rest on straight under it: the floor, or the furniture below.</summary>
    private static float? GroundUnder(PhysGrabObject thing) => GroundUnder(thing, thing.centerPoint);

    private static float? GroundUnder(PhysGrabObject thing, Vector3 from) =>
        Physics
            .RaycastAll(from, Vector3.Down, SettingDownDepth, Sight, triggers: false)
            .Where(hit => hit.Node.FindAbove<PhysGrabObject>() != thing && hit.Node.FindAbove<PlayerAvatar>() == null)
            .Select(hit => (float?)hit.Point.Y)
            .Max();
}
