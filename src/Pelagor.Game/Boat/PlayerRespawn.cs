/*
 * Decides what happens when the boat's health reports a death. OnDied either goes straight to Die
 * or pauses the clock and raises a ReviveOffer, whose callbacks lead to AcceptRevive or Die. Both
 * of those resume the clock and end with full health, but only Die announces the death and moves
 * the boat.
 */
using Pelagor.Core;

namespace Pelagor.Boat;

/// <summary>What follows a sinking: one paid revive in each life, or else the hold is lost and the boat returns to a base.</summary>
public sealed class PlayerRespawn : Component
{
    public float reviveDecisionSeconds = 5f;
    public int reviveEmeraldCost = 1;

    private Health _health = null!;
    private ReviveOffer? _pendingOffer;
    private Vector3 _spawnPoint;
    private bool _reviveUsedThisLife;
    private bool _skipRevive;

    public bool IsRevivePending => _pendingOffer is { IsResolved: false };

    /// <summary>Sinks the boat for good, without an offer.</summary>
    public void KillNoRevive()
    {
        // The flag is up only during this call, so it affects just a death raised from within
        // TakeDamage.
        _skipRevive = true;
        _health.TakeDamage(_health.Current);
        _skipRevive = false;
    }

    protected override void OnCreate()
    {
        _spawnPoint = Owner.Position;
        _health = Owner.Require<Health>();
        _health.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        _health.Died -= OnDied;
        if (!IsRevivePending)
            return;

        // Without this the clock would stay paused on behalf of a component that is gone.
        _pendingOffer?.Cancel();
        Clock.Resume(this);
    }

    private void OnDied(Health health)
    {
        if (IsRevivePending)
            return;

        // A missing wallet rules out an offer, but an empty one does not: the offer checks the
        // price itself.
        if (_skipRevive || _reviveUsedThisLife || PlayerWallet.Instance is null)
            Die();
        else
            OfferRevive();
    }

    private void OfferRevive()
    {
        var offer = new ReviveOffer(
            reviveDecisionSeconds, reviveEmeraldCost, AcceptRevive, Die, () => PlayerWallet.Instance?.Emeralds >= reviveEmeraldCost);
        // Stored before the event goes out, so that IsRevivePending already holds for its
        // listeners.
        _pendingOffer = offer;
        Clock.Pause(this);
        GameEvents.RaiseReviveOffered(offer);
        if (!offer.Handled)
            offer.Decline();
    }

    private void AcceptRevive()
    {
        Clock.Resume(this);
        // The payment can still fail here, or the wallet be gone; either counts as a death, and
        // the revive is marked used only once paid for.
        if (PlayerWallet.Instance?.TrySpendEmeralds(reviveEmeraldCost) != true)
        {
            Die();
            return;
        }

        _reviveUsedThisLife = true;
        _health.RestoreFull();
        SaveScheduler.FlushNow();
    }

    private void Die()
    {
        Clock.Resume(this);
        _reviveUsedThisLife = false;
        // Raised before the move, so listeners still find the boat where it sank.
        GameEvents.RaisePlayerDied();
        if (Owner.Get<BoatController>() is { } boat)
            boat.Teleport(FindRespawnPoint());
        else
            Owner.Position = FindRespawnPoint();
        _health.RestoreFull();
    }

    /// <summary>The nearest base that has been visited, afloat in its air pocket; failing that, where the boat started.</summary>
    private Vector3 FindRespawnPoint()
    {
        if (CheckpointManager.Instance is not { } world)
            return _spawnPoint;

        // Unvisited checkpoints become null and OfType drops them; with none left, MinBy gives
        // null and the starting point is used.
        var nearest = world.Checkpoints
            .Select(checkpoint => checkpoint.Visited ? checkpoint.Station : null)
            .OfType<BaseStation>()
            .MinBy(station => Vector3.DistanceSquared(station.Position, Owner.Position));
        var point = nearest?.Position ?? _spawnPoint;
        return DockPocket.TryGetSurface(point, out var waterline) ? point with { Y = waterline } : point;
    }
}
