using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The card of a new goal. It stands in the banner's place, then flies off and becomes the tracked-quest panel.</summary>
public sealed class QuestArrivalPresentation : Widget
{
    private const float HeadingSize = 30f;
    private const float GoalSize = 36f;

    /// <summary>How much smaller both texts are on landing, where they match the panel's.</summary>
    private const float TextShrink = 8f;

    /// <summary>The share of the card's height that lies below the heading.</summary>
    private const float GoalShare = 0.68f;

    private static readonly Vector2 CardSize = new(760f, 200f);

    private Widget _destination = null!;
    private Label _heading = null!;
    private Label _goal = null!;

    public Widget Card { get; private set; } = null!;

    /// <summary>Where the card stands before it flies, from the middle of the safe area.</summary>
    public Rect Stand => Rect.Around(Rect.Size * (NavyNotifications.BannerAnchor - Align.Center.Point()), CardSize);

    public static QuestArrivalPresentation Create(Widget safe, Widget destination)
    {
        var arrival = safe.Add<QuestArrivalPresentation>("QuestArrival");
        arrival._destination = destination;
        arrival.Build();
        return arrival;
    }

    /// <param name="progress">0 in the banner's place, 1 on the panel.</param>
    public void Render(bool visible, string title, float progress)
    {
        Card.Shown = visible;
        _destination.Shown = !visible;
        if (!visible)
            return;

        var eased = Maths.Smooth(Maths.Clamp01(progress));
        Card.Position = Vector2.Lerp(Stand.Center, _destination.CenterIn(this), eased);
        Card.Size = Vector2.Lerp(CardSize, _destination.Size, eased);
        _heading.FontSize = MathF.Round(HeadingSize - TextShrink * eased);
        _goal.FontSize = MathF.Round(GoalSize - TextShrink * eased);
        _goal.Text = title;
    }

    private void Build()
    {
        Card = NavyTheme.Panel(this, "Card", "Navy_Panel").Pin(Align.Center, 0f, 0f, CardSize.X, CardSize.Y).Hidden();
        var heading = GameLanguage.Get("new.quest", "НОВОЕ ЗАДАНИЕ");
        _heading = NavyTheme.Label(Card, "Heading", NavyTheme.Head, HeadingSize, NavyTheme.Amber, Align.Left, heading)
            .Stretch(new(0f, GoalShare), Vector2.One, new(24f, 0f), new(-24f, -14f));
        _goal = NavyTheme.Label(Card, "Goal", NavyTheme.BodyBold, GoalSize, NavyTheme.Fg)
            .Stretch(Vector2.Zero, new(1f, GoalShare), new(24f, 14f), new(-24f, 0f)).ShrinkTo(22f);
    }
}
