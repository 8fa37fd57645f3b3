/*
 * Queues lines and types them into the chat letter by letter, as if the player wrote them. A
 * caller opens a batch with PossessChatScheduleStart, adds lines with PossessChat and hands it
 * over with PossessChatScheduleEnd, in that order. From then on StatePossessed types the current
 * line, SendWhenDue passes it to the Send state, and StartNextMessage moves on to the next line,
 * the next batch or Inactive. One batch runs at a time, and only batches of its own priority wait
 * behind it.
 */
namespace Vosk.Game;

// Lines that are typed on the player's behalf come in batches. The smaller a batch's priority, the more urgent it is.
public sealed partial class ChatManager
{
    /// <summary>The typing speed that shows a whole line at once.</summary>
    public const float Instant = -1f;

    private readonly Queue<PossessMessageBatch> possessBatchQueue = [];
    private PossessMessageBatch? scheduledBatch;
    private PossessMessageBatch? currentBatch;
    private PossessMessage? currentPossessMessage;
    private PossessChatID currentPossessChatID;
    private int currentMessageIndex;
    private float possessLetterDelay;

    /// <summary>The priority of the last line that was sent, if any.</summary>
    private int? wasPossessedPrio;

    public enum PossessChatID
    {
        None,
        LovePotion,
        Ouch,
        SelfDestruct,
        Betrayal,
        SelfDestructCancel,
    }

    private bool HasBatches => currentBatch != null || possessBatchQueue.Count > 0;

    /// <summary>Opens a batch, unless one that is at least as urgent is running.</summary>
    public void PossessChatScheduleStart(int messagePrio)
    {
        // Without a running batch the comparison with null is false, so the batch opens. With
        // priority 2 running, 2 and 3 are refused and 1 goes on to interrupt.
        if (messagePrio >= currentBatch?.messagePrio)
        {
            return;
        }

        if (currentBatch != null)
        {
            InterruptCurrentPossessBatch();
        }

        scheduledBatch = new PossessMessageBatch(messagePrio);
    }

    /// <summary>Adds a line to the open batch. Without one, the line is dropped.</summary>
    public void PossessChat(
        PossessChatID _possessChatID,
        string message,
        float typingSpeed,
        Color _possessColor,
        float _messageDelay = 0f,
        bool sendInDodireChat = false,
        int sendInDodireChatEmojiInt = 0,
        Action? eventExecutionAfterMessageIsDone = null
    )
    {
        isSpeakingTimer = 1f;
        scheduledBatch?.messages.Add(
            new PossessMessage
            {
                possessChatID = _possessChatID,
                message = message,
                typingSpeed = typingSpeed,
                possessColor = _possessColor,
                messageDelay = _messageDelay,
                sendInDodireChat = sendInDodireChat,
                sendInDodireChatEmojiInt = sendInDodireChatEmojiInt,
                eventExecutionAfterMessageIsDone = eventExecutionAfterMessageIsDone,
            }
        );
    }

    public void PossessChatScheduleEnd()
    {
        // StartPossessBatch reads the first message unchecked, so an empty batch must not get
        // through.
        if (scheduledBatch is { messages.Count: > 0 })
        {
            EnqueuePossessBatch(scheduledBatch);
        }

        scheduledBatch = null;
    }

    /// <summary>The rest of a line that is being typed is still typed and sent.</summary>
    public void InterruptCurrentPossessBatch()
    {
        ChatReset();
        ClearAllChatBatches();
        // With no last priority, SendWhenDue lets the next line go without waiting for the voice.
        wasPossessedPrio = null;
    }

    public void ClearAllChatBatches()
    {
        possessBatchQueue.Clear();
        currentBatch = null;
    }

    public void PossessionReset()
    {
        InterruptCurrentPossessBatch();
        // Drops the line itself, and with it the event that would have run after it.
        currentPossessMessage = null;
        currentPossessChatID = PossessChatID.None;
        StateSet(ChatState.Inactive);
    }

