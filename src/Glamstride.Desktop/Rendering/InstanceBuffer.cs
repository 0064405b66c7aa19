using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Glamstride.Desktop.Rendering;

/// <summary>
/// The poses of one world pass's meshes, uploaded at once, so that every mesh sharing a program,
/// a material and a shape goes to the GPU in one instanced draw. The world pass fills it, uploads
/// it, and points the bound mesh's instance attributes at each batch's first pose in turn.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>The first attribute location of a pose; the mesh's own use 0 to 2. Matches the vertex shader.</summary>
    public const int FirstLocation = 3;
    /// <summary>Projection, model and normal matrices, four columns each, then the object's scale.</summary>
    private const int MatrixColumns = 12;
    private const int Floats = MatrixColumns * 4 + 3;
    private const int Stride = Floats * sizeof(float);
    private const int Locations = MatrixColumns + 1;
    /// <summary>Passes in flight per frame (the world, the HUD) each write their own buffer, so neither waits for the other's draws.</summary>
    private const int Ring = 4;
    private const int StartingPoses = 1024;
    private const int GlFloat = 0x1406;

    private readonly uint[] buffers = new uint[Ring];
    private readonly int[] capacities = new int[Ring];
    private int current = -1;
    private float[] poses = new float[StartingPoses * Floats];
    private readonly HashSet<uint> preparedArrays = new();

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Writes a pose at a slot; matrices in raylib's layout, sent as GL's columns.</summary>
    public void Set(int slot, in Matrix4x4 modelViewProjection, in Matrix4x4 model, in Matrix4x4 normal, Vector3 scale)
    {
        if (slot >= Count) Count = slot + 1;
        if (Count * Floats > poses.Length) Array.Resize(ref poses, Math.Max(poses.Length * 2, Count * Floats));
        var at = poses.AsSpan(slot * Floats, Floats);
        Columns(modelViewProjection, at);
        Columns(model, at[16..]);
        Columns(normal, at[32..]);
        var s = Vector3.Abs(scale);
        at[48] = s.X;
        at[49] = s.Y;
        at[50] = s.Z;
    }

    /// <summary>Sends the poses written since <see cref="Clear"/> into the next buffer of the ring.</summary>
    public void Upload()
    {
        current = (current + 1) % Ring;
        int bytes = Count * Stride;
        fixed (float* data = poses)
        {
            if (bytes > capacities[current])
            {
                if (buffers[current] != 0) Rlgl.UnloadVertexBuffer(buffers[current]);
                int capacity = Math.Max(bytes, poses.Length * sizeof(float));
                buffers[current] = Rlgl.LoadVertexBuffer(null, capacity, true);
                capacities[current] = capacity;
            }
            Rlgl.EnableVertexBuffer(buffers[current]);
            Rlgl.UpdateVertexBuffer(buffers[current], data, bytes, 0);
        }
    }

    /// <summary>Points the bound vertex array's pose attributes at the batch that starts at <paramref name="first"/>.</summary>
    public void Bind(uint vertexArray, int first)
    {
        Rlgl.EnableVertexBuffer(buffers[current]);
        bool fresh = preparedArrays.Add(vertexArray);
        for (int i = 0; i < Locations; i++)
        {
            uint location = (uint)(FirstLocation + i);
            int size = i < MatrixColumns ? 4 : 3;
            Rlgl.SetVertexAttribute(location, size, GlFloat, false, Stride, first * Stride + i * 4 * sizeof(float));
            if (!fresh) continue;
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }

    private static void Columns(in Matrix4x4 m, Span<float> to)
    {
        // raylib's layout keeps a column of GL's matrix in each of Matrix4x4's columns.
        var t = Matrix4x4.Transpose(m);
        MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in t)).CopyTo(to);
    }

    public void Dispose()
    {
        foreach (var b in buffers)
            if (b != 0) Rlgl.UnloadVertexBuffer(b);
    }
}
