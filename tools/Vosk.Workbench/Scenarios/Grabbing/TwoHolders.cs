namespace Vosk.Workbench;

/// <summary>Two players lift a strongbox that one can't, and a third, a tenth of a second away, watches it rise.</summary>
public sealed class TwoHolders : Scenario
{
    private const float Delay = 0.1f;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        stage.BeginRoom(3, delay: Delay);
        var (host, helper, watcher) = (stage.Peers[0], stage.Peers[1], stage.Peers[2]);
        stage.Put(PackingRoom.Template, Vector3.Zero);
        var others = GameDirector.instance.PlayerList.Where(avatar => !avatar.isLocal).ToArray();
        pilot.Avatar.Spawn(new(-0.9f, 0f, -1.6f), Quaternion.Identity);
        others[0].Spawn(new(0.9f, 0f, -1.6f), Quaternion.Identity);
        others[1].Spawn(new(3f, 0f, -2f), Quaternion.Identity);
        stage.Run(2f);

        var box = PackingRoom.Put(AuctionValuables.Strongbox, Vector3.Zero);
        stage.WaitUntil(() => box.spawned && stage.OnAll(() => Network.Find<PhysGrabObject>(box.View.Id) != null));
        stage.Run(1f);
        var resting = box.centerPoint.Y;
        PhysGrabObject Box() => Network.Find<PhysGrabObject>(box.View.Id)!;

        pilot.Grab(box);
        pilot.LookAt(box.centerPoint + Vector3.Up);
        stage.Run(1f);
        var alone = box.centerPoint.Y - resting;
        stage.Say($"one beam raised the strongbox {alone:0.00} m");
        stage.Expect(alone < 0.1f, "the strongbox to be too heavy for one beam");

        // The watcher's view of it, frame by frame, while the helper joins in and the two lift it.
        var seen = new List<Vector3>();
        var truth = new List<Vector3>();
        void Record()
        {
            truth.Add(box.Node.Position);
            seen.Add(stage.On(watcher, () => Box().Node.Position));
        }

        stage.On(helper, () => pilot.Grab(Box()));
        stage.On(helper, () => pilot.LookAt(Box().centerPoint + Vector3.Up * 1.2f));
        stage.Run(2f, Record);
        var together = box.centerPoint.Y - resting;
        stage.Say($"two beams raised the strongbox {together:0.00} m");
        stage.Expect(together > 0.3f && box.Underside() > 0.2f, "two beams to lift the strongbox off the floor");
        stage.Shot("strongbox-lifted-by-two");

        // How smoothly it moves for the watcher: its longest stride from one frame to the next and its largest jolt
        // (change of velocity between frames), against the same on the master; and how far it strays from where the
        // master had it, at the delay that fits best.
        float Stride(List<Vector3> path) =>
            Enumerable.Range(1, path.Count - 1).Max(index => Vector3.Distance(path[index], path[index - 1]));
        float Jolt(List<Vector3> path) =>
            Enumerable
                .Range(2, path.Count - 2)
                .Max(index => (path[index] - 2f * path[index - 1] + path[index - 2]).Length())
            / (stage.FrameSeconds * stage.FrameSeconds);
        float Straying(int lag) =>
            Enumerable.Range(lag, seen.Count - lag).Max(index => Vector3.Distance(seen[index], truth[index - lag]));
        var lag = Enumerable.Range(0, (int)(0.5f / stage.FrameSeconds)).MinBy(Straying);
        var (straying, behind) = (Straying(lag), lag * stage.FrameSeconds);
        stage.Say(
            $"the watcher saw it {behind:0.000} s behind the master and at most {straying:0.000} m astray; strides up to {Stride(seen) * 100f:0.0} cm a frame (the master {Stride(truth) * 100f:0.0}), jolts up to {Jolt(seen):0} m/s² (the master {Jolt(truth):0})"
        );
        stage.Figure("two-holders-watched-straying", straying);
        stage.Figure("two-holders-watched-jolt", Jolt(seen));
        stage.Expect(stage.On(watcher, () => Box().centerPoint.Y) - resting > 0.25f, "the watcher to see it rise");
        stage.Expect(behind < Delay + 0.1f && straying < 0.05f, "the watcher to see it where the master had it");
        stage.Expect(Stride(seen) < Stride(truth) * 1.5f + 0.01f, "the watcher to see it move without leaps");
    }
}
