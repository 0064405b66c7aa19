using System.Numerics;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Rendering;

namespace Glamstride.Desktop.Hosting;

public enum PauseChoice { Resume, Sound, Fullscreen, SaveReplay, Quit }

/// <summary>
/// The pause menu's items and which one is picked, worked by keys, a pad and the mouse alike; the
/// window acts on the choice and <see cref="PauseMenuCard"/> draws it. Its rows are laid out here,
/// once, so what the mouse hits is what is drawn.
/// </summary>
public sealed class PauseMenu
{
    public static readonly PauseChoice[] Items = [PauseChoice.Resume, PauseChoice.Sound, PauseChoice.Fullscreen, PauseChoice.SaveReplay, PauseChoice.Quit];

    // In hundredths of the picture's height, from the panel's centre.
    private const float RowHeight = 8f;
    private const float RowGap = 1.6f;
    private const float FirstRowY = -6f;
    private const float RowWidthShare = 0.62f;
    private const float PanelCentreShare = 0.45f;

    public int Selected { get; private set; }

    public void Open() => Selected = 0;

    /// <summary>Keys or a pad: steps the pick, and says what was chosen this frame, if anything.</summary>
    public PauseChoice? Step(MenuInput input)
    {
        if (input.Back) return PauseChoice.Resume;
        if (input.Up) Selected = (Selected + Items.Length - 1) % Items.Length;
        if (input.Down) Selected = (Selected + 1) % Items.Length;
        return input.Confirm ? Items[Selected] : null;
    }

    /// <summary>
    /// The mouse: the row under it is picked once it moves or clicks (a mouse left resting does not
    /// undo the keys' pick), and a click there chooses it.
    /// </summary>
    public PauseChoice? Point(PictureArea area, Vector2 mouse, bool moved, bool clicked)
    {
        if ((!moved && !clicked) || RowAt(area, mouse) is not { } row) return null;
        Selected = row;
        return clicked ? Items[row] : null;
    }

    public static string Caption(PauseChoice item, bool soundOn, bool fullscreen) => item switch
    {
        PauseChoice.Resume => "Resume",
        PauseChoice.Sound => soundOn ? "Sound: on" : "Sound: off",
        PauseChoice.Fullscreen => fullscreen ? "Fullscreen: on" : "Fullscreen: off",
        PauseChoice.SaveReplay => "Save replay",
        _ => "Quit",
    };

    public static Vector2 PanelCentre(PictureArea area) =>
        new(area.X + area.Width / 2f, area.Y + area.Height * PanelCentreShare);

    /// <summary>Row <paramref name="row"/> in window pixels: left, top, width, height.</summary>
    public static (float X, float Y, float Width, float Height) Row(PictureArea area, int row)
    {
        float unit = area.Height / 100f;
        float width = area.Width * RowWidthShare;
        var centre = PanelCentre(area);
        float top = centre.Y + (FirstRowY + row * (RowHeight + RowGap)) * unit;
        return (centre.X - width / 2f, top, width, RowHeight * unit);
    }

    public static int? RowAt(PictureArea area, Vector2 window)
    {
        for (int i = 0; i < Items.Length; i++)
        {
            var (x, y, w, h) = Row(area, i);
            if (window.X >= x && window.X < x + w && window.Y >= y && window.Y < y + h) return i;
        }
        return null;
    }
}
