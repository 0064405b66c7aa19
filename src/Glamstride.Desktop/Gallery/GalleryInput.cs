using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Input;
using Glamstride.Game.Bot;
using Glamstride.Game.Game;

namespace Glamstride.Desktop.Gallery;

/// <summary>The pointer during a gallery run: the bot, hands off, or one tap on an object the moment names.</summary>
public sealed class GalleryInput : IInputSource
{
    private readonly BotPlayer bot;
    private GameObject? tapTarget;
    private bool tapDown;
    private Vector2 last;

    public GalleryInput(BotPlayer bot) => this.bot = bot;

    public GalleryHands Hands { get; set; }

    /// <summary>Taps this object on the next frame: down, then up.</summary>
    public void TapOn(GameObject target) => tapTarget = target;

    public bool Tapping => tapTarget is not null;

    public PointerSample Sample()
    {
        if (tapTarget is { } target && GameController.gameCInstance is { } gc)
        {
            if (!tapDown)
            {
                var p = gc.hudCam.WorldToScreenPoint(target.Transform.Position);
                last = new Vector2(p.X, p.Y);
                tapDown = true;
                return new PointerSample(true, last);
            }
            tapDown = false;
            tapTarget = null;
            return new PointerSample(false, last);
        }
        if (Hands == GalleryHands.Off) return new PointerSample(false, last);
        var sample = bot.Sample();
        last = sample.Position;
        return sample;
    }
}
