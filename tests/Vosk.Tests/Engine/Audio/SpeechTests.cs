/*
 * Checks speech from text to sound: which phonemes a text becomes, that odd input still yields a
 * clip, and how loud a voice comes out. Loudest joins the parts, playing a synthesised clip in a
 * stage of its own and watching its spectrum.
 */
namespace Vosk.Tests;

public sealed class SpeechTests
{
    [Theory]
    [InlineData("truck", "T R AH' K")]
    [InlineData("Hide!", "HH AY' D _ _")]
    [InlineData("dropped", "D R AA' P T")]
    [InlineData("don't", "D OW' N T")]
    [InlineData("gg", "JH IY' JH IY'")]
    [InlineData("$215", "T UW' HH AH' N D R AX D F IH' F T IY N D AA' L ER Z")]
    public void Words_and_numbers_are_sounded_out(string text, string phonemes) =>
        Assert.Equal(phonemes, Pronunciation.Of(text));

    [Fact]
    public void Whatever_is_typed_can_be_spoken()
    {
        // The seed makes each run type the same lines. Lengths go round from 0 to 13, so the empty
        // text is tried too and must still give a clip of some length; every third line reads
        // brackets as phonemes.
        const string Keys = "abcdefghijklmnopqrstuvwxyzaeiouAEY0123456789 $,.?'[]_é٣";
        var random = new RandomStream(1);
        for (var line = 0; line < 2000; line++)
        {
            var text = string.Concat(Enumerable.Range(0, line % 14).Select(_ => Keys[random.Range(0, Keys.Length)]));
            var said = new SpeechSynthesizer().Say(new SpeechRequest(text, 120, BracketsAsPhonemes: line % 3 == 0));
            Assert.True(said.Clip.Length > 0f, text);
        }
    }

    [Fact]
    public void Speech_draws_monsters_and_a_whisper_is_only_just_heard()
    {
        Assert.InRange(Loudest(Voicing.Natural), 0.05f, 0.6f);
        Assert.InRange(Loudest(Voicing.Whisper), 0.012f, 0.05f);
    }

    private static float Loudest(Voicing voicing)
    {
        using var stage = new Stage(new StageOptions());
        var said = new SpeechSynthesizer().Say(new SpeechRequest("over here", 140, voicing));
        var source = Node.Create("Voice").Add(new AudioSource { Clip = said.Clip });
        var (bins, loudest) = (new float[1024], 0f);
        source.Play();
        // The callback samples the spectrum while the clip plays, so the result is the strongest
        // single bin at any moment, doubled, not an average over the phrase.
        stage.Run(said.Clip.Length, () =>
        {
            source.GetSpectrum(bins, SpectrumWindow.BlackmanHarris);
            loudest = MathF.Max(loudest, 2f * bins.Max());
        });
        return loudest;
    }
}
