namespace Vosk.Engine;

/// <summary>The kinds of work that <see cref="LoadWatch"/> tells apart while a level is made.</summary>
public enum LoadStage
{
    /// <summary>Frames of the world that no other stage claims: the level's own steps and its scripts' starts.</summary>
    Generation,
    Modules,
    Valuables,
    Navigation,
    Lighting,
    Meshes,
    Textures,
    Upload,
    Shaders,

    /// <summary>Drawing and showing frames, less what other stages claim of it.</summary>
    Drawing,
}
