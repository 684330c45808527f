/*
 * Copies a mesh into OpenGL buffers and draws its parts, each as many instances at once. Upload
 * interleaves the mesh's separate arrays into one vertex buffer, fills a second one if there are
 * bone weights or a blend shape, and joins the triangles of all parts in one index buffer. It also
 * records where each part lies there, which Draw looks up, so Upload has to come first. Draw works
 * on whatever vertex array is bound, so Bind has to precede it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

internal sealed class GlMesh(GL gl, Mesh mesh) : AssetCopy
{
    private const PrimitiveType Triangles = PrimitiveType.Triangles;

    private readonly uint _array = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _skin = gl.GenBuffer();
    private readonly uint _corners = gl.GenBuffer();
    private readonly List<Run> _parts = [];

    // Reused from upload to upload. A rehearsal uploads on several threads.
    [field: ThreadStatic]
    private static List<Vertex> Vertices => field ??= [];

    /// <summary>
    /// Created on a thread's first use: an initializer of a thread-static field would run for one
    /// thread only and leave null on the others.
    /// </summary>
    [field: ThreadStatic]
    private static List<SkinVertex> SkinVertices => field ??= [];

    [field: ThreadStatic]
    private static List<int> Corners => field ??= [];

    public void Bind() => gl.BindVertexArray(_array);

    public unsafe void Draw(int part, Run instances)
    {
        var (corners, copies) = ((uint)_parts[part].Count, (uint)instances.Count);
        // OpenGL wants a byte offset into the index buffer: a part that starts at corner 6 starts
        // at byte 24.
        var first = (void*)(_parts[part].Start * sizeof(int));
        if (instances.Start == 0)
            gl.DrawElementsInstanced(Triangles, corners, DrawElementsType.UnsignedInt, first, copies);
        else
            gl.DrawElementsInstancedBaseInstance(Triangles, corners, DrawElementsType.UnsignedInt, first, copies, (uint)instances.Start);
    }

    public override void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffers([_vertices, _skin, _corners]);
    }

    internal override void Upload()
    {
        // The vertex array records the index buffer and attributes that are set while it is bound,
        // so it is bound before the rest.
        Bind();
        UploadVertices();
        if (mesh.BoneWeights.Length > 0 || mesh.BlendShape is not null)
            UploadSkin();

        UploadCorners();
        VertexLayout.EnableInstances(gl);
    }

    private static T At<T>(T[]? values, int index, T fallback) => values is not null && index < values.Length ? values[index] : fallback;

    private void UploadVertices()
    {
        Vertices.Clear();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Vertices.Add(new Vertex(
                mesh.Positions[i], At(mesh.Normals, i, -Vector3.UnitZ), At(mesh.Colors, i, Color.White),
                At(mesh.Uvs, i, default), At(mesh.Glow, i, 0f)));
        }

        Send(BufferTargetARB.ArrayBuffer, _vertices, Vertices);
        VertexLayout.Describe(gl, VertexLayout.Mesh);
    }

    /// <summary>
    /// Every vertex gets a row, even with bones or a shape alone, because one index reads both
    /// buffers.
    /// </summary>
    private void UploadSkin()
    {
        SkinVertices.Clear();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var w = At(mesh.BoneWeights, i, new BoneWeights(0));
            SkinVertices.Add(new SkinVertex(
                new Vector4(w.Bone0, w.Bone1, w.Bone2, w.Bone3), new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3),
                At(mesh.BlendShape?.PositionOffsets, i, default), At(mesh.BlendShape?.NormalOffsets, i, default)));
        }

        Send(BufferTargetARB.ArrayBuffer, _skin, SkinVertices);
        VertexLayout.Describe(gl, VertexLayout.Skin);
    }

    private void UploadCorners()
    {
        Corners.Clear();
        _parts.Clear();
        foreach (var part in mesh.Parts)
        {
            // With 4 vertices, corners 0 to 3 are valid, so a part with a corner 4 gets a count of
            // 0 and draws nothing. Without vertices only an empty part passes.
            var sound = mesh.VertexCount > 0 ? !part.AsSpan().ContainsAnyExceptInRange(0, mesh.VertexCount - 1) : part.Length == 0;
            if (!sound)
                Log.Error($"Mesh '{mesh}' has a triangle whose corner is none of its {mesh.VertexCount} vertices.");

            _parts.Add(new Run(Corners.Count, sound ? part.Length : 0));
            Corners.AddRange(part);
        }

        Send(BufferTargetARB.ElementArrayBuffer, _corners, Corners);
    }

    /// <summary>
    /// Leaves the buffer bound, which the layout calls that follow rely on, as they are not told
    /// the buffer.
    /// </summary>
    private void Send<T>(BufferTargetARB target, uint buffer, List<T> data)
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        gl.BufferData<T>(target, CollectionsMarshal.AsSpan(data), BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// Sent to OpenGL as raw memory, so the fields must stay in step with VertexLayout.Mesh.
    /// </summary>
    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv, float Glow);

    private readonly record struct SkinVertex(Vector4 Bones, Vector4 Weights, Vector3 ShapePosition, Vector3 ShapeNormal);
}
