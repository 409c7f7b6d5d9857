namespace Makeover.Game.App;

/// <summary>The scenes of the build list, in build order.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Selection = "Selection";
    public const string Loading = "LoadingScene";
    public const string Spa = "4Spa";
    public const string MakeUp = "5MakeUp";
    public const string DressUp = "6DressUp";
    public const string DressUpPhoto = "6DressUpPhoto";
    public const string Cleaning = "7Cleaning";

    /// <summary>The ads test panel: last in the build, no scene of the game loads it.</summary>
    public const string AdsTest = "AdsTest";

    public const int TitleIndex = 0;
    public const int SelectionIndex = 1;
}
