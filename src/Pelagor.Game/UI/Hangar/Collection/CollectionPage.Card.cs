/*
 * Draws one species in the collection grid and hides what the player has not earned yet. The
 * constructor builds the widgets once and hands clicks to the page's callback; Refresh then only
 * recolours, retitles and shows or hides them. The tile keeps no kill count or selection of its
 * own, so the page must call Refresh whenever either changes.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

public sealed partial class CollectionPage
{
    /// <summary>One species' tile in the grid.</summary>
    private sealed class Card
    {
        /// <summary>How far a known species' tile takes on the species' colour.</summary>
        private const float SpeciesTint = 0.14f;

        private static readonly Color UnknownBack = new(0.7f, 0.7f, 0.7f);
        private static readonly Color UnknownPicture = Color.Black.WithAlpha(0.85f);

        private readonly Image _back;
        private readonly Image _highlight;
        private readonly Label _title;
        private readonly Image _picture;
        private readonly Label _kills;
        private readonly Image _eye;
        private readonly Image _new;

        public Card(Widget grid, MobDefinition species, Action onPicked)
        {
            Species = species;
            _back = Panel(grid, "Species_" + species.Name, "Navy_Plate");
            Button.On(_back, onPicked, ButtonFeedback.None);
            UiFactory.Shape(_back, "Light", SoftCircle, TankLight.WithAlpha(0.4f)).Band(0.1f, 0.88f, 4f);
            _highlight = Highlight(_back, 0f);
            _title = Label(_back, "Title", BodyBold, 24f, Fg, Align.Center).AlongTop(22f, 80f, 12f, 12f);
            _picture = Picture(_back, "Picture", NavyTheme.Species(species.Name)).Inset(12f, 76f, 12f, 76f);
            _kills = Label(_back, "Kills", NavyTheme.Body, 22f, Dim, Align.Center).AlongBottom(12f, 44f, 6f, 6f);
            _eye = UiFactory.Panel(_back, "Eye", Danger, takesPointer: false).Pin(Align.TopRight, -14f, -14f, 14f, 14f);
            _new = Panel(_back, "NewSpecies", "Navy_KeyAmber").Pin(Align.Bottom, 0f, 46f, 104f, 34f);
            Label(_new, "Text", BodyBold, 19f, Ink, Align.Center, GameLanguage.Get("new", "НОВЫЙ")).Inset(2f, 6f, 2f, 1f);
        }

        public MobDefinition Species { get; }

        /// <summary>
        /// One kill is enough to count as discovered. The new mark is independent of that: a
        /// species can be marked new while its name still reads ???.
        /// </summary>
        public void Refresh(int kills, bool isNew, bool isSelected)
        {
            var discovered = kills > 0;
            // The blend goes 14% of the way from white, so a colour channel that is 0 in the
            // species' colour comes out as 0.86 and the plate stays light.
            _back.Color = discovered ? Color.Lerp(Color.White, Species.color, SpeciesTint) : UnknownBack;
            (_title.Text, _title.Color) = discovered ? (Species.LocalizedName, Fg) : ("???", Dim);
            _kills.Text = discovered ? GameLanguage.Get("kills.2", "убито: ") + kills : GameLanguage.Get("undiscovered.3", "не встречен");
            _picture.Color = discovered ? Color.White : UnknownPicture;
            // Temperament is part of what is hidden, so the eye waits for the first kill.
            _eye.Shown = discovered && Species.friendliness == MobFriendliness.Aggressive;
            _new.Shown = isNew;
            _highlight.Shown = isNew || isSelected;
            // Selection wins over newness: a chosen tile glows fully whether new or not, and one
            // that is only new glows at 0.45.
            _highlight.Alpha = isSelected ? 1f : 0.45f;
        }
    }
}
