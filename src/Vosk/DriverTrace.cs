using System.Diagnostics;
using System.Globalization;

namespace Vosk;

/// <summary>
/// For scripts that drive the game from outside with a real mouse and keyboard. It logs where each button can be
/// clicked, in window pixels from the top left, whenever a button shows, moves or changes its text. In a level it
/// logs, a few times a second, where the player looks, what it holds, its health, the nearest monster and every other
/// that hunts the player, each with the turn toward it, whether a wall hides it, whether it is after the player and
/// what it does, the valuable that it could fetch and the way there,
/// in the shop the cheapest ware that the run can pay, the nearest extraction point that is still open, its button,
/// its haul against its goal, the run's money, the way to a place before it, the turn toward its screens, its pad and
/// in the shop its buying button, the truck's screen, the other players and the heads of those who are dead; when the
/// player goes down; and on the frame that the player loses health, how much and what may have done it: the damage
/// volumes that are on around the player and can hurt players (not its own, which strike others as it tumbles),
/// whether it tumbles, the nearest monster and, where a knock did it, the knock: the tumble's hard landing, a thing
/// flying at the player, or the tumble striking a monster. A monster that goes for a heard point rather than a player
/// is told with how far that point is from the player. Turns are given in degrees to the right and downward, and in
/// mouse pixels.
/// </summary>
internal sealed class DriverTrace
{
    private const double ReportSeconds = 0.25;
    private const float ChestHeight = 1f;

    // A goal not taken up within this long is given up for another.
    private const double GoalSeconds = 60;

    // A corner closer than this has been reached: the way goes on to the next one.
    private const float CornerReach = 0.45f;

    // Damage volumes farther than this from the player's feet could not have struck it.
    private const float HurtReach = 2.5f;

    // A thing slower than this, near the player as it is hurt, did not strike it.
    private const float StrikingSpeed = 2f;

    // What hides a player: walls, doors and carts, but not the loose things that they may be carrying.
    private static readonly LayerMask Obstacles = LayerMask.Of(
        Layers.Default,
        Layers.PhysGrabObjectHinge,
        Layers.PhysGrabObjectCart
    );

    // What the beam hits, as it aims.
    private static readonly LayerMask BeamMask = KelmFunc
        .LayerMaskGetVisionObstruct()
        .Without(Layers.Player)
        .With(Layers.PlayerHandle);

    private readonly Dictionary<object, string> shownButtons = new(ReferenceEqualityComparer.Instance);
    private readonly NavPath path = new();
    private long lastReport;
    private int report;
    private bool down;
    private int health;

    // The avatar whose health was read last frame, once its health had been set from the run's stats.
    private PlayerAvatar? healthOf;

    // Whether, last frame, the player's tumble was to be hurt by its next hard impact.
    private bool landingHurts;
    private ValuableObject? goal;
    private long goalChosen;

    // Valuables that were given up on: too heavy or too awkward to take up alone.
    private readonly HashSet<ValuableObject> givenUp = new(ReferenceEqualityComparer.Instance);

    /// <summary>Called after each frame, while the world is still the current one.</summary>
    public void After(World world)
    {
        ReportHurt();
        if (Stopwatch.GetElapsedTime(lastReport).TotalSeconds < ReportSeconds)
        {
            return;
        }

        lastReport = Stopwatch.GetTimestamp();
        ReportButtons(world);
        if (GameDirector.instance is { currentState: GameDirector.gameState.Main } && !KelmFunc.MenuLevel())
        {
            ReportPlayers();
        }
        else
        {
            goal = null;
            givenUp.Clear();
        }
    }

