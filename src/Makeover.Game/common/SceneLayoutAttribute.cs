namespace Makeover.Game.Common;

/// <summary>
/// Marks an activity's layout table and names the scene it lays out. Tests then check the table against
/// that scene once it is built: each of its string constants names an object of the scene, and each name
/// and art key in its rows exists. Strings that are not object names (tags, texts) go in nested classes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneLayoutAttribute : Attribute
{
    public SceneLayoutAttribute(string scene) => Scene = scene;

    public string Scene { get; }
}
