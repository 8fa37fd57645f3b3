namespace Vosk.Tests;

/// <summary>What a changed game could send: calls its view would not let it send.</summary>
public static class Forgery
{
    /// <summary>Sends a call to the others as if the script's view allowed this peer to, and lets it arrive.</summary>
    public static void Forge(this Stage stage, World from, Script script, string method, params object[] arguments)
    {
        var view = script.View;
        var packet = from
            .Network.BeginMessage(To.Others, MessageKind.Call)
            .Write(view.Id)
            .Write((byte)view.Scripts.IndexOf(script))
            .Write(method);
        foreach (var argument in arguments)
        {
            ArgumentCodec.Write(packet, argument.GetType(), argument);
        }

        from.Network.Send(packet);
        stage.Step(2);
    }
}
