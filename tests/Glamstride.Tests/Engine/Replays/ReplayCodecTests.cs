/*
 * Tests the replay format and the player that checks a replay as it runs. Sample makes a run that
 * touches each kind of event, and the codec must read it back equal and keep it small. The refusal
 * cases start from such a file, damage it, and expect a ReplayFormatException with a message of
 * one line. Some damage the raw file, while others go through Body, which unpacks the compressed
 * part, changes it and packs it again. The player test needs no file and builds its replay in
 * memory.
 */
using System.IO.Compression;
using System.Numerics;
using Glamstride.Engine.Input;
using Glamstride.Engine.Replays;

namespace Glamstride.Tests.Engine.Replays;

public sealed class ReplayCodecTests
{
    private static readonly ReplayHeader Header = new()
    {
        GameVersion = "0.1.0", LevelHash = "abc", Seed = -7, Width = 540, Height = 960,
        Settings = [new("remote", "{\"stageSet\":2}")],
        Progress = [new("Diamonds", 12), new("CarUpgradeCost", 100.5f), new("HairItemStatus", new[] { 1, 0, 2 })],
        CheckNames = ["a", "b"],
    };

    private static Replay Sample(int frames)
    {
        var events = new List<ReplayEvent> { new(ReplayEventKind.Resize, 0f, default, default, 300, 600) };
        var checks = new List<ReplayCheck>();
        for (int f = 1; f <= frames; f++)
        {
            // A drag in the middle of the run, a key held near its end, everything else unchanged.
            var pointer = new PointerSample(f is > 100 and < 130, new Vector2(100 + (f is > 100 and < 130 ? f : 0), 50));
            // The last 20 frames hold steering and a button, while the menu step comes and goes
            // with even and odd frames. With 200 frames this covers 181 to 200.
            var controls = f > frames - 20 ? new ControlSample(-0.5f, true, InputDevice.Gamepad, f % 2 == 0 ? MenuStep.Up : null) : ControlSample.None;
            // Frame 50 alone has a different length, so the codec must cope with a change of frame
            // time and a change back.
            events.Add(new ReplayEvent(ReplayEventKind.Step, f == 50 ? 0.02f : 1f / 60f, pointer, controls));
            if (f == 70) events.Add(new ReplayEvent(ReplayEventKind.CancelPointer, 0f, default, default));
            if (f == 80) events.Add(new ReplayEvent(ReplayEventKind.BreakAdvance, 0.3f, default, default));
            if (f == 81) events.Add(new ReplayEvent(ReplayEventKind.BreakSkip, 0f, default, default));
            if (f % ReplayCodec.CheckEvery == 0) checks.Add(new ReplayCheck(f, [f, -f * 1000L]));
        }
        return new Replay(Header, events, checks);
    }

    [Fact]
    public void A_replay_reads_back_as_written_and_an_unchanged_frame_costs_next_to_nothing()
    {
        var replay = Sample(6000);
        var bytes = ReplayCodec.Write(replay);
        var back = ReplayCodec.Read(bytes);

        Assert.Equal(replay.Events, back.Events);
        // The values are joined to text so that the checks are compared by content and not by the
        // identity of their collections.
        Assert.Equal(replay.Checks.Select(c => (c.Frame, string.Join(",", c.Values))), back.Checks.Select(c => (c.Frame, string.Join(",", c.Values))));
        Assert.Equal(Header.Seed, back.Header.Seed);
        Assert.Equal("{\"stageSet\":2}", back.Header.Setting("remote"));
        Assert.Equal(Header.Progress.Select(p => p.Key), back.Header.Progress.Select(p => p.Key));
        Assert.Equal(new[] { 1, 0, 2 }, (int[])back.Header.Progress[2].Value);
        Assert.Equal(100.5f, back.Header.Progress[1].Value);
        // 100 seconds of frames, nearly all unchanged: the checks are most of the file.
        Assert.True(bytes.Length < 2000, $"{bytes.Length} bytes");
    }

