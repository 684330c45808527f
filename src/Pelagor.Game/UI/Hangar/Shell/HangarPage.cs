using Pelagor.Engine.UI;
using Pelagor.Quests;

namespace Pelagor.UI.Hangar;

/// <summary>One tab of the hangar. It is built once, and from then on only refreshed.</summary>
public abstract class HangarPage
{
    internal const float HeadHeight = 56f;
    private const float BodyTop = 74f;

    public Widget Root { get; private set; } = null!;

    public HangarContext Ctx { get; private set; } = null!;

    public void Build(Widget content, HangarContext ctx)
    {
        Ctx = ctx;
        Root = content.Add("Page_" + GetType().Name);
        BuildPage(Root);
    }

    /// <summary>Brings every element up to date. It may run in the middle of one of the page's own purchases.</summary>
    public abstract void Refresh();

    /// <summary>What the tutorial's pointer should frame for a lesson, if anything.</summary>
    public virtual Widget? TutorialTarget(TutorialObjective goal) => null;

    public virtual void OnShow()
    {
    }

    /// <summary>Closing the menu calls it on every page, shown or not.</summary>
    public virtual void OnHide()
    {
    }

    /// <summary>The title line of a page. <paramref name="right"/> is the room for the page's controls.</summary>
    protected static Widget Head(Widget page, string title, out Widget right)
    {
        var head = page.Add("Head").AlongTop(0f, HeadHeight);
        NavyTheme.Title(head, title).Stretch(Vector2.Zero, new(0.5f, 1f));
        right = head.Add("Right").Stretch(new(0.4f, 0f), Vector2.One);
        return head;
    }

    protected static Widget Body(Widget page) => page.Add("Body").Inset(0f, 0f, 0f, BodyTop);

    protected static Button[] Tabs(Widget parent, IReadOnlyList<string> captions, float width, Action<int> onPick,
        Align align = Align.BottomRight) => NavyWindow.Tabs(parent, captions, width, HeadHeight, onPick, align);

    protected static void MarkTabs(IReadOnlyList<Button> tabs, int active) => NavyWindow.MarkTabs(tabs, active);

    /// <summary>Has the children of a widget share its width equally, at its full height.</summary>
    protected static Widget EqualColumns(Widget row, float spacing)
    {
        row.Layout = new Row(spacing) { ExpandWidth = true, ExpandHeight = true };
        return row;
    }

    protected abstract void BuildPage(Widget page);
}
