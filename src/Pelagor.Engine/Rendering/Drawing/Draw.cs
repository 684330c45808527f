namespace Pelagor.Engine;

/// <summary>A run of elements in one of a <see cref="DrawList"/>'s arrays.</summary>
public readonly record struct Run(int Start, int Count);

/// <summary>One call to the graphics card: copies of a part of a mesh, or a run of loose triangles.</summary>
public struct Draw
{
    public Material Material;
    public ShaderValues? Overrides;

    /// <summary>Null when the draw is of <see cref="Vertices"/>.</summary>
    public Mesh? Mesh;
    public int Part;
    public Run Vertices;
    public Run Instances;

    /// <summary>Empty unless the mesh is skinned.</summary>
    public Run Bones;
    public float ShapeWeight;

    /// <summary>A bit for each of the list's lamps that shines on it.</summary>
    public ulong Lamps;

    /// <summary>A negative scale has turned its winding round.</summary>
    public bool Mirrored;
    public int Order;

    /// <summary>Distance in front of the viewpoint, for sorting.</summary>
    public float Depth;

    /// <summary>How far it has faded near the camera, from 0 (whole) to below 1: an opaque draw then lies over the picture at 1 − this.</summary>
    public float Fade;

    /// <summary>Drawn after all that hides what is behind it, from far to near.</summary>
    public readonly bool IsSeeThrough => Material.IsBlended || Fade > 0f;
}

/// <summary>A transform without its constant column; each row gives one coordinate of the result.</summary>
public readonly record struct PackedMatrix(Vector4 X, Vector4 Y, Vector4 Z)
{
    public static PackedMatrix From(in Matrix4x4 matrix)
    {
        var columns = Matrix4x4.Transpose(matrix);
        return new PackedMatrix(columns[0], columns[1], columns[2]);
    }
}

/// <summary>What differs between the copies of one draw. The placement is relative to the viewpoint; colours are sRGB.</summary>
public readonly record struct DrawInstance(PackedMatrix Placement, Color Tint, Color Flash);

/// <summary>A corner of a line or a quad, relative to the viewpoint.</summary>
public readonly record struct LooseVertex(Vector3 Position, Color Color, Vector2 Uv);
