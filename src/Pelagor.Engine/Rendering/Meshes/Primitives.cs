namespace Pelagor.Engine;

public enum Primitive
{
    /// <summary>1 on each side.</summary>
    Cube,

    /// <summary>1 across.</summary>
    Sphere,

    /// <summary>1 wide and 2 high, along y.</summary>
    Cylinder,

    /// <summary>1 wide and 2 high, along y.</summary>
    Capsule,

    /// <summary>1 by 1, facing the camera (-z).</summary>
    Quad,

    /// <summary>10 by 10, facing up.</summary>
    Plane,
}

/// <summary>The basic shapes, each centred on its origin.</summary>
public static class Primitives
{
    private static readonly Mesh[] Meshes =
    [
        PrimitiveMeshes.Cube(), PrimitiveMeshes.Sphere(), PrimitiveMeshes.Cylinder(),
        PrimitiveMeshes.Capsule(), PrimitiveMeshes.Quad(), PrimitiveMeshes.Plane(),
    ];

    /// <summary>Shared by every user: copy it before changing it.</summary>
    public static Mesh MeshOf(Primitive shape) => Meshes[(int)shape];

    /// <summary>A new object that shows the shape. It has no collider.</summary>
    public static SceneObject Create(Primitive shape, Material? material = null, SceneObject? parent = null, string? name = null)
    {
        var created = new SceneObject(name ?? shape.ToString(), parent);
        MeshRenderer.AddTo(created, MeshOf(shape), material ?? Material.Default);
        return created;
    }
}
