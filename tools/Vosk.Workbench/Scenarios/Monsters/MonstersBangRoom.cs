namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with a group of Bangs in the bare hall. Both peers' directors lead the same three
/// Bangs, each wearing the same head on both screens. The host walks up: on the guest's screen every wick catches, the
/// heads turn to the point the host's director sends, and each Bang goes off in its own blast.
/// </summary>
public sealed class MonstersBangRoom : Scenario
{
    private const float Patience = 60f;
    private const float FuseSeconds = 15f;

    // The point streams at the network's rate, 100 ms late; a walking player is never further off than this.
    private const float StreamLag = 0.6f;

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        var pilot = new Pilot(stage);
        // Unseen from the first, none lights its fuse at the host before they have gathered: one that went off
        // then would stun and kill the others.
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Bangs.Group());
            EnemyDirector.instance.debugNoVision = true;
        });
        stage.WaitForPlay();
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        stage.WaitUntil(
            () => stage.OnAll(() => EnemyBangDirector.instance is { setup: true }),
            "both peers' Bang directors to set up",
            Patience
        );
        var director = EnemyBangDirector.instance;
        var group = new GroupWatch<EnemyBang, EnemyBang.State>(stage, pilot, director);
        pilot.EachFrame = group.Note;
        group.WaitOut("Bang", Patience, keepOut: false);
        stage.Run(2f);

        // Unseen, they gather round their centre first: a sighting passes from each Bang to the neighbours beside it,
        // and one that had roamed off would light only once it saw the host itself.
        var gathered = group.Gather(EnemyBang.State.Idle, unit => unit.BodyPosition, Patience);
        stage.Expect(gathered, $"the Bangs to gather and stand idle at their spots, but they went {group.All}");
        EnemyDirector.instance.debugNoVision = false;

        // The same Bangs in another order are the same group; each is known to both peers by its view.
        string Heads() =>
            string.Join(
                ",",
                EnemyBangDirector
                    .instance.units.OrderBy(unit => unit.View.Id)
                    .Select(unit => Array.FindIndex(unit.headObjects, head => !head.IsDestroyed && head.Active))
            );
        var (hostHeads, guestHeads) = (stage.On(host, Heads), stage.On(guest, Heads));
        stage.Say($"heads by view: host {hostHeads}, guest {guestHeads}");
        stage.Expect(
            stage.On(guest, () => EnemyBangDirector.instance.units.Count) == Bangs.GroupSize,
            "the guest to know the group"
        );
        stage.Expect(
            hostHeads == guestHeads && !hostHeads.Contains("-1"),
            "each Bang to wear the same head on both screens"
        );

        var center = director.Node.Position;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyBangDirector.State.AttackPlayer,
            Patience,
            () => pilot.Pursue(director.Node.Position.WithY(pilot.Feet.Y), 3f, director.Node.Position)
        );
        pilot.Halt();
        stage.Expect(seen, $"the host's group to turn on him, but its director is in {director.currentState}");

        var guestLit = stage.RunUntil(
            () => stage.On(guest, () => EnemyBangDirector.instance.units.All(unit => unit.fuseActive)),
            5f,
            () => pilot.TurnToward(center)
        );
        var hostLerp = director.units.Max(unit => unit.fuseLerp);
        var guestLerp = stage.On(guest, () => EnemyBangDirector.instance.units.Max(unit => unit.fuseLerp));
        var aim = director.attackVisionPosition;
        var guestAim = stage.On(guest, () => EnemyBangDirector.instance.attackVisionPosition);
        stage.Say(
            $"fuses burnt {hostLerp:0.000} on the host, {guestLerp:0.000} on the guest; the point looked at {aim} / {guestAim}"
        );
        stage.Expect(guestLit, "every wick to catch on the guest's screen too");
        stage.Expect(MathF.Abs(hostLerp - guestLerp) < 0.03f, "the guest's fuses to burn along with the host's");
        stage.Expect(Vector3.Distance(aim, guestAim) < StreamLag, "the guest's Bangs to look where the host's do");

        var blasts = 0;
        var gone = stage.RunUntil(
            () => director.units.All(unit => !unit.enemy.EnemyParent.Spawned),
            FuseSeconds + 5f,
            () =>
            {
                pilot.TurnToward(center);
                blasts = stage.On(guest, () =>
                    EnemyBangDirector.instance.units.Count(unit => unit.explosionScript != null)
                );
            }
        );
        stage.Run(0.5f);
        blasts = stage.On(guest, () => EnemyBangDirector.instance.units.Count(unit => unit.explosionScript != null));
        stage.Say($"the guest saw {blasts} blasts; the host's health is {pilot.Avatar.playerHealth.health}");
        stage.Expect(gone, "every Bang to go off");
        stage.Expect(blasts == Bangs.GroupSize, "the guest to see every Bang go off");
    }
}
