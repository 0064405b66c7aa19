using System.Reflection;
using System.Runtime.CompilerServices;
using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Desktop.Platform;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Platform;
using Glamstride.Game.Scene;
using Glamstride.Game.Services;
using Glamstride.Game.Widgets;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// Compiles the code on the way to the first frame on workers of its own while the window opens and
/// the progress store is read, so the threads that run that code find it ready instead of compiling
/// it themselves: the main thread's loop, controls and text pass, the world, the services and
/// the loading card that are built once the store is open, and then the game scene that the loading
/// card gives way to, whose build is the longest wait before play.
/// </summary>
public static class StartWarmUp
{
    /// <summary>Workers for the game scene's code: its build waits on little else, and the machine has cores to spare.</summary>
    private const int SceneWorkers = 4;
    /// <summary>What the game scene never runs: the bot plays only when asked, the editor is a tool of its own.</summary>
    private static readonly string[] NotInPlay = ["Glamstride.Game.Bot", "Glamstride.Game.Editor"];

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // Lists made on the workers: naming a type loads it, which is work too.
    private static Type[] FirstFrame() =>
    [
        typeof(SceneRenderer), typeof(HudPass), typeof(Letterbox), typeof(PictureArea), typeof(FrameCounts), typeof(LabelFonts), typeof(FontLoader),
        typeof(TextLabel), typeof(Camera), typeof(RenderLists), typeof(Color), typeof(ScreenInfo), typeof(Transform),
        typeof(DesktopControls), typeof(ControlMapping), typeof(WindowAudio), typeof(PerfRecorder),
        typeof(MouseInput), typeof(Toast), typeof(FrameRateMeter), typeof(PauseMenu),
        // Last: the main thread is in it already, opening the window.
        typeof(GameWindow),
    ];

    private static Type[] LoadingCard() =>
    [
        typeof(World), typeof(WorldOptions), typeof(GameObject), typeof(Component), typeof(SceneCatalog),
        typeof(DesktopServices), typeof(EventLog), typeof(DesktopRemoteConfig), typeof(DesktopSettings), typeof(DesktopPublisherSdk),
        typeof(DesktopAdMediation), typeof(DesktopAnalytics), typeof(DesktopSocialNetwork), typeof(DesktopAttribution), typeof(DesktopReviewService),
        typeof(DesktopBrowser), typeof(GameServices), typeof(PlatformSettings),
        typeof(LoadingScene), typeof(Cameras), typeof(Hud), typeof(AdController), typeof(LoadingSceneController),
    ];

    /// <summary>Starts the work and leaves it: nothing waits for it, the code is only found ready.</summary>
    public static void Start()
    {
        Queue(FirstFrame);
        Queue(LoadingCard);
        for (int worker = 0; worker < SceneWorkers; worker++)
        {
            int share = worker;
            Queue(() => GameSceneShare(share));
        }
    }

    // Every type of the engine and the game that play uses, dealt round the workers in turn.
    private static Type[] GameSceneShare(int share) =>
        typeof(World).Assembly.GetTypes().Concat(typeof(GameScene).Assembly.GetTypes())
            .Where(t => !t.IsNested && !t.ContainsGenericParameters && !t.IsInterface && !NotInPlay.Any(n => t.Namespace?.StartsWith(n, StringComparison.Ordinal) == true))
            .Where((_, i) => i % SceneWorkers == share)
            .ToArray();

    private static void Queue(Func<Type[]> types) => ThreadPool.QueueUserWorkItem(_ =>
    {
        foreach (var type in types()) Prepare(type);
    });

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        foreach (var constructor in type.GetConstructors(Declared)) RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (!nested.ContainsGenericParameters) Prepare(nested);
    }
}
