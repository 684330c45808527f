namespace Pelagor.Mobs;

// Where a pooled life begins and ends. A life knows nothing of the one before it: the pool may hand the object out far from where
// it died, to another spawner, or to a boss as its minion.
public sealed partial class MobAI
{
    /// <summary>
    /// Forgets all that the last life learnt. What depends on the new place waits for the placement that follows: the course
    /// is chosen in <see cref="Init"/>, and the wander goal at the first step that wanders, after the spawner has given the
    /// home and the area.
    /// </summary>
    public void OnPoolSpawned()
    {
        _dying = _schoolFleeing = _farFromPlayer = false;
        _fleeTimer = _passAge = 0f;
        _lodTimer = _targetRefreshTimer = 0f;
        _currentAttackTarget = default;
        _hostileOverride = null;
        _lootDropsEnabled = true;
        _wanderTarget = null;
        ResetFacing();
        _groundSampleCountdown = 0;
        _surfaceNormal = Vector3.UnitY;
        _navigator.Forget();
        _statusEffects.Clear();
        _telegraph.Cancel();
        _presentation.BeginLife();
        SetCollidersEnabled(true);
    }

    /// <summary>A parked creature does nothing and shows nothing.</summary>
    public void OnPoolDespawned()
    {
        _attackRuntime = null;
        _currentAttackTarget = default;
        _telegraph.Cancel();
        _statusEffects.Clear();
        _presentation.EndLife();
    }

    private void SetCollidersEnabled(bool enabled)
    {
        foreach (var collider in _allColliders)
            collider.Enabled = enabled;
    }
}