    /// <summary>
    /// Starts, queues or drops a batch: with priority 2 running, a 1 takes over, a 2 waits its turn
    /// and a 3 is dropped.
    /// </summary>
    private void EnqueuePossessBatch(PossessMessageBatch batch)
    {
        if (batch.messagePrio < currentBatch?.messagePrio)
        {
            InterruptCurrentPossessBatch();
        }

        if (currentBatch == null)
        {
            StartPossessBatch(batch);
        }
        else if (batch.messagePrio == currentBatch.messagePrio)
        {
            possessBatchQueue.Enqueue(batch);
        }
    }

    private void StartPossessBatch(PossessMessageBatch batch)
    {
        currentBatch = batch;
        currentMessageIndex = 0;
        StartPossessMessage(batch.messages[0]);
    }

    private void StartPossessMessage(PossessMessage message)
    {
        ChatReset();
        possessLetterDelay = 0f;
        currentPossessMessage = message;
        currentPossessChatID = message.possessChatID;
        StateSet(ChatState.Possessed);
    }

    private void StatePossessed()
    {
        // Keeps MessageSend from dropping a line because another was sent just before it.
        spamTimer = 0f;
        chatActive = true;
        if (currentPossessMessage is not { } line)
        {
            StartNextMessage();
            return;
        }

        SetChatColor(line.possessColor);
        if (possessLetterDelay > 0f)
        {
            // A higher speed drains the delay faster: 0.05 lasts 0.025 seconds at speed 2 and 0.2
            // seconds at speed 0.25.
            possessLetterDelay -= Time.Delta * line.typingSpeed;
        }
        else if (line.message != "" && line.typingSpeed != Instant)
        {
            possessLetterDelay = Random.Range(0.005f, 0.05f);
            Box.TypeEffect(line.possessColor);
            AddLetterToChat(line.message[..1]);
            line.message = line.message[1..];
        }
        else
        {
            SendWhenDue(line);
        }
    }

    private void SendWhenDue(PossessMessage line)
    {
        // A line waits for the voice only if it is no more urgent than the last one sent. The
        // second line of a batch therefore waits for the first, while a batch of priority 1 talks
        // over one of 2. The message delay starts to count only after that wait.
        var waitsForVoice = isSpeakingTimer > 0f && currentBatch?.messagePrio >= wasPossessedPrio;
        if (waitsForVoice || Countdown.Run(ref line.messageDelay))
        {
            return;
        }

        if (line.typingSpeed == Instant)
        {
            chatMessage = line.message;
        }

        wasPossessedPrio = currentBatch?.messagePrio;
        StateSet(ChatState.Send);
    }

    private void StartNextMessage()
    {
        // The batch is null here if it was cleared while its line was being typed, or if the line
        // was the player's own. With nothing queued, the chat then goes Inactive.
        if (currentBatch != null && ++currentMessageIndex < currentBatch.messages.Count)
        {
            StartPossessMessage(currentBatch.messages[currentMessageIndex]);
        }
        else if (possessBatchQueue.TryDequeue(out var next))
        {
            StartPossessBatch(next);
        }
        else
        {
            currentBatch = null;
            StateSet(ChatState.Inactive);
        }
    }

    /// <summary>
    /// Typing shortens message and waiting counts down messageDelay in place, so an instance serves
    /// for one showing.
    /// </summary>
    private sealed class PossessMessage
    {
        public required PossessChatID possessChatID;

        /// <summary>What is still to be typed.</summary>
        public required string message;
        public required float typingSpeed;
        public required Color possessColor;
        public required float messageDelay;
        public required bool sendInDodireChat;
        public required int sendInDodireChatEmojiInt;
        public required Action? eventExecutionAfterMessageIsDone;
    }

    private sealed record PossessMessageBatch(int messagePrio)
    {
        public readonly List<PossessMessage> messages = [];
    }
}
