/*
 * Guards play against unintended change with recorded films. One test replays each film and
 * gathers the divergences, so a single run names them all; the other tampers with a film and
 * expects ReplayWorlds.Play to notice, which shows that the checks can fail. Play returns null
 * when the replay agrees and a line of text when it does not.
 */
using System.Diagnostics;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Replays;
using Glamstride.Game.Levels;
using Glamstride.Soak;

namespace Glamstride.Tests.Desktop;

/// <summary>
/// The films in tests/films, one recorded level per shipped template, replayed with every state
/// check: a change that alters play fails here with the template, the frame and the value.
/// </summary>
public sealed class FilmsTests
{
    public const string RecordCommand = "dotnet run -c Release --project tools/Glamstride.Soak -- films tests/films";

    private static string FilmsFolder => Path.Combine(AppContext.BaseDirectory, "films");

    [Fact]
    public void Every_shipped_template_has_a_film_and_every_film_replays_to_its_last_check()
    {
        var films = Directory.GetFiles(FilmsFolder, "*" + ReplayFiles.Extension).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        // Both lists are in ordinal order and must match exactly, so a template without a film
        // fails, and so does a film whose template is gone.
        Assert.Equal(Films.Templates().Select(t => t.Name).Order(StringComparer.Ordinal), films);

        var levels = ReplayOrigin.LevelHash(LevelLoader.DefaultDirectory);
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        foreach (var name in films)
        {
            var replay = ReplayFiles.Read(Path.Combine(FilmsFolder, name!));
            // A film made on other levels or another version could diverge for that reason alone,
            // so these two checks stop the test first and give the command to run.
            Assert.True(replay.Header.LevelHash == levels, $"films were recorded on other level files: re-record with {RecordCommand}");
            Assert.True(replay.Header.GameVersion == ReplayOrigin.GameVersion, $"films were recorded with version {replay.Header.GameVersion}: re-record with {RecordCommand}");
            if (ReplayWorlds.Play(replay) is { } diverged) failures.Add($"{name}: {diverged}");
        }
        Assert.True(failures.Count == 0, $"play changed (if that was meant, re-record with {RecordCommand}):\n{string.Join("\n", failures)}");
        Assert.True(clock.Elapsed.TotalSeconds < 60, $"the films took {clock.Elapsed.TotalSeconds:F0} s");
    }

    [Fact]
    public void A_film_with_one_input_changed_diverges_at_the_next_check_naming_the_value()
    {
        var replay = ReplayFiles.Read(Path.Combine(FilmsFolder, "default-stage02" + ReplayFiles.Extension));
        var events = replay.Events.ToArray();
        // The bot's steering drag, from the middle of the level on, lands a screen's width away.
        int step = 0;
        // Only Step events are counted: with 1000 frames, the 501st step and those after it are
        // shifted by 400 and the first 500 stay as recorded.
        for (int i = 0; i < events.Length; i++)
            if (events[i].Kind == ReplayEventKind.Step && ++step > replay.Frames / 2)
                events[i] = events[i] with { Pointer = events[i].Pointer with { Position = events[i].Pointer.Position + new System.Numerics.Vector2(400f, 0f) } };

        var line = ReplayWorlds.Play(replay with { Events = events });

        Assert.NotNull(line);
        Assert.Matches(@"^replay diverged at frame \d+: [a-z ]+, expected .+, found .+$", line);
        // The fifth word of "replay diverged at frame 812: ..." is "812:". A frame before the
        // halfway point would mean that the untouched part had diverged.
        long frame = long.Parse(line!.Split(' ')[4].TrimEnd(':'));
        Assert.InRange(frame, replay.Frames / 2, replay.Frames);
    }
}
