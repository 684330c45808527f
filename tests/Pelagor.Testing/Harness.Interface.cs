using Pelagor.Engine.UI;

namespace Pelagor.Testing;

// Finding what is on screen, and pressing it through the real pointer path.
public sealed partial class Harness
{
    /// <summary>The texts on screen, back to front.</summary>
    public List<string> Texts => [.. TextAudit.ShownLabels().Select(label => label.Text).Where(text => text != "")];

    /// <summary>Every widget that is switched on, back to front.</summary>
    public IEnumerable<Widget> ShownWidgets => UiSystem.Canvases.SelectMany(TextAudit.Descendants);

    /// <summary>The topmost shown widget at a path of names such as "RevivePanel/AcceptButton", which may skip levels.</summary>
    public Widget Find(string path) => Find<Widget>(path);

    /// <summary>The first widget of a type at or inside <see cref="Find(string)"/>'s.</summary>
    public T Find<T>(string path)
        where T : Widget => TryFind(path) is { } widget && TextAudit.Descendants(widget).OfType<T>().FirstOrDefault() is { } match
        ? match
        : throw new InvalidOperationException($"No {typeof(T).Name} is shown at \"{path}\". On screen: {string.Join(" | ", Texts)}");

    public bool IsShown(string path) => TryFind(path) is not null;

    /// <summary>The text of the label at or first inside a path.</summary>
    public string TextOf(string path) => Find<Label>(path).Text;

    /// <summary>The button at or first inside a path.</summary>
    public Button ButtonAt(string path) =>
        Find(path).Owner.FindDown<Button>() ?? throw new InvalidOperationException($"\"{path}\" holds no button.");

    /// <summary>Whether some text on screen contains these words, in any case.</summary>
    public bool Shows(string words) => Texts.Any(text => text.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>The topmost label with exactly this text, in any case.</summary>
    public Label FindText(string text) =>
        TextAudit.ShownLabels().LastOrDefault(label => label.Text.Equals(text, StringComparison.OrdinalIgnoreCase))
        ?? throw new InvalidOperationException($"\"{text}\" is not on screen: {string.Join(" | ", Texts)}");

    public void Click(string path) => Click(Find(path));

    public void ClickText(string text) => Click(FindText(text));

    /// <summary>Clicks the middle of a widget, and throws if a player could not: when it is covered, clipped or off screen.</summary>
    public void Click(Widget widget)
    {
        UiSystem.LayOut();
        var point = widget.ScreenCenter;
        var hit = UiSystem.WidgetAt(point);
        var reached = hit is not null && (hit.Owner.IsWithin(widget.Owner) || hit.Owner == widget.Owner.FindUp<Button>()?.Owner);
        if (!reached || !Display.SafeArea.Contains(point))
            throw new InvalidOperationException($"A click on {widget.Owner} at {point} lands on {hit?.Owner.ToString() ?? "nothing"}.");

        Click(point);
    }

    /// <summary>Drags from the middle of a widget by a distance in canvas units.</summary>
    public void Drag(string path, Vector2 by, int frames = 10)
    {
        var from = Find(path).ScreenCenter;
        Drag(from, from + by * Canvas.PixelsPerUnit, frames);
    }

    /// <summary>Throws if a text on screen is cut or lacks a glyph.</summary>
    public void CheckText()
    {
        if (TextAudit.Problems() is [_, ..] problems)
            throw new InvalidOperationException(string.Join(Environment.NewLine, problems));
    }

    private static Widget? TryFind(string path)
    {
        UiSystem.LayOut();
        var matches = UiSystem.Canvases.SelectMany(TextAudit.Descendants);
        var names = path.Split('/');
        foreach (var name in names[..^1])
            matches = matches.Where(widget => widget.Owner.Name == name).SelectMany(widget => TextAudit.Descendants(widget).Skip(1));
        return matches.LastOrDefault(widget => widget.Owner.Name == names[^1]);
    }
}
