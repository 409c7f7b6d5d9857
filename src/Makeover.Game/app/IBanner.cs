namespace Makeover.Game.App;

/// <summary>A banner advertisement that the game can show and hide.</summary>
public interface IBanner
{
    void Show();
    void Hide();
}
