namespace Pelagor.Engine.UI;

/// <summary>Finds text on screen that a player could not read whole.</summary>
public static class TextAudit
{
    /// <summary>A plate at least this opaque hides what lies under it.</summary>
    private const float Opaque = 0.95f;

    /// <summary>Every label that is switched on, on the enabled canvases.</summary>
    public static IEnumerable<Label> ShownLabels() =>
        UiSystem.Canvases.SelectMany(Descendants).OfType<Label>().Where(label => label.Enabled);

    /// <summary>A widget and all that is switched on inside it, back to front.</summary>
    public static IEnumerable<Widget> Descendants(Widget root) =>
        Enumerable.Range(0, root.Owner.Children.Count).Select(root.ShownChild).OfType<Widget>().SelectMany(Descendants).Prepend(root);

    /// <summary>
    /// One line for each cut text and each text with a character its font lacks. A text is cut, too, where a plate or key drawn after
    /// it lies over a part of it: over the whole, it is out of sight; and behind a veil that dims the screen, such as a popup's,
    /// it is the page the popup stands over. A readout that follows the world lies under the screens as the world does, so only
    /// its own layer can cut it; and it may lie over no text of theirs.
    /// </summary>
    public static List<string> Problems()
    {
        UiSystem.LayOut();
        var problems = new List<string>();
        List<Widget> drawn = [.. UiSystem.Canvases.SelectMany(Descendants)];
        foreach (var (index, widget) in drawn.Index())
        {
            if (widget is not Label { Enabled: true } label)
                continue;

            var subject = $"{label.Owner} \"{label.Text.ReplaceLineEndings("\\n")}\"";
            if (label.IsCut)
                problems.Add($"{subject} is cut: size {label.FittedFontSize:0} in a box of {label.Width:0} by {label.Height:0}");
            else if (ReadoutOver(drawn, index) is { } readout)
                problems.Add($"{subject} lies under {readout.Owner}, which follows the world and belongs under the screens");
            else if (CoverOf(drawn, index) is { } cover)
                problems.Add($"{subject} is cut by {cover.Owner}, which lies over a part of it");
            if (string.Concat(label.MissingGlyphs.Distinct()) is [_, ..] missing)
                problems.Add($"{subject} has no glyph for {missing}");
        }

        return problems;
    }

    /// <summary>The first opaque plate drawn after a label that lies over a part of its ink, unless by then the label is hidden or veiled.</summary>
    private static Widget? CoverOf(List<Widget> drawn, int index)
    {
        var label = (Label)drawn[index];
        if (label.Text == "" || EffectiveAlpha(label) <= 0f)
            return null;

        var ink = InSight(label, ScreenRect(label, label.InkBounds));
        if (ink is not { Width: > 0f, Height: > 0f })
            return null;

        var world = WorldLayerOf(label);
        Widget? cut = null;
        for (var i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i] is not Image { Enabled: true, Mode: not ImageMode.Mask } image || EffectiveAlpha(image) is var alpha && alpha <= 0f
                || CanvasOf(image) is { IsTool: true } || (world is not null && !image.Owner.IsWithin(world.Owner)))
                continue;

            var bounds = InSight(image, image.ScreenBounds);
            if (!bounds.Overlaps(ink))
                continue;

            // An opaque plate over the whole hides the text, whatever cut it before. A veil over the whole dims it with the
            // screen it is on, and what stands in front of that is another screen.
            var isOpaquePlate = IsPlate(image) && alpha >= Opaque;
            var holdsAll = bounds.Left <= ink.Left && bounds.Bottom <= ink.Bottom && bounds.Right >= ink.Right && bounds.Top >= ink.Top;
            if (holdsAll && isOpaquePlate)
                return null;
            if (holdsAll && image.Sprite is null && cut is null)
                return null;
            if (!holdsAll && isOpaquePlate)
                cut ??= image;
        }

        return cut;
    }

    /// <summary>The first thing of a layer that follows the world drawn after a text of the screens, over a part of its ink.</summary>
    private static Widget? ReadoutOver(List<Widget> drawn, int index)
    {
        var label = (Label)drawn[index];
        if (label.Text == "" || EffectiveAlpha(label) <= 0f || WorldLayerOf(label) is not null || CanvasOf(label) is { IsTool: true })
            return null;

        var ink = InSight(label, ScreenRect(label, label.InkBounds));
        if (ink is not { Width: > 0f, Height: > 0f })
            return null;

        for (var i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i] is not Visual { Enabled: true } visual || EffectiveAlpha(visual) <= 0f || WorldLayerOf(visual) is null)
                continue;

            var bounds = visual is Label readout ? ScreenRect(readout, readout.InkBounds) : visual.ScreenBounds;
            if (visual is not Label { Text: "" } && InSight(visual, bounds).Overlaps(ink))
                return visual;
        }

        return null;
    }

    private static Widget? WorldLayerOf(Widget widget)
    {
        for (Widget? layer = widget; layer is not null; layer = layer.Parent)
        {
            if (layer.FollowsWorld)
                return layer;
        }

        return null;
    }

    /// <summary>A plain rectangle or a framed panel, key or well: what is drawn whole over its bounds.</summary>
    private static bool IsPlate(Image image) => image.Sprite is null || image.Mode == ImageMode.Sliced;

    private static Canvas? CanvasOf(Widget widget)
    {
        while (widget is not Canvas && widget.Parent is { } parent)
            widget = parent;
        return widget as Canvas;
    }

    private static float EffectiveAlpha(Visual visual)
    {
        var alpha = visual.Color.A;
        for (Widget? widget = visual; widget is not null; widget = widget.Parent)
            alpha *= widget.Alpha;
        return alpha;
    }

    private static Rect ScreenRect(Widget widget, Rect local)
    {
        var (min, max) = (widget.ToScreen(local.Min), widget.ToScreen(local.Max));
        return Rect.FromEdges(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    /// <summary>What of a widget's bounds on screen its clipping ancestors leave in sight.</summary>
    private static Rect InSight(Widget widget, Rect bounds)
    {
        for (var clip = widget.ClippedBy(); clip is not null; clip = clip.ClippedBy())
            bounds = bounds.Intersect(clip.ScreenBounds);
        return bounds;
    }
}
