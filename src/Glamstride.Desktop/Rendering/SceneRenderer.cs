using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// Draws a world as its cameras see it, in depth order, into the picture area of the window:
/// each camera's meshes lit in 3D, then its sprites and labels flat on top. The window calls
/// <see cref="Draw"/> once a frame between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>The bars around the picture: a deep plum that frames the pastel picture without glare.</summary>
    private static readonly Color BarColor = new(44, 34, 56, 255);
    /// <summary>What shows when no camera is active, rather than garbage.</summary>
    private static readonly Color EmptyColor = new(250, 228, 238, 255);

    private readonly List<Camera> cameras = new();
    private readonly IDebugLog log;
    private readonly LabelFonts fonts;
    // Made when meshes first show: the first frame, the loading card, is text alone and need not
    // wait for the lit programs to compile or the shapes to upload.
    private LitShader? shader;
    private MeshCache? meshCache;
    private WorldPass? worldPass;
    // The scene whose meshes' programs were compiled last (see LitShader.Prepare).
    private int preparedForLoad = -1;

    public SceneRenderer(IDebugLog log)
    {
        this.log = log;
        fonts = FontLoader.Load(log);
        Hud = new HudPass(fonts, Counts);
    }

    public HudPass Hud { get; }
    /// <summary>What the last frame drew.</summary>
    public FrameCounts Counts { get; } = new();

    public void Draw(World world, PictureArea area)
    {
        Counts.Clear();
        var ordered = CamerasInDepthOrder(world);
        var background = ordered.Count > 0 ? HudPass.ToRaylib(ordered[0].Background) : EmptyColor;
        // A picture that fills the window has no bars, and a second clear of every pixel costs a frame's worth of stores.
        if (area.X == 0 && area.Y == 0 && area.Width >= Raylib.GetRenderWidth() && area.Height >= Raylib.GetRenderHeight())
            Raylib.ClearBackground(background);
        else
        {
            Raylib.ClearBackground(BarColor);
            Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
            Raylib.ClearBackground(background);
            Raylib.EndScissorMode();
        }
        if (ordered.Count == 0) return;

        var lists = world.Render;
        int windowHeight = Raylib.GetRenderHeight();
        if (world.SceneLoads != preparedForLoad && lists.Meshes.Count > 0)
        {
            preparedForLoad = world.SceneLoads;
            MeshPass();
            shader!.Prepare(lists.Meshes);
        }
        for (int i = 0; i < ordered.Count; i++)
        {
            var camera = ordered[i];
            if (lists.Meshes.Count > 0) MeshPass().Draw(camera, lists.Meshes, area, windowHeight, overlay: i > 0);
            Hud.Draw(camera, lists.Sprites, lists.Labels, area);
        }
    }

    private WorldPass MeshPass()
    {
        if (worldPass is not null) return worldPass;
        shader = LitShader.Load(log);
        meshCache = new MeshCache(log);
        return worldPass = new WorldPass(shader, meshCache, Counts);
    }

    // Insertion sort: stable, so cameras of equal depth keep their creation order, and free of garbage.
    private List<Camera> CamerasInDepthOrder(World world)
    {
        cameras.Clear();
        var all = world.Render.Cameras;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled) cameras.Add(all[i]);
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > c.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = c;
        }
        return cameras;
    }

    public void Dispose()
    {
        FontLoader.Unload(fonts);
        Hud.Dispose();
        worldPass?.Dispose();
        meshCache?.Dispose();
        shader?.Dispose();
    }
}
