/*
 * Plays four scenes in one room for two, each with a special valuable that the local pilot grabs,
 * holds and lets go while its state is checked. Play fills the fields and places both players
 * before the first scene. What the other player hears or suffers is read through stage.On in the
 * helper's world, where he is the local player. The scenes do not remove their valuables, so each
 * has a place of its own on the floor.
 */
namespace Vosk.Workbench;

/// <summary>
/// Two players in a room with the valuables that wake in the hand: the love potion makes its holder gush about the
/// other, the time glass slows its holder, the scream doll shrieks and creeps up to its holder's face, and the ice saw
/// spins, cuts and, once set off, runs on by itself.
/// </summary>
public sealed class ValuablesPotion : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;
    /// <summary>
    /// The second player's own world, used to read his health and what he hears; friend below is
    /// his avatar as the first player's world has it, used to move him about.
    /// </summary>
    private World helper = null!;
    private PlayerAvatar friend = null!;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        stage.BeginRoom(2);
        helper = stage.Peers[1];
        stage.Put(PackingRoom.Template, Vector3.Zero);
        // Single throws unless exactly one avatar is not local, which a room of two provides.
        friend = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        pilot.Avatar.Spawn(new(-0.6f, 0f, -1.6f), Quaternion.Identity);
        friend.Spawn(new(1.6f, 0f, -0.4f), Quaternion.Euler(0f, -60f, 0f));
        stage.Run(2f);

        SpeakUnderThePotion();
        SlowDownWithTheTimeGlass();
        HoldTheScreamingDoll();
        RunTheIceSaw();
    }

    private PhysGrabObject Put(Template template, Vector3 place) => PackingRoom.PutSettled(stage, template, place);

    private void SpeakUnderThePotion()
    {
        var body = Put(SpecialValuables.LovePotion, new(-0.6f, 0f, 0f));
        var potion = body.Get<ValuableLovePotion>();
        var chat = ChatManager.instance;
        pilot.Grab(body);
        pilot.LookAt(body.centerPoint + Vector3.Up * 0.6f);
        stage.Run(1f);
        stage.Expect(potion.particles.IsPlaying, "the potion to sparkle while it is held");
        stage.Expect(potion.currentState == ValuableLovePotion.State.Idle, "no line before three seconds of holding");
        // The grab came before the 1 s run above, so that second is taken off to report the whole
        // time of holding. With the 3 s allowed next, the line must begin within about 4 s of the
        // grab.
        var grabbedAt = stage.Seconds - 1f;
        var typing = stage.RunUntil(chat.StateIsPossessed, 3f);
        stage.Expect(typing, "the potion to take over the holder's chat");
        stage.Say(
            $"after {stage.Seconds - grabbedAt:0.0} s of holding, the potion made its holder type a line about {potion.playerName}"
        );
        stage.Expect(potion.playerName == friend.playerName, $"the line to be about {friend.playerName}");
        stage.Run(0.6f);
        pilot.LookAt(pilot.Eye + new Vector3(0.4f, -0.2f, 1f));
        stage.Shot("love-potion-held");
        // From across the room, facing the holder, with the potion between him and the view.
        var ahead = (body.centerPoint - pilot.Eye).Flat.Normalized;
        stage.ShotFrom("love-potion-far", body.centerPoint + ahead * 4.5f + Vector3.Up * 0.8f, body.centerPoint);

        stage.WaitUntil(() => chat.StateIsInactive(), "the line to be sent", seconds: 10f);
        stage.Run(1.5f);
        // In the helper's world the holder is the avatar that is not local, so the query that
        // found the friend here finds the holder there, along with the words his voice speaks.
        var heard = string.Join(
            ' ',
            stage.On(helper, () =>
                GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).voiceChat.ttsVoice.words
            )
        );
        stage.Say($"the other player heard: {heard}");
        stage.Expect(heard.Contains(friend.playerName, StringComparison.OrdinalIgnoreCase), "to hear his own name");
        stage.Expect(potion.currentState == ValuableLovePotion.State.Idle, "the potion to rest once the line is sent");
        // The lower bound lies half a second under 5 to allow for a wait that is already running
        // down: a draw of 5 s seen 0.4 s later reads 4.6 and passes.
        stage.Expect(
            potion.coolDownUntilNextSentence is > 4.5f and <= 15f,
            "a fresh wait of 5 to 15 s of holding before the next line"
        );
        pilot.Release();
        stage.Run(0.5f);
        stage.Expect(!potion.particlesPlaying, "the sparkle to stop when the potion is let go");
    }

    /// <summary>
    /// Compares three moments: at rest, after 2 s in the hand and 2.5 s after letting go. The view
    /// is judged against its own angle at rest, so the check does not hang on a fixed field of
    /// view.
    /// </summary>
    private void SlowDownWithTheTimeGlass()
    {
        var body = Put(SpecialValuables.WizardTimeGlass, new(0.6f, 0f, 0f));
        var glass = body.Get<ValuableWizardTimeGlass>();
        // Asks the helper's world for the pitch of the holder's voice, since the slowing has to
        // reach the listener; 1 is the holder's normal pitch.
        float FriendHearsPitch() =>
            stage.On(helper, () =>
                GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).voiceChat.pitchMultiplier
            );
        var zoomAtRest = Camera.Main.FieldOfView;
        pilot.Grab(body);
        pilot.LookAt(body.centerPoint + Vector3.Up * 0.5f);
        stage.Run(2f);
        var (light, zoom, pitch) = (glass.timeGlassLight.Intensity, Camera.Main.FieldOfView, FriendHearsPitch());
        stage.Say(
            $"held, the glass shines at {light:0.0}, the view narrows from {zoomAtRest:0} to {zoom:0} degrees, and the other hears the holder at {pitch:0.00} of his pitch"
        );
        stage.Expect(
            glass.currentState == ValuableWizardTimeGlass.States.Active && light > 3f,
            "the glass to glow when held"
        );
        stage.Expect(glass.particleSystemGlitter.IsPlaying, "its sand to stream at the holder");
        stage.Expect(zoom < zoomAtRest - 5f, "the holder's view to narrow");
        stage.Expect(pitch < 0.8f, "the other player to hear the holder slowed");
        // An exact comparison works here because 0.5 has an exact float value.
        stage.Expect(pilot.Controller.overrideSpeedMultiplier == 0.5f, "the holder to walk at half speed");
        stage.Shot("time-glass-held");

        pilot.Release();
        // The effects fade rather than stop at once, so time passes before the light must be out,
        // the pitch above 0.95 and the view within a degree of its angle at rest.
        stage.Run(2.5f);
        var (after, pitchAfter) = (glass.timeGlassLight.Intensity, FriendHearsPitch());
        stage.Say($"let go, the glass fades to {after:0.00} and the holder's voice comes back to {pitchAfter:0.00}");
        stage.Expect(glass.currentState == ValuableWizardTimeGlass.States.Idle, "the glass to sleep when let go");
        stage.Expect(!glass.timeGlassLight.Node.Active, "its light to go out");
        stage.Expect(pitchAfter > 0.95f && Camera.Main.FieldOfView > zoomAtRest - 1f, "nothing to stay slowed");
    }

    private void HoldTheScreamingDoll()
    {
        var body = Put(SpecialValuables.ScreamDoll, new(-0.6f, 0f, 0.6f));
        var doll = body.Get<ScreamDollValuable>();
        pilot.Grab(body);
        pilot.LookAt(body.centerPoint + Vector3.Up * 0.6f);
        stage.Run(0.3f);
        // The first distance is taken 0.3 s after the grab and the second 1.5 s later; the doll
        // must close more than 0.4 m between the two.
        var far = Vector3.Distance(pilot.Eye, body.centerPoint);
        stage.Run(1.5f);
        var near = Vector3.Distance(pilot.Eye, body.centerPoint);
        // The cosine of the flat angle between the doll's front and the direction to the holder's
        // eye: 1 is face to face, and the 0.7 asked for below is about 45 degrees off.
        var facing = Vector3.Dot(body.Node.Forward.Flat.Normalized, (pilot.Eye - body.centerPoint).Flat.Normalized);
        stage.Say(
            $"the doll screams and creeps from {far:0.00} m to {near:0.00} m, facing the holder by {facing:0.00}"
        );
        stage.Expect(doll.loopPlaying && doll.soundScreamLoop.Source!.IsPlaying, "the doll to scream while held");
        stage.Expect(near < far - 0.4f, "the doll to creep towards its holder's face");
        stage.Expect(facing > 0.7f, "the doll to face its holder");
        stage.Shot("scream-doll-held");

        pilot.Release();
        stage.Run(1.5f);
        stage.Expect(!doll.loopPlaying && !doll.animator.Enabled, "the doll to fall silent and still when let go");
    }

    /// <summary>
    /// Follows one saw through its whole run: spun up in the hand, pressed to the floor, set off,
    /// let go, touched by the friend and run down. The order matters, because the last check needs
    /// a saw that has already gone off once.
    /// </summary>
    private void RunTheIceSaw()
    {
        var body = Put(SpecialValuables.IceSaw, new(-1.2f, 0f, 1.4f));
        var saw = body.Get<IceSawValuable>();
        pilot.Grab(body);
        pilot.LookAt(body.centerPoint + Vector3.Up * 0.5f);
        stage.Run(2.5f);
        stage.Say($"held, the blade spins at {saw.bladeSpeed:0} degrees a second");
        stage.Expect(saw.bladeSpeed > 1000f && saw.hurtCollider.Node.Active, "the blade to spin up and cut");

        // Pressed to the floor, the blade throws sparks and bucks.
        var sparked = false;
        // Aims at a point below the floor, so that the held saw is pulled down against it.
        pilot.LookAt(body.centerPoint.WithY(-0.6f) + pilot.Avatar.Node.Forward * 0.3f);
        // Sparks may come and go within the second, so the readings are gathered as it runs
        // instead of looking once at its end.
        stage.Run(1f, () => sparked |= saw.sparkParticles.IsPlaying);
        stage.Expect(sparked, "the blade to throw sparks on the floor");
        stage.Shot("ice-saw-held");

        // It goes off while held, and runs on by itself once it is put down.
        saw.TrapActivateSync();
        stage.Run(0.2f);
        stage.Expect(saw.trapActive, "the saw to go off");
        pilot.Release();
        stage.Run(1.5f);
        stage.Expect(saw.currentState == IceSawValuable.States.Active, "the saw to keep running on the floor");

        // The other player walks into the blade.
        var health = stage.On(helper, () => PlayerAvatar.instance.playerHealth.health);
        // Sets the friend down 0.2 m beside the blade at floor height, so contact does not depend
        // on where the running saw has wandered.
        friend.Spawn(saw.blade.Position.WithY(0f) + Vector3.Right * 0.2f, Quaternion.Identity);
        stage.Run(1f);
        var hurt = health - stage.On(helper, () => PlayerAvatar.instance.playerHealth.health);
        stage.Say($"the running saw cut the other player for {hurt} health");
        stage.Expect(hurt > 0, "the saw to hurt whoever it touches");
        stage.Shot("ice-saw-running");
        // Moves the friend out of reach, as the saw goes on running during the wait below.
        friend.Spawn(new(2.5f, 0f, -1.5f), Quaternion.Identity);

        var stopped = stage.RunUntil(() => saw.currentState == IceSawValuable.States.Idle, 14f);
        stage.Expect(stopped && !saw.trapActive, "the saw to stop when its timer ends");
        // The state turns idle before the blade has stopped, so it gets 2.5 s to spin down before
        // its speed must be exactly 0.
        stage.Run(2.5f);
        stage.Expect(saw.bladeSpeed == 0f && !saw.hurtCollider.Node.Active, "the blade to spin down and stop cutting");
        // Sets off the same saw again; it must still be idle half a second later.
        saw.TrapActivateSync();
        stage.Run(0.5f);
        stage.Expect(saw.currentState == IceSawValuable.States.Idle, "the saw to go off only once in a level");
        stage.Say("the saw ran down once its timer ended, and went off no more");
    }
}
