using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// How the chart and the report share a window of any shape.
public sealed partial class MapWindow
{
    private const float ReportGap = 28f;
    private const float ReportMargin = 22f;
    private const float LeastReportWidth = 520f;
    private const float LeastReportHeight = 400f;
    private const float WideReport = 780f;
    private const float KeySpacing = 14f;

    private static readonly Column KeysStacked = new(KeySpacing) { Align = Align.Bottom, ExpandWidth = true };
    private static readonly Row KeysSideBySide = new(KeySpacing) { Align = Align.Bottom, ExpandWidth = true };

    private void FitToWindow()
    {
        if (_body.Height - ChartSize.Y >= LeastReportHeight)
            PutReportBelow();
        else
            PutReportBeside();
    }

    /// <summary>In a tall window the report is a low strip, with its text to the right of its title and keys.</summary>
    private void PutReportBelow()
    {
        _chart.Pin(Align.Top, 0f, 0f, ChartSize.X, ChartSize.Y).Scale = MathF.Min(1f, _body.Width / ChartSize.X);
        _info.Inset(0f, 0f, 0f, ChartSize.Y * _chart.Scale);
        _infoColumn.Stretch(Vector2.Zero, new(0.5f, 1f));
        _infoBody.Stretch(new(0.5f, 0f), Vector2.One, new(ReportGap, ReportMargin), new(-ReportMargin));
        _keys.Layout = KeysStacked;
    }

    /// <summary>The chart shrinks rather than squeeze the report, whose text has all the height that the keys leave.</summary>
    private void PutReportBeside()
    {
        var room = (_body.Size - new Vector2(ReportGap + LeastReportWidth, 0f)) / ChartSize;
        _chart.Pin(Align.Left, 0f, 0f, ChartSize.X, ChartSize.Y).Scale = MathF.Min(1f, MathF.Min(room.X, room.Y));
        _info.Inset(ChartSize.X * _chart.Scale + ReportGap, 0f, 0f, 0f);
        _infoColumn.Fill();

        var sideBySide = _info.Width >= WideReport;
        _keys.Layout = sideBySide ? KeysSideBySide : KeysStacked;
        var keysHeight = (MapMarker.IsSet && !sideBySide ? 2f : 1f) * (NavyWindow.KeyHeight + KeySpacing);
        _infoBody.Inset(26f, ReportMargin + keysHeight, ReportMargin, 96f);
    }
}
