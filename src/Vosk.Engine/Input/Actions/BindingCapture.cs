namespace Vosk.Engine;

/// <summary>A wait for the control that the player wants to bind. Pointer motion never completes it.</summary>
public sealed class BindingCapture(InputBinding binding, Action onComplete)
{
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops waiting, without changing the binding or calling back.</summary>
    public void Cancel() => IsRunning = false;

    internal void Listen(Devices devices)
    {
        var key = devices.Keys.FirstDown;
        if (key == KeyCode.None && devices.Scroll == 0f)
        {
            return;
        }

        binding.OverridePath = key == KeyCode.None ? ControlPath.Wheel : ControlPath.Of(key);
        IsRunning = false;
        onComplete();
    }
}
