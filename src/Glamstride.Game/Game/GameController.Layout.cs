namespace Glamstride.Game.Game;

// The layout adjustment for screens narrower than the one the screens were laid out for: the
// cameras here, each screen's groups in its own class.
public sealed partial class GameController
{
    private const float WideEnoughAspect = 0.52f;
    private const float VeryNarrowAspect = 0.46f;
    private const float NarrowHudOrthographicSize = 5.6f;

    /// <summary>Which layout fix a picture of this aspect (width ÷ height) gets; the two ranges are exclusive.</summary>
    public enum NarrowLayout { None, Narrow, VeryNarrow }

    public static NarrowLayout LayoutFor(float aspect) =>
        aspect >= WideEnoughAspect ? NarrowLayout.None : aspect > VeryNarrowAspect ? NarrowLayout.Narrow : NarrowLayout.VeryNarrow;

    private void AdaptLayoutToNarrowScreen()
    {
        float a = (float)World.Screen.Width / World.Screen.Height;
        var layout = LayoutFor(a);
        if (layout == NarrowLayout.None) return;

        mainCam.FieldOfView *= WideEnoughAspect / a;
        hudCam.OrthographicSize = NarrowHudOrthographicSize;
        // The side groups move outwards on a narrow screen and inwards on a very narrow one.
        float side = layout == NarrowLayout.Narrow ? 0.1f : -0.1f;

        shopScreen.AdaptToNarrowScreen();
        startScreen.AdaptToNarrowScreen(side);
        levelHud.AdaptToNarrowScreen(side);
    }
}
