namespace Pelagor.Engine;

/// <summary>Shows a mesh at its object. Renderers that share a mesh and a material are drawn in one call.</summary>
public class MeshRenderer : Renderer
{
    [field: Authored]
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Mesh is null ? base.Bounds : Mesh.Bounds.Transformed(Owner.WorldMatrix);

    public static MeshRenderer AddTo(SceneObject owner, Mesh mesh, params Material[] materials)
    {
        var renderer = owner.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Materials) = (mesh, materials);
        return renderer;
    }

    protected internal override void Submit(DrawList list)
    {
        if (Mesh is null)
            return;

        var world = Owner.WorldMatrix;
        var bounds = Mesh.Bounds.Transformed(world);
        if (list.Sees(bounds))
            list.AddMesh(this, Mesh, world, bounds, Tint);
    }
}
