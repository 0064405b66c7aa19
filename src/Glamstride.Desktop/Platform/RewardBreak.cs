using Glamstride.Game.Platform;

namespace Glamstride.Desktop.Platform;

/// <summary>
/// What a rewarded request becomes on the desktop, which has no advert network: a short break
/// on screen that the player waits out for the reward or skips without it. Only a window can
/// show one; without it (headless) every request fails at once, as before.
/// </summary>
public sealed class RewardBreak
{
    public const float Seconds = 3f;
    private const float LongestStep = 1f / 3f;

    private ShowAdRequest? showing;
    private float elapsed;

    /// <summary>Set by the window once it is open.</summary>
    public bool Enabled { get; set; }
    public bool IsShowing => showing is not null;
    /// <summary>0 to 1 through the break.</summary>
    public float Progress => showing is null ? 0f : Math.Clamp(elapsed / Seconds, 0f, 1f);

    /// <summary>Starts a break for the request; false when none can be shown now.</summary>
    public bool Offer(ShowAdRequest request)
    {
        if (!Enabled || showing is not null) return false;
        showing = request;
        elapsed = 0f;
        request.OnDisplayed?.Invoke(DesktopPublisherSdk.DesktopAdUnit);
        return true;
    }

    /// <summary>Real time passes on the break; a stall counts no more than a third of a second.</summary>
    public void Advance(float realSeconds)
    {
        if (showing is null || !float.IsFinite(realSeconds) || realSeconds <= 0f) return;
        elapsed += Math.Min(realSeconds, LongestStep);
        if (elapsed >= Seconds) Finish(rewarded: true);
    }

    public void Skip()
    {
        if (showing is not null) Finish(rewarded: false);
    }

    private void Finish(bool rewarded)
    {
        var request = showing!;
        showing = null;
        if (rewarded) request.OnReceivedReward?.Invoke(DesktopPublisherSdk.DesktopAdUnit, new AdReward("reward", 1));
        request.OnHidden?.Invoke(DesktopPublisherSdk.DesktopAdUnit);
    }
}
