using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.MiniGames;

// The current that draws a near boat in, and the spin in which the boat vanishes.
public sealed partial class MiniGamePortal
{
    private const float PullRadius = 8f;
    private const float CaptureDistance = 1.3f;
    private const float PullRampSeconds = 2f;

    // Shares of the boat's top speed: it can turn back at first, and not once the pull is full.
    private const float PullStart = 0.15f;
    private const float PullFull = 1.15f;
    private const float PullAtEdge = 0.85f;
    private const float PullAtCenter = 1.15f;

    /// <summary>The pull's sideways share, which makes the way in a spiral.</summary>
    private const float SwirlShare = 0.35f;

    private const float SwallowSeconds = 0.9f;
    private const float SwallowOrbitDegrees = 540f;
    private const float SwallowSpinDegrees = 720f;
    private const float SwallowShrink = 0.95f;

    private float _pullTime;
    private bool _pulling;
    private float? _swallowTimer;
    private Vector3 _swallowFrom;
    private Vector3 _boatScale;

    // Only once all of the frame's damage has been dealt: the boat must not sink behind a stage that is already up.
    protected override void OnLateFrame(float dt)
    {
        if (_swallowTimer >= SwallowSeconds)
            Enter();
    }

    /// <summary>The swallow runs on real time, so that a pause that begins in it cannot leave the boat hanging half gone.</summary>
    private void DrawBoatIn(float dt)
    {
        if (Boat is not { IsRunning: true } boat)
            StopPull();
        else if (_swallowTimer is { } elapsed)
            Swallow(boat, elapsed + Clock.RealDelta);
        else if (Clock.Scale > 0f && MiniGameHost.Instance is { IsRunning: false })
            Pull(boat, dt);
        else
            StopPull();
    }

    private void Pull(BoatController boat, float dt)
    {
        var toCenter = (Position - boat.Owner.Position).XY;
        var distance = toCenter.Length();
        if (distance <= CaptureDistance)
        {
            BeginSwallow(boat);
            return;
        }

        if (distance > PullRadius)
        {
            _pullTime = MathF.Max(0f, _pullTime - 2f * dt);
            StopPull();
            return;
        }

        _pullTime += dt;
        var inward = toCenter / distance;
        var share = Maths.Lerp(PullStart, PullFull, _pullTime / PullRampSeconds)
            * Maths.Lerp(PullAtCenter, PullAtEdge, distance / PullRadius);
        boat.ExternalCurrent = (inward + SwirlShare * inward.Perpendicular).Normalized().XY0 * (boat.MaxSpeed * share);
        _pulling = true;
    }

    private void StopPull()
    {
        if (_pulling)
            _boat?.ExternalCurrent = Vector3.Zero;
        _pulling = false;
    }

    private void BeginSwallow(BoatController boat)
    {
        StopPull();
        (_pullTime, _swallowTimer, _swallowFrom, _boatScale) = (0f, 0f, boat.Owner.Position, boat.Owner.LocalScale);
        boat.ControlLocked = true;
        boat.Owner.Get<Health>()?.Died += OnBoatSunk;
    }

    private void Swallow(BoatController boat, float elapsed)
    {
        _swallowTimer = elapsed;
        var gone = Maths.Smooth(elapsed / SwallowSeconds);
        var offset = (_swallowFrom - Position).XY.Turned(SwallowOrbitDegrees * gone) * (1f - gone);
        boat.Teleport(Position + new Vector3(offset, DepthOffset * gone));
        boat.Owner.Rotation = Rotations.AboutZ(SwallowSpinDegrees * gone);
        boat.Owner.LocalScale = _boatScale * (1f - SwallowShrink * gone);
    }

    /// <summary>The portal stays open, and the boat where it is: it may have been sent back to a base already.</summary>
    private void OnBoatSunk(Health hull) => EndSwallow(hull.Owner.Position.Flat);

    private void LetBoatGo()
    {
        StopPull();
        _pullTime = 0f;
        EndSwallow(Position);
    }

    private void EndSwallow(Vector3 leaveAt)
    {
        if (_swallowTimer is null)
            return;

        _swallowTimer = null;
        if (_boat is not { IsAlive: true } boat)
            return;

        boat.Owner.Get<Health>()?.Died -= OnBoatSunk;
        boat.Owner.LocalScale = _boatScale;
        boat.SetUpright();
        boat.Teleport(leaveAt);
        boat.ControlLocked = false;
    }
}
