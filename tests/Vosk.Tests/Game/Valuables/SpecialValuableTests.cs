/*
 * Exercises valuables with behaviour of their own: a playable piano, a cauldron, a broom in a
 * crate, a fuel drum and a storm crystal. Each test puts one at TestRoom.Spot in a disposable
 * room, lets it settle, sets it off by a direct call or by placing something in it, then runs the
 * stage on and asserts on the component's fields. Where peers matter, the room is shared by two:
 * calls made plainly act on the master's world, and the guest's copy is read inside
 * room.Stage.On(guest, ...). Scene.Find must stand inside that callback, or it looks in the wrong
 * world.
 */
namespace Vosk.Tests;

public sealed class SpecialValuableTests
{
    [Fact]
    public void A_press_plays_the_key_under_the_beam_and_the_ends_of_the_row_catch_all_beyond_them()
    {
        // The expected keys fit 108 equal slots between the two markers: 0.505 * 108 = 54.54 gives
        // key 54, and 0.01 * 108 = 1.08 gives key 1. At 1 the product is 108, one past the last
        // key, so it is held at 107; points before the start are held at 0.
        using var room = TestRoom.Empty();
        var piano = room.Put(MusicalValuable.Pianino, TestRoom.Spot).Get<MusicalValuableLogic>();
        room.Run(0.5f);
        var (start, end) = (piano.musicKeysStart.Position, piano.musicKeysEnd.Position);
        (float Along, int Key)[] presses =
        [
            (-0.4f, 0),
            (0f, 0),
            (0.004f, 0),
            (0.01f, 1),
            (0.505f, 54),
            (0.999f, 107),
            (1f, 107),
            (1.3f, 107),
        ];

        var keys = presses.Select(press => piano.KeyAt(start + (end - start) * press.Along + Vector3.Up * 0.03f));

        Assert.Equal(presses.Select(press => press.Key), keys);
    }

    [Fact]
    public void The_lowest_key_sounds_louder_and_each_key_of_a_sample_five_percent_higher()
    {
        using var room = TestRoom.Empty();
        var piano = room.Put(MusicalValuable.Pianino, TestRoom.Spot).Get<MusicalValuableLogic>();
        room.Run(0.5f);
        var notes = new List<(int Sample, float Volume, float Pitch)>();
        // Six neighbouring keys share a sample. Keys 0 and 5 are the first and last of sample 0,
        // key 6 opens sample 1, and 107 is the last of sample 17. Pitch is 1 + 0.05 * (key % 6),
        // so 5 and 107 give 1.25. Volume falls evenly from 0.4 at key 0 to 0.25 at key 107: key 6
        // gives 0.4 - 0.15 * 6 / 107 = 0.3916.
        foreach (var key in (int[])[0, 5, 6, 107])
        {
            // Copied with ToList because Keys is a live view that would grow with the press; the
            // difference afterwards is the one source this key added.
            var before = piano.currentlyPlayedKeys.Keys.ToList();
            piano.PlayKey(key, -1);
            var source = piano.currentlyPlayedKeys.Keys.Except(before).Single();
            var sample = piano.musicKeys.FindIndex(sound => sound.Sounds.Contains(source.Clip!));
            // Volume is read from the sample's shared entry, not from the source, so it must be
            // read before the next press: keys 0 and 5 leave different volumes in the same entry.
            notes.Add((sample, MathF.Round(piano.musicKeys[sample].Volume, 4), MathF.Round(source.Pitch, 4)));
        }

        Assert.Equal([(0, 0.4f, 1f), (0, 0.393f, 1.25f), (1, 0.3916f, 1f), (17, 0.25f, 1.25f)], notes);
        Assert.Equal(4, piano.currentlyPlayedKeys.Count);
    }

