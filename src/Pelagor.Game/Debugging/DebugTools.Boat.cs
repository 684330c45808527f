using Pelagor.Core;

namespace Pelagor.Debugging;

// The boat's speed and health, and the line that tells them and its place.
public sealed partial class DebugTools
{
    /// <summary>The status line gives the position to a tenth of a unit.</summary>
    private const float StatusPrecision = 10f;

    private MapDefinition? _mapDefinition;
    private (int SpeedStep, bool Invulnerable, Vector2 Place)? _statusOf;
    private string _status = "";

    public static IReadOnlyList<float> SpeedSteps { get; } = [1f, 1.5f, 2f, 2.5f, 3f];

    /// <summary>An index into <see cref="SpeedSteps"/>.</summary>
    public int SpeedStep { get; private set; }

    public bool Invulnerable => _health is { Invulnerable: true };

    public string SetSpeed(int step)
    {
        if (!EnsureBoat())
            return NoBoat;

        SpeedStep = Math.Clamp(step, 0, SpeedSteps.Count - 1);
        _boat.DebugSpeedMultiplier = SpeedSteps[SpeedStep];
        return SpeedCaption(SpeedStep);
    }

    public string ToggleInvulnerable()
    {
        if (!EnsureBoat() || _health is null)
            return NoBoat;

        _health.Invulnerable = !_health.Invulnerable;
        if (!_health.Invulnerable)
            return "Неуязвимость выключена";

        _health.RestoreFull();
        return "Неуязвимость включена";
    }

    public string RestoreHealth()
    {
        if (!EnsureBoat() || _health is null)
            return NoBoat;

        _health.RestoreFull();
        return "Здоровье восстановлено";
    }

    /// <summary>One line that is always on screen, so it is written anew only when it would read differently.</summary>
    public string Status()
    {
        if (!EnsureBoat())
            return "";

        // Adding zero turns a negative zero, which would be printed with its sign, into a plain one.
        var place = Vector2.Round(_boat.Owner.Position.XY * StatusPrecision) / StatusPrecision + Vector2.Zero;
        if (_statusOf != (SpeedStep, Invulnerable, place))
        {
            _statusOf = (SpeedStep, Invulnerable, place);
            var shield = Invulnerable ? "  неуязвимость" : "";
            _status = string.Create(GameLanguage.Culture, $"скорость ×{SpeedSteps[SpeedStep]:0.#}{shield}  ·  {Where(place)}");
        }

        return _status;
    }

    internal static string SpeedCaption(int step) => string.Create(GameLanguage.Culture, $"Скорость ×{SpeedSteps[step]:0.#}");

    private string Where(Vector2 place)
    {
        var coordinates = string.Create(GameLanguage.Culture, $"x={place.X:0.#} y={place.Y:0.#}");
        _mapDefinition ??= Scene.Find<GeneratedWorld>()?.Map;
        if (WaterArea.Instance is not { } water || _mapDefinition is null)
            return coordinates;

        return _mapDefinition.TryWorldToCell(water, place.XY0, out var cell)
            ? string.Create(GameLanguage.Culture, $"клетка {cell.X},{cell.Y}  {coordinates}  глубина {water.SurfaceY - place.Y:0}")
            : "вне грида  " + coordinates;
    }
}
