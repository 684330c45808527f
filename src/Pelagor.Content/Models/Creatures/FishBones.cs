using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>The skeleton of anything that swims like a fish: a head, a spine along -x, a pair of flippers and perhaps a jaw.</summary>
internal sealed class FishBones
{
    /// <summary>The swing leans this far into the picture, or it would hardly show from the side.</summary>
    private const float SwingTilt = 28f;

    private readonly Bone _nearFlipper;
    private readonly Bone _farFlipper;

    /// <param name="shoulder">Where the flipper on the near flank leaves the body.</param>
    /// <param name="joints">The x of the head, and of each joint of the spine behind it.</param>
    public FishBones(Vector3 shoulder, params float[] joints)
    {
        Head = Skeleton.Add("Head", null, Vector3.UnitX * joints[0]);
        Spine = Skeleton.AddChain("Spine", Head, joints.Skip(1).Select(x => Vector3.UnitX * x));
        _nearFlipper = Skeleton.Add("NearFlipper", Head, shoulder);
        _farFlipper = Skeleton.Add("FarFlipper", Head, shoulder with { Z = -shoulder.Z });
    }

    public Skeleton Skeleton { get; } = new();

    public Bone Head { get; }

    public Bone[] Spine { get; }

    /// <summary>Binds a body, and all that is fixed to it, to the head and the spine.</summary>
    public Shape Bend(Shape body) => body.BindAlong([Head, .. Spine]);

    /// <summary>Both flippers, from the near one modelled with its root at the origin.</summary>
    public Shape Flippers(Shape near)
    {
        var placed = near.Move(_nearFlipper.Position);
        return placed.Bind(_nearFlipper) + placed.Scale(1f, 1f, -1f).Bind(_farFlipper);
    }

    /// <summary>Makes the model swim. The angles are those of the last tail bone and of the flippers, in degrees.</summary>
    public FishSwim AddSwim(SkinnedRenderer skin, float tailSwing, float flipperSweep, float boneLag = 0.17f)
    {
        var swim = skin.Owner.Add<FishSwim>();
        swim.SetBones(skin.Find(Spine), tailSwing, counter: 0.2f, bodyTaper: 1.3f, SwingTilt, boneLag);
        swim.SetFins(skin.Find(_farFlipper), skin.Find(_nearFlipper), flipperSweep, lag: 0.25f);
        return swim;
    }
}
