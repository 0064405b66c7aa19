using System.Globalization;
using System.Numerics;
using Glamstride.BareLoop;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Desktop.Rendering;
using Raylib_cs;

// A bare raylib loop drawing as many meshes, triangles and lines of text as the game says it
// drew, unpaced, measured exactly as the game's --perf measures itself.
if (!BareOptions.TryParse(args, out var o, out var error))
{
    Console.Error.WriteLine($"glamstride-bare: {error}");
    Console.Error.WriteLine(BareOptions.Usage);
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(o.Width, o.Height, "glamstride-bare");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("glamstride-bare: could not open a window (is there a display?)");
    return 1;
}
Raylib.SetTargetFPS(0);

var scene = new BareScene(o.Meshes, o.Triangles, o.Texts);
var counts = new FrameCounts();
var perf = new PerfRecorder(o.Frames);
double firstFrameMs = 0;
for (int frame = 1; frame <= o.Frames && !Raylib.WindowShouldClose(); frame++)
{
    perf.FrameStarted();
    Raylib.BeginDrawing();
    scene.Draw(counts, Raylib.GetTime());
    Raylib.EndDrawing();
    perf.Counted(counts);
    if (frame == 1) firstFrameMs = ProcessFacts.Age.TotalMilliseconds;
}
perf.FrameStarted();
Console.WriteLine(perf.Summary());
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"perf startup_ms {firstFrameMs:F0} peak_rss_mb {ProcessFacts.PeakResidentMb:F1}"));
scene.Dispose();
Raylib.CloseWindow();
return 0;