    /// <summary>
    /// Every frame, since a damage volume may be on for only a fraction of a second: a fall in health, with the
    /// volumes that are on near the player, whether it tumbles and the nearest monster.
    /// </summary>
    private void ReportHurt()
    {
        // An avatar is given its health and its tumble as it starts, not as it is made.
        var me = PlayerAvatar.instance;
        if (me == null || me.playerHealth == null || me.tumble == null)
        {
            return;
        }

        // The health that a level starts with, read from the run's stats, is no hurt.
        var (now, before, known) = (me.playerHealth.health, health, healthOf == me);
        (health, healthOf) = (now, me.playerHealth.healthSet ? me : null);
        var landed = landingHurts && !me.tumble.ImpactHurtArmed;
        landingHurts = me.tumble.ImpactHurtArmed;
        var lost = before - now;
        if (!known || lost <= 0 || before <= 0)
        {
            return;
        }

        // Only volumes that act on players: a screaming doll's, say, strikes monsters alone.
        var feet = me.Node.Position;
        var volumes = Scene
            .FindAll<HurtCollider>()
            .Where(volume =>
                volume.Node.IsLive
                && volume.playerLogic
                && volume.FindAbove<PlayerAvatar>() != me
                && volume.FindAbove<PlayerTumble>() != me.tumble
                && volume.TryGet<Collider>(out var shape)
                && Vector3.Distance(shape.Bounds.ClosestPoint(feet), feet) < HurtReach
            )
            .Select(volume => Quoted(volume.Node.Path))
            .ToList();
        var knock = volumes.Count > 0 ? null : Knock(me, landed, lost);
        Log.Info(
            Invariant(
                $"Trace: hurt {lost}, health {now}, damage volumes {(volumes.Count > 0 ? string.Join(", ", volumes) : "none")}, {(me.tumble.isTumbling ? "tumbling" : "on foot")}, near {NearestMonster(feet)}{(knock is null ? "" : $"; hurt by {knock}")}"
            )
        );
    }

    /// <summary>
    /// The knock that may have hurt the player, when no damage volume did: the tumble's hard landing, which spends
    /// the hurt that a throw armed it with; else the fastest thing flying near the body, but for what the player
    /// holds; else, tumbling and hurt as much as striking a monster hurts, the monster that the body struck.
    /// </summary>
    private static string? Knock(PlayerAvatar me, bool landed, int lost)
    {
        if (landed)
        {
            return "the tumble's hard landing";
        }

        var body = me.tumble.isTumbling
            ? me.tumble.physGrabObject.centerPoint
            : me.Node.Position + Vector3.Up * ChestHeight;
        var thrown = Scene
            .FindAll<PhysGrabObject>()
            .Where(thing =>
                thing.Node.IsLive
                && thing != me.tumble.physGrabObject
                && !thing.playerGrabbing.Contains(me.physGrabber)
                && thing.rbVelocity.Length() >= StrikingSpeed
                && Vector3.Distance(thing.centerPoint, body) < HurtReach
            )
            .MaxBy(thing => thing.rbVelocity.Length());
        if (thrown != null)
        {
            return Invariant($"{Quoted(thrown.Node.Name)} at {thrown.rbVelocity.Length():0.0} m/s");
        }

        var struck =
            me.tumble.isTumbling && lost == PlayerTumble.EnemyHitDamage
                ? (EnemyDirector.instance?.enemiesSpawned ?? [])
                    .Where(monster =>
                        monster is { IsDestroyed: false }
                        && monster.EnableObject.IsLive
                        && monster.Enemy != null
                        && Vector3.Distance(body, monster.Enemy.CenterTransform.Position) < HurtReach
                    )
                    .MinBy(monster => Vector3.Distance(body, monster.Enemy!.CenterTransform.Position))
                : null;
        return struck == null ? null : $"the tumble striking {Quoted(struck.enemyName)}";
    }

