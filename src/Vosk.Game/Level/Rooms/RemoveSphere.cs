namespace Vosk.Game;

/// <summary>Takes a designer's aid out of the level as soon as it runs.</summary>
public sealed class RemoveSphere : Script
{
    protected override void OnStart() => Node.Destroy();
}
