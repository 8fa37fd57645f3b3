/*
 * Each test sets up a host and a guest with Two, acts on the host's trap, and judges the result by
 * the guest's copy. Place drops a trap and returns the host's object with a function that finds
 * the copy. That function looks in whichever peer's world is current, so the tests call it inside
 * Stage.On for the guest. Short-lived things such as sounds are sampled in a callback during Run
 * and remembered in flags, because they may be over when the run ends.
 */
namespace Vosk.Tests;

/// <summary>Traps in a room of two: the host sets them off, and the guest sees them go and hears them.</summary>
public sealed class TrapRoomTests
{
    /// <summary>
    /// Disposing the room disposes the TestRoom, so a using declaration on the result of Two is
    /// enough to end the whole session.
    /// </summary>
    private sealed record Room(TestRoom Test, Pilot Pilot, World Guest) : IDisposable
    {
        public Stage Stage => Test.Stage;

        public void Dispose() => Test.Dispose();
    }

    private static Room Two()
    {
        // The pilot needs the stage to exist first. The guest is then placed to the side of the
        // host's avatar, and a second passes before any trap is dropped.
        var test = TestRoom.Shared(peers: 2);
        var stage = test.Stage;
        var pilot = new Pilot(stage);
        pilot.Avatar.Spawn(new(0f, 0f, 1.8f), Quaternion.Identity);
        GameDirector
            .instance.PlayerList.Single(avatar => !avatar.isLocal)
            .Spawn(new(1.5f, 0f, 1.2f), Quaternion.Identity);
        stage.Run(1f);
        return new(test, pilot, stage.Peers[1]);
    }

    // The host's trap and the guest's copy of it, once both peers have it.
    private static (T Host, Func<T> Guest) Place<T>(Room room, Template template)
        where T : Trap
    {
        var host = room.Test.Drop(template).Get<T>();
        // The copy is looked up anew on each call by the view id the peers share, so the same
        // function gives the host's trap on the host and the guest's on the guest.
        T Copy() => Network.Find<T>(host.View.Id)!;
        room.Stage.WaitUntil(() => host.Get<PhysGrabObject>().spawned && room.Stage.OnAll(() => Copy() != null));
        room.Stage.Run(0.5f);
        return (host, Copy);
    }

    // A sound is heard while its own source plays, or while a one-shot of one of its clips does.
    private static bool Sounding(Sound sound) =>
        sound.Source is { IsPlaying: true }
        || Scene
            .FindAll<AudioSource>()
            .Exists(source => source.IsPlaying && Array.IndexOf(sound.Sounds, source.Clip) >= 0);

    [Fact]
    public void A_music_box_the_host_picks_up_opens_and_plays_for_the_guest_and_shuts_when_he_puts_it_down()
    {
        using var room = Two();
        var (box, seen) = Place<MusicBoxTrap>(room, Traps.MusicBox);

        var (opened, heardOpening) = (false, false);
        room.Pilot.Grab(box.physGrabObject);
        // The flags only ever go from false to true, so an opening sound that ends before the 1.5
        // seconds are up still counts.
        room.Stage.Run(1.5f, () => room.Stage.On(room.Guest, () =>
            {
                opened |= seen().MusicBoxDancer.Active;
                heardOpening |= Sounding(seen().MusicBoxOpenSound);
            }));

        var (playing, tune, from) = room.Stage.On(room.Guest, () =>
            (seen().MusicBoxPlaying, Sounding(seen().MusicBoxMusic), seen().MusicBoxMusic.StartTimeOverride)
        );
        Assert.True(opened && playing, "the guest to see the box open, its dancer up");
        Assert.True(heardOpening && tune, "the guest to hear the lid and the tune");
        // The guest must start the tune from the host's point, not merely play the same one.
        Assert.Equal(box.MusicBoxMusic.StartTimeOverride, from);

        var heardClosing = false;
        room.Pilot.Release();
        room.Stage.Run(2f, () => room.Stage.On(room.Guest, () => heardClosing |= Sounding(seen().MusicBoxCloseSound)));
        var (shut, silent) = room.Stage.On(room.Guest, () =>
            (!seen().MusicBoxPlaying && !seen().MusicBoxDancer.Active, !Sounding(seen().MusicBoxMusic))
        );
        Assert.True(shut && heardClosing, "the guest to see and hear the box shut once it is put down");
        Assert.True(silent, "the tune to stop for the guest");
    }

