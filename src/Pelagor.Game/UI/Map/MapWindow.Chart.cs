/*
 * Builds the chart once, bottom to top, and later repaints only what can change on it. World
 * positions become chart points through MapPoint and MapSize, and WorldPoint turns a click back
 * into a world position; all three scale by the current WaterArea. BuildChart must run before
 * markers are added, because they go into the same _seaContent. RefreshFog and RefreshNodes then
 * update the fog texture and the node colours, while AddTerrain waits for the first opening.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The chart itself: terrain, sectors, fog and bases. Chart points are canvas units from its middle.
public sealed partial class MapWindow
{
    private const float SeaW = 1080f;
    private const float SeaH = 486f;
    private const float SeaPad = 14f;
    private const float GraticuleStep = 54f;
    private const float LegendGap = 10f;
    private const float LegendHeight = 44f;

    private static readonly Vector2 SeaSize = new(SeaW, SeaH);
    private static readonly Vector2 FrameSize = SeaSize + new Vector2(2f * SeaPad);
    /// <summary>
    /// Comes to 1108 × 568: the sea of 1080 × 486, padding of 14 on each side, then 10 of gap and
    /// 44 of legend below. The layout scales the chart by this size, so whatever is added around
    /// the sea must be counted here.
    /// </summary>
    private static readonly Vector2 ChartSize = FrameSize + new Vector2(0f, LegendGap + LegendHeight);
    private static readonly Color VisitedColor = new(0.35f, 0.9f, 0.5f);
    private static readonly Color LockedColor = new(0.55f, 0.6f, 0.65f);
    private static readonly Color FogColor = Color.Bytes(9, 22, 36, 245);
    /// <summary>
    /// The fog's own colour at zero alpha, so that a blend between an explored and an unexplored
    /// cell keeps the same hue.
    /// </summary>
    private static readonly Color ClearColor = FogColor.WithAlpha(0f);
    private static readonly Color GraticuleColor = new(0.5f, 0.8f, 0.9f, 0.09f);
    private static readonly Color ArenaColor = new(0.7f, 0.1f, 0.3f, 0.28f);
    private static readonly Color SafeSectorColor = new(0.1f, 0.4f, 0.5f, 0.16f);
    private static readonly Color HardSectorColor = new(0.85f, 0.25f, 0.15f, 0.22f);

    private readonly List<Node> _nodes = [];
    private Widget _chart = null!;
    private Widget _seaContent = null!;
    private MapClickCatcher _clickCatcher = null!;
    private Texture? _fogTexture;
    /// <summary>
    /// The exploration version last painted into the texture; -1 means that none has been painted
    /// yet.
    /// </summary>
    private int _fogVersion = -1;
    private bool _hasOpened;

    /// <summary>
    /// Drops Z and measures from the water's centre. In water 2160 wide, a point 540 to the right
    /// of the centre lands at x = 540 / 2160 × 1080 = 270. Without water, everything falls on the
    /// chart's middle.
    /// </summary>
    public static Vector2 MapPoint(Vector3 world) => MapSize((world - WaterArea.Instance?.Center)?.XY ?? Vector2.Zero);

    public static Vector2 MapSize(Vector2 size) => WaterArea.Instance is { } water ? size / water.Size * SeaSize : Vector2.Zero;

    /// <summary>
    /// The inverse of MapPoint on X and Y, with Z set to 0, since the chart holds no depth along
    /// that axis.
    /// </summary>
    public static Vector3 WorldPoint(Vector2 point) =>
        WaterArea.Instance is { } water ? (point / SeaSize * water.Size + water.Center.XY).XY0 : Vector3.Zero;

    /// <summary>
    /// The hex text loses its first character because the templates already write the # themselves.
    /// </summary>
    private static string LegendText() =>
        GameLanguage.Format("explored", "<color=#{0}>●</color> открыта   ", VisitedColor.ToHex()[1..])
        + GameLanguage.Format("unexplored", "<color=#{0}>●</color> не исследована   ", LockedColor.ToHex()[1..])
        + GameLanguage.Get("boat.2", "<color=#FFFFFF>●</color> лодка   ")
        + GameLanguage.Format("marker.tap.the.map", "<color=#{0}>●</color> метка — тап по карте", MarkerColor.ToHex()[1..]);

    private void BuildChart()
    {
        _chart = _body.Add("Chart");
        var frame = NavyTheme.Panel(_chart, "SeaFrame", "Navy_Inset").Pin(Align.TopLeft, 0f, 0f, FrameSize.X, FrameSize.Y);
        var sea = UiFactory.Panel(frame, "Sea", new Color(0.02f, 0.09f, 0.16f), takesPointer: false).Fill(SeaPad);
        NavyTheme.Label(_chart, "Legend", NavyTheme.Body, 26f, NavyTheme.Dim, Align.Left, LegendText())
            .Pin(Align.BottomLeft, 6f, 0f, SeaW, LegendHeight);
        _seaContent = sea.Add("Content");

        var checkpoints = CheckpointManager.Instance?.Checkpoints ?? [];
        // Sectors and nodes need separate loops because the order of adding is the order of
        // stacking: fog has to cover the sector tints, and the nodes have to lie over both the fog
        // and the click catcher, or the catcher would take their clicks.
        foreach (var checkpoint in checkpoints)
            AddSector(checkpoint);
        AddFog();
        AddGraticule();
        _clickCatcher = _seaContent.Add<MapClickCatcher>("ClickCatcher");
        _clickCatcher.Clicked = OnSeaClicked;
        foreach (var checkpoint in checkpoints)
            AddNode(checkpoint);
    }

    /// <summary>Left until the window first opens, so that a scene without a chart is only warned about by those who look.</summary>
    private void AddTerrain()
    {
        // Set before the chart is looked for, so that a missing one is warned about once per
        // window and not at each opening.
        _hasOpened = true;
        if (CheckpointManager.Instance?.Map?.chart is { } chart)
        {
            // Everything else is already in place by now, so the terrain has to be sent beneath
            // it.
            UiFactory.Shape(_seaContent, "Terrain", Sprite.FromTexture(chart), Color.White).SendToBack();
            return;
        }

        Log.Warning("[Pelagor] У конфига карты нет схемы рельефа — переимпортируйте карту "
            + "(«Pelagor/Мир/Импортировать карту из файла»), она пекётся при импорте");
    }

    /// <summary>A sector turns from blue at the lowest difficulty to red at three times that.</summary>
    private void AddSector(Checkpoint checkpoint)
    {
        var tint = Color.Lerp(SafeSectorColor, HardSectorColor, Maths.Progress(1f, 3f, checkpoint.Multiplier));
        AddArea("Sector_" + checkpoint.Index, checkpoint.Sector, tint);
        // Added after its sector, so that the arena's tint lies over the sector's.
        if (checkpoint.BossArena is { } arena)
            AddArea("BossArena_" + checkpoint.Index, arena, ArenaColor);
    }

    /// <summary>
    /// Takes a rectangle in world units. Size and centre are converted separately, as only the
    /// centre is measured from the middle of the water.
    /// </summary>
    private void AddArea(string name, Rect area, Color color)
    {
        var size = MapSize(area.Size);
        Overlay.Mark(_seaContent, name, null, color, size.X, size.Y).Position = MapPoint(area.Center.XY0);
    }

    /// <summary>
    /// Makes one pixel per exploration cell; RefreshFog fills them in. Without exploration there is
    /// no texture, RefreshFog returns early and the chart stays uncovered.
    /// </summary>
    private void AddFog()
    {
        if (MapExploration.Instance is not { } exploration)
            return;

        _fogTexture = new Texture("MapFog", exploration.Width, exploration.Height) { WrapX = TextureWrap.Clamp, WrapY = TextureWrap.Clamp };
        UiFactory.Shape(_seaContent, "Fog", Sprite.FromTexture(_fogTexture), Color.White);
    }

    /// <summary>Faint lines over the fog too, so that an unexplored sea still reads as a chart.</summary>
    private void AddGraticule()
    {
        var lines = _seaContent.Add("Graticule");
        // Starts one step in and stops short of the far edge, so no line doubles the border: x
        // runs from 54 to 1026, which is 19 lines, and y from 54 to 432, which is 8.
        for (var x = GraticuleStep; x < SeaW; x += GraticuleStep)
            NavyTheme.Solid(lines, "Meridian", GraticuleColor).Pin(Align.Left, x, 0f, 1.5f, SeaH);
        for (var y = GraticuleStep; y < SeaH; y += GraticuleStep)
            NavyTheme.Solid(lines, "Depth", GraticuleColor).Pin(Align.Top, 0f, -y, SeaW, 1.5f);
    }

    /// <summary>
    /// The name is read here once. The caption starts on the circle's middle and gets its real
    /// place from MoveMarkers, which goes through _nodes.
    /// </summary>
    private void AddNode(Checkpoint checkpoint)
    {
        var circle = Dot("Node_" + checkpoint.Index, LockedColor, 44f).Outlined();
        circle.Position = MapPoint(checkpoint.Position);
        Button.On(circle, () => Select(checkpoint));
        // The negative fill lets the ring reach 9 units past the circle on each side, 62 across
        // against 44. It stays hidden until RefreshNodes finds its checkpoint selected.
        var halo = UiFactory.Shape(circle, "Halo", HudIcons.Ring, Color.White.WithAlpha(0.9f)).Fill(-9f).Hidden();
        var label = Caption(circle, "Label", NavyTheme.Fg, NodeCaptionWidth, NameOf(checkpoint));
        _nodes.Add(new Node(checkpoint, circle, halo, label));
    }

    private Image Dot(string name, Color color, float size) => Overlay.Mark(_seaContent, name, HudIcons.Circle, color, size, size);

    /// <summary>
    /// Repaints all cells, but only when the version has moved on, which keeps the regular refresh
    /// cheap while nothing new is explored.
    /// </summary>
    private void RefreshFog()
    {
        if (MapExploration.Instance is not { } exploration || _fogTexture is null || exploration.Version == _fogVersion)
            return;

        // The texture's rows run up from the bottom, the exploration's down from the surface.
        _fogVersion = exploration.Version;
        // With a height of 10, row 0 goes to texture row 9 and row 9 to texture row 0.
        for (var row = 0; row < exploration.Height; row++)
        {
            for (var col = 0; col < exploration.Width; col++)
                _fogTexture.SetPixel(col, exploration.Height - 1 - row, exploration.IsExplored(col, row) ? ClearColor : FogColor);
        }
    }

    private void RefreshNodes()
    {
        foreach (var (checkpoint, circle, halo, _) in _nodes)
        {
            circle.Color = checkpoint.Visited ? VisitedColor : LockedColor;
            halo.Shown = checkpoint == _selected;
        }
    }

    private sealed record Node(Checkpoint Checkpoint, Image Circle, Image Halo, Label Label);
}
