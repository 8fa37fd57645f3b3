namespace Vosk.Tests;

public sealed class ImpactSoundTests
{
    // A heavy valuable knocks and breaks at a lower pitch, which draws its sounds out; they are to ring to their end
    // rather than stop where the same clip would have ended at its own pitch.
    [Fact]
    public void A_heavy_valuables_knock_rings_out_to_its_end()
    {
        using var room = TestRoom.Empty();
        var anchor = room.Put(CanneryValuables.Anchor, TestRoom.Spot + Vector3.Up * 0.05f);
        room.Run(6f);
        var reached = new Dictionary<AudioSource, float>();

        anchor.Position = TestRoom.Spot + Vector3.Up * 0.6f;
        room.Run(6f, () =>
        {
            var audio = World.Current.Audio;
            foreach (var (source, clip) in audio.PlayingSources.Zip(audio.Playing))
            {
                if (source.Node.Parent == AudioManager.instance.SoundsParent && source.Pitch < 0.9f)
                {
                    reached[source] = source.Time / clip.Length;
                }
            }
        });

        Assert.NotEmpty(reached);
        Assert.All(reached.Values, share => Assert.InRange(share, 0.95f, 1f));
    }
}
