/*
 * Gathers what the beam may find, records where it found it and draws the fading blips.
 * RefreshTargets rebuilds the target list from the registries at intervals, RecordPings compares
 * that list with the arc swept in this frame, and UpdateBlips draws the stored pings with pooled
 * images. A ping keeps the display position of the moment it was made, so a blip stands still
 * until the beam passes its object again.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Puzzles;
using Pelagor.Quests;

namespace Pelagor.UI;

// What the beam can find, and the blips it leaves.
public sealed partial class SonarRadar
{
    public static readonly Color MinibossColor = new(1f, 0.38f, 0.12f);

    private const float FadeCurve = 1.4f;
    /// <summary>
    /// A blip is dropped at this alpha, not at zero. With the curve above, that is after about 94%
    /// of a turn, shortly before the beam is back.
    /// </summary>
    private const float FaintestBlip = 0.02f;

    private readonly List<Target> _targets = [];
    private readonly List<Image> _blipPool = [];
    /// <summary>
    /// Keyed by object, so a new pass replaces the old ping. If an object is in the target list
    /// twice, the later entry decides its kind.
    /// </summary>
    private readonly Dictionary<SceneObject, Ping> _pings = [];

    private enum BlipKind
    {
        Mob,
        Item,
        Boss,
        Station,
        Mine,
        Puzzle,
        Miniboss,
        Portal,
    }

    /// <summary>Without a sprite a blip is a diamond.</summary>
    private static (Sprite? Sprite, float Size, Color Color) LookOf(BlipKind kind) => kind switch
    {
        BlipKind.Item => (null, 15f, new Color(1f, 0.95f, 0.45f)),
        BlipKind.Boss => (HudIcons.Circle, 28f, new Color(1f, 0.4f, 0.35f)),
        BlipKind.Station => (HudIcons.Circle, 20f, new Color(0.45f, 0.85f, 1f)),
        BlipKind.Mine => (HudIcons.Circle, 9f, new Color(1f, 0.6f, 0.15f)),
        BlipKind.Puzzle => (SonarSprites.Ring, 20f, new Color(0.75f, 0.6f, 1f)),
        BlipKind.Miniboss => (HudIcons.Circle, 28f, MinibossColor),
        BlipKind.Portal => (SonarSprites.Ring, 28f, MiniGamePortal.Instance?.Color ?? Color.White),
        _ => (HudIcons.Circle, 14f, new Color(0.45f, 1f, 0.5f)),
    };

    private void RefreshTargets()
    {
        _targets.Clear();
        foreach (var mob in MobAI.Active)
            _targets.Add(new Target(mob.Owner, MinibossEncounter.Instance?.IsMiniboss(mob) == true ? BlipKind.Miniboss : BlipKind.Mob));

        AddTargets(Collectible.All, BlipKind.Item);
        AddTargets(BossController.ActiveBosses, BlipKind.Boss);
        AddTargets(BaseStation.All, BlipKind.Station);
        AddTargets(Mine.All, BlipKind.Mine);
        AddTargets(ShootingTarget.All, BlipKind.Puzzle, static target => !target.Solved);
        AddTargets(PuzzleButton.All, BlipKind.Puzzle, static button => !button.Solved);
        if (MiniGamePortal.Instance?.Marker is { } portal)
            _targets.Add(new Target(portal, BlipKind.Portal));
    }

    private void AddTargets<T>(IReadOnlyList<T> registry, BlipKind kind, Predicate<T>? shows = null)
        where T : Component
    {
        for (var i = 0; i < registry.Count; i++)
        {
            if (shows is null || shows(registry[i]))
                _targets.Add(new Target(registry[i].Owner, kind));
        }
    }

    /// <summary>Notes every target in range whose bearing the beam has passed in this frame. Both angles are in degrees.</summary>
    private void RecordPings(float from, float advance)
    {
        // Bearings are taken from the boat, so nothing is recorded until it has been found.
        if (_player is null)
            return;

        foreach (var (target, kind) in _targets)
        {
            // The list can be some frames old, so an object may have been switched off since it
            // was gathered.
            if (!target.IsActiveInScene)
                continue;

            var offset = (target.Position - _player.Position).XY;
            // Wrapping makes the test hold across the zero bearing: with the beam at 359 and an
            // advance of 2, a target at 0.5 gives -358.5, which wraps to 1.5 and counts. The
            // offset is then scaled from world to display units: 12 of 24 world units become 55.5
            // of 111.
            if (offset.Length() <= WorldRange && Maths.Wrap(offset.Degrees - from, 360f) <= advance)
                _pings[target] = new Ping(offset * (BlipRadius / WorldRange), Clock.Time, kind);
        }
    }

    private void UpdateBlips()
    {
        var drawn = 0;
        foreach (var (target, ping) in _pings)
        {
            var fade = MathF.Pow(Maths.Clamp01(1f - Clock.Since(ping.Time) / SweepSeconds), FadeCurve);
            if (fade <= FaintestBlip || !target.IsAlive)
            {
                // Removing an entry during the loop is allowed: Dictionary.Remove does not
                // invalidate its enumerator in modern .NET.
                _pings.Remove(target);
                continue;
            }

            var (sprite, size, color) = LookOf(ping.Kind);
            // Images are handed out from the front of the pool in each frame and belong to no
            // object, so the whole look has to be set again.
            var blip = GetBlip(drawn++);
            blip.Sprite = sprite;
            blip.Size = new Vector2(size);
            blip.Rotation = sprite is null ? 45f : 0f;
            blip.Position = ping.Position;
            blip.Color = color.WithAlpha(fade);
        }

        for (var i = 0; i < _blipPool.Count; i++)
            _blipPool[i].Shown = i < drawn;
    }

    private Image GetBlip(int index)
    {
        // Callers count up from zero without gaps, so the index is at most one past the end and
        // adding a single image is enough.
        if (index == _blipPool.Count)
            _blipPool.Add(Overlay.Mark(_blipRoot, "Blip", null, Color.Clear, 0f, 0f));
        return _blipPool[index];
    }

    private readonly record struct Target(SceneObject Object, BlipKind Kind);

    /// <summary>Where on the display an object was when the beam passed it, and the game time of that.</summary>
    private readonly record struct Ping(Vector2 Position, double Time, BlipKind Kind);
}
