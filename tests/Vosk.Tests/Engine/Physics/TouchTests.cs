/*
 * Checks which contact and trigger callbacks reach scripts, and in what order, as bodies land,
 * sleep, change layer or vanish. A Feeler script put on the nodes under test writes down what it
 * is told, and the tests compare that list or the body's final place. Callbacks come only while
 * the stage runs, so a change to the scene is followed by a step or a run before anything is
 * checked.
 */
namespace Vosk.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions { Fps = 50 });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_contact_reaches_the_collider_and_its_body_and_ends_when_the_other_is_destroyed()
    {
        var floor = Yard.Floor();
        var body = new Template("Vase", node => node.Add(new Body())).Spawn(new Vector3(2f, 1f, 0f));
        // The collider sits on a child of the node with the body, so one contact has to be
        // reported to two nodes.
        var part = body.Child("Foot").Add(new BoxCollider());
        Feeler[] feelers = [body.Add(new Feeler()), part.Node.Add(new Feeler())];
        var ground = floor.Node.Add(new Feeler());
        stage.Run(3f);
        Assert.All(feelers, feeler => Assert.Equal(["enter", "stay"], feeler.Felt));
        Assert.Equal(body, ground.Last.Node);
        // The normal points toward whoever is told: up for the vase, down for the floor.
        Assert.True(feelers[0].Last.Normal.Y > 0.99f && ground.Last.Normal.Y < -0.99f);
        Assert.True(Vector3.Distance(ground.Last.Point, Vector3.Right * 2f) < 0.05f);

        floor.Node.Destroy();
        stage.Step(3);

        Assert.All(feelers, feeler => Assert.Equal(["enter", "stay", "exit"], feeler.Felt));
    }

    [Fact]
    public void A_trigger_that_appears_around_a_sleeper_notices_it_until_its_layer_changes()
    {
        Yard.Floor();
        var crate = Yard.Crate(Vector3.Up * 0.2f);
        // The crate has to be asleep before the volume appears, or its own movement could be what
        // starts the overlap.
        stage.WaitUntil(() => crate.IsSleeping);
        var volume = Yard.Slab(Vector3.Zero, Vector3.One);
        (volume.IsTrigger, volume.Node.Layer) = (true, Layers.CollisionCheck);
        Feeler[] feelers = [volume.Node.Add(new Feeler()), crate.Node.Add(new Feeler())];
        stage.Step(3);
        // Being noticed by a trigger must not wake it.
        Assert.True(crate.IsSleeping);

        volume.Node.Layer = Layers.RoomVolume;
        stage.Step();

        Assert.All(feelers, feeler => Assert.Equal(["in", "inside", "out"], feeler.Felt));
    }

    [Fact]
    public void A_body_falls_through_a_layer_once_it_no_longer_meets_it()
    {
        Yard.Floor().Node.Layer = Layers.PlayerOnlyCollision;
        var body = Yard.Crate(Vector3.Up * 0.2f);
        body.Node.Layer = Layers.Player;
        stage.WaitUntil(() => body.IsSleeping, seconds: 2f);

        // The body is asleep here, so the change of layer alone has to end its rest on the floor.
        body.Node.Layer = Layers.PhysGrabObject;
        stage.Run(1f);

        // At 9.81 m/s², a second of free fall is about 4.9 m, well past this mark.
        Assert.True(body.Position.Y < -3f);
    }

    [Fact]
    public void A_body_may_switch_itself_off_in_its_callback_and_come_back()
    {
        Yard.Floor();
        var body = Yard.Crate(Vector3.Up);
        var feeler = body.Node.Add(new Feeler { VanishesOnContact = true });
        stage.WaitUntil(() => !body.Node.Active);
        stage.Step(3);

        // Cleared before the body returns, as the next landing would otherwise switch it off
        // again.
        feeler.VanishesOnContact = false;
        body.Node.Position = new(5f, 1f, 0f);
        body.Node.Active = true;
        stage.Run(2f);

        Assert.True(Vector3.Distance(body.Position, new(5f, 0.2f, 0f)) < 0.02f);
    }

    private sealed class Feeler : Script
    {
        public List<string> Felt { get; } = [];
        public Contact Last { get; private set; }
        public bool VanishesOnContact { get; set; }

        protected override void OnContactEnter(Contact contact)
        {
            Felt.Add("enter");
            Node.Active = !VanishesOnContact;
        }

        protected override void OnContactStay(Contact contact)
        {
            Last = contact;
            // Stay repeats while the contact lasts; Last follows it, but the list takes it once so
            // that its length doesn't depend on the number of steps.
            NoteOnce("stay");
        }

        protected override void OnContactExit(Contact contact) => Felt.Add("exit");

        protected override void OnTriggerEnter(Collider other) => Felt.Add("in");

        protected override void OnTriggerStay(Collider other) => NoteOnce("inside");

        protected override void OnTriggerExit(Collider other) => Felt.Add("out");

        private void NoteOnce(string what)
        {
            // Needs an enter noted beforehand: the last element of an empty list throws.
            if (Felt[^1] != what)
            {
                Felt.Add(what);
            }
        }
    }
}
