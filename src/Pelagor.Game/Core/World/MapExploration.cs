/*
 * Records which cells of the water the boat has come near, and keeps them in the store between
 * sessions. Create makes the single instance and calls Init, which sizes the grid and loads the
 * stored cells, and must run before the first frame. After that OnFrame drives two timers: Sample
 * reveals cells round the boat, and Save writes them if something changed. Pausing and destruction
 * save as well, so little is lost between timed saves.
 */
using System.Buffers.Text;
using System.Collections;
using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>Where the boat has been: a grid over the water, with columns from its left edge and rows from the surface down.</summary>
public sealed class MapExploration : Component
{
    public const float CellSize = 4f;
    public const float RevealRadius = 26f;
    public const string KeyPrefix = "Pelagor.Explored.";

    // Real seconds.
    private const float SampleInterval = 0.25f;
    private const float SaveInterval = 6f;

    /// <summary>How far the boat must have moved before it reveals again.</summary>
    private const float SampleStep = 1f;

    private WaterArea _water = null!;
    private SceneObject? _player;
    private BitArray _cells = new(0);
    private string _key = "";
    private float _timer;
    private float _saveTimer = SaveInterval;
    /// <summary>
    /// Set when cells change and cleared by a save, so that an unchanged grid is not written again.
    /// </summary>
    private bool _dirty;
    private Vector3? _lastSample;

    public static MapExploration? Instance { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Goes up whenever a cell changes.</summary>
    public int Version { get; private set; }

    public static MapExploration? Create(WaterArea? water)
    {
        if (water is null)
            return null;

        // OnCreate sets Instance inside Add, so the return below yields the new component. A
        // second call returns the existing one and ignores its water.
        if (Instance is null)
            new SceneObject("MapExploration").Add<MapExploration>().Init(water);
        return Instance;
    }

    public static void ResetAll()
    {
        if (Instance is not { } exploration)
            return;

        exploration._cells.SetAll(false);
        // Forgetting the last sample lets a boat that stands still reveal its surroundings again
        // at the next sample.
        exploration._lastSample = null;
        exploration._dirty = false;
        exploration.Version++;
        Store.Delete(exploration._key);
        SaveScheduler.WriteNow();
    }

    /// <summary>
    /// The bounds check must come first: with a width of 50, column 50 of row 0 would otherwise
    /// read column 0 of row 1.
    /// </summary>
    public bool IsExplored(int col, int row) => InGrid(col, row) && _cells[col + row * Width];

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame(float dt)
    {
        _saveTimer -= Clock.RealDelta;
        if (_saveTimer <= 0f)
        {
            _saveTimer = SaveInterval;
            Save();
        }

        // The timer starts at zero, so the first frame already samples.
        _timer -= Clock.RealDelta;
        if (_timer <= 0f)
        {
            _timer = SampleInterval;
            Sample();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;

        Save();
        Instance = null;
    }

    private void Init(WaterArea water)
    {
        _water = water;
        Width = Math.Max(1, Maths.Ceiling(water.Size.X / CellSize));
        Height = Math.Max(1, Maths.Ceiling(water.Size.Y / CellSize));
        // The size is part of the key because the bits only make sense for one width. Water of 200
        // by 100 gives 50x25, and a resized map starts from its own record.
        _key = $"{KeyPrefix}{Width}x{Height}";

        // A text that is not Base64 leaves the fog whole, and a short one leaves the rest of it.
        var stored = Store.GetString(_key);
        _cells = new BitArray(Base64.IsValid(stored) ? Convert.FromBase64String(stored) : []) { Length = Width * Height };
        Version++;
    }

    private bool InGrid(int col, int row) => col >= 0 && col < Width && row >= 0 && row < Height;

    private void Sample()
    {
        // The search is repeated at each sample until a boat exists, and the result is then kept.
        _player ??= Scene.Find<BoatController>()?.Owner;
        if (_player is null || (_lastSample is { } last && Vector3.Distance(last, _player.Position) < SampleStep))
            return;

        _lastSample = _player.Position;
        Reveal(_player.Position);
    }

    private void Reveal(Vector3 world)
    {
        // 26 / 4 is 6.5, rounded up to 7 cells.
        var reach = Maths.Ceiling(RevealRadius / CellSize);
        var middleCol = Maths.Floor((world.X - _water.Area.Left) / CellSize);
        var middleRow = Maths.Floor((_water.SurfaceY - world.Y) / CellSize);
        var changed = false;
        for (var down = -reach; down <= reach; down++)
        {
            for (var across = -reach; across <= reach; across++)
            {
                var (col, row) = (middleCol + across, middleRow + down);
                // The circle is measured in whole cells: 7 across and 0 down is inside (49), 7
                // across and 1 down is not (50). Skipping explored cells keeps Version and _dirty
                // still when nothing new is seen.
                if (across * across + down * down <= reach * reach && InGrid(col, row) && !IsExplored(col, row))
                    changed = _cells[col + row * Width] = true;
            }
        }

        if (!changed)
            return;

        _dirty = true;
        Version++;
    }

    /// <summary>Eight cells to a byte, the first in the lowest bit.</summary>
    private void Save()
    {
        if (!_dirty)
            return;

        // Rounds up so that the last cells have a byte of their own: 1250 cells take 157 bytes.
        var bytes = new byte[(_cells.Length + 7) / 8];
        _cells.CopyTo(bytes, 0);
        Store.SetString(_key, Convert.ToBase64String(bytes));
        SaveScheduler.WriteNow();
        _dirty = false;
    }
}
