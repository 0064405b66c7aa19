/*
 * Plays the whole gallery and, at each moment her model is active, tests the line from the camera
 * to her head against the world's meshes. The callback gathers the mesh renderers, leaves out
 * those below the runner with IsHers, and asks Crosses about the rest. Each hit is noted by moment
 * and mesh instead of failing at once, so one run lists them all.
 */
using System.Numerics;
using Glamstride.Desktop;
using Glamstride.Desktop.Gallery;
using Glamstride.Engine.Core;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Rendering;
using Glamstride.Game.Runner;
using Glamstride.Tests.Platform;

namespace Glamstride.Tests.Desktop;

/// <summary>Every moment of the gallery in which she is shown: nothing of the world stands between the camera and her head.</summary>
public sealed class SightLineTests
{
    /// <summary>
    /// Measured from the model's origin and added in world axes, so it does not turn or lean with
    /// her.
    /// </summary>
    private static readonly Vector3 HeadAbove = new(0f, 1.45f, 0f);

    [Fact]
    public void Nothing_comes_between_the_camera_and_her_at_any_moment_she_is_shown()
    {
        using var scratch = new TempDir();
        var paths = AppPaths.Resolve(scratch.Path, _ => null);
        paths.CreateFolders();
        var director = new GalleryDirector(GalleryWorlds.ShippedGame(paths, new LaunchOptions(), new MemoryLog(), GalleryWorlds.DefaultSeed), 540, 960);
        var blocked = new List<string>();
        int looked = 0;
        var missing = director.Run(GalleryMoments.All(), (moment, world) =>
        {
            var runner = DragControls.playerCInstance!;
            if (!runner.animatedModelGO.ActiveInHierarchy) return;
            looked++;
            var camera = world.FindWithTag("MainCamera")!.Transform.Position;
            var head = runner.animatedModelGO.Transform.Position + HeadAbove;
            var meshes = new List<MeshRenderer>();
            world.FindObjectsOfType(meshes);
            // Only meshes on the default layer count, and not the runner's own, which surround the
            // line's end.
            foreach (var mesh in meshes)
                if (mesh.GameObject.Layer == Layers.Default && !IsHers(mesh.Transform, runner.Transform) && Crosses(mesh.Transform, mesh.Shape, camera, head))
                    blocked.Add($"{moment.Name}: {mesh.GameObject.Name} of {mesh.Transform.Parent?.GameObject.Name}");
        });
        Assert.Empty(missing);
        // Without this count the test would pass if she were hidden throughout.
        Assert.True(looked > 20, "she was shown in too few moments to judge");
        Assert.Empty(blocked);
    }

    /// <summary>
    /// True for the runner's own transform and for anything below it, at any depth.
    /// </summary>
    private static bool IsHers(Transform t, Transform runner)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == runner) return true;
        return false;
    }

    // The segment against the mesh's own unit box, which holds every shape of the renderer; a
    // plane is flat in it, so a camera just under the meadow is not taken for one inside it.
    private static bool Crosses(Transform mesh, MeshShape shape, Vector3 from, Vector3 to)
    {
        var half = shape == MeshShape.Plane ? new Vector3(0.5f, 0f, 0.5f) : new Vector3(0.5f);
        // A mesh scaled to almost nothing, or flat beyond inverting, cannot be tested in its own
        // space and counts as not in the way.
        if (mesh.LossyScale.Length() < 0.01f || !Matrix4x4.Invert(mesh.LocalToWorld, out var toLocal)) return false;
        var a = Vector3.Transform(from, toLocal);
        // The segment is a + t * d with t from 0 to 1; the transform is affine, so t marks the
        // same point in both spaces.
        var d = Vector3.Transform(to, toLocal) - a;
        // The part of the segment still inside the box, narrowed by one pair of faces at a time.
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], step = d[axis];
            // Running parallel to these faces, the segment is either outside them for its whole
            // length or not limited by them; dividing by the step would be useless.
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) > half[axis]) return false;
                continue;
            }
            // Where the line meets the two faces: from -2 with a step of 4 and a half size of 0.5,
            // at 0.375 and 0.625. A negative step swaps them, hence the Min and Max below.
            float t0 = (-half[axis] - start) / step, t1 = (half[axis] - start) / step;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            // Strictly greater, because a plane has no thickness: both its faces are met at the
            // same t, and that must still count as a crossing.
            if (enter > leave) return false;
        }
        return true;
    }
}
