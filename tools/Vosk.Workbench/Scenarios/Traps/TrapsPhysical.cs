/*
 * Sets off four physical props in turn in one level and watches what each does to itself and to
 * things around it. Play stores the stage and the player in fields, which the other methods share,
 * and then runs them in order; from the tank onwards each first walks the player back to the same
 * spot. Flights are followed by a callback that runs with the stage, keeping the greatest distance
 * and turning the player's view. Explosions are told from earlier ones by counting them before the
 * wait.
 */
namespace Vosk.Workbench;

/// <summary>
/// The props that misbehave, one after another in the bare hall. A player holds a shaken bottle until it pops and
/// lets it fly; a propane tank lights, flies about burning and blows up; a fan that he picks up switches itself on and
/// blows a crate away, and spins down when he lets go; and a crate with an animal in it, tipped on its side, pounds
/// until it bursts.
/// </summary>
public sealed class TrapsPhysical : Scenario
{
    /// <summary>
    /// Set at the start of Play, before any of the methods that use it; the same goes for the
    /// player below.
    /// </summary>
    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginLevel();
        stage.Run(1f);
        Bottle();
        Tank();
        Fan();
        Crate();
    }

    /// <summary>
    /// Returns the script only after the thing reports itself spawned and half a second more has
    /// passed, so that callers start from a body at rest.
    /// </summary>
    private T Put<T>(Template template, Vector3 place, float yaw = 0f)
        where T : class
    {
        var node = stage.Put(template, place, yaw);
        stage.WaitUntil(() => node.Get<PhysGrabObject>().spawned, $"{template.Name} to settle");
        stage.Run(0.5f);
        return node.Get<T>();
    }

    private void Bottle()
    {
        var bottle = Put<BottleTrap>(Traps.Bottle, new(0f, 0f, 1.2f));
        pilot.Grab(bottle.physGrabObject);
        stage.Run(0.5f);
        // What the roll while it is held sets off, without waiting on the dice.
        bottle.TrapActivateSync();
        stage.Run(0.1f);
        stage.Expect(bottle.trapActive && !bottle.Cork.Active, "the cork to pop once the bottle goes off");
        stage.Expect(bottle.bottleParticleSystem.IsEmitting, "the bottle to spray");
        pilot.Release();
        // Measured from the moment of release, so that being carried does not count as flight.
        var from = bottle.physGrabObject.centerPoint;
        var farthest = 0f;
        // Keeps the greatest straight distance from the start, not the length of the path: a
        // bottle that goes 2 m out and comes back still scores 2.
        void Watch()
        {
            farthest = MathF.Max(farthest, (bottle.physGrabObject.centerPoint - from).Length());
            pilot.LookAt(bottle.physGrabObject.centerPoint);
        }

        stage.Run(0.8f, Watch);
        stage.Shot("bottle-flies");
        // The same watcher carries on, so the distance covers the whole flight and not just the
        // part after the picture.
        var landed = stage.RunUntil(() => !bottle.trapActive, 9f, Watch);
        stage.Say($"the bottle flew {farthest:0.0} m from where it was let go");
        stage.Expect(farthest > 1f, "the bottle to fly about on its spray");
        stage.Expect(landed && !bottle.LoopPlaying, "the flight to end when its timer runs out");
        // The timer has run out by now, so this tries a spent bottle, which must stay inactive.
        bottle.TrapActivateSync();
        stage.Run(0.2f);
        stage.Expect(!bottle.trapActive, "a bottle that has flown not to go off again");
    }

    private void Tank()
    {
        // Puts 6 m between the player and the tank before it is set off.
        pilot.WalkTo(new(0f, 0f, -4f));
        var tank = Put<PropaneTankTrap>(Traps.PropaneTank, new(0f, 0f, 2f), 90f);
        // Kept only for the report; how much the blast hurts the player is not checked.
        var health = pilot.Avatar.playerHealth.health;
        tank.TrapActivateSync();
        var from = tank.physGrabObject.centerPoint;
        var farthest = 0f;
        void Watch()
        {
            farthest = MathF.Max(farthest, (tank.physGrabObject.centerPoint - from).Length());
            pilot.LookAt(tank.physGrabObject.centerPoint);
        }

        stage.Run(0.6f, Watch);
        stage.Expect(tank.fireLight.Active && tank.hurtCollider.Node.Active, "the valve to burn while it flies");
        stage.Shot("tank-burns");
        // Counted after the tank is lit and before the wait, so that only a rise above this number
        // ends it.
        var explosions = Scene.FindAll<ParticlePrefabExplosion>().Count;
        var blew = stage.RunUntil(() => Scene.FindAll<ParticlePrefabExplosion>().Count > explosions, 9f, Watch);
        stage.Run(0.15f, () => pilot.LookAt(tank.physGrabObject.centerPoint));
        stage.Shot("tank-blows");
        stage.Say(
            $"the tank flew {farthest:0.0} m before it blew; the player has {pilot.Avatar.playerHealth.health} of {health}"
        );
        stage.Expect(farthest > 1.5f, "the tank to fly about on its flame");
        stage.Expect(blew && !tank.trapActive && !tank.hurtCollider.Node.Active, "the flight to end in a blast");
        stage.Run(2f);
    }

    private void Fan()
    {
        pilot.WalkTo(new(0f, 0f, -4f));
        // The player at z -4, the fan at -2.8 and the crate at -0.6 stand in one line, so the fan
        // is within reach and the crate lies beyond it, in its wind.
        var fan = Put<FanTrap>(Traps.Fan, new(0f, 0f, -2.8f));
        var crate = Put<PhysGrabObject>(Props.Crate, new(0f, 0f, -0.6f));
        pilot.Grab(fan.physGrabObject);
        stage.WaitUntil(() => fan.currentState == FanTrap.States.Active, "the fan to switch itself on", 1f);
        // Held low, so that its wind meets the crate on the floor.
        var low = new Vector3(0f, 0.3f, -2.5f);
        var before = crate.centerPoint;
        stage.Run(2.5f, () => pilot.LookAt(low));
        stage.Shot("fan-blows");
        // Height is dropped, so that a crate which merely hops or tips does not pass for one that
        // was pushed along the floor.
        var pushed = (crate.centerPoint - before).Flat.Length();
        stage.Say($"the fan spins at {fan.fanBladeSpeed:0} degrees a second and blew the crate {pushed:0.00} m");
        stage.Expect(fan.fanBladeSpeed > 1000f, "the blades to spin up while it is held");
        stage.Expect(pushed > 0.4f, "the wind to push the crate away");
        pilot.Release();
        stage.Run(0.2f);
        stage.Expect(
            fan.currentState == FanTrap.States.Idle && !fan.hurtCollider.Node.Active,
            "the fan to switch off when let go"
        );
        // Read shortly after the fan is let go. A second later the speed must be lower but still
        // above zero, which tells a slow run-down from a sudden stop.
        var spinning = fan.fanBladeSpeed;
        stage.Run(1f);
        stage.Expect(fan.fanBladeSpeed < spinning && fan.fanBladeSpeed > 0f, "the blades to run down slowly");
    }

    private void Crate()
    {
        pilot.WalkTo(new(0f, 0f, -4f));
        // Placed directly rather than through Put, which would let the crate settle upright first.
        // Here it is turned on its side while still 0.35 above the floor, and lands that way.
        var node = stage.Put(Traps.AnimalCrate, new(1.5f, 0.35f, -2f));
        node.Rotation = Quaternion.Euler(0f, 0f, 90f);
        var crate = node.Get<AnimalCrateTrap>();
        var body = node.Get<PhysGrabObject>();
        stage.WaitUntil(() => body.spawned, "the crate to land");
        pilot.LookAt(body.centerPoint);
        // Waits for the pounding to have grown as well as begun, so that the picture shows the
        // crate shaking hard.
        var pounded = stage.RunUntil(() => crate.poundActive && crate.shakeFrequencyMultiplier > 5f, 3f);
        stage.Run(0.1f);
        stage.Shot("crate-pounds");
        stage.Expect(pounded, "a tipped crate to start pounding within a second or so");
        var explosions = Scene.FindAll<ParticlePrefabExplosion>().Count;
        // Both are required: the crate gone without a new explosion, or an explosion with the
        // crate still there, does not count as a burst.
        var burst = stage.RunUntil(
            () => !node.IsLive && Scene.FindAll<ParticlePrefabExplosion>().Count > explosions,
            15f
        );
        // The picture comes before the check, so there is one to look at whether or not the crate
        // burst in time.
        stage.Run(0.15f);
        stage.Shot("crate-bursts");
        stage.Expect(burst, "the pounding to wear the crate out, and what is in it to burst out");
    }
}
