using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using Glamstride.Desktop.Replays;
using Glamstride.Engine.Replays;
using Glamstride.Game.Bot;

namespace Glamstride.Soak;

/// <summary>
/// Mutated copies of a recorded level's replay, each taken the way the game takes a replay file:
/// read, compared with this game, played through with every check. Nothing may throw but the
/// reader's one-line refusal, and no play may run away.
/// </summary>
public static class ReplayMutationSoak
{
    private const double LongestPlaySeconds = 30;

    public sealed record Result(int Files, int Refused, int OtherGame, int Diverged, int PlayedClean, double SlowestMs, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"mutated replays {Files}: {Refused} refused as damaged, {OtherGame} refused as made on another game, {Diverged} diverged, {PlayedClean} played clean, slowest {SlowestMs:F0} ms, faults {Faults.Count}");
    }

    public static Result Run(int files, int seed, TextWriter progress)
    {
        var random = new Random(seed);
        var original = ReplayCodec.Write(ReplayWorlds.RecordLevel(0, 2, seed, BotSkill.Casual));
        var body = Inflate(original);
        var faults = new List<string>();
        int refused = 0, other = 0, diverged = 0, clean = 0;
        double slowest = 0;
        for (int i = 1; i <= files; i++)
        {
            var mutant = Mutate(random, original, body);
            var clock = Stopwatch.StartNew();
            try
            {
                var replay = ReplayCodec.Read(mutant);
                if (ReplayOrigin.Mismatch(replay.Header) is not null) other++;
                else if (ReplayWorlds.Play(replay) is null) clean++;
                else diverged++;
            }
            catch (ReplayFormatException e) when (!e.Message.Contains('\n'))
            {
                refused++;
            }
            catch (Exception e)
            {
                faults.Add($"mutant {i} threw {e.GetType().Name}: {e.Message}");
            }
            double ms = clock.Elapsed.TotalMilliseconds;
            slowest = Math.Max(slowest, ms);
            if (ms > LongestPlaySeconds * 1000) faults.Add(string.Create(CultureInfo.InvariantCulture, $"mutant {i} took {ms / 1000:F0} s"));
            if (i % 1000 == 0) progress.WriteLine($"  {i} replays: {refused} refused, {other} other game, {diverged} diverged, {clean} clean, faults {faults.Count}");
        }
        return new Result(files, refused, other, diverged, clean, slowest, faults);
    }

    // Half the mutants damage the file as a disk or a download would; half change the unpacked
    // body and pack it again, so the reader's own checks, not only the unpacker's, are reached.
    private static byte[] Mutate(Random random, byte[] file, byte[] body)
    {
        bool packed = random.Next(2) == 0;
        var bytes = (byte[])(packed ? file : body).Clone();
        int from = packed ? 10 : 0;
        switch (random.Next(5))
        {
            case 0:
                for (int n = random.Next(1, 4); n > 0; n--) bytes[random.Next(from, bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[random.Next(from, bytes.Length)] = (byte)random.Next(256);
                break;
            case 2:
                Array.Resize(ref bytes, random.Next(bytes.Length));
                break;
            case 3:
                // A run of 0xFF reads as a huge size or count.
                int at = random.Next(from, bytes.Length);
                for (int k = at; k < Math.Min(bytes.Length, at + random.Next(1, 9)); k++) bytes[k] = 0xFF;
                break;
            default:
                var extra = new byte[random.Next(1, 16)];
                random.NextBytes(extra);
                int insert = random.Next(from, bytes.Length);
                bytes = [.. bytes.AsSpan(0, insert), .. extra, .. bytes.AsSpan(insert)];
                break;
        }
        return packed ? bytes : Pack(file.AsSpan(0, 10), bytes);
    }

    private static byte[] Inflate(byte[] file)
    {
        using var deflate = new DeflateStream(new MemoryStream(file, 10, file.Length - 10), CompressionMode.Decompress);
        using var body = new MemoryStream();
        deflate.CopyTo(body);
        return body.ToArray();
    }

    private static byte[] Pack(ReadOnlySpan<byte> head, byte[] body)
    {
        using var file = new MemoryStream();
        file.Write(head);
        using (var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(body);
        return file.ToArray();
    }
}
