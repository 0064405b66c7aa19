using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Game.Audio;
using Glamstride.Game.Platform;

namespace Glamstride.Game.Game;

// The settings screen: it takes the start interface's place, switches haptics and sound, opens
// the publisher's pages and, where consent rules apply, the consent dialog again.
public sealed partial class GameController
{
    private const float SettingsSwapSeconds = 0.1f;
    private const int ConsentSettingsPrompt = 2;

    private SoundMute soundMute = null!;

    // The same switch as the desktop's M key: a press there shows here at once.
    private void WatchSoundSwitch()
    {
        soundMute = new SoundMute(World.Settings, World.Audio);
        var mixer = World.Audio;
        mixer.MutedChanged += ShowSoundState;
        ClearOnUnload(() => mixer.MutedChanged -= ShowSoundState);
        ShowSoundState();
    }

    /// <summary>Bound to the buttons that open and close the settings screen.</summary>
    public void ToggleSettings()
    {
        var leaving = settingsScreenGO.ActiveSelf ? settingsScreenGO : startScreenUIGO;
        World.Tweens.Scale(leaving.Transform, Vector3.Zero, SettingsSwapSeconds).OnComplete(ToggleMainScreen2);
    }

    /// <summary>The shrink has finished: swap the two screens and grow the one that comes.</summary>
    public void ToggleMainScreen2()
    {
        if (startScreenUIGO.ActiveSelf)
        {
            startScreenUIGO.SetActive(false);
            settingsScreenGO.SetActive(true);
            World.Tweens.Scale(settingsScreenGO.Transform, Vector3.One, SettingsSwapSeconds);
            if (services.Publisher.ConsentStatus == UserStatus.Applies) policiesButtonGO.SetActive(true);
            ShowHapticsState();
            ShowSoundState();
        }
        else
        {
            startScreenUIGO.SetActive(true);
            settingsScreenGO.SetActive(false);
            World.Tweens.Scale(startScreenUIGO.Transform, Vector3.One, SettingsSwapSeconds);
        }
    }

    /// <summary>Bound to the haptics switch; a stored value other than 0 or 1 is left as it is.</summary>
    public void ToggleHaptics()
    {
        if (hapticsEnabled is not (0 or 1)) return;
        hapticsEnabled = 1 - hapticsEnabled;
        ShowHapticsState();
        Progress.Haptics.Save();
    }

    private void ShowHapticsState() => settingsScreen.ShowHaptics(hapticsEnabled == 0);

    /// <summary>Bound to the sound switch beside the haptics switch.</summary>
    public void ToggleSound() => soundMute.Toggle();

    private void ShowSoundState() => settingsScreen.ShowSound(!World.Audio.Muted);

    /// <summary>Bound to the policies button.</summary>
    public void ShowGDPRPolicies()
    {
        services.Publisher.ShowConsentDialog();
        services.Publisher.ShowConsentPrompt(ConsentSettingsPrompt);
    }

    public void OpenFB() => OpenPage(PlatformSettings.FacebookPage);
    public void OpenTwitter() => OpenPage(PlatformSettings.TwitterPage);
    public void OpenInsta() => OpenPage(PlatformSettings.InstagramPage);
    public void OpenWeb() => OpenPage(PlatformSettings.WebPage);
    public void OpenYT() => OpenPage(PlatformSettings.YouTubePage);

    private void OpenPage(string page)
    {
        // The browser refuses anything but a web address, so a damaged setting opens nothing.
        if (services.Settings.PageAddresses.TryGetValue(page, out var address)) services.Browser.OpenUrl(address);
        else World.Log.Log($"settings: no address for the {page} page");
    }
}
