namespace Pelagor.Engine.UI;

/// <summary>Finds text on screen that a player could not read whole.</summary>
public static class TextAudit
{
    /// <summary>Every label that is switched on, on the enabled canvases.</summary>
    public static IEnumerable<Label> ShownLabels() =>
        UiSystem.Canvases.SelectMany(Descendants).OfType<Label>().Where(label => label.Enabled);

    /// <summary>A widget and all that is switched on inside it, back to front.</summary>
    public static IEnumerable<Widget> Descendants(Widget root) =>
        Enumerable.Range(0, root.Owner.Children.Count).Select(root.ShownChild).OfType<Widget>().SelectMany(Descendants).Prepend(root);

    /// <summary>One line for each cut text and each text with a character its font lacks.</summary>
    public static List<string> Problems()
    {
        UiSystem.LayOut();
        var problems = new List<string>();
        foreach (var label in ShownLabels())
        {
            var subject = $"{label.Owner} \"{label.Text.ReplaceLineEndings("\\n")}\"";
            if (label.IsCut)
                problems.Add($"{subject} is cut: size {label.FittedFontSize:0} in a box of {label.Width:0} by {label.Height:0}");
            if (string.Concat(label.MissingGlyphs.Distinct()) is [_, ..] missing)
                problems.Add($"{subject} has no glyph for {missing}");
        }

        return problems;
    }
}
