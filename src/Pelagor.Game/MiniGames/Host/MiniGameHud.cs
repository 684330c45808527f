/*
 * Builds a run's overlay once and then redraws it from the game's state. The host creates it after
 * the game has begun, because the title, hint and number of hearts are taken at construction.
 * Refresh then reads status, progress and lives from the game, and gets the countdown, banner and
 * hint switch from the host. The place for the unsaved warning hangs on the parent instead of the
 * group, so hiding the group through Shown leaves it alone.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.MiniGames;

/// <summary>A run's hearts, progress, countdown, banner, hint and quit key.</summary>
internal sealed class MiniGameHud
{
    private const float Inset = 24f;
    private const float HeartSize = 56f;
    /// <summary>
    /// The step from one heart to the next, which leaves a gap of 12 between hearts 56 wide.
    /// </summary>
    private const float HeartPitch = 68f;
    private const float SideColumnWidth = 300f;

    /// <summary>Width over height below which the side column stands over the field instead of beside it.</summary>
    private const float NarrowAspect = 1.7f;

    /// <summary>
    /// Used both to build the banner and to refit it, so a new text is fitted to the same box.
    /// </summary>
    private static readonly Vector2 BannerSize = new(900f, 100f);
    private static readonly Color HeartKept = new(0.95f, 0.3f, 0.35f);
    private static readonly Color HeartLost = new(0.2f, 0.25f, 0.3f, 0.8f);

    private readonly MiniGame _game;
    private readonly Widget _group;
    /// <summary>
    /// One image for each of the MaxLives at construction. Refresh colours them by index: with 2 of
    /// 3 lives left, the first two are lit and the third is dim.
    /// </summary>
    private readonly List<Image> _hearts = [];
    private readonly Image _progress;
    private readonly Label _status;
    private readonly Label _countdown;
    private readonly Label _announce;
    private readonly Image _hintBack;
    /// <summary>
    /// Empty in the wide layout, so Refresh tints no plate there.
    /// </summary>
    private readonly Image[] _sidePlates;

    /// <param name="keepsToTheSide">Stacks the panels in the right corner, for a game whose field takes the screen's whole height.</param>
    public MiniGameHud(Widget parent, MiniGame game, bool keepsToTheSide, Action quit)
    {
        // Both fields must be set before BuildStatusPanel and BuildHint run, since those read
        // them.
        _game = game;
        _group = NavyTheme.Node(parent, "Hud");
        // The plate widens with the hearts: for 3 lives it spans 8 to 232 and the hearts 24 to
        // 216, leaving 16 free at either end.
        NavyTheme.Panel(_group, "HeartsPanel", "Navy_Plate")
            .Pin(Align.TopLeft, Inset - 16f, -Inset + 14f, HeartPitch * game.MaxLives + 20f, HeartSize + 28f);
        for (var i = 0; i < game.MaxLives; i++)
        {
            var heart = NavyTheme.Picture(_group, "Heart" + i, HudIcons.Heart);
            _hearts.Add(heart.Pin(Align.TopLeft, Inset + HeartPitch * i, -Inset, HeartSize, HeartSize));
        }

        var panel = BuildStatusPanel(keepsToTheSide);
        // The panel's height is shared out by anchors: status up to 0.36, bar from 0.38 to 0.58,
        // title from 0.6. Moving one means checking the others.
        _progress = NavyWindow.Progress(panel, "Progress", 0f).Stretch(new(0f, 0.38f), new(1f, 0.58f), new(20f, 0f), new(-20f, 0f));
        _status = NavyTheme.Label(panel, "Status", NavyTheme.Body, keepsToTheSide ? 22f : 26f, NavyTheme.Fg, Align.Center)
            .Stretch(Vector2.Zero, new(1f, 0.36f), new(14f, 6f), new(-14f, 0f)).Outlined();

        NavyWindow.Notice(_group, "CountdownPanel", new Vector2(260f, 240f), out _countdown, 140f);
        NavyWindow.Notice(_group, "Announcement", BannerSize, out _announce, 40f)
            .Pin(NavyNotifications.BannerAnchor, new Vector2(0.5f), Vector2.Zero, BannerSize).Hidden();
        _hintBack = BuildHint(keepsToTheSide);
        _sidePlates = keepsToTheSide ? [panel, _hintBack] : [];

        // Below the hearts and left of the status panel and of the results, at 4:3 as at 21:9.
        UnsavedPlace = UnsavedPlate.Place(parent).Pin(Align.TopLeft, Inset, -110f, 420f, UnsavedPlate.Roomy.Y);

        // At -64 the 220 wide key is centred over the 300 wide side column: the middle of both
        // lies 174 from the right edge.
        var holder = NavyTheme.Node(_group, "QuitHolder").Pin(Align.TopRight, keepsToTheSide ? -64f : -Inset, -Inset, 220f, 76f);
        NavyTheme.Key(holder, "Quit", NavyTheme.KeyStyle.Red, GameLanguage.Get("quit", "Выйти"), 28f).OnClick(quit);
    }

    public Widget UnsavedPlace { get; }

    /// <summary>Whether the hearts, panels, banner and keys are up: not behind a dialog, which would cut them at its edge.</summary>
    public bool Shown { get => _group.Shown; set => _group.Shown = value; }

    /// <param name="countdown">The digit to show; 0 for none.</param>
    public void Refresh(int countdown, string? banner, bool showsHint)
    {
        _status.Text = _game.Status;
        NavyWindow.SetProgress(_progress, _game.Progress01);
        for (var i = 0; i < _hearts.Count; i++)
            _hearts[i].Color = i < _game.Lives ? HeartKept : HeartLost;

        // The label's parent is switched, not just the label, so a countdown of 0 hides the panel
        // too.
        _countdown.Parent!.Shown = countdown > 0;
        _countdown.SetNumber(countdown);
        _announce.Parent!.Shown = banner is not null;
        // The host passes the same banner on many frames, so the text is set and fitted only when
        // it differs. A null banner hides the notice but keeps its old text.
        if (banner is not null && banner != _announce.Text)
        {
            _announce.Text = banner;
            NavyWindow.FitNotice(_announce, BannerSize);
        }

        // The shape is measured at every refresh, so a resize is followed: 1600 by 1000 is 1.6 and
        // turns the side plates see-through, 1920 by 1080 is about 1.78 and keeps them white.
        _hintBack.Shown = showsHint;
        foreach (var plate in _sidePlates)
            plate.Color = _group.Width < NarrowAspect * _group.Height ? NavyWindow.SeeThrough : Color.White;
    }

    /// <summary>
    /// In the side layout the panel starts at 112, just under the quit key, which ends at 24 + 76 =
    /// 100.
    /// </summary>
    private Image BuildStatusPanel(bool keepsToTheSide)
    {
        var panel = NavyTheme.Panel(_group, "StatusPanel", "Navy_Panel");
        NavyTheme.Label(panel, "Title", NavyTheme.Head, 32f, NavyTheme.Amber, Align.Center, _game.Title)
            .Stretch(new(0f, 0.6f), Vector2.One, new(14f, 0f), new(-14f, -8f)).Outlined();
        return keepsToTheSide
            ? panel.Pin(Align.TopRight, -Inset, -112f, SideColumnWidth, 170f)
            : panel.Pin(Align.Top, 0f, -Inset, 760f, 160f);
    }

    /// <summary>
    /// The side plate starts at 296 because the status panel above it ends at 112 + 170 = 282;
    /// changing that panel's height means moving this one.
    /// </summary>
    private Image BuildHint(bool keepsToTheSide)
    {
        var size = keepsToTheSide ? new Vector2(SideColumnWidth, 130f) : new Vector2(1500f, 90f);
        var plate = NavyWindow.Notice(_group, "Controls", size, out var text, keepsToTheSide ? 22f : 28f);
        text.Outlined().Text = _game.Hint;
        return keepsToTheSide
            ? plate.Pin(Align.TopRight, -Inset, -296f, size.X, size.Y)
            : plate.Pin(Align.Bottom, 0f, Inset, size.X, size.Y);
    }
}
