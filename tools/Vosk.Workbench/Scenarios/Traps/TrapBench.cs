namespace Vosk.Workbench;

/// <summary>
/// The bare hall with a player who can't be hurt, and things set down before him; and a tally of the noises that the
/// enemy director is told of, each kept with where it was and how far it carried.
/// </summary>
public sealed class TrapBench
{
    private const float KnockReach = 5f;

    private readonly List<(Vector3 Where, float Reach)> noises = [];

    public TrapBench(Stage stage)
    {
        Stage = stage;
        stage.BeginLevel(BareLevel.Preset);
        Pilot = new Pilot(stage);
        Pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugInvestigate = true;
        stage.Run(0.5f);
    }

    public Stage Stage { get; }

    public Pilot Pilot { get; }

    /// <summary>Spawns a thing on the floor, and lets it settle.</summary>
    public T Put<T>(Template template, Vector3 place, float yaw = 0f)
        where T : Script
    {
        var thing = Stage.Put(template, place + Vector3.Up * 0.02f, yaw).Get<T>();
        Stage.Run(0.6f);
        return thing;
    }

    /// <summary>Runs on, noting the noises heard.</summary>
    public void Run(float seconds) => Stage.Run(seconds, Listen);

    public bool RunUntil(Func<bool> condition, float seconds) => Stage.RunUntil(condition, seconds, Listen);

    public void WaitUntil(Func<bool> condition, string what, float seconds = 10f) =>
        Stage.Expect(RunUntil(condition, seconds), $"{what}, within {seconds} s");

    /// <summary>Forgets the noises heard so far.</summary>
    public void Hush()
    {
        Listen();
        noises.Clear();
    }

    /// <summary>
    /// How far each noise carried that was heard since the last hush, near where a thing is now. The knocks of things
    /// that land, which carry a few metres at most, are left out.
    /// </summary>
    public List<float> NoisesFrom(Script thing, float within = 1f)
    {
        Listen();
        return
        [
            .. noises
                .Where(noise => noise.Reach > KnockReach && Vector3.Distance(noise.Where, thing.Node.Position) < within)
                .Select(noise => noise.Reach),
        ];
    }

    /// <summary>Takes a picture of a thing from the front and a little above.</summary>
    public void Shot(string name, Script thing, float distance = 1.3f, float height = 0.5f)
    {
        var middle = thing.Get<PhysGrabObject>().centerPoint;
        var front = thing.Node.Forward.Flat.Normalized;
        Stage.ShotFrom(name, middle + front * distance + Vector3.Up * height, middle);
    }

    // The markers the director leaves for a noise are taken away once counted, so that pictures show the room.
    private void Listen()
    {
        foreach (var marker in Scene.FindAll<DebugEnemyInvestigate>())
        {
            noises.Add((marker.Node.Position, marker.radius));
            marker.Node.Destroy();
        }
    }
}
