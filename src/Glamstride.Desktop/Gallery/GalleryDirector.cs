using Glamstride.Engine.Core;
using Glamstride.Engine.Hosting;
using Glamstride.Engine.Settings;
using Glamstride.Game.Bot;
using Glamstride.Game.Storage;

namespace Glamstride.Desktop.Gallery;

/// <summary>
/// Plays the gallery's runs by fixed frames and calls back at each moment, so the same seed always
/// reaches the same picture. Knows nothing of the window: the caller draws and saves, or just counts.
/// </summary>
public sealed class GalleryDirector
{
    /// <summary>A moment not reached in this many frames is reported missing, and its run is given up.</summary>
    public const int MaxFramesPerMoment = 60 * 60;

    private readonly Func<GalleryPlay, ISettingsStore, WorldOptions> worldFor;
    private readonly int width, height;

    /// <param name="worldFor">The world options of a run, around the store the director has filled for it.</param>
    public GalleryDirector(Func<GalleryPlay, ISettingsStore, WorldOptions> worldFor, int width, int height)
    {
        this.worldFor = worldFor;
        this.width = width;
        this.height = height;
    }

    /// <summary>Called with each run's world as it opens, before its first frame: to listen to it.</summary>
    public Action<World>? Opened { get; init; }

    /// <summary>Plays every run; <paramref name="capture"/> takes each picture. The moments never reached, by name.</summary>
    public List<string> Run(IEnumerable<GalleryPlay> plays, Action<GalleryMoment, World> capture)
    {
        var missing = new List<string>();
        foreach (var play in plays) RunPlay(play, capture, missing);
        return missing;
    }

    private void RunPlay(GalleryPlay play, Action<GalleryMoment, World> capture, List<string> missing)
    {
        var store = new MemorySettingsStore();
        PlayerProgress.SeedStart(store, play.Level, play.Stored);

        var host = new HeadlessHost(worldFor(play, store), width, height);
        Opened?.Invoke(host.World);
        var bot = new BotPlayer(host.World, 0);
        var view = new GalleryView(host.World);
        if (play.Lane is { } lane) bot.LaneOverride = _ => view.RunnerZ >= lane.FromZ ? lane.X : null;
        var input = new GalleryInput(bot);
        host.Input = input;
        try
        {
            host.LoadScene(0);
            for (int i = 0; i < play.Moments.Count; i++)
            {
                var moment = play.Moments[i];
                if (!Reach(host, input, view, moment))
                {
                    missing.AddRange(play.Moments.Skip(i).Select(m => m.Name));
                    return;
                }
                input.Hands = moment.SettleHands;
                host.Step(moment.SettleFrames);
                capture(moment, host.World);
            }
        }
        finally
        {
            host.World.Close();
        }
    }

    private static bool Reach(HeadlessHost host, GalleryInput input, GalleryView view, GalleryMoment moment)
    {
        input.Hands = moment.WaitHands;
        bool tapped = moment.Tap is null;
        for (view.FramesWaited = 0; view.FramesWaited < MaxFramesPerMoment; view.FramesWaited++)
        {
            if (!tapped && moment.Tap!(view) is { } target && GalleryView.Shows(target))
            {
                input.TapOn(target);
                tapped = true;
            }
            if (tapped && !input.Tapping && moment.Ready(view)) return true;
            host.Step();
        }
        return false;
    }
}
