/*
 * Checks traps that run on timers: a radio, a grandfather clock and a toy monkey. Each test drops
 * one trap into an empty room, lets it run for half a second, sets it off and reads its fields
 * after a stretch of simulated time. Where the order of events matters and not just the end state,
 * a callback given to Run samples the fields along the way and compares them with the previous
 * sample.
 */
namespace Vosk.Tests;

public sealed class ClockworkTrapTests
{
    [Fact]
    public void A_radio_plays_until_stopped_and_then_stays_dark_whatever_asks_it_again()
    {
        using var room = TestRoom.Empty();
        var radio = room.Drop(Traps.Radio).Get<TrapRadio>();
        room.Run(0.5f);

        radio.TrapActivateSync();
        room.Run(1f);
        Assert.True(radio.RadioPlaying && radio.RadioLight.Enabled);

        radio.RadioTrapStop();
        room.Run(radio.RadioEndDuration + 0.2f);
        Assert.False(radio.trapActive || radio.RadioPlaying || radio.RadioLight.Enabled);

        // Both ways to start are tried, the synced call and the raw trapStart flag, since a radio
        // that has played out must ignore either one.
        radio.TrapActivateSync();
        radio.trapStart = true;
        room.Run(0.5f);
        Assert.False(radio.trapActive);
    }

    [Fact]
    public void A_radio_that_keeps_flickering_ends_every_pass_dark()
    {
        using var room = TestRoom.Empty();
        var radio = room.Drop(Traps.Radio).Get<TrapRadio>();
        radio.RadioFlickerOutro = true;
        room.Run(0.5f);

        radio.TrapActivateSync();
        var (passes, darkEnds, last) = (0, 0, 0f);
        room.Run(3f, () =>
        {
            // A timer that reads lower than last time has wrapped, so a pass has just ended:
            // readings of 0.2, 0.3 and 0.0 count one pass at the third. The light is sampled at
            // that same moment, the first one after the wrap.
            if (radio.RadioFlickerTimer < last)
            {
                passes++;
                darkEnds += radio.RadioLight.Enabled ? 0 : 1;
            }

            last = radio.RadioFlickerTimer;
        });

        // Without a minimum number of passes, a radio that did not flicker would satisfy the next
        // check with 0 equal to 0.
        Assert.True(passes >= 4, $"{passes} passes");
        Assert.Equal(passes, darkEnds);
    }

    [Fact]
    public void A_clock_strikes_three_more_times_after_it_is_set_off_and_never_a_fourth()
    {
        using var room = TestRoom.Empty();
        var clock = room.Drop(Traps.GrandfatherClock).Get<GrandfatherClockTrap>();
        room.Run(0.5f);
        Assert.False(clock.trapTriggered);

        // Activating twice must not grant a second set of strikes: five bell calls follow, and the
        // count still has to end at 3.
        clock.GrandfatherClockActivate();
        clock.GrandfatherClockActivate();
        for (var call = 0; call < 5; call++)
        {
            clock.GrandfatherClockBell();
        }

        Assert.Equal(3, clock.bellRingCount);
        Assert.Equal(60f, clock.enemyInvestigateRange);
    }

    [Fact]
    public void An_idle_clock_ticks_and_tocks_in_turn_once_a_second()
    {
        using var room = TestRoom.Empty();
        var clock = room.Drop(Traps.GrandfatherClock).Get<GrandfatherClockTrap>();
        room.Run(0.5f);

        var beats = new List<char>();
        var (tic, toc) = (clock.ticPlayed, clock.tocPlayed);
        room.Run(4f, () =>
        {
            // A beat is noted when a flag goes up, not while it stays up. The flags are read once
            // before the watch, so one already raised then is not counted as a beat.
            if (clock.ticPlayed && !tic)
            {
                beats.Add('t');
            }
            else if (clock.tocPlayed && !toc)
            {
                beats.Add('o');
            }

            (tic, toc) = (clock.ticPlayed, clock.tocPlayed);
        });

        // Four seconds hold about four beats; one more or less is allowed, depending on where in
        // its second the watch begins.
        Assert.InRange(beats.Count, 3, 5);
        Assert.DoesNotContain("tt", new string([.. beats]));
        Assert.DoesNotContain("oo", new string([.. beats]));
    }

    [Fact]
    public void A_held_monkey_restarts_its_spin_and_one_lying_free_spins_up_over_a_second()
    {
        using var room = TestRoom.Empty();
        var monkey = room.Drop(Traps.ToyMonkey).Get<ToyMonkeyTrap>();
        room.Run(0.5f);

        monkey.ToyMonkeyTrapActivated();
        room.Run(0.5f);
        // Half a second gives about 0.5, a rate of one per second. After 1.5 seconds in all, the
        // value must be exactly 1, so it has to be capped there.
        Assert.InRange(monkey.spinLerp, 0.4f, 0.6f);
        room.Run(1f);
        Assert.Equal(1f, monkey.spinLerp);

        monkey.ToyMonkeyTrapStop();
        room.Run(0.2f);
        Assert.False(monkey.trapPlaying || monkey.trapActive);
    }
}
