namespace Vosk.Tests;

public sealed class SpeakerTests
{
    // A source outside the groups ignores the volume settings and the mix's states: it goes on at full volume
    // through a muted menu, a loading screen or a death.
    [Fact]
    public void Every_source_that_a_template_builds_plays_into_a_group()
    {
        using var room = TestRoom.Empty();
        var loose = GameContent
            .Catalog.All<Template>()
            .SelectMany(template =>
                template
                    .BuildPreview()
                    .FindAll<AudioSource>(includeInactive: true)
                    .Where(source => source.Group == null)
                    .Select(source => $"{template.Name}: {source.Node.Path}")
            );

        Assert.Empty(loose);
    }
}
