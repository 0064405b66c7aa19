/*
 * Paints the card back to front in one call, veil first and text last, so each later shape lies
 * over the earlier ones; it keeps no state, and the caller passes the progress in for each draw.
 */
using System.Numerics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Scene;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>The card a reward break shows over the game: a gift, the wait filling up, and how to skip it.</summary>
public static class RewardBreakCard
{
    /// <summary>
    /// Alpha 170 of 255 covers about two thirds, so the game still shows through.
    /// </summary>
    private static readonly Color Veil = new(60, 20, 70, 170);
    private static readonly Color Card = new(255, 255, 255, 245);
    private static readonly Color Title = new(91, 42, 110, 255);
    private static readonly Color Hint = new(142, 90, 168, 255);
    private static readonly Color Track = new(255, 194, 221, 255);
    private static readonly Color Fill = new(255, 126, 182, 255);
    private static readonly Color Gift = new(255, 200, 61, 255);
    private static readonly Color NoOutline = new(0, 0, 0, 0);

    public static void Draw(HudPass hud, PictureArea area, float progress)
    {
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, Veil);
        // Heights and offsets scale with the picture's height: at 1000 pixels a unit is 10, and
        // the card runs from 290 to 610 around a centre at 450.
        float unit = area.Height / 100f;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.45f);
        float width = area.Width * 0.78f;
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - width / 2f, centre.Y - 16 * unit, width, 32 * unit), 0.3f, 12, Card);

        IconPainter.Paint(Icons.Chest, centre - new Vector2(0f, 8.5f * unit), new Vector2(11 * unit, 11 * unit), Gift);
        hud.DrawText("Your reward is on its way!", centre + new Vector2(0f, 1.5f * unit), 3f * unit, TextAlignment.Center, Title, NoOutline);

        float barWidth = width * 0.7f, barHeight = 2.2f * unit;
        var bar = new Rectangle(centre.X - barWidth / 2f, centre.Y + 6 * unit, barWidth, barHeight);
        Raylib.DrawRectangleRounded(bar, 1f, 8, Track);
        // The fill keeps the track's left edge and changes only its width: progress 0.5 on a
        // 280-pixel track fills 140. Zero or less draws nothing, and above 1 stops at the track's
        // end.
        if (progress > 0f) Raylib.DrawRectangleRounded(bar with { Width = barWidth * Math.Clamp(progress, 0f, 1f) }, 1f, 8, Fill);
        hud.DrawText("Esc to skip (no reward)", centre + new Vector2(0f, 12f * unit), 2.4f * unit, TextAlignment.Center, Hint, NoOutline);
    }
}
