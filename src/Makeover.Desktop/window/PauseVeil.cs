using Raylib_cs;

namespace Makeover.Desktop.Window;

/// <summary>While the game is paused, a soft plum veil over the view with a big round pause sign, so the player sees why nothing moves.</summary>
internal static class PauseVeil
{
    private static readonly Color Veil = new(91, 58, 94, 150), Disc = new(255, 79, 154, 255), Rim = new(255, 255, 255, 255);

    public static void Draw(Letterbox view)
    {
        Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, Veil);
        float r = 70 * view.Scale;
        var centre = new System.Numerics.Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f);
        Raylib.DrawCircleV(centre, r + 6 * view.Scale, Rim);
        Raylib.DrawCircleV(centre, r, Disc);
        float barWidth = r * 0.26f, barHeight = r * 0.9f, gap = r * 0.18f;
        foreach (float x in new[] { centre.X - gap - barWidth, centre.X + gap })
            Raylib.DrawRectangleRounded(new Rectangle(x, centre.Y - barHeight / 2, barWidth, barHeight), 0.5f, 6, Rim);
    }
}
