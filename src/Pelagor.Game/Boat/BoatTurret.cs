using Pelagor.Progression;

namespace Pelagor.Boat;

/// <summary>Carries the barrel and turns it toward the gun's aim.</summary>
public sealed class BoatTurret : GearMount
{
    /// <summary>Where shots start when the barrel has no "Muzzle" of its own.</summary>
    public SceneObject? muzzle;

    public float barrelScale = 1f;
    public float turnSpeedDegrees = 720f;

    public SceneObject Muzzle => Model?.Child("Muzzle") ?? muzzle ?? Owner;

    protected override string ModelName => "Barrel";

    protected override float ModelScale => barrelScale;

    public void Aim(Vector3 direction, float deltaTime) => Turn(direction, turnSpeedDegrees * deltaTime);

    public void Snap(Vector3 direction) => Turn(direction, 180f);

    public void SyncBarrel() => SyncModel();

    protected override SceneObject? TemplateIn(CategoryProgressionConfig config) => config.gunVisual;

    private void Turn(Vector3 direction, float maxDegrees)
    {
        if (direction.LengthSquared() >= 0.0001f)
            Owner.Rotation = Rotations.AboutZ(Maths.ApproachAngle(Owner.Right.Degrees, direction.Degrees, maxDegrees));
    }
}
