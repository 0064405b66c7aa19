/*
 * Connects the advert controller to the services DesktopServices builds and follows one session
 * through to the event file. The controller is asked for three adverts, the publisher is told of a
 * level start, and remote values are loaded; the test then checks the answers, the game state and
 * the logged lines.
 */
using System.Text.Json;
using Glamstride.Desktop.Platform;
using Glamstride.Engine.Diagnostics;
using Glamstride.Tests.Services;

namespace Glamstride.Tests.Platform;

public class DesktopServicesTests
{
    [Fact]
    public void The_advert_controller_starts_the_desktop_clients_and_every_advert_answers_no()
    {
        using var config = new TempDir();
        using var data = new TempDir();
        config.Write(DesktopRemoteConfig.FileName, """{"stageSet": 2}""");
        var services = DesktopServices.Create(config.Path, data.Path, new MemoryLog(), new MemoryLog(), stageSetOverride: null, gameSpeedOverride: 9f, developmentBuild: true, new RewardBreak());
        var f = new AdFixture(developmentBuild: true, services: services);
        var answers = new List<bool>();

        f.Controller.ShowRewardedVideo(answers.Add, "RV_Tripled_Diamonds", 3);
        f.Controller.ShowInterstitial("INTER_Ingame", 3);
        f.Controller.ShowIngameInterstitial();
        services.Publisher.LevelStarted(3, 0);

        Assert.Equal([false], answers);
        // Since no advert is shown, nothing may stay paused or muted: a time scale of 0 left
        // behind here would freeze the game.
        Assert.Equal((1f, 1f, false), (f.World.Clock.TimeScale, f.World.Audio.MasterVolume, f.Controller.showingInter));
        var record = new RemoteRecord();
        // The assertion below needs this callback to have run by the time WhenInitialized returns.
        // The 2 comes from the file and the 9 from the override, which replaces the default of 7.
        services.Publisher.WhenInitialized(() => services.Publisher.LoadRemoteData(record));
        Assert.Equal((2, 9f), (record.stageSet, record.gameSpeed));

        // Each line is cut down to "client event", so the checks ignore times and other fields but
        // keep the order of writing.
        var events = File.ReadAllLines(Path.Combine(data.Path, EventLog.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => e.GetProperty("client").GetString() + " " + e.GetProperty("event").GetString())
            .ToList();
        Assert.Equal(2, events.Count(e => e == "social activate_app"));
        Assert.Contains("attribution start", events);
        Assert.Contains("analytics ad", events);
        // The publisher's level event is forwarded to the running social network.
        Assert.Equal(["publisher level_started", "social app_event"], events.TakeLast(2));
    }

    private sealed class RemoteRecord
    {
        public int stageSet = 4;
        public float gameSpeed = 7f;
    }
}
