using Glamstride.Engine.Core;
using Glamstride.Engine.Settings;

namespace Glamstride.Desktop.Gallery;

/// <summary>Who moves the pointer while the gallery waits for a moment.</summary>
public enum GalleryHands
{
    /// <summary>The bot plays on: taps, steers, holds during the rush.</summary>
    Bot,
    /// <summary>Nobody touches the screen, so a screen stays as it popped up.</summary>
    Off,
}

/// <summary>What the window draws over the game for a picture.</summary>
public enum GalleryOverlay
{
    None,
    Pause,
}

/// <summary>
/// One picture of the gallery: tap <see cref="Tap"/> once it shows (if given), play until
/// <see cref="Ready"/> holds, let <see cref="SettleFrames"/> more frames run, then take the picture.
/// </summary>
public sealed record GalleryMoment(string Name, Func<GalleryView, bool> Ready)
{
    public int SettleFrames { get; init; }
    public GalleryHands WaitHands { get; init; } = GalleryHands.Bot;
    public GalleryHands SettleHands { get; init; } = GalleryHands.Off;
    public Func<GalleryView, GameObject?>? Tap { get; init; }
    public GalleryOverlay Overlay { get; init; }
}

/// <summary>
/// One run of the game from a fresh store: the level set and level it starts on, the stored
/// progress it starts with, how the bot steers, and the moments taken from it in order.
/// </summary>
public sealed record GalleryPlay(string Name, int StageSet, int Level, IReadOnlyList<GalleryMoment> Moments)
{
    /// <summary>Stored progress beyond the level, as key and value.</summary>
    public IReadOnlyList<(StoredInt Key, int Value)> Stored { get; init; } = [];
    /// <summary>A lane she is steered to instead of the bot's choice, to reach a fault on purpose.</summary>
    public GalleryLane? Lane { get; init; }
}

/// <summary>Steer for x once she is past <paramref name="FromZ"/> along the track.</summary>
public sealed record GalleryLane(float X, float FromZ = float.NegativeInfinity);