    [Fact]
    public void A_note_that_ends_among_others_stops_being_bent_while_the_rest_still_are()
    {
        using var room = TestRoom.Empty();
        var piano = room.Put(MusicalValuable.Pianino, TestRoom.Spot).Get<MusicalValuableLogic>();
        room.Run(0.5f);
        foreach (var key in (int[])[0, 30, 60, 90])
        {
            piano.PlayKey(key, -1);
        }

        // Fixes an order before anything is removed, so that the indexes go on naming the same
        // sources and the survivors can be compared in that order. The ended notes are the first
        // and the third, so one that still sounds follows each of them.
        var notes = piano.currentlyPlayedKeys.Keys.ToList();
        notes[0].Stop();
        notes[2].Stop();
        room.Run(room.Stage.FrameSeconds);

        // Bending a note hands it the lowest priority of all: a walk cut short by the first ended note would leave
        // the later ones at the priority they were played with.
        Assert.Equal([notes[1], notes[3]], piano.currentlyPlayedKeys.Keys.OrderBy(notes.IndexOf));
        Assert.Equal([20, 20], piano.currentlyPlayedKeys.Keys.Select(source => source.Priority));
    }

    [Fact]
    public void Without_pitch_shift_a_note_is_never_bent()
    {
        using var room = TestRoom.Empty();
        var piano = room.Put(MusicalValuable.Pianino, TestRoom.Spot).Get<MusicalValuableLogic>();
        // Set before the room first runs, so the piano never has a frame with bending on.
        piano.hasPitchShift = false;
        room.Run(0.5f);

        piano.PlayKey(20, -1);
        room.Run(0.2f);

        // The notes being bent are those held in this dictionary. The check passes whether the
        // note was never entered or was taken out within the 0.2 seconds.
        Assert.Empty(piano.currentlyPlayedKeys);
    }

    [Fact]
    public void A_cauldron_without_its_liquid_never_cooks()
    {
        using var room = TestRoom.Empty();
        var cauldron = room.Put(ValuablesWizard.CauldronStand, TestRoom.Spot).Get<Cauldron>();
        cauldron.liquid = null;
        room.Run(0.5f);

        room.Put(TowerValuables.Flask, TestRoom.Spot + Vector3.Up * 1.1f);
        // As long as the shared test below allows for the same flask, from the same height, to
        // start a complete cauldron cooking.
        room.Run(3f);

        Assert.Equal((false, false), (cauldron.cauldronActive, cauldron.lightGreen.Node.Active));
    }

    [Fact]
    public void The_cooking_and_the_blast_that_the_master_decides_reach_the_guest()
    {
        using var room = TestRoom.Shared(peers: 2);
        room.Put(ValuablesWizard.CauldronStand, TestRoom.Spot);
        room.Run(1f);
        var guest = room.Stage.Peers[1];

        room.Put(TowerValuables.Flask, TestRoom.Spot + Vector3.Up * 1.1f);
        // Polled on the guest frame by frame, since either sign may pass again before a fixed wait
        // ends. The property pattern is also false on null, so a guest that has no cauldron yet
        // just keeps waiting. The second wait starts only once cooking was seen, so its 5 seconds
        // count from there.
        var cooked = room.Stage.RunUntil(
            () => room.Stage.On(guest, () => Scene.Find<Cauldron>() is { cauldronActive: true }),
            3f
        );
        var blew = room.Stage.RunUntil(
            () => room.Stage.On(guest, () => Scene.Find<Cauldron>() is { explosionTimer: > 0f }),
            5f
        );

        Assert.Equal((true, true), (cooked, blew));
    }

    // Its damage volume stays for half a second, and hit whoever stood in it twice in that time: one blast took 80 of
    // a guest's 100 health.
    [Fact]
    public void A_guest_cooked_in_the_cauldron_is_hit_once_by_its_blast()
    {
        using var room = TestRoom.Shared(peers: 2);
        var guest = room.Stage.Peers[1];
        room.Put(ValuablesWizard.CauldronStand, TestRoom.Spot);
        room.Run(1f);

        room.Stand(guest, TestRoom.Spot + Vector3.Up * 0.65f);
        var blew = room.Stage.RunUntil(() => Scene.Find<Cauldron>().explosionTimer > 0f, 6f);
        // Outlasts the half second of the damage volume, so that a second hit would have landed
        // before health is read.
        room.Run(1f);

        var health = room.Stage.On(guest, () => PlayerAvatar.instance.playerHealth.health);
        // One hit costs 40, leaving 60 of 100; a second would leave 20. The flag shows that the
        // health was read after a blast and not after a wait that ran out.
        Assert.Equal((true, 60), (blew, health));
    }

