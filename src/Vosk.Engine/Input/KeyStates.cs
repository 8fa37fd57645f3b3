namespace Vosk.Engine;

/// <summary>Which keys are held, and which went down or up in this frame. A tap within one frame is all three.</summary>
public sealed class KeyStates
{
    private static readonly int Count = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] down = new bool[Count];
    private readonly bool[] up = new bool[Count];

    /// <summary>The first key that went down in this frame, or <see cref="KeyCode.None"/>.</summary>
    public KeyCode FirstDown { get; private set; }

    public bool Held(KeyCode key) => held[(int)key] || down[(int)key];

    public bool Down(KeyCode key) => down[(int)key];

    public bool Up(KeyCode key) => up[(int)key];

    /// <summary>Reports a key's state; only a change is a press or a release.</summary>
    public void Set(KeyCode key, bool isHeld)
    {
        if (key == KeyCode.None || held[(int)key] == isHeld)
        {
            return;
        }

        held[(int)key] = isHeld;
        (isHeld ? down : up)[(int)key] = true;
        if (isHeld && FirstDown == KeyCode.None)
        {
            FirstDown = key;
        }
    }

    public void ReleaseAll()
    {
        for (var key = 0; key < Count; key++)
        {
            Set((KeyCode)key, false);
        }
    }

    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        FirstDown = KeyCode.None;
    }
}
