/*
 * Animates a treasure around a base position and, on the boat's first touch, raises the collected
 * event and destroys the object. Enabled treasures are listed in All. Whoever moves one should use
 * Reposition, and Dress can swap its model at any time.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Quests;

/// <summary>A treasure that bobs and turns in place until the boat picks it up.</summary>
public sealed class Collectible : Component, ITriggerListener
{
    public const string VisualName = "Visual";

    private const float ScreenMargin = 0.2f;

    private static readonly List<Collectible> _all = [];

    public float bobAmplitude = 0.35f;
    public float bobSpeed = 2f;
    public float spinSpeedDegrees = 90f;

    /// <summary>
    /// The centre of the bobbing. A position set on the owner alone is overwritten by the next
    /// animated frame.
    /// </summary>
    private Vector3 _basePosition;

    public static IReadOnlyList<Collectible> All => _all;

    public bool IsCollected { get; private set; }

    public void Reposition(Vector3 position) => Owner.Position = _basePosition = position;

    /// <summary>Takes the look of a model, at the model's own size, and fits its box to it.</summary>
    public void Dress(SceneObject? visualTemplate)
    {
        if (visualTemplate is null)
            return;

        if (Owner.Child(VisualName) is { } old)
        {
            // Hidden and detached at once, so neither the old model nor its name is found under
            // the owner while destruction is pending.
            old.Active = false;
            old.SetParent(null);
            old.Destroy();
        }

        Owner.Get<MeshRenderer>()?.Enabled = false;
        var visual = visualTemplate.Copy(Owner);
        visual.Name = VisualName;
        // Cancels the owner's scale: a template at 2 under an owner at 4 gets 0.5, and so appears
        // at 2 again.
        visual.LocalScale = visualTemplate.LocalScale / Owner.WorldScale;
        // The model's own colliders go, inactive ones too, which leaves the owner's collider to
        // detect the boat.
        foreach (var collider in visual.FindAllDown<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
            collider.Remove();
        }

        if (Owner.Get<BoxCollider>() is { } box && visual.Get<MeshRenderer>()?.Mesh is { } mesh)
        {
            box.Center = mesh.Bounds.Center * visual.LocalScale;
            box.Size = mesh.Bounds.Size * visual.LocalScale;
        }
    }

    public void OnOverlapBegan(Collider other)
    {
        if (IsCollected || other.Owner.FindUp<BoatController>() is null)
            return;

        // Set before the event, so an overlap during its handlers cannot collect the treasure
        // twice.
        IsCollected = true;
        using (SaveScheduler.Exchange())
            GameEvents.RaiseItemCollected(Owner.Position);
        Owner.Destroy();
    }

    protected override void OnCreate()
    {
        _basePosition = Owner.Position;
        Owner.Get<Collider>()?.IsTrigger = true;
    }

    protected override void OnEnable() => _all.Add(this);

    protected override void OnDisable() => _all.Remove(this);

    protected override void OnFrame(float dt)
    {
        // Tests the base position, so bobbing at the screen's edge does not switch the animation
        // on and off.
        if (!ScreenView.Contains(_basePosition, ScreenMargin))
            return;

        // Computed from the base and the clock rather than added up, so skipped frames cause no
        // drift.
        Owner.Position = _basePosition + Vector3.UnitY * (bobAmplitude * MathF.Sin(Clock.Phase(bobSpeed)));
        // The turn does accumulate, and normalising keeps rounding errors from distorting the
        // rotation.
        Owner.Rotation = Quaternion.Normalize(Rotations.Euler(0f, spinSpeedDegrees * dt, 0f) * Owner.Rotation);
    }
}
