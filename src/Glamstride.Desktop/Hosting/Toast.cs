using System.Numerics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>A short line near the top of the picture that confirms a key, then fades away by itself.</summary>
public sealed class Toast
{
    private const float ShowSeconds = 1.5f;
    private const float FadeSeconds = 0.3f;
    // In hundredths of the picture's height, and a share of its width that a long line may fill.
    private const float TextHeight = 3f;
    private const float Padding = 2f;
    private const float WidestShare = 0.9f;

    private static readonly Color Panel = new(255, 255, 255, 235);
    private static readonly Color Text = new(126, 76, 140, 255);
    private static readonly Color NoOutline = new(0, 0, 0, 0);

    private string message = "";
    private float secondsLeft;

    public void Show(string text)
    {
        message = text;
        secondsLeft = ShowSeconds;
    }

    public void Advance(float seconds) => secondsLeft = MathF.Max(0f, secondsLeft - seconds);

    public void Draw(HudPass hud, PictureArea area)
    {
        if (secondsLeft <= 0f) return;
        float fade = MathF.Min(1f, secondsLeft / FadeSeconds);
        float unit = area.Height / 100f;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height * 0.12f);
        // The panel fits its line; a line too long for the picture (a file name) is drawn smaller.
        float height = TextHeight * unit, padding = Padding * unit;
        float widest = area.Width * WidestShare - 2f * padding;
        float textWidth = hud.TextWidth(message, height);
        if (textWidth > widest)
        {
            height *= widest / textWidth;
            textWidth = widest;
        }
        float width = textWidth + 2f * padding;
        var panel = new Rectangle(centre.X - width / 2f, centre.Y - 2.8f * unit, width, 5.6f * unit);
        Raylib.DrawRectangleRounded(panel, 1f, 12, Faded(Panel, fade));
        hud.DrawText(message, centre, height, TextAlignment.Center, Faded(Text, fade), NoOutline);
    }

    private static Color Faded(Color color, float fade) => color with { A = (byte)(color.A * fade) };
}
