/*
 * Follows one scream from both ends of a delayed connection: the host's copy of the monster tells
 * what was decided, the guest's copy what he is shown. Play repeats the approach until the guest
 * is the target, then samples his side frame by frame and judges the totals after the waits. One
 * pilot serves both players, acting for whichever peer stage.On makes current, so use it only
 * inside such a call.
 */
namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart with the Upscream in a bare hall. The guest walks up to it while the host keeps to
/// a far corner. When it screams at the guest, his own screen shows it: his controls lock and his view is pulled into
/// its mouth, and the blast that the host's copy decides throws him into a tumble.
/// </summary>
public sealed class MonstersUpscreamRoom : Scenario
{
    private const float Patience = 90f;
    private const int MostScreams = 4;
    private const float InHall = BareLevel.Size / 2f - 1.5f;

    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        pilot = new Pilot(stage);
        var parent = LoneMonster.InRoom(stage, Upscreams.Upscream, "Upscream", Patience);
        var (host, guest) = (stage.Peers[0], stage.Peers[1]);
        var upscream = parent.Enemy.Get<EnemyUpscream>();
        // Looked up in the guest's context, so this is his own copy, which can lag behind
        // upscream.
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>().Enemy.Get<EnemyUpscream>());
        stage.On(host, () => pilot.Avatar.playerHealth.godMode = true);
        stage.On(guest, () => pilot.Avatar.playerHealth.godMode = true);
        var corner = new Vector3(InHall, 0f, InHall);

        var (screams, atGuest) = (0, false);
        // The count is compared before it is raised, so 0 to 3 pass and there are at most four
        // tries.
        while (!atGuest && screams++ < MostScreams)
        {
            var attacked = stage.RunUntil(
                () => upscream.currentState == EnemyUpscream.State.Attack,
                Patience,
                () =>
                {
                    stage.On(host, () => pilot.Pursue(corner.WithY(pilot.Feet.Y), 0.5f, corner + Vector3.Up * 1.5f));
                    stage.On(guest, () =>
                        pilot.Pursue(seen.Node.Position.WithY(pilot.Feet.Y), 1f, seen.enemy.CenterTransform.Position)
                    );
                }
            );
            stage.On(guest, pilot.Halt);
            stage.On(host, pilot.Halt);
            stage.Expect(attacked, $"the Upscream to scream at someone, but it is in {upscream.currentState}");
            // No target at all counts as a miss, as the host does, and leads to another try.
            atGuest = stage.On(guest, () => upscream.playerTarget != null && !upscream.playerTarget.isLocal);
            if (!atGuest)
            {
                stage.Say("it screamed at the host; the guest tries again");
                // Without this wait the next try could find the same scream still going and take
                // it for a new one.
                stage.RunUntil(() => upscream.currentState != EnemyUpscream.State.Attack, 3f);
                stage.Run(4f);
            }
        }

        stage.Expect(atGuest, "the Upscream to scream at the guest who walked up to it");
        var (locked, frames, tumbled, targeted) = (0, 0, false, false);
        // The host's copy may leave the attack while the guest's is still catching up, so his
        // frames must pass 30 too; after 3 seconds it goes on regardless and the checks below
        // decide.
        stage.RunUntil(
            () => upscream.currentState != EnemyUpscream.State.Attack && frames > 30,
            3f,
            () => stage.On(guest, () =>
                {
                    if (seen.currentState != EnemyUpscream.State.Attack)
                    {
                        return;
                    }

                    frames++;
                    targeted |= seen.playerTarget == pilot.Avatar;
                    locked += PlayerController.instance.InputDisableTimer > 0f ? 1 : 0;
                })
        );
        stage.RunUntil(
            () => stage.On(guest, () => pilot.Avatar.isTumbling),
            3f,
            () => stage.On(guest, () => tumbled |= pilot.Avatar.isTumbling)
        );
        tumbled |= stage.On(guest, () => pilot.Avatar.isTumbling);
        stage.Say(
            $"on the guest's screen the scream lasted {frames} frames, his input locked in {locked}; he tumbled: {tumbled}"
        );
        stage.Expect(targeted, "the guest's copy of the Upscream to know that it screams at him");
        // Two frames of slack: of 40 frames seen, 38 locked pass and 37 fail.
        stage.Expect(
            frames > 30 && locked >= frames - 2,
            "the guest's own input to stay locked while it screams at him"
        );
        stage.Expect(tumbled, "the blast to throw the guest into a tumble");
    }
}
