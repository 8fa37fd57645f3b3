/*
 * Checks how the love potion builds its sentences and when holding it makes a player speak. The
 * sentence tests drop a potion, run the room briefly, then read or overwrite its public word lists
 * and call the generator directly; as its result varies from call to call, they draw 2000
 * sentences and judge them together. The holding tests instead watch the chat's possessed state
 * and the potion's remaining wait, first with a lone player, then with a guest.
 */
namespace Vosk.Tests;

public sealed class LovePotionTests
{
    [Fact]
    public void Its_word_lists_hold_every_word_as_often_as_it_stands()
    {
        using var room = TestRoom.Empty();
        var potion = room.Drop(SpecialValuables.LovePotion).Get<ValuableLovePotion>();
        room.Run(0.1f);

        int[] counts =
        [
            potion.transitiveVerbs.Count,
            potion.intransitiveVerbs.Count,
            potion.adjectives.Count,
            potion.intensifiers.Count,
            potion.nouns.Count,
            potion.adverbs.Count,
        ];
        // Repeats count: with "cute" standing twice among the adjectives, a list stripped of
        // duplicates would come out below 137.
        Assert.Equal([136, 140, 137, 77, 108, 77], counts);
        Assert.Equal(2, potion.adjectives.Count(word => word == "cute"));
    }

    [Fact]
    public void A_sentence_fills_every_marker_and_starts_with_a_capital()
    {
        using var room = TestRoom.Empty();
        var potion = room.Drop(SpecialValuables.LovePotion).Get<ValuableLovePotion>();
        room.Run(0.1f);
        potion.playerName = "pixel";
        // One word a list, so that each template makes one sentence.
        (List<string> List, string Word)[] words =
        [
            (potion.transitiveVerbs, "adore"),
            (potion.intransitiveVerbs, "melt"),
            (potion.adjectives, "dreamy"),
            (potion.intensifiers, "truly"),
            (potion.nouns, "bestie"),
            (potion.adverbs, "so"),
        ];
        // The lists are emptied and refilled in place, so the potion goes on reading the same list
        // objects.
        foreach (var (list, word) in words)
        {
            list.Clear();
            list.Add(word);
        }

        // Were the 87 sentences equally likely, 2000 draws would miss one of them about once in a
        // hundred million runs.
        var sentences = Enumerable.Range(0, 2000).Select(_ => potion.GenerateAffectionateSentence()).ToHashSet();

        Assert.Equal(87, sentences.Count);
        Assert.Contains("Pixel is so dreamy.", sentences);
        Assert.Contains("Hey pixel, keep being you!", sentences);
        Assert.Contains("It's so dreamy how much I adore pixel.", sentences);
        // A brace left in a sentence is a marker that was not filled. The name shows the capital
        // rule: "pixel" becomes "Pixel" at the start and stays small further in.
        Assert.All(sentences, sentence => Assert.True(char.IsUpper(sentence[0]) && !sentence.Contains('{'), sentence));
    }

    [Fact]
    public void Even_its_longest_compliment_to_the_longest_name_is_spoken_whole()
    {
        using var room = TestRoom.Empty();
        var potion = room.Drop(SpecialValuables.LovePotion).Get<ValuableLovePotion>();
        room.Run(0.1f);
        potion.playerName = new string('w', PlainText.LongestNickname);
        List<string>[] lists =
        [
            potion.transitiveVerbs,
            potion.intransitiveVerbs,
            potion.adjectives,
            potion.intensifiers,
            potion.nouns,
            potion.adverbs,
        ];
        // With just its longest word left in each list, the length of a sentence depends on the
        // template alone, and the longest draw is the worst case.
        foreach (var list in lists)
        {
            var longest = list.MaxBy(word => word.Length)!;
            list.Clear();
            list.Add(longest);
        }

        var longestSentence = Enumerable
            .Range(0, 2000)
            .Select(_ => potion.GenerateAffectionateSentence())
            .MaxBy(sentence => sentence.Length)!;

        // The lower bound keeps the test meaningful: the worst sentence has to overrun an ordinary
        // line, or fitting the spoken limit would prove nothing.
        Assert.True(longestSentence.Length > ChatManager.LongestLine, longestSentence);
        Assert.True(longestSentence.Length <= ChatManager.LongestSpokenLine, longestSentence);
    }

    [Fact]
    public void Alone_the_potion_only_sparkles()
    {
        using var room = TestRoom.Empty();
        var pilot = new Pilot(room.Stage);
        var body = room.Drop(SpecialValuables.LovePotion).Get<PhysGrabObject>();
        room.Stage.WaitUntil(() => body.spawned, "the potion to spawn");
        pilot.Grab(body);
        var spoke = false;
        // Latched over the whole run, so that a line begun and ended within the six seconds still
        // counts.
        room.Run(6f, () => spoke |= ChatManager.instance.StateIsPossessed());

        Assert.False(spoke);
        Assert.True(body.Get<ValuableLovePotion>().particles.IsPlaying);
        // The wait stands at its full 3 s after six seconds of holding, so holding it alone does
        // not count it down.
        Assert.Equal(3f, body.Get<ValuableLovePotion>().coolDownUntilNextSentence);
    }

    [Fact]
    public void Another_players_holding_counts_down_the_wait()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var helper = stage.Peers[1];
        var friend = GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
        pilot.Avatar.Spawn(new(-1f, 0f, 1.5f), Quaternion.Identity);
        friend.Spawn(new(1f, 0f, 1.5f), Quaternion.Identity);
        stage.Run(1f);
        var body = room.Drop(SpecialValuables.LovePotion).Get<PhysGrabObject>();
        stage.WaitUntil(() => body.spawned && stage.OnAll(() => Network.Find<PhysGrabObject>(body.View.Id) != null));
        var potion = body.Get<ValuableLovePotion>();

        // 3.5 s of the guest's holding outlasts the 3 s wait, while the host has not yet touched
        // the potion.
        stage.On(helper, () => pilot.Grab(Network.Find<PhysGrabObject>(body.View.Id)!));
        stage.Run(3.5f);
        stage.On(helper, pilot.Release);
        stage.Run(0.5f);
        Assert.True(potion.coolDownUntilNextSentence <= 0f, $"{potion.coolDownUntilNextSentence} s still to wait");
        Assert.False(ChatManager.instance.StateIsPossessed());

        pilot.Grab(body);
        // Half a second is too short for a fresh 3 s wait, so the host can speak in time only if
        // the guest's holding was counted.
        Assert.True(stage.RunUntil(ChatManager.instance.StateIsPossessed, 0.5f), "a line at once");
        Assert.Equal(friend.playerName, potion.playerName);
    }
}
