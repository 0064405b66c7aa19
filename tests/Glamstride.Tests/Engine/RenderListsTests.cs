/*
 * Checks that a world's render lists follow its objects through adding, spawning, destroying and
 * scene loads, and that a mesh's DrawScale follows the blend shapes on its own object. Each test
 * fills a world inside the TestScene.Host callback and keeps the objects it needs in locals, so
 * the assertions can reach them afterwards. Nothing is drawn: the tests read the lists and
 * DrawScale directly.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Rendering;

namespace Glamstride.Tests.Engine;

public class RenderListsTests
{
    private static GameObject Prop(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshRenderer>();
        go.AddComponent<TextLabel>();
        return go;
    }

    [Fact]
    public void The_world_lists_render_data_as_it_is_built_spawned_added_and_destroyed()
    {
        GameObject built = null!;
        var host = TestScene.Host(w =>
        {
            built = w.Add(Prop("built"));
            w.Add(new GameObject("eye")).AddComponent<Camera>();
        });
        var lists = host.World.Render;
        var spawned = host.World.Spawn(new Prefab("spawned", () => Prop("spawned")), Vector3.Zero, Quaternion.Identity);
        var sprite = built.AddComponent<SpriteRenderer>();

        Assert.Equal(["built", "spawned"], lists.Meshes.Select(m => m.GameObject.Name));
        Assert.Equal(["built", "spawned"], lists.Labels.Select(l => l.GameObject.Name));
        Assert.Same(sprite, Assert.Single(lists.Sprites));
        Assert.Equal("eye", Assert.Single(lists.Cameras).GameObject.Name);

        host.World.Destroy(built);
        host.Step();
        // Until the world sweeps, a destroyed entry may linger; it never counts as drawn.
        Assert.DoesNotContain(lists.Meshes, m => m.IsActiveAndEnabled && m.GameObject == built);
        // Loading scene 0 runs the callback again, so built now points at a new object. That is
        // why one live "built" is expected below although the first was destroyed, while the
        // spawned copy, which the callback does not make, must be gone.
        host.LoadScene(0);
        Assert.DoesNotContain(lists.Meshes, m => m.GameObject == spawned || m.GameObject.IsDestroyed);
        Assert.Equal(["built"], lists.Meshes.Select(m => m.GameObject.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mesh_draws_at_the_scale_of_its_blend_shapes_whichever_was_added_first(bool shapesFirst)
    {
        MeshRenderer mesh = null!;
        TestScene.Host(w =>
        {
            var go = new GameObject("cloth");
            // Define comes before the mesh exists in one case and after it in the other, so
            // neither component may count on finding its partner when it is added.
            if (shapesFirst) go.AddComponent<BlendShapes>().Define(new Vector3(0.5f, 1f, 1f));
            mesh = go.AddComponent<MeshRenderer>();
            if (!shapesFirst) go.AddComponent<BlendShapes>().Define(new Vector3(0.5f, 1f, 1f));
            w.Add(go);
        });
        mesh.GameObject.GetComponent<BlendShapes>()!.SetBlendShapeWeight(0, 100f);

        Assert.Equal(new Vector3(0.5f, 1f, 1f), mesh.DrawScale);
    }

    [Fact]
    public void Blend_shapes_added_to_a_mesh_already_in_the_world_still_scale_it()
    {
        MeshRenderer mesh = null!;
        TestScene.Host(w => mesh = w.Add(new GameObject("cloth")).AddComponent<MeshRenderer>());

        var shapes = mesh.GameObject.AddComponent<BlendShapes>();
        shapes.Define(new Vector3(1f, 0.2f, 1f));
        // Half weight goes half way from 1 to the shape's 0.2 on y: 1 + 0.5 × (0.2 - 1) = 0.6.
        shapes.SetBlendShapeWeight(0, 50f);

        Assert.Equal(new Vector3(1f, 0.6f, 1f), mesh.DrawScale);
    }
}