    [Fact]
    public void A_fan_the_host_holds_spins_up_and_blows_for_the_guest_and_spins_down_when_he_lets_go()
    {
        using var room = Two();
        var (fan, seen) = Place<FanTrap>(room, Traps.Fan);

        room.Pilot.Grab(fan.physGrabObject);
        // The half second on top of the start time gives the fan's state and blade speed time to
        // reach the guest.
        room.Stage.Run(fan.secondsToStart + 0.5f);
        var (state, blades, blowing, hum) = room.Stage.On(room.Guest, () =>
            (
                seen().currentState,
                seen().fanBladeSpeed,
                seen().hurtCollider.Node.Active && seen().windParticles.IsPlaying,
                Sounding(seen().sfxFanLoop)
            )
        );
        Assert.Equal(FanTrap.States.Active, state);
        Assert.True(
            blades > 0.9f * fan.fanBladeMaxSpeed,
            $"the guest's blades turn at {blades:0} of {fan.fanBladeMaxSpeed:0}"
        );
        Assert.True(blowing && hum, "the guest to see the wind and hear the fan");

        room.Pilot.Release();
        room.Stage.Run(1f);
        var (after, slowing) = room.Stage.On(room.Guest, () => (seen().currentState, seen().fanBladeSpeed));
        Assert.Equal(FanTrap.States.Idle, after);
        // One second after the release, the blades must have slowed but not stopped: if they ran
        // at 500, a reading from 1 to 450 passes. A guest whose blades halt at once would fail
        // here.
        Assert.InRange(slowing, 1f, 0.9f * blades);
        // With the second already run, this leaves one second more than the fan needs to stop.
        room.Stage.Run(fan.secondsToStop);
        Assert.Equal(0f, room.Stage.On(room.Guest, () => seen().fanBladeSpeed), 0.01f);
    }

    [Fact]
    public void A_book_the_host_sets_off_bursts_its_lock_flies_and_bites_for_the_guest_until_the_host_stops_it()
    {
        using var room = Two();
        var (book, seen) = Place<ChompBookTrap>(room, Traps.ChompBook);
        // Taken before the book is set off, this is the height from which both its flight and its
        // fall are measured.
        var rest = book.physGrabObject.centerPoint;

        var (burst, chomps, highest) = (false, 0, 0f);
        var chomping = false;
        book.TrapActivateSync();
        room.Stage.Run(2.5f, () => room.Stage.On(room.Guest, () =>
            {
                burst |= Sounding(seen().lockBreak);
                var now = Sounding(seen().chomp);
                // Counts the moments when the sound begins. One chomp heard over ten callbacks
                // adds 1 at the first and 0 at the other nine, because chomping then holds the
                // previous reading.
                chomps += now && !chomping ? 1 : 0;
                chomping = now;
                highest = MathF.Max(highest, seen().physGrabObject.centerPoint.Y - rest.Y);
            }));
        var (open, locked) = room.Stage.On(room.Guest, () =>
            (seen().biteBookTop.Active && !seen().closedBookTop.Active, seen().chainLock.Active)
        );
        Assert.True(open && !locked && burst, "the guest to see the lock burst and the jaws, and hear it break");
        Assert.True(highest > 0.25f, $"the guest's book to fly, but it rose {highest:0.00} m");
        Assert.True(chomps >= 1, "the guest to hear it bite");

        // The stop is called on the host alone, so the guest's book can only learn of it over the
        // network.
        book.TrapStop();
        room.Stage.Run(2.5f);
        var (stopped, fallen) = room.Stage.On(room.Guest, () =>
            (seen().trapStopped && !seen().trapActive, seen().physGrabObject.centerPoint.Y - rest.Y < 0.15f)
        );
        Assert.True(stopped && fallen, "the guest's book to stop and fall when the host's does");
    }

    [Fact]
    public void A_working_flat_screen_scares_both_peers_when_the_guest_walks_up_to_it()
    {
        using var room = Two();
        var screen = room.Test.Put(Traps.FlatScreen, new(0f, 1.1f, 6f), 180f).Get<FlatScreenTV>();
        FlatScreenTV Copy() => Network.Find<FlatScreenTV>(screen.View.Id)!;
        room.Stage.Run(1f);
        // Whether the screen works is forced here; BrokenOrNot then has to carry that to the
        // guest, which the check below confirms before the scare is tried.
        screen.broken = false;
        screen.BrokenOrNot();
        room.Stage.Run(0.2f);
        Assert.False(room.Stage.On(room.Guest, () => Copy().broken), "the guest's screen to work");

        var (hostScared, guestScared) = (false, false);
        // The guest is put one metre from the screen, which stands at z = 6, while the host stays
        // farther off and must be scared all the same.
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(0f, 0f, 5f), Quaternion.Identity);
        room.Stage.Run(1f, () =>
        {
            // The callback itself runs as the host, so the host's timer is read directly and the
            // guest's through On. Both are remembered, as a timer may have run out by the end.
            hostScared |= screen.timer > 0f;
            guestScared |= room.Stage.On(room.Guest, () => Copy().timer > 0f);
        });

        Assert.True(hostScared && guestScared, $"the scare to run for both, host {hostScared}, guest {guestScared}");
    }
}
