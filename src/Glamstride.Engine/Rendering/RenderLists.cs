using Glamstride.Engine.Core;

namespace Glamstride.Engine.Rendering;

/// <summary>
/// The render data of a world, kept as its components come and go so that a renderer never
/// searches the scene: meshes, sprites, labels and cameras in creation order. Entries stay until
/// the world sweeps its destroyed components, so readers skip what is not active and enabled.
/// </summary>
public sealed class RenderLists
{
    private readonly List<MeshRenderer> meshes = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<TextLabel> labels = new();
    private readonly List<Camera> cameras = new();

    public IReadOnlyList<MeshRenderer> Meshes => meshes;
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    public IReadOnlyList<TextLabel> Labels => labels;
    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Track(Component c)
    {
        switch (c)
        {
            case MeshRenderer mesh:
                meshes.Add(mesh);
                mesh.Shapes = c.GameObject.GetComponent<BlendShapes>();
                break;
            case BlendShapes shapes when c.GameObject.GetComponent<MeshRenderer>() is { } drawn:
                drawn.Shapes ??= shapes;
                break;
            case SpriteRenderer sprite:
                sprites.Add(sprite);
                break;
            case TextLabel label:
                labels.Add(label);
                break;
            case Camera camera:
                cameras.Add(camera);
                break;
        }
    }

    internal void Sweep()
    {
        meshes.RemoveAll(static c => c.Destroyed);
        sprites.RemoveAll(static c => c.Destroyed);
        labels.RemoveAll(static c => c.Destroyed);
        cameras.RemoveAll(static c => c.Destroyed);
    }
}
