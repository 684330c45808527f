using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

// The themed primitives. Each fills its parent until it is placed with Pin, Stretch, Inset or the like.
public static partial class NavyTheme
{
    /// <summary>A text may shrink to this share of its size before it is cut: translations differ in length.</summary>
    private const float SmallestTextShare = 0.75f;

    /// <summary>The proportions of card art, for a cover that has no picture yet.</summary>
    private const float DefaultCoverAspect = 1.46f;

    public static Widget Node(Widget parent, string name) => parent.Add(name);

    /// <summary>Lines up the children of a widget at their preferred sizes, and returns the widget.</summary>
    public static T Row<T>(T widget, float spacing, Align align = Align.Center)
        where T : Widget
    {
        widget.Layout = new Row(spacing) { Align = align };
        return widget;
    }

    public static Image Panel(Widget parent, string name, string sprite, bool takesPointer = false)
    {
        var image = Solid(parent, name, Color.White, takesPointer);
        SetSprite(image, sprite);
        return image;
    }

    public static void SetSprite(Image image, string sprite)
    {
        image.Sprite = Sprite(sprite);
        image.Mode = ImageMode.Sliced;
        image.Density = PixelsPerUnit;
        image.Color = Color.White;
    }

    public static Image Solid(Widget parent, string name, Color color, bool takesPointer = false)
    {
        var image = parent.Add<Image>(name);
        image.Color = color;
        image.TakesPointer = takesPointer;
        return image;
    }

    public static Label Label(Widget parent, string name, Font font, float size, Color color, Align align = Align.Left, string text = "")
    {
        var label = UiFactory.Setup(parent.Add<Label>(name), size, color, align).ShrinkTo(MathF.Round(size * SmallestTextShare));
        label.Font = font;
        label.Text = text;
        return label;
    }

    public static Label Title(Widget parent, string text, float size = 40f) =>
        Label(parent, "Title", Head, size, Fg, Align.Left, text.ToUpperInvariant());

    /// <summary>A sprite in its own proportions.</summary>
    public static Image Picture(Widget parent, string name, Sprite? sprite)
    {
        var image = parent.Add<Image>(name);
        image.Sprite = sprite;
        image.Mode = ImageMode.KeepAspect;
        return image;
    }

    /// <summary>A picture cropped to cover a holder called <paramref name="name"/>. Place and hide the result's Parent.</summary>
    public static Image Cover(Widget parent, string name, Sprite? sprite)
    {
        var holder = parent.Add(name);
        holder.Clips = true;
        var picture = holder.Add<Image>("Picture");
        picture.CoverAspect = DefaultCoverAspect;
        SetCover(picture, sprite);
        return picture;
    }

    public static void SetCover(Image cover, Sprite? sprite)
    {
        cover.Sprite = sprite;
        if (cover.CoverAspect > 0f && sprite is not null)
            cover.CoverAspect = sprite.Aspect;
    }

    /// <summary>A green-lit number on a plate. Place <paramref name="back"/>; write into the result.</summary>
    public static Label Display(Widget parent, string name, float fontSize, out Image back)
    {
        back = Panel(parent, name, "Navy_Display");
        return Label(back, "Value", Mono, fontSize, Lamp, Align.Center).Fill(8f);
    }

    /// <summary>An amber line round a panel or plate, hidden at first. It stands out by <paramref name="reach"/> on every side.</summary>
    public static Image Highlight(Widget plate, float reach)
    {
        var line = Panel(plate, "Highlight", "Navy_Highlight").Fill(-reach).Hidden();
        line.Color = Amber;
        return line;
    }

    /// <summary>The lamp that marks what is equipped or tracked.</summary>
    public static Image Indicator(Widget parent, string name)
    {
        var lamp = UiFactory.StylePanel(parent.Add<Image>(name), Lamp);
        lamp.Density = 1.45f;
        lamp.Outline = new Color(0.55f, 1f, 0.48f, 0.45f);
        lamp.OutlineWidth = 2f;
        return lamp;
    }
}