    private void ReportButtons(World world)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var button in Scene.FindAll<MenuButton>())
        {
            if (button.Node.IsLive && button.FindAbove<MenuPage>()?.currentPageState == MenuPage.PageState.Active)
            {
                Show(world, seen, button, button.buttonText.Text, button.rectTransform);
            }
        }

        foreach (var button in Scene.FindAll<CanvasButton>())
        {
            if (button.Node.IsLive)
            {
                Show(world, seen, button, button.Find<Label>()?.Text ?? button.Node.Name, button.Rect);
            }
        }

        foreach (var gone in shownButtons.Keys.Where(button => !seen.Contains(button)).ToList())
        {
            shownButtons.Remove(gone);
        }
    }

    private void Show(World world, HashSet<object> seen, object button, string text, CanvasRect rect)
    {
        seen.Add(button);
        var area = rect.OnCanvas;
        var (corner, far) = (world.Canvas.ToWindow(area.Min), world.Canvas.ToWindow(area.Max));
        var height = world.Rendering.ScreenHeight;
        var line = Invariant(
            $"Trace: button \"{text}\" at {(corner.X + far.X) / 2f:0} {height - (corner.Y + far.Y) / 2f:0}, {far.X - corner.X:0} by {far.Y - corner.Y:0}"
        );
        if (!shownButtons.TryGetValue(button, out var shown) || shown != line)
        {
            shownButtons[button] = line;
            Log.Info(line);
        }
    }

    private void ReportPlayers()
    {
        var me = PlayerAvatar.instance;
        var aim = CameraAim.Instance;
        var controller = PlayerController.instance;
        if (me == null || aim == null || controller == null)
        {
            return;
        }

        if (me.isDisabled != down)
        {
            down = me.isDisabled;
            Log.Info(
                down ? $"Trace: the player is down, near {NearestMonster(me.Node.Position)}" : "Trace: the player is up"
            );
        }

        if (down)
        {
            return;
        }

        // Until the player may move, a script's turns and steps would be lost.
        if (GameDirector.instance.DisableInput || controller.InputDisableTimer > 0f)
        {
            return;
        }

        report++;
        var feet = controller.Node.Position;
        var eye = Camera.Main.Node.Position;
        var beam = me.physGrabber;
        var held =
            !beam.grabbed || beam.grabbedPhysGrabObject == null ? "nothing"
            : beam.grabbedPhysGrabObject.TryGet<ValuableObject>(out var carried)
                ? $"valuable {Quoted(carried.Node.Name)}"
            : beam.grabbedPhysGrabObject.TryGet<ItemAttributes>(out var ware) ? $"item {Quoted(ware.itemName)}"
            : Quoted(beam.grabbedPhysGrabObject.Node.Name);
        Log.Info(
            Invariant(
                $"Trace {report}: looking {aim.aimHorizontal:0.0} {aim.aimVertical:0.0}, {DegreesPerPixel():0.0000} degrees a pixel, holding {held}, health {me.playerHealth.health}, near {NearestMonster(feet, Camera.Main.Node.Position)}"
            )
        );

        if (ChooseGoal(feet) is { } valuable)
        {
            var centre = valuable.physGrabObject.centerPoint;
            var (point, view) = Sight(eye, valuable.physGrabObject);
            Log.Info(
                Invariant(
                    $"Trace {report}: valuable {Quoted(valuable.Node.Name)} {Vector3.Distance(eye, centre):0.00} m away, {view}, {Way(feet, eye, centre)}; aim {Turn(eye, point)}"
                )
            );
        }

        if (KelmFunc.RunIsShop() && CheapestWare(feet) is { } item)
        {
            var (point, view) = Sight(eye, item.physGrabObject);
            Log.Info(
                Invariant(
                    $"Trace {report}: item {Quoted(item.itemName)} costs {item.value}, {Vector3.Distance(eye, item.physGrabObject.centerPoint):0.00} m away, {view}, {Way(feet, eye, item.physGrabObject.centerPoint)}; aim {Turn(eye, point)}"
                )
            );
        }

        if (NearestOpenPoint(feet) is { } extraction)
        {
            var button = extraction.buttonGrabObject.Node.Position;
            Log.Info(
                Invariant(
                    $"Trace {report}: extraction point {extraction.currentState.ToString().ToLowerInvariant()} {Vector3.Distance(eye, extraction.Node.Position):0.00} m away, {Way(feet, eye, extraction.Node.Position)}; button {Vector3.Distance(eye, button):0.00} m away, aim {Turn(eye, button)}; haul {extraction.haulCurrent} of {extraction.haulGoal}, money {KelmFunc.StatGetRunCurrency()}; before it {Way(feet, eye, extraction.safetySpawn.Position)}; screens aim {Turn(eye, extraction.haulGoalScreen.Node.Position)}; pad aim {Turn(eye, extraction.Node.Position)}{(extraction.isShop ? $"; buy {Vector3.Distance(eye, extraction.shopButton.Position):0.00} m away, aim {Turn(eye, extraction.shopButton.Position)}" : "")}"
                )
            );
        }

        if (TruckScreenText.instance is { } screen && screen.Node.IsLive)
        {
            var middle = screen.Node.Position;
            Log.Info(
                Invariant(
                    $"Trace {report}: truck screen {Vector3.Distance(eye, middle):0.00} m away, {Way(feet, eye, middle)}; aim {Turn(eye, middle)}"
                )
            );
        }

        foreach (var other in GameDirector.instance.PlayerList)
        {
            var head = other == null ? null : other.playerDeathHead;
            if (other != me && other != null && other.isDisabled && head != null && head.triggered)
            {
                var centre = head.physGrabObject.centerPoint;
                var (point, view) = Sight(eye, head.physGrabObject);
                Log.Info(
                    Invariant(
                        $"Trace {report}: head of {Quoted(other.playerName)} {Vector3.Distance(eye, centre):0.00} m away, {view}, {Way(feet, eye, centre)}; aim {Turn(eye, point)}"
                    )
                );
            }

            if (other != me && other != null && !other.isDisabled)
            {
                var chest = other.Node.Position + Vector3.Up * ChestHeight;
                var sight = Physics.Linecast(eye, chest, Obstacles, triggers: false) ? "hidden" : "in sight";
                var beamOn = other.physGrabber.physGrabBeamActive ? "on" : "off";

                // With the beam on, the aim is halfway to what the beam holds, so that both are in the middle.
                var middle = other.physGrabber.physGrabBeamActive
                    ? Calc.Lerp(chest, other.physGrabber.physGrabPointPuller.Position, 0.5f)
                    : chest;
                Log.Info(
                    Invariant(
                        $"Trace {report}: player {Quoted(other.playerName)} {Vector3.Distance(eye, chest):0.00} m away, {sight}, beam {beamOn}, {Way(feet, eye, other.Node.Position)}; aim {Turn(eye, middle)}"
                    )
                );
            }
        }
    }

    /// <summary>
    /// A point of the thing that the beam would reach first from the eye, from its middle up toward its top, and
    /// whether there is one; else its middle, and what is in the way.
    /// </summary>
    private static (Vector3 Point, string View) Sight(Vector3 eye, PhysGrabObject thing)
    {
        var top =
            thing.colliders.Count > 0
                ? thing.colliders.Max(part => part.Get<Collider>().Bounds.Max.Y)
                : thing.centerPoint.Y;
        string? blocker = null;
        foreach (var share in (ReadOnlySpan<float>)[0f, 0.4f, 0.8f])
        {
            var point = Calc.Lerp(thing.centerPoint, thing.centerPoint.WithY(top), share);
            var towards = point - eye;
            if (
                !Physics.Raycast(
                    eye,
                    towards.Normalized,
                    out var hit,
                    towards.Length() + 0.5f,
                    BeamMask,
                    triggers: false
                )
            )
            {
                continue;
            }

            if (hit.Node.FindAbove<PhysGrabObject>() == thing)
            {
                return (point, "clear");
            }

            blocker ??= hit.Node.Name;
        }

        return (thing.centerPoint, $"blocked by {Quoted(blocker ?? "nothing")}");
    }

    /// <summary>How far there is to walk along the navigation mesh, and the turn toward the next corner at eye level.</summary>
    private string Way(Vector3 feet, Vector3 eye, Vector3 target)
    {
        var next = target;
        var walk = (target - feet).Flat.Length();
        if (NavMesh.CalculatePath(feet, target, path))
        {
            var corners = path.Corners;
            for (var index = 1; index < corners.Length; index++)
            {
                if ((corners[index] - feet).Flat.Length() > CornerReach || index == corners.Length - 1)
                {
                    next = corners[index];
                    walk = path.Length + (target - corners[^1]).Flat.Length();
                    break;
                }
            }
        }

        return Invariant($"{walk:0.00} m to walk; way {Turn(eye, next.WithY(eye.Y))}");
    }

    /// <summary>
    /// The valuable chosen before, while it lasts, has not been brought to an extraction point, is not held by another
    /// player and has been held in the last minute; else the one with the shortest way there, of those not given up on.
    /// </summary>
    private ValuableObject? ChooseGoal(Vector3 feet)
    {
        if (goal is { IsDestroyed: false } && goal.Node.IsLive && !Delivered(goal) && !HeldByAnother(goal))
        {
            if (goal.physGrabObject.grabbed)
            {
                goalChosen = Stopwatch.GetTimestamp();
            }

            if (Stopwatch.GetElapsedTime(goalChosen).TotalSeconds < GoalSeconds)
            {
                return goal;
            }

            givenUp.Add(goal);
        }

        goal = null;
        goalChosen = Stopwatch.GetTimestamp();
        var shortest = float.MaxValue;
        foreach (var valuable in ValuableDirector.instance?.valuableList ?? [])
        {
            if (
                valuable is not { IsDestroyed: false }
                || !valuable.Node.IsLive
                || valuable.physGrabObject.grabbed
                || Delivered(valuable)
                || givenUp.Contains(valuable)
            )
            {
                continue;
            }

            var centre = valuable.physGrabObject.centerPoint;
            if (!NavMesh.CalculatePath(feet, centre, path) || path.Corners.Length == 0)
            {
                continue;
            }

            // A way that ends short of the thing, under a shelf or behind a wall, counts as much longer, and so does
            // the way to a big one, which one beam barely lifts.
            var length = path.Length + 4f * Vector3.Distance(path.Corners[^1], centre);
            if (
                valuable.volumeType
                is not (ValuableVolume.Type.Tiny or ValuableVolume.Type.Small or ValuableVolume.Type.Medium)
            )
            {
                length *= 4f;
            }

            if (length < shortest)
            {
                (shortest, goal) = (length, valuable);
            }
        }

        // Once every valuable left has been given up on, they are all tried again.
        if (goal is null && givenUp.Count > 0)
        {
            givenUp.Clear();
            return ChooseGoal(feet);
        }

        return goal;
    }

    /// <summary>
    /// In the shop, the cheapest ware that the run can pay and that is not yet in the cart, the nearer of two at one
    /// price. Only the host keeps the shopping list, so a guest goes by where the ware lies in his own world: in the
    /// checkout's room it is in the cart.
    /// </summary>
    private ItemAttributes? CheapestWare(Vector3 feet)
    {
        var (cheapest, best) = ((ItemAttributes?)null, (Cost: int.MaxValue, Walk: float.MaxValue));
        foreach (var item in Scene.FindAll<ItemAttributes>())
        {
            var centre = item.physGrabObject.centerPoint;
            if (
                !item.Node.IsLive
                || !item.shopItem
                || item.physGrabObject.grabbed
                || item.value > KelmFunc.StatGetRunCurrency()
                || ShopManager.instance.shoppingList.Contains(item)
                || item.roomVolumeCheck is { inExtractionPoint: true }
                || !NavMesh.CalculatePath(feet, centre, path)
            )
            {
                continue;
            }

            var rank = (Cost: item.value, Walk: path.Length);
            if (rank.Cost < best.Cost || (rank.Cost == best.Cost && rank.Walk < best.Walk))
            {
                (cheapest, best) = (item, rank);
            }
        }

        return cheapest;
    }

    // A valuable that another player has taken up is theirs to bring in.
    private static bool HeldByAnother(ValuableObject valuable) =>
        GameDirector.instance.PlayerList.Exists(other =>
            other != PlayerAvatar.instance
            && other != null
            && other.physGrabber.grabbed
            && other.physGrabber.grabbedPhysGrabObject == valuable.physGrabObject
        );

    // What lies in an extraction point has been brought there already.
    private static bool Delivered(ValuableObject valuable) =>
        RoundDirector.instance?.dollarHaulList.Contains(valuable.Node) == true;

    /// <summary>
    /// The extraction point with the shortest way there that has not yet been emptied, of those not locked while
    /// another one is open: a locked point takes nothing.
    /// </summary>
    private ExtractionPoint? NearestOpenPoint(Vector3 feet)
    {
        var (nearest, shortest) = ((ExtractionPoint?)null, float.MaxValue);
        foreach (var node in RoundDirector.instance?.extractionPointList ?? [])
        {
            if (
                node is { IsLive: true }
                && node.TryGet<ExtractionPoint>(out var point)
                && !point.StateIs(ExtractionPoint.State.Complete)
                && !point.isLocked
                && NavMesh.CalculatePath(feet, point.Node.Position, path)
                && path.Length < shortest
            )
            {
                (nearest, shortest) = (point, path.Length);
            }
        }

        return nearest;
    }

    /// <summary>
    /// The nearest monster that is out, and how far it is, or "no monster"; with an eye, also the turn toward it. Every
    /// other monster that is after the player follows, nearest first: a gnome at the player's feet must not hide the
    /// runner that strikes him, nor a duck on his heels the thin man behind it.
    /// </summary>
    private static string NearestMonster(Vector3 place, Vector3? eye = null)
    {
        var me = PlayerAvatar.instance;
        var spawned = (EnemyDirector.instance?.enemiesSpawned ?? [])
            .Where(monster => monster is { IsDestroyed: false } && monster.EnableObject.IsLive && monster.Enemy != null)
            .OrderBy(monster => Vector3.Distance(place, monster.Enemy!.CenterTransform.Position))
            .ToList();
        if (spawned.Count == 0)
        {
            return "no monster";
        }

        var hunters = spawned.Skip(1).Where(monster => After(monster.Enemy!, me));
        return string.Concat(
            hunters.Select(hunter => $"; hunted by {Told(hunter, place, eye)}").Prepend(Told(spawned[0], place, eye))
        );
    }

    // What a player would see or hear of a monster: how far it is and, with an eye, whether a wall hides it and
    // whether it is after them.
    private static string Told(EnemyParent monster, Vector3 place, Vector3? eye)
    {
        var centre = monster.Enemy!.CenterTransform.Position;
        var turn = eye is { } from
            ? Invariant(
                $" at {Turn(from, centre)}, {(Physics.Linecast(from, centre, Obstacles, triggers: false) ? "hidden" : "in sight")}, {Doing(monster.Enemy)}"
            )
            : "";
        return Invariant($"{Quoted(monster.enemyName)} {Vector3.Distance(place, centre):0.0} m away{turn}");
    }

    /// <summary>
    /// What a monster is doing, as its species names it, and whether it is after the player: "chasing" or "not
    /// chasing" first, for scripts that only ask that. One that goes for a point, as the blind marksman turns to, walks
    /// to, aims and shoots at a noise, says how far the point is from the player; one after another player names him.
    /// </summary>
    private static string Doing(Enemy enemy)
    {
        var species = Species(enemy);
        var me = PlayerAvatar.instance;
        var mark =
            species?.Mark is { } point && me != null
                ? Invariant(
                    $", mark {Vector3.Distance(point, me.PlayerVisionTarget.VisionTransform.Position):0.0} m from the player"
                )
                : "";
        var friend = Quarry(enemy) is { } quarry && quarry != me ? $", after {Quoted(quarry.playerName)}" : "";
        return $"{(After(enemy, me) ? "chasing" : "not chasing")}, {species?.StateName ?? enemy.CurrentState.ToString()}{mark}{friend}";
    }

    /// <summary>The player a monster is after, by its species' own word or else by whom it pursues.</summary>
    private static PlayerAvatar? Quarry(Enemy enemy) =>
        Species(enemy)?.Hunted ?? (enemy.IsPursuing ? enemy.TargetPlayerAvatar : null);

    private static ISpeciesStates? Species(Enemy enemy) =>
        enemy.Node.Find<ISpeciesStates>() ?? enemy.Node.Parent?.Find<ISpeciesStates>();

    private static bool After(Enemy enemy, PlayerAvatar? me) =>
        me != null
        && (
            (enemy.IsPursuing && (enemy.TargetPlayerAvatar == null || enemy.TargetPlayerAvatar == me))
            || Species(enemy)?.Hunted == me
        );

    /// <summary>The turn from the current aim toward a point: degrees right and down, then mouse pixels.</summary>
    private static string Turn(Vector3 eye, Vector3 point)
    {
        var aim = CameraAim.Instance;
        var angles = Quaternion.Look(point - eye).EulerAngles;
        var pitch = Calc.Clamp(Calc.DeltaAngle(0f, angles.X), CameraAim.HighestPitch, CameraAim.LowestPitch);
        var (right, down) = (Calc.DeltaAngle(aim.aimHorizontal, angles.Y), pitch - aim.aimVertical);
        var degreesPerPixel = DegreesPerPixel();
        return Invariant(
            $"{right:0.0} {down:0.0} degrees, mouse {MathF.Round(right / degreesPerPixel):0} {MathF.Round(down / degreesPerPixel):0}"
        );
    }

    // The look's own factors rather than the input manager's sensitivity, which the look only sets once it turns:
    // while the spawn's pull toward the truck screen holds it still, that is another figure.
    private static float DegreesPerPixel() =>
        MathF.Max(
            1e-4f,
            CameraAim.MouseSensitivity * InputManager.instance.MouseSpeed * CameraAim.Instance.AimSpeedMouse
        );

    private static string Quoted(string name) => $"\"{name.Replace('"', '\'')}\"";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
