namespace Makeover.Platform.Hosts;

/// <summary>
/// One object in a dump: its name, its path of names from the root ("Panel/Button"), its active flags,
/// whether it survives scene loads, its world position (x, y, z), its sprite, and its components' type names.
/// </summary>
public sealed record DumpedObject(
    string Name,
    string Path,
    bool ActiveSelf,
    bool ActiveInHierarchy,
    bool Survivor,
    float[] Position,
    DumpedSprite? Sprite,
    IReadOnlyList<string> Components);
