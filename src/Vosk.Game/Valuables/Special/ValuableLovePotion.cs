/*
 * Animates the liquid and its particles on each frame, then, in multiplayer, runs a two-state
 * cycle on each peer. Idle lets the wait run down while the potion is held, then builds a sentence
 * from a template and the word lists and hands it to the chat. Active lasts until the chat is no
 * longer possessed or the player holds something else, and then draws a new wait. The word lists
 * must be filled at the start, before the first sentence is built.
 */
namespace Vosk.Game;

/// <summary>
/// A glowing bottle that makes whoever holds it gush about the nearest other player, in chat and aloud. Each peer
/// speaks for its own player; alone it only shimmers.
/// </summary>
public sealed partial class ValuableLovePotion : Script
{
    private const float TargetRange = 10f;
    private const int MessagePriority = 10;
    private const float CooldownMin = 5f;
    private const float CooldownMax = 15f;
    private const string Nobody = "this potion";

    private static readonly Color LineColor = new(1f, 0.3f, 0.6f, 1f);

    public required Renderer LovePotionRenderer;

    public PhysGrabObject physGrabObject = null!;
    public readonly List<string> transitiveVerbs = [];
    public readonly List<string> intransitiveVerbs = [];
    public readonly List<string> adjectives = [];
    public readonly List<string> intensifiers = [];
    public readonly List<string> nouns = [];
    public readonly List<string> adverbs = [];

    /// <summary>How long it must still be held, by anybody, before the next line.</summary>
    public float coolDownUntilNextSentence = 3f;
    public ParticleSystem particles = null!;
    public bool particlesPlaying;
    public State currentState;
    /// <summary>
    /// Written anew by StateIdle just before each sentence, since the sentence builder reads the
    /// name from here and not from a parameter.
    /// </summary>
    public string playerName = "[playerName]";

    public enum State
    {
        Idle,
        Active,
    }

    protected override void OnStart()
    {
        particles = Find<ParticleSystem>();
        physGrabObject = Get<PhysGrabObject>();
        InitializeWordLists();
    }

    protected override void OnFrame()
    {
        // Comes before the multiplayer test, so that the bottle shimmers in singleplayer too.
        AnimateLiquid();
        if (!KelmFunc.IsMultiplayer())
        {
            return;
        }

        if (currentState == State.Idle)
        {
            StateIdle();
        }
        else
        {
            StateActive();
        }
    }

    /// <summary>Appends the built-in words; a second call appends them again.</summary>
    public void InitializeWordLists()
    {
        transitiveVerbs.AddRange(TransitiveVerbWords);
        intransitiveVerbs.AddRange(IntransitiveVerbWords);
        adjectives.AddRange(AdjectiveWords);
        intensifiers.AddRange(IntensifierWords);
        nouns.AddRange(NounWords);
        adverbs.AddRange(AdverbWords);
    }

    public string GenerateAffectionateSentence()
    {
        // The name goes in first, then one kind of marker after another. A marker that stands
        // twice in a template gets the same word in both places, as Fill draws once and replaces
        // all of them.
        var sentence = Templates[Random.Range(0, Templates.Length)].Replace("{playerName}", playerName);
        sentence = Fill(sentence, "{transitiveVerb}", transitiveVerbs);
        sentence = Fill(sentence, "{intransitiveVerb}", intransitiveVerbs);
        sentence = Fill(sentence, "{adjective}", adjectives);
        sentence = Fill(sentence, "{intensifier}", intensifiers);
        sentence = Fill(sentence, "{adverb}", adverbs);
        sentence = Fill(sentence, "{noun}", nouns);
        // A template may open with a marker whose word is in lower case, so the capital is set
        // last. The length test keeps an empty sentence from being indexed.
        return sentence.Length == 0 ? sentence : char.ToUpperInvariant(sentence[0]) + sentence[1..];
    }

    /// <summary>
    /// With an empty word list the marker stays in the text, which also keeps the draw from
    /// indexing an empty list.
    /// </summary>
    private static string Fill(string sentence, string marker, List<string> words) =>
        sentence.Contains(marker, StringComparison.Ordinal) && words.Count > 0
            ? sentence.Replace(marker, words[Random.Range(0, words.Count)], StringComparison.Ordinal)
            : sentence;

    private void AnimateLiquid()
    {
        var time = Time.Now;
        var material = LovePotionRenderer.Material;
        material.Offset = new Vector2(0f, time * 0.1f);
        // Swings between 1.75 and 2.25 in about 6.3 s, one full turn of the sine, while the offset
        // drifts by 0.1 a second.
        var scale = 2f + 0.25f * MathF.Sin(time);
        material.Tiling = new Vector2(scale, scale);

        // particlesPlaying remembers the last order given, so Play and Stop are called when the
        // hold changes and not on every frame.
        if (physGrabObject.grabbed && !particlesPlaying)
        {
            particles.Play();
            particlesPlaying = true;
        }
        else if (!physGrabObject.grabbed && particlesPlaying)
        {
            particles.Stop();
            particlesPlaying = false;
        }
    }

    private void StateIdle()
    {
        // The local beam can hold the potion a moment before the master's word that it is held arrives, and that
        // moment must not skip the wait.
        if (coolDownUntilNextSentence > 0f)
        {
            if (physGrabObject.grabbed)
            {
                coolDownUntilNextSentence -= Time.Delta;
            }

            // Also returns on the frame that uses up the wait, so a line comes one frame later at
            // the earliest.
            return;
        }

        var beam = PhysGrabber.instance;
        // The wait runs down whoever holds the potion, but only a peer whose own player holds it
        // goes on to speak. The others stay here with their wait spent, so their player speaks as
        // soon as he takes hold.
        if (beam == null || !beam.grabbed || beam.grabbedPhysGrabObject != physGrabObject)
        {
            return;
        }

        var target = NearestOtherPlayer(beam.Node.Position);
        // With no other player within range the sentence is addressed to the potion itself.
        playerName = target != null ? target.playerName : Nobody;
        var sentence = GenerateAffectionateSentence();
        currentState = State.Active;

        var chat = ChatManager.instance;
        chat.PossessChatScheduleStart(MessagePriority);
        chat.PossessChat(ChatManager.PossessChatID.LovePotion, sentence, 1f, LineColor);
        chat.PossessChatScheduleEnd();
    }

    private void StateActive()
    {
        var beam = PhysGrabber.instance;
        // Letting go with empty hands does not count: the line ends early only when the beam has
        // taken hold of a different object.
        var holdsAnother =
            beam != null
            && beam.grabbed
            && beam.grabbedPhysGrabObject != null
            && beam.grabbedPhysGrabObject != physGrabObject;
        if (holdsAnother || !ChatManager.instance.StateIsPossessed())
        {
            currentState = State.Idle;
            // The wait is drawn on leaving Active, so it counts from the end of a line and not
            // from its beginning.
            coolDownUntilNextSentence = Random.Range(CooldownMin, CooldownMax);
        }
    }

    /// <summary>The first of equally near players wins.</summary>
    private static PlayerAvatar? NearestOtherPlayer(Vector3 from)
    {
        PlayerAvatar? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var player in KelmFunc.PlayerGetAllPlayerAvatarWithinRange(TargetRange, from))
        {
            // The local player is skipped, or he would be the nearest to his own beam.
            if (player == PlayerAvatar.instance)
            {
                continue;
            }

            var distance = Vector3.Distance(player.Node.Position, from);
            if (distance < nearestDistance)
            {
                (nearest, nearestDistance) = (player, distance);
            }
        }

        return nearest;
    }
}
