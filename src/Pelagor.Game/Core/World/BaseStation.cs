/*
 * Tracks whether the boat is docked, services it there and checks positions against the keep-out
 * circles. Trigger callbacks lead to SetInside, which acts only on a change: it updates the shared
 * Current, then tells listeners. Stations join the shared list on creation and leave it on
 * destruction, so the static checks cover those in between.
 */
using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>A docking zone that heals the boat and banks its hold, and a circle that creatures and pick-ups keep out of.</summary>
public sealed class BaseStation : Component, ITriggerListener
{
    private const float KeepOutBeyondTrigger = 4.5f;

    private static readonly List<BaseStation> _all = [];

    public int checkpointIndex;

    private DockPocket? _dock;
    private bool _inside;

    public static event Action<BaseStation>? PlayerEntered;

    public static IReadOnlyList<BaseStation> All => _all;

    /// <summary>The station that the boat is docked at.</summary>
    public static BaseStation? Current { get; private set; }

    public static bool PlayerAtBase => Current is not null;

    public int CheckpointIndex => checkpointIndex;

    public float KeepOutRadius { get; private set; } = 7f;

    public Vector3 Position => Owner.Position;

    public static bool AnyContains(Vector3 position, float extra = 0f)
    {
        foreach (var station in _all)
        {
            if (station.Contains(position, extra))
                return true;
        }

        return false;
    }

    public static Vector3 PushOutsideAll(Vector3 position, float extra = 0f)
    {
        foreach (var station in _all)
            position = station.PushOutside(position, extra);
        return position;
    }

    /// <summary>Whether a point lies within the keep-out circle, widened by <paramref name="extra"/>.</summary>
    public bool Contains(Vector3 position, float extra = 0f) => (position - Position).XY.Length() < KeepOutRadius + extra;

    /// <summary>Moves a point within the keep-out circle straight out to its edge; the very centre goes down.</summary>
    public Vector3 PushOutside(Vector3 position, float extra = 0f)
    {
        if (!Contains(position, extra))
            return position;

        var offset = (position - Position).Flat;
        // Within 0.01 units of the centre the offset is too short to give a dependable direction,
        // hence the fixed one.
        var direction = offset.LengthSquared() < 0.0001f ? -Vector3.UnitY : offset.Normalized();
        return Position.Flat + direction * (KeepOutRadius + extra);
    }

    void ITriggerListener.OnOverlapBegan(Collider other) => Track(other);

    void ITriggerListener.OnOverlapping(Collider other)
    {
        // Track comes first because the boat can enter or leave the dock pocket without leaving
        // the trigger. Servicing repeats while docked, so later damage and newly gained gold are
        // dealt with too.
        if (Track(other) && _inside)
            ServicePlayer(other);
    }

    void ITriggerListener.OnOverlapEnded(Collider other)
    {
        if (other.Owner.FindUp<BoatController>() is not null)
            SetInside(false, other);
    }

    protected override void OnCreate()
    {
        _all.Add(this);
        _dock = Owner.FindDown<DockPocket>(includeInactive: true);
        var trigger = Owner.Get<Collider>();
        trigger?.IsTrigger = true;
        // A sphere of radius 3 gives a keep-out radius of 7.5; with another kind of collider, or
        // none, the default of 7 stays.
        if (trigger is SphereCollider sphere)
            KeepOutRadius = sphere.Radius + KeepOutBeyondTrigger;
    }

    protected override void OnDestroy()
    {
        _all.Remove(this);
        if (Current == this)
            Current = null;
    }

    private static void ServicePlayer(Collider boat)
    {
        if (boat.Owner.FindUp<Health>() is { } health && health.Current < health.Max)
            health.RestoreFull();

        if (PlayerWallet.Instance is not { Gold: > 0 } wallet)
            return;

        // Stays open until the method returns, after the banking, so whatever that marks is
        // written once, on disposal, or later if an outer exchange is open.
        using var exchange = SaveScheduler.Exchange();
        wallet.BankRunGold();
    }

    /// <summary>Docks or undocks by where the boat is. False for any other collider.</summary>
    private bool Track(Collider other)
    {
        if (other.Owner.FindUp<BoatController>() is not { } boat)
            return false;

        // Without a pocket, the whole trigger counts as the dock.
        SetInside(_dock?.Contains(boat.Owner.Position) ?? true, other);
        return true;
    }

    private void SetInside(bool inside, Collider other)
    {
        if (_inside == inside)
            return;

        _inside = inside;
        if (inside)
        {
            // Set before the events, since listeners such as BaseInterior compare Current with
            // their own station.
            Current = this;
            ServicePlayer(other);
            PlayerEntered?.Invoke(this);
            GameEvents.RaiseAtBaseChanged(true);
        }
        else if (Current == this)
        {
            // Reached only while this station still holds the boat, so a late exit here cannot
            // undock it from another.
            Current = null;
            GameEvents.RaiseAtBaseChanged(false);
        }
    }
}
