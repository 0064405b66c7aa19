namespace Glamstride.Desktop.Rendering;

/// <summary>What the renderer sent to the GPU in the last frame: mesh draws, their triangles, programs, materials and meshes bound, lines of text.</summary>
public sealed class FrameCounts
{
    public int Draws { get; private set; }
    public int Triangles { get; private set; }
    /// <summary>Lines of text, however many passes their outline takes.</summary>
    public int Texts { get; private set; }
    /// <summary>Programs bound, materials sent and meshes bound by the world passes.</summary>
    public int StateChanges { get; private set; }

    public void Clear() => Draws = Triangles = Texts = StateChanges = 0;

    public void AddDraw(int triangles)
    {
        Draws++;
        Triangles += triangles;
    }

    public void AddText() => Texts++;

    public void AddStateChange() => StateChanges++;
}
