using System.Globalization;
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.MiniGames;

/// <summary>The dive's way into the mini-games. It opens by the calendar, and stays open, over restarts too, until it is entered.</summary>
public sealed partial class MiniGamePortal : Component
{
    public const string NextKey = "Pelagor.Portal.NextUtc";

    /// <summary>Holds "kind;x;y" while a portal is open.</summary>
    public const string ActiveKey = "Pelagor.Portal.Active";

    public const float Radius = 3.75f;

    /// <summary>How far behind the play plane the ring stands.</summary>
    private const float DepthOffset = 2f;

    /// <summary>Real seconds between looks at the schedule.</summary>
    private const float CheckInterval = 1f;

    /// <summary>Real seconds to wait after finding no free water.</summary>
    private const float RetryDelay = 5f;

    private const float DefaultIntervalMinutes = 30f;
    private const float ShortestIntervalMinutes = 0.1f;

    private MapDefinition? _map;
    private BoatController? _boat;
    private float _timer;

    public static MiniGamePortal? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>The open portal's centre in the play plane.</summary>
    public Vector3 Position { get; private set; }

    public MiniGameKind Kind { get; private set; }

    public Color Color => ColorOf(Kind);

    public string Title => TitleOf(Kind);

    /// <summary>The open portal's ring, for indicators to point at.</summary>
    public SceneObject? Marker { get; private set; }

    /// <summary>Zero while a portal is open or due; never more than one interval, though a clock that cannot be right holds it.</summary>
    public TimeSpan UntilNext =>
        !IsOpen && NextDue is { } next && next > Clock.UtcNow
            ? TimeSpan.FromTicks(Math.Min((next - Clock.UtcNow).Ticks, Interval.Ticks))
            : TimeSpan.Zero;

    private TimeSpan Interval =>
        TimeSpan.FromMinutes(MathF.Max(ShortestIntervalMinutes, _map?.portalIntervalMinutes ?? DefaultIntervalMinutes));

    /// <summary>A portal due further ahead than one interval was scheduled by a wrong clock: it is due one interval from now.</summary>
    private DateTime? NextDue => StoredTime.Get(NextKey, Interval, restart: Clock.UtcNow.Plus(Interval));

    private BoatController? Boat => _boat is { IsAlive: true } ? _boat : _boat = Scene.Find<BoatController>();

    private Vector3 BoatPosition => Boat?.Owner.Position ?? Vector3.Zero;

    public static MiniGamePortal Create(MapDefinition? map)
    {
        var portal = new SceneObject(nameof(MiniGamePortal)).Add(new MiniGamePortal { _map = map });
        portal.Load();
        return portal;
    }

    public static Color ColorOf(MiniGameKind kind) => kind == MiniGameKind.Runner ? new Color(0.62f, 0.3f, 1f) : new Color(1f, 0.2f, 0.18f);

    public static string TitleOf(MiniGameKind kind) =>
        kind == MiniGameKind.Runner ? GameLanguage.Get("tunnels", "Тоннели") : GameLanguage.Get("reef.defense", "Оборона");

    /// <summary>Closes the portal and starts a whole interval anew.</summary>
    public static void ResetProgress()
    {
        Store.Delete(NextKey);
        Store.Delete(ActiveKey);
        SaveScheduler.MarkDirty();
        Instance?.Close();
        Instance?.Load();
    }

    /// <summary>Opens a portal outside the schedule, and returns a line for the debug menu.</summary>
    public string DebugOpenNearBoat(MiniGameKind? kind = null)
    {
        if (PortalSpot.Near(BoatPosition) is not { } spot)
            return "Рядом с лодкой нет свободной воды";

        OpenAndAnnounce(kind ?? RandomKind(), spot);
        return $"Портал «{Title}» открыт рядом с лодкой";
    }

    /// <inheritdoc cref="DebugOpenNearBoat"/>
    public string DebugOpenRandom() =>
        TryOpenRandom() ? $"Портал «{Title}» открыт, он отмечен на карте" : "Не нашлось свободного места на карте";

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame(float dt)
    {
        if (IsOpen)
            DrawBoatIn(dt);

        _timer -= Clock.RealDelta;
        if (_timer > 0f)
            return;

        _timer = CheckInterval;
        var isDue = !IsOpen && StoredTime.ClockCanBeRight && MiniGameHost.Instance is not { IsRunning: true }
            && UntilNext == TimeSpan.Zero;
        if (isDue && !TryOpenRandom())
            _timer = RetryDelay;
    }

    protected override void OnDestroy()
    {
        LetBoatGo();
        if (Instance == this)
            Instance = null;
    }

    private static MiniGameKind RandomKind() => Chance.Roll(0.5f) ? MiniGameKind.Runner : MiniGameKind.Shooter;

    private static (MiniGameKind Kind, Vector3 Position)? StoredPortal()
    {
        return Store.GetString(ActiveKey).Split(';') is [var name, var x, var y]
            && Enum.TryParse<MiniGameKind>(name, out var kind) && Enum.IsDefined(kind)
            && new Vector3(Coordinate(x), Coordinate(y), 0f) is { IsAllFinite: true } position
            && WaterArea.Instance?.Area.Contains(position.XY) != false
            ? (kind, position)
            : null;

        static float Coordinate(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;
    }

    private void Load()
    {
        if (StoredPortal() is var (kind, position))
            Open(kind, position);
        else if (NextDue is null)
            ScheduleNext();
    }

    private void ScheduleNext()
    {
        StoredTime.Set(NextKey, StoredTime.Now.Plus(Interval));
        SaveScheduler.MarkDirty();
    }

    private bool TryOpenRandom()
    {
        var kind = RandomKind();
        if (PortalSpot.AwayFrom(BoatPosition) is not { } spot)
            return false;

        OpenAndAnnounce(kind, spot);
        return true;
    }

    private void OpenAndAnnounce(MiniGameKind kind, Vector3 position)
    {
        Open(kind, position);
        Store.SetString(ActiveKey, string.Create(CultureInfo.InvariantCulture, $"{kind};{position.X};{position.Y}"));
        SaveScheduler.MarkDirty();
        GameEvents.RaiseAnnounce(GameLanguage.Format("portal.opened", "Открылся портал в мини-игру «{0}» — он отмечен на карте", Title));
    }

    /// <summary>Opens a portal at a spot, as a stored one is opened at launch: unannounced and with no new schedule.</summary>
    internal void Open(MiniGameKind kind, Vector3 position)
    {
        Close();
        (IsOpen, Kind, Position) = (true, kind, position.Flat);
        Marker = PortalVisual.Create(Owner, kind, position with { Z = DepthOffset });
    }

    private void Close()
    {
        IsOpen = false;
        LetBoatGo();
        Marker?.Destroy();
        Marker = null;
    }

    private void Enter()
    {
        Close();
        Store.Delete(ActiveKey);
        ScheduleNext();
        SaveScheduler.FlushNow();
        MiniGameHost.Instance?.Launch(Kind);
    }
}
