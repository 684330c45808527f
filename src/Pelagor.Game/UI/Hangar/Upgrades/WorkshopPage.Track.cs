/*
 * Builds the panel of one upgrade category and keeps it in step with CategoryProgression. The
 * constructor lays out the widgets once and records where the moving ones rest; Refresh then only
 * rewrites texts, colours and visibility from the current level, stats, cost and gold. The Upgrade
 * key gets no handler here: the page attaches the purchase to it. The animation half of the class
 * moves the same widgets, starting from the positions recorded here.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Progression;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

public sealed partial class WorkshopPage
{
    /// <summary>The panel of one category: its level, picture, numbers and key.</summary>
    private sealed partial class Track
    {
        // The numbers reach this share of the panel's height and this many units more; the picture has the rest.
        private const float StatsShare = 0.28f;
        private const float StatsExtra = 116f;

        private const float NarrowestStat = 72f;

        /// <summary>
        /// Alpha is 0, so the glow is invisible until PoseCelebration gives it some; that method
        /// returns it to 0 at a progress of 1.
        /// </summary>
        private static readonly Color GlowColor = new(1f, 0.72f, 0.2f, 0f);
        private static readonly Color UnaffordableKey = new(0.65f, 0.7f, 0.68f);

        private readonly string _headlineUnit;
        /// <summary>
        /// In the order of the stats given to the constructor. The first is the headline whose gain
        /// the burst shows, so there must be at least one.
        /// </summary>
        private readonly StatPlate[] _stats;
        private readonly Image _card;
        private readonly Image _highlight;
        private readonly Label _level;
        private readonly Image _glow;
        private readonly Image _art;
        private readonly Label _burst;
        /// <summary>
        /// Rest positions, recorded at the end of the constructor once both widgets are placed. The
        /// celebration adds its offset to these and not to the current position, so repeated or
        /// interrupted runs cannot make the widgets drift.
        /// </summary>
        private readonly Vector2 _artHome;
        private readonly Vector2 _burstHome;

        /// <param name="headlineUnit">Follows the gain of the first of <paramref name="stats"/> when a level is celebrated.</param>
        public Track(Widget body, CardCategory category, string title, string headlineUnit, TrackStat[] stats)
        {
            (Category, _headlineUnit) = (category, headlineUnit);
            _card = Panel(body, "Track_" + category, "Navy_Panel");
            _highlight = Highlight(_card, 3f);
            Picture(_card, "Icon", GroupIcon(category)).Pin(Align.TopLeft, 30f, -28f, 64f, 64f);
            Title(_card, title, 32f).AlongTop(28f, 92f, 104f, 158f).ShrinkTo(20f);
            // No wider, or it covers the end of the title in a narrow window.
            _level = NavyTheme.Display(_card, "Level", 34f, out var levelPlate);
            levelPlate.Pin(Align.TopRight, -26f, -32f, 122f, 64f);
            _level.ShrinkTo(20f);

            _glow = UiFactory.Shape(_card, "Glow", SoftCircle, GlowColor).Band(0.4f, 1f, top: 80f);
            // The picture's lower inset is the height added to the numbers plus 8, which leaves a
            // gap of 8 units between the two whatever the panel's height.
            _art = Picture(_card, "Art", Object("Track_" + category)).Band(StatsShare, 1f, 40f, StatsExtra + 8f, top: 110f);
            // The negative top inset pushes the row StatsExtra units above its share of the
            // height, and the bottom inset keeps room for the upgrade key.
            var row = EqualColumns(_card.Add("Stats").Band(0f, StatsShare, 26f, bottom: 128f, top: -StatsExtra), 12f);
            _stats = [.. stats.Select((stat, index) => BuildStat(row, stat, index))];

            var holder = _card.Add("UpgradeHolder").AlongBottom(26f, 112f, 26f, 26f);
            Upgrade = Key(holder, "Upgrade", KeyStyle.Amber, GameLanguage.Get("upgrade", "Улучшить"), 30f, UiCurrency.Gold.Icon);
            // The text here is only a first value; Celebrate sets a new one each time before it
            // shows the label.
            _burst = Label(_card, "Burst", NavyTheme.Head, 30f, Lamp, Align.Center, GameLanguage.Get("1.lv", "+1 УР."))
                .Pin(Align.TopRight, -7f, 30f, 170f, 52f).Hidden();
            (_artHome, _burstHome) = (_art.Position, _burst.Position);
        }

        public CardCategory Category { get; }

        public Button Upgrade { get; }

        /// <summary>Levels are stored from 0 and shown from 1.</summary>
        private string LevelText => GameLanguage.Get("lv", "УР. ") + (Math.Max(0, CategoryProgression.Level(Category)) + 1);

        /// <summary>
        /// Safe to repeat at any time, as it reads everything afresh and touches neither positions
        /// nor scales, which belong to the animation.
        /// </summary>
        public void Refresh()
        {
            var (current, next) = (CategoryProgression.Stats, CategoryProgression.NextStats(Category));
            // Next stats count only when progression is ready and they are representable. Without
            // them the gains are blank, the key cannot be pressed and the highlight is off.
            var hasNext = CategoryProgression.Ready && next.IsRepresentable;
            _level.Text = CategoryProgression.Ready ? LevelText : "—";
            foreach (var (stat, value, delta) in _stats)
            {
                value.Text = stat.Value(current);
                // Delta also returns an empty text for a gain that rounds away, so the label is
                // hidden in that case as well as when there is no next level.
                delta.Text = hasNext ? stat.Delta(current, next) : "";
                delta.Shown = delta.Text != "";
            }

            var cost = CategoryProgression.Cost(Category);
            // A cost of zero or less means there is nothing to sell, even if next stats exist.
            var forSale = hasNext && cost > 0;
            var affordable = UiCurrency.Gold.Balance >= cost;
            SetCaption(Upgrade, forSale ? GameLanguage.Get("upgrade.2", "Улучшить ") + cost : GameLanguage.Get("max.level", "Максимум"));

            // A key the player cannot afford stays live: it leads to the funding popup.
            Upgrade.Interactable = forSale && BaseStation.PlayerAtBase;
            Upgrade.Face!.Color = affordable ? Color.White : UnaffordableKey;
            _highlight.Shown = affordable && hasNext;
        }

        private static StatPlate BuildStat(Widget row, TrackStat stat, int index)
        {
            var plate = Panel(row, "Stat_" + index, "Navy_Plate");
            var name = Label(plate, "Name", NavyTheme.Body, 24f, Dim, Align.Center, stat.Caption).Band(0.66f, 1f, 6f, top: 6f);
            // The caption sets the plate's width, with 16 units to spare: one 100 wide asks for
            // 116, while one 40 wide would ask for 56 and gets the minimum of 72. The value has to
            // shrink to fit instead.
            plate.Sized(MathF.Max(NarrowestStat, name.PreferredWidth + 16f));
            return new StatPlate(
                stat,
                Label(plate, "Value", BodyBold, 34f, Fg, Align.Center).Band(0.3f, 0.7f, 8f).ShrinkTo(20f),
                Label(plate, "Delta", NavyTheme.Body, 26f, Lamp, Align.Center).Band(0f, 0.32f, 4f, bottom: 6f));
        }

        /// <summary>
        /// Ties a stat's reader and formats to the two labels that show it, so Refresh can unpack
        /// all three in one loop.
        /// </summary>
        private sealed record StatPlate(TrackStat Stat, Label Value, Label Delta);
    }
}
