/*
 * Turns the beam and runs the sonar's frame in a fixed order: sweep, targets, pings, blips, then
 * the rim arrows for the miniboss and the portal. The boat, once found, is the centre for both
 * pings and arrows. Blips cover what lies within WorldRange, while an arrow on the rim takes over
 * for a miniboss or portal beyond it. Create builds the child widgets before it returns, and the
 * frame code relies on them.
 */
using Pelagor.Boat;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>
/// The round display of what lies near the boat. An object lights up where the beam finds it and fades until the beam comes
/// round again. It runs on game time.
/// </summary>
public sealed partial class SonarRadar : Image
{
    public const float PanelSize = 250f;

    /// <summary>World units from the middle to the edge of the blip area.</summary>
    public const float WorldRange = 24f;

    private const float SweepDegreesPerSecond = 110f;
    /// <summary>
    /// About 3.27 s for a full turn, which is also the time over which a blip fades.
    /// </summary>
    private const float SweepSeconds = 360f / SweepDegreesPerSecond;
    private const float RetargetInterval = 0.4f;
    private const float EdgePadding = 14f;
    private const float BlipRadius = PanelSize / 2f - EdgePadding;
    /// <summary>
    /// Gives 118, so the arrows sit 7 units outside the blip area, whose radius is 111.
    /// </summary>
    private const float RimRadius = (PanelSize - EdgePadding) / 2f;

    private readonly NumberTexts _minibossTexts = new(MinibossText);
    private SceneObject? _player;
    private Image _sweep = null!;
    private Widget _blipRoot = null!;
    private Image _minibossArrow = null!;
    private Image _portalArrow = null!;
    private Label _minibossTimer = null!;
    /// <summary>
    /// Starts at zero, so the first frame already gathers targets.
    /// </summary>
    private float _retargetTimer;

    public static SonarRadar Create(Widget parent)
    {
        var sonar = parent.Add<SonarRadar>("SonarRadar").Pin(Align.TopRight, 0f, 0f, PanelSize, PanelSize);
        sonar.Build();
        return sonar;
    }

    protected override void OnFrame(float dt)
    {
        // The angle is read before the beam turns, so that RecordPings gets the start of the arc
        // covered in this frame and successive arcs join without gaps.
        var (from, advance) = (_sweep.Rotation, SweepDegreesPerSecond * dt);
        _sweep.Rotation = Maths.Wrap(from + advance, 360f);

        _retargetTimer -= dt;
        if (_retargetTimer <= 0f)
        {
            _retargetTimer = RetargetInterval;
            // Searches the scene only until a boat turns up. Without one there are no pings, and
            // both arrows stay hidden.
            _player ??= Scene.Find<BoatController>()?.Owner;
            RefreshTargets();
        }

        RecordPings(from, advance);
        UpdateBlips();
        UpdateMiniboss();
        UpdatePortal();
    }

    private static string MinibossText(int seconds) =>
        $"{MinibossEncounter.Instance!.SpeciesName}\n"
        + $"<size=30>{MinibossEncounter.FormatRemaining(TimeSpan.FromSeconds(seconds))}</size>";

    private void Build()
    {
        Sprite = SonarSprites.Background;
        _sweep = UiFactory.Shape(this, "Sweep", SonarSprites.Sweep, Color.White);
        _blipRoot = Add("Blips");
        Overlay.Mark(this, "PlayerDot", HudIcons.Circle, new Color(0.75f, 1f, 0.8f), 12f, 12f);
        _minibossArrow = RimArrow("MinibossArrow", MinibossColor);
        _portalArrow = RimArrow("PortalArrow", Color.White);
        var plate = NavyTheme.Panel(this, "MinibossTimer", "Navy_Inset").Pin(Align.Bottom, Align.Top, 0f, -6f, 180f, 80f).Hidden();
        _minibossTimer = NavyTheme.Label(plate, "Text", NavyTheme.BodyBold, 24f, MinibossColor, Align.Center).Fill(6f);
    }

    private Image RimArrow(string name, Color color) => Overlay.Mark(this, name, HudIcons.Arrow, color, 30f, 22f).Outlined(1f).Hidden();

    private void UpdateMiniboss()
    {
        var miniboss = MinibossEncounter.Instance is { IsAlive: true } alive ? alive : null;
        PointFromRim(_minibossArrow, miniboss?.Position);
        // Hides the plate that holds the label, so the background goes with the text.
        _minibossTimer.Parent!.Shown = miniboss is not null;
        // Rounds up, so that 0.2 s left still reads as one second and zero appears only when the
        // time is out.
        if (miniboss is not null)
            _minibossTimer.Text = _minibossTexts[(int)Math.Ceiling(miniboss.Remaining.TotalSeconds)];
    }

    private void UpdatePortal()
    {
        var portal = MiniGamePortal.Instance is { IsOpen: true } open ? open : null;
        PointFromRim(_portalArrow, portal?.Position);
        _portalArrow.Color = portal?.Color ?? Color.White;
    }

    /// <summary>Shows the arrow only for something that is there and out of the sonar's reach.</summary>
    private void PointFromRim(Widget arrow, Vector3? target)
    {
        // A missing target or boat gives a zero offset, which fails the range test below and hides
        // the arrow.
        var offset = (target - _player?.Position)?.XY ?? Vector2.Zero;
        arrow.Shown = offset.Length() > WorldRange;
        arrow.Position = offset.Normalized() * RimRadius;
        arrow.Rotation = offset.Degrees;
    }
}