    [Fact]
    public void A_broom_set_off_by_the_master_bursts_from_its_crate_on_every_peer()
    {
        using var room = TestRoom.Shared(peers: 2);
        var broom = room.Put(WizardValuables.Broom, TestRoom.Spot).Get<WizardBroomValuable>();
        room.Run(1f);
        var guest = room.Stage.Peers[1];

        // Called on the master's broom alone; the guest's open crate and triggered trap can only
        // come from what is sent to him.
        broom.TrapActivateSync();
        room.Run(0.5f);
        var theirs = room.Stage.On(guest, () =>
            (Scene.Find<WizardBroomValuable>().box.Active, Scene.Find<WizardBroomValuable>().trapTriggered)
        );

        Assert.Equal((false, true), theirs);
        Assert.NotEqual(WizardBroomValuable.States.Idle, broom.currentState);
    }

    // The master counts the dents; the blast is every peer's own, so that a guest sees it and is hurt by it.
    [Fact]
    public void A_fuel_drum_blows_up_at_its_third_heavy_dent_on_every_peer_and_stands_its_own_blast()
    {
        using var room = TestRoom.Shared(peers: 2);
        var drum = room.Put(CanneryValuables.FuelDrum, TestRoom.Spot);
        room.Run(1f);
        var guest = room.Stage.Peers[1];
        // Counts the explosion objects in one peer's own scene, so a blast that only the host made
        // shows as (1, 0).
        int Blasts(World peer) => room.Stage.On(peer, () => Scene.FindAll<ParticlePrefabExplosion>().Count);
        var blastsAfterKnocks = new List<(int Host, int Guest)>();

        var dents = drum.Get<PhysGrabObjectImpactDetector>();
        for (var knock = 0; knock < 3; knock++)
        {
            dents.Break(10f, drum.Position, dents.breakLevelHeavy);
            // Gives each dent time to take effect on both peers before the counts are noted, so
            // that the list shows which knock set off the blast.
            room.Run(0.3f);
            blastsAfterKnocks.Add((Blasts(room.Stage.World), Blasts(guest)));
        }

        room.Run(2f);

        Assert.Equal([(0, 0), (0, 0), (1, 1)], blastsAfterKnocks);
        Assert.False(drum.Get<PhysGrabObject>().dead);
        // The third dent sets off the blast without being added to the count, which stays at 2.
        // The two seconds before this let the blast play out, so the drum is shown to outlive it.
        Assert.Equal(2, drum.Get<BarrelValuable>().HitCount);
    }

    [Fact]
    public void A_storm_crystal_flares_at_a_knock_and_blows_up_on_every_peer_when_it_breaks_apart()
    {
        using var room = TestRoom.Shared(peers: 2);
        var crystal = room.Put(TowerValuables.StormCrystal, TestRoom.Spot);
        room.Run(1f);
        var guest = room.Stage.Peers[1];
        // Held from before the crystal is destroyed, because the last check of the light is made
        // after DestroyObject.
        var light = crystal.Get<PowerCrystalValuable>().CrystalLight.lightComponent;
        var brightest = 0f;

        crystal.Get<PhysGrabObjectImpactDetector>().ImpactHeavy(200f, crystal.Position);
        // The flare has faded by the end of the run, so its peak is gathered each frame; a single
        // reading afterwards would give the resting 3.
        room.Run(0.3f, () => brightest = MathF.Max(brightest, light.Intensity));
        crystal.Get<PhysGrabObjectImpactDetector>().DestroyObject();
        room.Run(0.3f);

        Assert.InRange(brightest, 10f, 13f);
        Assert.Equal(3f, light.Intensity, 0.01f);
        Assert.Equal(1, room.Stage.On(guest, () => Scene.FindAll<ParticlePrefabExplosion>().Count));
    }
}
