namespace Vosk.Workbench;

/// <summary>
/// A player drops a bottle into a toilet's bowl and pulls the flush: the water swirls harder and harder, the bottle
/// spins and splashes, and after a few seconds the toilet blows, throwing the bottle out. Then it can be flushed again.
/// </summary>
public sealed class TrapsToilet : Scenario
{
    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        stage.BeginLevel();
        stage.Run(1f);
        var toilet = stage.Put(Traps.Toilet, new(0f, 0f, 1.6f), 180f).Get<ToiletFun>();
        stage.Run(0.5f);
        var bowl = toilet.sphereChecker.Position;
        var bottle = stage.Put(Props.Bottle, bowl + Vector3.Up * 0.1f, 0f).Get<PhysGrabObject>();
        stage.Run(1.5f);
        stage.Expect(Vector3.Distance(bottle.centerPoint, bowl) < 0.4f, "the bottle to lie in the bowl");

        var handle = toilet.Node.Find<StaticGrabObject>()!;
        pilot.Grab(() => handle.Node.Position);
        var flushed = stage.RunUntil(() => toilet.toiletActive, 1f);
        pilot.Release();
        stage.Expect(flushed, "pulling the handle to flush the toilet");
        var turned = 0f;
        var splashed = false;
        void Watch()
        {
            turned = MathF.Max(turned, bottle.rb.AngularVelocity.Length());
            splashed |= toilet.splashTimer > 0f;
        }

        stage.Run(1.5f, Watch);
        // Another dropped in knocks against the one that spins there.
        stage.Put(Props.Bottle, bowl + Vector3.Up * 0.45f, 0f);
        stage.Run(1f, Watch);
        stage.Shot("toilet-swirls");
        stage.Say($"at charge {toilet.toiletCharge:0.0} the bottle spun at up to {turned:0.0} radians a second");
        stage.Expect(toilet.toiletCharge > 4f, "the swirl to build up");
        stage.Expect(turned > 2f, "the bottle to spin in the bowl");
        var blew = stage.RunUntil(() => toilet.explosionTimer > 0f, 3f, Watch);
        stage.Run(0.2f);
        stage.Shot("toilet-blows");
        stage.Expect(blew && !toilet.toiletActive && toilet.explosion.Active, "the toilet to blow at full charge");
        stage.Expect(splashed, "what knocks about in the bowl to splash");
        stage.Run(1f);
        var thrown = (bottle.centerPoint - bowl).Length();
        stage.Say($"the blast threw the bottle {thrown:0.0} m from the bowl");
        stage.Expect(thrown > 0.6f, "the swirl and its blast to throw the bottle out");
        stage.Expect(!toilet.hurtCollider.Active, "the blast's damage to last only a moment");
        stage.Run(2.5f);
        stage.Expect(!toilet.explosion.Active && toilet.toiletCharge == 0f, "the toilet to settle after its blast");
        toilet.Flush();
        stage.Expect(toilet.toiletActive, "the toilet to flush again once it is idle");
        stage.Run(0.5f);
    }
}
