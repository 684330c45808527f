/*
 * Shows the bestiary's kill counts as a grid of tiles and a detail panel with a live model.
 * BuildPage makes the widgets, OnShow picks the species to open with and starts the preview, and
 * Refresh fills everything in from the bestiary. The tiles and the panel share _selected, which a
 * click changes through Pick before it refreshes the page. OnShow has to choose before Refresh
 * runs, because Refresh marks the unread species as read.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Progression;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The Collection page: a grid of every species, and the chosen one turning beside it.</summary>
public sealed partial class CollectionPage : HangarPage
{
    private const int Columns = 4;
    private const int Rows = 2;
    private const string Unknown = "—";

    private static readonly Color HostileColor = Color.Bytes(255, 138, 118);

    /// <summary>Lit water behind the model, against which a black one still shows.</summary>
    private static readonly Color TankWater = Color.Hex(0x0D2430);
    private static readonly Color TankLight = Color.Hex(0x3FA6B8);

    private readonly List<Card> _cards = [];

    /// <summary>The bestiary counts a species as read at first sight; its mark stays for the rest of the visit.</summary>
    private readonly HashSet<MobDefinition> _newOnVisit = [];

    /// <summary>
    /// Made on the first OnShow and kept for later visits; until then Refresh fills in the texts
    /// alone.
    /// </summary>
    private BestiaryPreview? _preview;
    private MobDefinition? _selected;
    private Image _portrait = null!;
    private Label _count = null!;
    private Label _name = null!;
    private Label _kills = null!;
    private Label _reward = null!;
    private Label _kind = null!;

    public override void OnShow()
    {
        _newOnVisit.Clear();
        // Opens on the first unread species, if there is one; otherwise the choice from the last
        // visit stands.
        _selected = Bestiary.Instance?.Species.FirstOrDefault(Bestiary.Instance.IsUnread) ?? _selected;
        // Needs _portrait, so the page must have been built by now.
        _preview ??= BestiaryPreview.CreateFor(_portrait);
        _preview.SetActive(true);
    }

    public override void OnHide()
    {
        // Stops the filming but keeps the model, so showing the same species again need not copy
        // it anew.
        _preview?.SetActive(false);
        _newOnVisit.Clear();
    }

    public override void Refresh()
    {
        if (Bestiary.Instance is not { } bestiary)
            return;

        // A refresh while the page is out of sight must not use up the unread marks.
        if (Root.Owner.IsActiveInScene)
        {
            // Gathered before MarkAllRead wipes them. The set only grows during a visit, so a
            // later refresh, which finds nothing unread, still shows the earlier marks.
            _newOnVisit.UnionWith(bestiary.Species.Where(bestiary.IsUnread)!);
            bestiary.MarkAllRead();
        }

        _count.Text = GameLanguage.Format("species.discovered.of", "Открыто видов: {0} из {1}",
            bestiary.Discovered, bestiary.Species.Count);
        // With nothing unread and no earlier choice, the first tile is taken; an empty grid leaves
        // the panel as it was built.
        _selected ??= _cards.FirstOrDefault()?.Species;
        foreach (var card in _cards)
            card.Refresh(bestiary.KillsOf(card.Species), isNew: _newOnVisit.Contains(card.Species), isSelected: card.Species == _selected);
        if (_selected is not null)
            ShowDetails(_selected, bestiary.KillsOf(_selected));
    }

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("collection", "Коллекция"), out var right);
        _count = Label(right, "Count", NavyTheme.Body, 24f, Dim, Align.Right);
        var body = Body(page);
        BuildDetails(body.Add("Detail").Stretch(Vector2.Zero, Vector2.UnitY, default, new(500f, 0f)));
        BuildGrid(body.Add("GridArea").Inset(530f, 0f, 0f, 0f));
    }

    /// <summary>
    /// Adds a caption with a value box over the right half of the row, and returns the value's
    /// label. The y is a fraction of the panel's height and each row takes 0.08 of it, so the
    /// callers' steps of 0.09 leave a gap of 0.01.
    /// </summary>
    private static Label DetailRow(Widget detail, string caption, float y)
    {
        var row = detail.Add("Row_" + caption).Stretch(new(0.08f, y), new(0.92f, y + 0.08f));
        Label(row, "Caption", NavyTheme.Body, 26f, Dim, Align.Left, caption);
        var value = NavyTheme.Display(row, "ValueBack", 24f, out var back).Fill(6f);
        back.Stretch(new(0.5f, 0f), Vector2.One);
        return value;
    }

    /// <summary>
    /// Any value other than neutral or aggressive reads as peaceful.
    /// </summary>
    private static (string Text, Color Color) Temperament(MobDefinition species) => species.friendliness switch
    {
        MobFriendliness.Neutral => (GameLanguage.Get("neutral", "Нейтральный"), Amber),
        MobFriendliness.Aggressive => (GameLanguage.Get("hostile", "Враждебный"), HostileColor),
        _ => (GameLanguage.Get("peaceful", "Мирный"), Lamp),
    };

    private void BuildDetails(Widget detail)
    {
        var tank = Solid(Panel(detail, "Frame", "Navy_Inset").Band(0.42f, 1f), "Tank", TankWater).Fill(14f);
        // The glow below reaches 180 units past the tank's edges, so it has to be cut off there.
        tank.Clips = true;
        UiFactory.Shape(tank, "Light", SoftCircle, TankLight).Fill(-180f);
        _portrait = Picture(tank, "Portrait", null);
        _name = Label(detail, "Name", NavyTheme.Head, 34f, Amber, Align.Center).Band(0.32f, 0.41f);
        _kills = DetailRow(detail, GameLanguage.Get("kills", "Убито"), 0.22f);
        _reward = DetailRow(detail, GameLanguage.Get("reward", "Награда"), 0.13f);
        _kind = DetailRow(detail, GameLanguage.Get("type", "Тип"), 0.04f);
    }

    private void BuildGrid(Widget area)
    {
        var grid = ScrollMarker.MarkedView(area, Axis.Vertical).Content;
        grid.Layout = new Grid(Vector2.Zero, new Vector2(16f), Columns);
        grid.FitsHeight = true;
        grid.Owner.Add<GridCellFitter>().Configure(grid, area, Columns, Rows);
        // Only species known to the bestiary at this moment get a tile; OfType skips empty
        // entries.
        foreach (var species in Bestiary.Instance?.Species.OfType<MobDefinition>() ?? [])
            _cards.Add(new Card(grid, species, () => Pick(species)));
    }

    /// <summary>
    /// Refreshes the whole page, since the tile chosen before must lose its highlight too.
    /// </summary>
    private void Pick(MobDefinition species)
    {
        _selected = species;
        Refresh();
    }

    private void ShowDetails(MobDefinition species, int kills)
    {
        var discovered = kills > 0;
        // Show does nothing when species and silhouette are unchanged, so repeated refreshes do
        // not restart the turning. The first kill flips the silhouette flag, and the model is
        // built again in its own colours.
        _preview?.Show(species, silhouette: !discovered);
        _name.Text = discovered ? species.LocalizedName : GameLanguage.Get("unknown.species", "Неизвестный вид");
        _kills.Text = discovered ? kills.ToString(GameLanguage.Culture) : Unknown;
        _reward.Text = discovered ? species.goldReward + GameLanguage.Get("gold.3", " зол.") : Unknown;
        (_kind.Text, _kind.Color) = discovered ? Temperament(species) : (Unknown, Dim);
    }
}
