namespace Vosk.Engine;

/// <summary>A named function that builds a scene. The children that it gives its node become the scene's top nodes.</summary>
public sealed record SceneTemplate(string Name, Action<Node> Build);
