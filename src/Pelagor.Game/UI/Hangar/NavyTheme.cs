using Pelagor.Cards;
using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>The look of every screen: a naval instrument panel. This file holds its colours, fonts and sprites.</summary>
public static partial class NavyTheme
{
    /// <summary>Sprite pixels to a canvas unit in every sliced or tiled theme sprite.</summary>
    public const float PixelsPerUnit = 1.5f;

    public static readonly Color Window = Color.Hex(0x1C2422);
    public static readonly Color Header = Color.Hex(0x27312E);
    public static readonly Color Rail = Color.Hex(0x212927);
    public static readonly Color Fg = Color.Hex(0xE8ECE6);
    public static readonly Color Dim = Color.Hex(0xA7B3AD);
    public static readonly Color Amber = Color.Hex(0xF2B233);
    public static readonly Color Lamp = Color.Hex(0x8CFF7A);
    public static readonly Color Ink = Color.Hex(0x1A1405);
    public static readonly Color Danger = Color.Hex(0xFF3B1F);
    public static readonly Color Dimmer = Color.Black.WithAlpha(0.78f);

    private static readonly Dictionary<string, Sprite?> Cache = [];
    private static Font? _head, _body, _bodyBold, _mono;

    /// <summary>Titles, headings and key captions.</summary>
    public static Font Head => LoadFont(ref _head, nameof(Head));

    public static Font Body => LoadFont(ref _body, nameof(Body));

    public static Font BodyBold => LoadFont(ref _bodyBold, nameof(BodyBold));

    /// <summary>Numbers: its digits are of equal width, so that a counter does not jitter.</summary>
    public static Font Mono => LoadFont(ref _mono, nameof(Mono));

    /// <summary>A white glow that fades out towards its rim.</summary>
    public static PaintedSprite SoftCircle { get; } = Engine.UI.Sprite.FromRule(nameof(SoftCircle), 128f, (x, y) =>
    {
        var closeness = Maths.Clamp01(1f - new Vector2(x, y).Length());
        return Color.White.WithAlpha(closeness * closeness);
    });

    /// <summary>The sprite at a resource path. A missing one is warned about once.</summary>
    public static Sprite? Load(string path)
    {
        if (Cache.TryGetValue(path, out var sprite))
            return sprite;

        sprite = Resources.Load<Sprite>(path);
        if (sprite is null)
            Log.Warning("[Hangar] нет картинки Resources/" + path);
        return Cache[path] = sprite;
    }

    public static Sprite? Sprite(string name) => Load("UI/Navy/Sprites/" + name);

    public static Sprite? Icon(string name) => Load("UI/Navy/Icons/" + name);

    public static Sprite? Object(string name) => Load("UI/Navy/Objects/" + name);

    public static Sprite? Buff(string cardId) => Load("UI/Navy/Buffs/Buff_" + cardId);

    public static Sprite? Skin(string skinId) => Load("UI/Navy/Skins/Skin_" + skinId);

    public static Sprite? Species(string assetName) => Load("UI/Navy/Species/" + assetName);

    public static Sprite? Scene(string name) => Load("UI/Navy/Scenes/" + name);

    public static Sprite? GroupIcon(CardCategory category) => Icon(category switch
    {
        CardCategory.Gun => "Group_Gun",
        CardCategory.Engine => "Group_Engine",
        CardCategory.Hull => "Group_Hull",
        _ => "Group_Ship",
    });

    public static Color GradeColor(CardGrade grade) => grade switch
    {
        CardGrade.Bronze => Color.Bytes(208, 138, 82),
        CardGrade.Silver => Color.Bytes(201, 211, 216),
        CardGrade.Gold => Color.Bytes(242, 193, 74),
        _ => Color.Bytes(127, 227, 255),
    };

    public static string GradeKey(CardGrade grade) => grade.ToString();

    internal static void ResetStatics()
    {
        Cache.Clear();
        _head = _body = _bodyBold = _mono = null;
    }

    private static Font LoadFont(ref Font? slot, string name) => slot ??= Resources.Load<Font>("UI/Fonts/" + name) ?? UiFactory.DefaultFont;
}
