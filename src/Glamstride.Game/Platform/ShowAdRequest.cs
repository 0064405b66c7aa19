namespace Glamstride.Game.Platform;

/// <summary>The reward an advert reports; the game ignores its label and amount.</summary>
public readonly record struct AdReward(string Label, int Amount);

/// <summary>
/// An advert request for the publisher SDK: placement, level and the callback slots the game
/// fills. The SDK ends every request with exactly one of <see cref="OnHidden"/> or
/// <see cref="OnFailedToDisplay"/>, on the main loop.
/// </summary>
public sealed class ShowAdRequest
{
    public string Placement { get; private set; } = "";
    public int Level { get; private set; }

    public Action<string>? OnDisplayed;
    public Action<string>? OnHidden;
    public Action<string, int>? OnFailedToDisplay;
    public Action<string, AdReward>? OnReceivedReward;
    public Action<string>? OnClicked;

    public ShowAdRequest SetPlacement(string placement) { Placement = placement; return this; }
    public ShowAdRequest SetLevel(int level) { Level = level; return this; }
}
