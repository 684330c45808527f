using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

public static partial class NavyTheme
{
    private const float KeyIconScale = 1.25f;

    public enum KeyStyle
    {
        Amber,
        Green,
        Steel,
        Red,
    }

    /// <summary>A key that fills its parent, with an optional icon to the right of its caption.</summary>
    public static Button Key(Widget parent, string name, KeyStyle style, string caption, float fontSize = 26f, Sprite? icon = null)
    {
        var key = Button.On(parent.Add<Image>(name), feedback: ButtonFeedback.Sprites);
        key.DisabledSprite = Sprite("Navy_KeyDisabled");

        // The caption sits above the key's bottom lip.
        var area = (icon is null ? Caption(key.Widget, "Label") : Row(key.Widget.Add("Label"), 8f)).Inset(10f, 7f, 10f, 2f);
        if (icon is not null)
        {
            Caption(area, "Text");
            Picture(area, "Icon", icon).Sized(fontSize * KeyIconScale, fontSize * KeyIconScale);
        }

        SetStyle(key, style);
        return key;

        Widget Caption(Widget holder, string part) => Label(holder, part, Head, fontSize, Fg, Align.Center, caption.ToUpperInvariant());
    }

    /// <summary>Gives a key made by <see cref="Key"/> the faces and the caption colour of a style.</summary>
    public static void SetStyle(Button key, KeyStyle style)
    {
        var face = style switch
        {
            KeyStyle.Amber => "Navy_KeyAmber",
            KeyStyle.Green => "Navy_KeyGreen",
            KeyStyle.Red => "Navy_KeyRed",
            _ => "Navy_KeySteel",
        };
        SetSprite(key.Face!, face);
        key.PressedSprite = Sprite(style == KeyStyle.Red ? face : face + "_Pressed");
        key.Owner.GetOrAdd<KeyLabelTint>().Configure(key, key.Label!, style, key.Widget.Child("Label")?.Child("Icon") as Image);
    }

    public static void SetCaption(Button key, string caption) => key.Label?.Text = caption.ToUpperInvariant();
}
