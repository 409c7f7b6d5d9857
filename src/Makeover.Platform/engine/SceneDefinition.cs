namespace Makeover.Platform.Engine;

/// <summary>A scene of the build list: its name and the code that builds its content.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
