/*
 * Starts a separate writer process that stores values and prints a line for each, kills it without
 * warning, then opens the same files and checks that every printed value is there. A printed line
 * is the writer's word that its write had returned, so the set of lines decides what must survive.
 * The helpers below find the dotnet host and the built writer and pass it the paths and a count.
 */
using System.Diagnostics;
using System.Globalization;
using Glamstride.Engine.Diagnostics;

namespace Glamstride.Tests.Engine.Settings;

/// <summary>The settings store against a writer process killed mid-stream.</summary>
public sealed class SqliteSettingsStoreKillTests : IDisposable
{
    private readonly StoreFiles files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void EveryWriteThatReturnedSurvivesAKilledProcess()
    {
        // The count is far above the 3000 lines waited for, so the writer is still busy when the
        // kill comes.
        using var writer = Process.Start(WriterStart(files, count: 10_000_000))!;
        var errors = new System.Text.StringBuilder();
        // This handler runs on another thread, hence the lock. Reading errors as they come also
        // keeps a full error pipe from blocking the writer.
        writer.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        writer.BeginErrorReadLine();

        var printed = new List<string>();
        try
        {
            while (printed.Count < 3000)
            {
                var line = writer.StandardOutput.ReadLine();
                if (line is null)
                {
                    writer.WaitForExit();
                    Assert.Fail($"writer stopped after {printed.Count} lines: {errors}");
                }
                printed.Add(line);
            }
        }
        finally
        {
            writer.Kill(); // SIGKILL on Unix: no handler runs, nothing is flushed or closed
        }
        // Lines still in the pipe were printed after their writes returned, so they count too;
        // a last line cut short by the kill does not.
        var rest = writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();
        // "int a 1\nint b" splits into two pieces and only the first is kept. Output that ends in
        // a newline leaves an empty last piece, which is dropped just the same.
        printed.AddRange(rest.Split('\n')[..^1]);

        // A writer that had run to its normal end would return 0, and then nothing would have been
        // tested.
        Assert.NotEqual(0, writer.ExitCode);
        Assert.Equal("", errors.ToString().Trim());
        var log = new MemoryLog();
        using (var store = files.Open(log))
        {
            // Each line is taken as the last word on its key, so the writer must not store
            // different values under one key.
            foreach (var line in printed)
            {
                var parts = line.Split(' ');
                var (kind, key, value) = (parts[0], parts[1], parts[2]);
                switch (kind)
                {
                    case "int":
                        // A lost key gives back the fallback, here int.MinValue, which shows up as
                        // a mismatch against an ordinary value.
                        Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), store.GetInt(key, int.MinValue));
                        break;
                    case "float":
                        Assert.Equal(float.Parse(value, CultureInfo.InvariantCulture), store.GetFloat(key, float.NaN));
                        break;
                    case "ints":
                        Assert.Equal(value.Split(',').Select(int.Parse), store.GetIntArray(key, []));
                        break;
                    default:
                        Assert.Fail($"unexpected line from the writer: {line}");
                        break;
                }
            }
        }
        Assert.Empty(log.Lines);
    }

    private static ProcessStartInfo WriterStart(StoreFiles files, int count)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The assembly goes first because dotnet runs it; the rest reach the writer as its own
        // arguments, in this order.
        start.ArgumentList.Add(WriterAssembly());
        start.ArgumentList.Add(files.DatabasePath);
        start.ArgumentList.Add(files.KeyPath);
        start.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        return start;
    }

    // The test project's build writes where it built the writer into storewriter.path.
    private static string WriterAssembly()
    {
        var pointer = Path.Combine(AppContext.BaseDirectory, "storewriter.path");
        Assert.True(File.Exists(pointer), $"{pointer} is missing; build the test project to produce it");
        var path = File.ReadAllText(pointer).Trim();
        Assert.True(File.Exists(path), $"the store writer is not built at {path}");
        return path;
    }

    private static string DotnetHost()
    {
        // The host named by the environment is preferred, then the running process if it is dotnet
        // itself, and last whatever the search path finds. A test runner with its own executable
        // fails the second check.
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host))
            return host;
        if (Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }
}