    /// <summary>
    /// Each row gives a name, the damage to do and a text the message must contain. Damage inside
    /// the compressed body is packed again properly, so that decompression succeeds and the reader
    /// gets as far as the bad record.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "empty", _ => [], "not a replay file" },
        { "another file", _ => "PNG\r\n"u8.ToArray(), "not a replay file" },
        { "a later format", b => Patched(b, 8, 9), "replay format 9" },
        { "cut short", b => b[..(b.Length / 2)], "truncated" },
        { "cut in the header", b => b[..14], "" },
        { "garbage after the magic", b => [.. b[..10], .. new byte[40].Select((_, i) => (byte)(i * 37))], "damaged" },
        { "a huge count of settings", b => Body(b, body => Patched(body, 18, 0xFF, 0xFF, 0xFF, 0xFF, 0x07)), "2147483647 settings" },
        { "no check for 60 frames", b => Body(b, body => WithoutChecks(body)), "no state check" },
        { "a frame of NaN seconds", b => Body(b, body => Appended(body, [0x01, .. BitConverter.GetBytes(float.NaN)])), "frame of" },
        { "steering off the scale", b => Body(b, body => Appended(body, [0x08, .. BitConverter.GetBytes(40f)])), "steers at 40" },
        { "an unknown record", b => Body(b, body => Appended(body, [0x9E])), "unknown record 9e" },
        { "a repeat past every limit", b => Body(b, body => Appended(body, [0x85, 0xFF, 0xFF, 0xFF, 0xFF, 0x07])), "repeats a frame" },
        { "bytes past the end", b => Body(b, body => [.. body, 0x00]), "past its end" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_or_hostile_file_is_refused_with_one_line(string what, Func<byte[], byte[]> damage, string says)
    {
        var bad = damage(ReplayCodec.Write(Sample(200)));

        var e = Assert.Throws<ReplayFormatException>(() => ReplayCodec.Read(bad));
        // The case name and the real message go into the assertion text, because a failure would
        // otherwise not show what the reader said.
        Assert.True(e.Message.Contains(says, StringComparison.Ordinal) && !e.Message.Contains('\n'), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_player_reports_the_first_frame_whose_state_differs_by_name_and_values()
    {
        // Only the check at frame 120 disagrees with the probe: it expects 5 for b, where the
        // probe gives 0. The check at 180 would match again.
        var replay = new Replay(Header with { CheckNames = ["a", "b"] },
            Enumerable.Range(0, 180).Select(_ => new ReplayEvent(ReplayEventKind.Step, 1f / 60f, default, ControlSample.None)).ToArray(),
            [new ReplayCheck(60, [60, 0]), new ReplayCheck(120, [120, 5]), new ReplayCheck(180, [180, 0])]);
        var world = new Glamstride.Engine.Core.World();
        var player = new ReplayPlayer(replay, new FrameProbe());

        // Step returns false once the state differs, so the loop ends at frame 120 although 60
        // more frames are recorded.
        while (player.Step(world)) { }

        Assert.Equal("replay diverged at frame 120: b, expected 5, found 0", player.Divergence);
        Assert.Equal(120, player.Frame);
    }

    private sealed class FrameProbe : IReplayProbe
    {
        private long frames;
        public IReadOnlyList<string> Names => ["a", "b"];
        /// <summary>
        /// Ignores the world and counts its own calls: the first read gives 60, the second 120.
        /// This matches the recorded frames only if the player reads once per check.
        /// </summary>
        public long[] Read(Glamstride.Engine.Core.World world) => [frames += 60, 0];
        public string Format(int index, long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Overwrites bytes in a copy, so the input stays as it was and the length does not change. The
    /// new bytes must fit between the position and the end.
    /// </summary>
    private static byte[] Patched(byte[] bytes, int at, params byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        with.CopyTo(copy, at);
        return copy;
    }

    // Just before the end record.
    private static byte[] Appended(byte[] body, byte[] records) => [.. body[..^1], .. records, 0xFF];

    /// <summary>
    /// Takes and returns an unpacked body, but the codec works on whole files. The body is
    /// therefore packed, read, written again without checks and unpacked once more.
    /// </summary>
    private static byte[] WithoutChecks(byte[] body)
    {
        var replay = ReplayCodec.Read(Pack(body));
        return Inflate(ReplayCodec.Write(replay with { Checks = [] }));
    }

    private static byte[] Body(byte[] file, Func<byte[], byte[]> change) => Pack(change(Inflate(file)));

    private static byte[] Inflate(byte[] file)
    {
        // Skips the 10 bytes that are not compressed: 8 of magic, the format version and a zero,
        // as Pack writes them.
        using var deflate = new DeflateStream(new MemoryStream(file, 10, file.Length - 10), CompressionMode.Decompress);
        using var body = new MemoryStream();
        deflate.CopyTo(body);
        return body.ToArray();
    }

    private static byte[] Pack(byte[] body)
    {
        using var file = new MemoryStream();
        file.Write(ReplayCodec.Magic);
        file.Write([(byte)ReplayCodec.FormatVersion, 0]);
        // The compressor must be disposed before ToArray, since that is when it writes its last
        // bytes. leaveOpen keeps the memory stream usable afterwards.
        using (var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(body);
        return file.ToArray();
    }
}
