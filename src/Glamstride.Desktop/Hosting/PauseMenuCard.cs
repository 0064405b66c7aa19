using System.Numerics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Scene;
using Raylib_cs;

namespace Glamstride.Desktop.Hosting;

/// <summary>Draws the pause menu over the still game: a veil, a card, its rows with the picked one lit.</summary>
public static class PauseMenuCard
{
    private static readonly Color Veil = new(252, 236, 246, 170);
    private static readonly Color Panel = new(255, 255, 255, 240);
    private static readonly Color Title = new(126, 76, 140, 255);
    private static readonly Color Row = new(255, 226, 240, 255);
    // Deep enough under white for the picked row to read at 4.5:1, as the hint on the card does.
    private static readonly Color Picked = HudPass.ToRaylib(Palette.PinkDeep);
    private static readonly Color RowText = new(126, 76, 140, 255);
    private static readonly Color PickedText = new(255, 255, 255, 255);
    private static readonly Color Hint = HudPass.ToRaylib(Palette.PlumSoft);
    private static readonly Color NoOutline = new(0, 0, 0, 0);

    // The card's top and height and the hint's place, in hundredths of the picture's height from the panel's centre.
    private const float CardTop = 19f, CardHeight = 68f, HintY = 45f;

    public static void Draw(HudPass hud, PictureArea area, PauseMenu menu, bool soundOn, bool fullscreen)
    {
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, Veil);
        float unit = area.Height / 100f;
        var centre = PauseMenu.PanelCentre(area);
        float width = area.Width * 0.78f;
        Raylib.DrawRectangleRounded(new Rectangle(centre.X - width / 2f, centre.Y - CardTop * unit, width, CardHeight * unit), 0.18f, 12, Panel);
        hud.DrawText("Paused", centre - new Vector2(0f, 12f * unit), 6.5f * unit, TextAlignment.Center, Title, NoOutline);

        for (int i = 0; i < PauseMenu.Items.Length; i++)
        {
            var (x, y, w, h) = PauseMenu.Row(area, i);
            bool picked = i == menu.Selected;
            Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.5f, 12, picked ? Picked : Row);
            hud.DrawText(PauseMenu.Caption(PauseMenu.Items[i], soundOn, fullscreen), new Vector2(x + w / 2f, y + h / 2f), 3.4f * unit,
                TextAlignment.Center, picked ? PickedText : RowText, NoOutline);
        }
        hud.DrawText("Esc to play", centre + new Vector2(0f, HintY * unit), 2.6f * unit, TextAlignment.Center, Hint, NoOutline);
    }
}
