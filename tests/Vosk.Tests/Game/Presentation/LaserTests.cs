/*
 * Checks the staff's laser: its shape, when it hurts, and its hit sounds. A beam lasts as long as
 * LaserActive is called at each step, and ends by itself once the calls stop. So both tests hold
 * it inside a run's callback, then run on without it and look at what remains.
 */
namespace Vosk.Tests;

public sealed class LaserTests
{
    [Fact]
    public void A_three_metre_beam_has_six_points_and_two_lights_and_hurts_only_while_it_is_held_on()
    {
        using var room = TestRoom.Empty();
        var laser = room.Put(WizardValuables.Staff, TestRoom.Spot).Get<ValuableWizardStaff>().kelmLaser;
        room.Run(0.5f);
        var hurt = laser.Node.Find<HurtCollider>(includeInactive: true);
        var start = new Vector3(4f, 2f, -6f);
        // Minus one means that the beam has not hurt yet; the callback then keeps the first moment
        // it does.
        var hurtingAfter = -1f;
        var from = room.Stage.Seconds;

        room.Run(1f, () =>
        {
            laser.LaserActive(start, start + Vector3.Right * 3f, true);
            hurtingAfter = hurtingAfter < 0f && hurt.Node.Active ? room.Stage.Seconds : hurtingAfter;
        });
        var lit = laser.pointLights.Count(light => light.Node.Active);
        // Single also fails if the beam's lines differ in their number of points.
        var points = laser.lineRenderers.Select(line => line.PointCount).Distinct().Single();
        room.Run(0.15f);
        // Read 0.15 seconds after the last call, as harm must stop soon after the hold, while the
        // beam itself gets another second to go out.
        var hurtsAfterHold = hurt.Node.Active;
        room.Run(1f);

        Assert.Equal((6, 2), (points, lit));
        // The first beam starts at full thickness, so it hurts within a few frames.
        Assert.InRange(hurtingAfter - from, 0f, 0.2f);
        Assert.False(hurtsAfterHold);
        Assert.Equal((false, true), (laser.enableLaser.Active, laser.laserEnd));
    }

    [Fact]
    public void Every_beam_that_ends_on_something_comes_up_with_its_hit_sound_and_goes_with_its_hit_end_sound()
    {
        using var room = TestRoom.Empty();
        var laser = room.Put(WizardValuables.Staff, TestRoom.Spot).Get<ValuableWizardStaff>().kelmLaser;
        room.Run(0.5f);
        var start = new Vector3(4f, 2f, -6f);
        var (startWatch, endWatch) = (new ShotWatch(), new ShotWatch());
        var (hitStarts, hitEnds) = (0, 0);
        // Listens at every step, during the beam and after it, because the end sound starts once
        // the hold is over.
        void Listen()
        {
            hitStarts += startWatch.Started(Shots(laser.soundLaserHitStart)).Count;
            hitEnds += endWatch.Started(Shots(laser.soundLaserHitEnd)).Count;
        }

        var heard = new List<(int, int)>();
        for (var beam = 0; beam < 2; beam++)
        {
            room.Run(0.5f, () =>
            {
                Listen();
                laser.LaserActive(start, start + Vector3.Right * 3f, true);
            });
            room.Run(1f, Listen);
            heard.Add((hitStarts, hitEnds));
        }

        // The counts run on over both beams, so a second beam without sounds would leave (1, 1)
        // twice.
        Assert.Equal([(1, 1), (2, 2)], heard);
        Assert.False(laser.hitTransform.Active);
    }

    // The one-shots of a preset that are sounding.
    private static IEnumerable<AudioSource> Shots(Sound sound) =>
        World.Current.Audio.PlayingSources.Where(source =>
            source.Node.Parent == AudioManager.instance.SoundsParent && sound.Sounds.Contains(source.Clip)
        );
}
