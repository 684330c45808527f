/*
 * Draws a list through OpenGL: clears the target, uploads the data that the draws share, then
 * plays them in the order given. Each draw picks a program by OptionsOf, sends its uniforms, sets
 * the fixed state and goes to DrawMesh, or to DrawLoose if it has no mesh. Both take their
 * instances from one buffer, refilled at each call, which PointAtInstances ties to the bound
 * vertex array. The constructor and the drawing need the device's context to be current on the
 * calling thread.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>Plays a draw list into the bound target, in linear light.</summary>
internal sealed class ScenePass
{
    /// <summary>Software OpenGL prepares triangles on this thread and shades them on others, but only from the next flush on.</summary>
    private const int TrianglesPerFlush = 8000;

    private static readonly ShaderProperty ShapeWeight = "uShapeWeight";

    private readonly GlDevice _device;
    private readonly GL _gl;
    private readonly AssetCache<Mesh, GlMesh> _meshes;
    private readonly uint _view;
    private readonly uint _instances;
    private readonly uint _looseVertices;
    private readonly uint _looseArray;
    private int _unflushedTriangles;

    public ScenePass(GlDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        _meshes = new AssetCache<Mesh, GlMesh>(device, mesh => new GlMesh(_gl, mesh));
        (_view, _instances, _looseVertices, _looseArray) = (_gl.GenBuffer(), _gl.GenBuffer(), _gl.GenBuffer(), _gl.GenVertexArray());
        // The vertex array records the buffer that is bound at each Describe, so the binding comes
        // first. The instance inputs only get their divisor here; PointAtInstances sets their
        // pointers at every draw.
        _gl.BindVertexArray(_looseArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _looseVertices);
        VertexLayout.Describe(_gl, VertexLayout.Loose);
        VertexLayout.EnableInstances(_gl);
    }

    public void Draw(DrawList list) => Draw(list, list.Draws);

    public void Draw(DrawList list, ReadOnlySpan<Draw> draws)
    {
        Clear(list.Background.ToLinear());
        Stream(BufferTargetARB.UniformBuffer, _view, [ViewBlock.Of(list)]);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, ViewBlock.Binding, _view);
        Stream(BufferTargetARB.ArrayBuffer, _looseVertices, list.Vertices);
        Stream(BufferTargetARB.ArrayBuffer, _instances, list.Instances);

        _gl.Enable(EnableCap.DepthTest);
        foreach (ref readonly var draw in draws)
            Draw(list, draw);

        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
    }

    public void EndFrame() => _meshes.EndFrame();

    public static ShaderOptions OptionsOf(in Draw draw)
    {
        var options = draw.Material.Blend switch
        {
            Blend.Cutout => ShaderOptions.Cutout,
            Blend.Alpha => ShaderOptions.Blended,
            Blend.Additive => ShaderOptions.Blended | ShaderOptions.Additive,
            _ => ShaderOptions.None,
        };
        // Lamp counts round up to the next variant: two bits set give ThreeLamps, four give
        // SixLamps.
        options |= BitOperations.PopCount(draw.Lamps) switch
        {
            0 => ShaderOptions.None,
            1 => ShaderOptions.OneLamp,
            <= 3 => ShaderOptions.ThreeLamps,
            _ => ShaderOptions.SixLamps,
        };
        if (GlProgram.FindTexture(ShaderProperty.Texture, draw.Material, draw.Overrides) is { } texture)
            options |= texture.Premultiplied ? ShaderOptions.Textured | ShaderOptions.Premultiplied : ShaderOptions.Textured;

        // Bones are counted first, so a draw without a mesh must have none: with them, Mesh is
        // read unchecked. A blend shape without bone weights also calls for the skinned variant,
        // but only in a draw that has bones.
        var bends = draw.Bones.Count > 0 && (draw.Mesh!.BoneWeights.Length > 0 || draw.Mesh.BlendShape is not null);
        return bends ? options | ShaderOptions.Skinned : options;
    }

    private void Clear(Vector4 color)
    {
        _unflushedTriangles = 0;
        // Clearing obeys the depth mask, which the last material may have left off.
        _gl.DepthMask(true);
        _gl.ClearColor(color.X * color.W, color.Y * color.W, color.Z * color.W, color.W);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private void Stream<T>(BufferTargetARB target, uint buffer, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        _gl.BindBuffer(target, buffer);
        _gl.BufferData(target, data, BufferUsageARB.StreamDraw);
    }

    private void Draw(DrawList list, in Draw draw)
    {
        var options = OptionsOf(draw);
        if (_device.Programs.Get(draw.Material.Shader, options) is not { } program)
            return;

        program.Use();
        program.Apply(draw.Material, draw.Overrides);
        SendLamps(program, list.Lights.Lamps, draw.Lamps);
        if ((options & ShaderOptions.Skinned) != 0)
            SendPose(program, list.Bones.Slice(draw.Bones.Start, draw.Bones.Count), draw.ShapeWeight);

        SetState(draw.Material, draw.Mirrored, draw.Fade);
        if (draw.Mesh is null)
            DrawLoose(draw, -list.Viewpoint.Forward);
        else
            DrawMesh(draw, _meshes.Get(draw.Mesh));

        _device.DrawCalls++;
    }

    private void DrawMesh(in Draw draw, GlMesh mesh)
    {
        // Binding comes first because PointAtInstances writes to whichever vertex array is bound.
        mesh.Bind();
        mesh.Draw(draw.Part, PointAtInstances(draw));

        var triangles = draw.Mesh!.Parts[draw.Part].Length / 3 * draw.Instances.Count;
        _device.Triangles += triangles;
        _unflushedTriangles += triangles;
        if (_device.IsSoftware && _unflushedTriangles >= TrianglesPerFlush)
        {
            _gl.Flush();
            _unflushedTriangles = 0;
        }
    }

    private void DrawLoose(in Draw draw, Vector3 normal)
    {
        _gl.BindVertexArray(_looseArray);
        // The loose layout has no array for these two inputs, so every vertex takes the constant
        // set here.
        _gl.VertexAttrib3(VertexLayout.Normal, normal.X, normal.Y, normal.Z);
        _gl.VertexAttrib1(VertexLayout.Glow, 0f);
        // A start above 0 is left only where base instances are supported; elsewhere the pointers
        // have moved already and the plain call will do.
        if (PointAtInstances(draw).Start is > 0 and var instance)
            _gl.DrawArraysInstancedBaseInstance(PrimitiveType.Triangles, draw.Vertices.Start, (uint)draw.Vertices.Count, 1, (uint)instance);
        else
            _gl.DrawArraysInstanced(PrimitiveType.Triangles, draw.Vertices.Start, (uint)draw.Vertices.Count, 1);
    }

    /// <summary>Leaves the layout as it is if it can: software OpenGL compiles each shader anew for one that keeps changing.</summary>
    /// <returns>The draw's instances, counted from where the layout now points.</returns>
    private Run PointAtInstances(in Draw draw)
    {
        // With Start at 5 and no base instance, the pointers move on by 5 * 80 = 400 bytes and the
        // returned Start is 0. Otherwise they stay at the buffer's beginning and Start stays 5.
        var skipped = _device.HasBaseInstance ? 0 : draw.Instances.Start;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        VertexLayout.Describe(_gl, VertexLayout.Instance, skipped);
        return draw.Instances with { Start = draw.Instances.Start - skipped };
    }

    private void SendLamps(GlProgram program, ReadOnlySpan<LampLight> lamps, ulong mask)
    {
        // Two vectors a lamp: a mask with more than LampsPerDraw bits set would run past the end
        // and throw.
        Span<Vector4> packed = stackalloc Vector4[LightSet.LampsPerDraw * 2];
        var length = 0;
        // Each turn takes the lowest set bit and clears it: 0b1010 reads lamps 1 and 3, and is
        // then 0.
        for (; mask != 0; mask &= mask - 1)
        {
            var lamp = lamps[BitOperations.TrailingZeroCount(mask)];
            packed[length++] = new Vector4(lamp.Position, 1f / (lamp.Range * lamp.Range));
            packed[length++] = new Vector4(lamp.Radiance, 0f);
        }

        if (program.Location("uLamps") is >= 0 and var location)
            _gl.Uniform4(location, (uint)packed.Length, MemoryMarshal.Cast<Vector4, float>(packed));
    }

    private void SendPose(GlProgram program, ReadOnlySpan<PackedMatrix> bones, float shapeWeight)
    {
        _gl.UniformMatrix3x4(program.Location("uBones"), (uint)bones.Length, false, MemoryMarshal.Cast<PackedMatrix, float>(bones));
        program.Set(ShapeWeight, new Vector4(shapeWeight));
    }

    private void SetState(Material material, bool mirrored, float fade)
    {
        // Mirroring turns the winding round, so the front is swapped too, to keep culling the same
        // side.
        _gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _device.Switch(EnableCap.CullFace, material.Cull != Cull.None);
        _gl.CullFace(material.Cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);
        // Always, rather than switching the test off, since OpenGL writes no depth while the test
        // is disabled.
        _gl.DepthFunc(material.TestsDepth ? DepthFunction.Lequal : DepthFunction.Always);
        _gl.DepthMask(material.WritesDepth);
        if (!material.IsBlended && fade > 0f)
        {
            // An opaque surface near the lens: laid over what lies behind it, which the draw list has put first.
            _device.Switch(EnableCap.Blend, true);
            // A fade of 0.25 gives a constant alpha of 0.75: three quarters of the surface and one
            // quarter of what is there.
            _gl.BlendColor(0f, 0f, 0f, 1f - fade);
            _gl.BlendFunc(BlendingFactor.ConstantAlpha, BlendingFactor.OneMinusConstantAlpha);
            return;
        }

        _device.Switch(EnableCap.Blend, material.IsBlended);
        var adds = material.Blend == Blend.Additive;
        var kept = adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        // Alpha blending weighs the colour below by 1 - alpha and adds up coverage, so 0.5 over
        // 0.5 makes 0.5 + 0.5 * 0.5 = 0.75. Additive blending keeps the colour below in full and
        // leaves the target's alpha as it was.
        _gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, adds ? BlendingFactor.Zero : BlendingFactor.One, kept);
    }
}
