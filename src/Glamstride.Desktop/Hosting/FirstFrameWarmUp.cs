using System.Reflection;
using System.Runtime.CompilerServices;
using Glamstride.Desktop.Audio;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Diagnostics;
using Glamstride.Desktop.Rendering;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;
using Glamstride.Engine.Rendering;

namespace Glamstride.Desktop.Hosting;

/// <summary>
/// Compiles the code the first frame runs on the main thread (the loop, the controls, the text pass)
/// on a worker while the window opens, so the main thread finds it ready instead of compiling it
/// between the window opening and the first picture.
/// </summary>
public static class FirstFrameWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Type[] FirstFrameTypes =
    [
        typeof(GameWindow), typeof(WindowFrame), typeof(MouseInput), typeof(Toast), typeof(FrameRateMeter), typeof(PauseMenu),
        typeof(DesktopControls), typeof(ControlMapping), typeof(WindowAudio), typeof(PerfRecorder),
        typeof(SceneRenderer), typeof(HudPass), typeof(Letterbox), typeof(PictureArea), typeof(FrameCounts), typeof(LabelFonts), typeof(FontLoader),
        typeof(TextLabel), typeof(Camera), typeof(RenderLists), typeof(Color), typeof(ScreenInfo), typeof(Transform),
    ];

    /// <summary>Starts the work and leaves it: the main thread never waits for it, it only finds code ready.</summary>
    public static void Start() => ThreadPool.QueueUserWorkItem(_ =>
    {
        foreach (var type in FirstFrameTypes) Prepare(type);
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
