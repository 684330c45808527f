/*
 * Places a small cross along the gun's line of fire. Create builds the bars and dot under a new
 * scene object and ties it to one gun. Each late frame then reads that gun's aim, casts a ray for
 * rock and moves the object, which destroys itself once the gun is gone.
 */
namespace Pelagor.Boat;

/// <summary>The small cross that shows where the gun points. It stops in front of rock.</summary>
public sealed class AimReticle : Component
{
    private const float RockGap = 0.7f;
    private const float Depth = -0.5f;

    /// <summary>Drawn over everything, or it would vanish inside the very creature that it points at.</summary>
    private static readonly Material Glow = new(Shader.Unlit, nameof(AimReticle))
    {
        Color = new Color(1f, 0.45f, 0.2f).Shaded(1.6f),
        Blend = Blend.Alpha,
        TestsDepth = false,
    };

    public float distance = 8f;
    public float minDistance = 2.5f;

    private GunController? _gun;

    public static AimReticle Create(GunController gun)
    {
        var reticle = new SceneObject("AimReticle").Add<AimReticle>();
        reticle._gun = gun;
        reticle.BuildVisual();
        return reticle;
    }

    protected override void OnLateFrame(float dt)
    {
        if (_gun is not { IsAlive: true })
        {
            Owner.Destroy();
            return;
        }

        // Only the children are switched, so the object itself stays active and can show them
        // again.
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].Active = _gun.HasAim;
        if (!_gun.HasAim)
            return;

        var (origin, direction) = (_gun.Owner.Root.Position, _gun.CurrentDirection);
        // With the default distances, rock at 5 puts the cross at 4.3; rock at 3 gives 2.3, which
        // the minimum raises to 2.5.
        var reach = Physics.CastRay(origin, direction, distance, out var rock, QueryFilter.Rock) ? rock.Distance - RockGap : distance;
        Owner.Position = (origin + direction * MathF.Max(reach, minDistance)) with { Z = Depth };
    }

    private void BuildVisual()
    {
        for (var i = 0; i < 4; i++)
        {
            var bar = Primitives.Create(Primitive.Cube, Glow, Owner, "Bar_" + i);
            bar.LocalRotation = Rotations.AboutZ(i * 90f);
            // Turning the offset with the bar keeps its long side pointing at the centre.
            bar.LocalPosition = bar.LocalRotation.Rotate(new Vector3(0f, 0.45f, 0f));
            bar.LocalScale = new Vector3(0.08f, 0.28f, 0.08f);
        }

        Primitives.Create(Primitive.Sphere, Glow, Owner, "Dot").LocalScale = new Vector3(0.12f);
    }
}
