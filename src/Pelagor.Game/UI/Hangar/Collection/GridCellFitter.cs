using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>Sizes a grid's cells so that a number of columns and rows fill its viewport exactly.</summary>
public sealed class GridCellFitter : Component
{
    private Widget? _grid;
    private Widget? _viewport;
    private Vector2 _cells;
    private Vector2 _last;

    public void Configure(Widget grid, Widget viewport, int columns, int rows) =>
        (_grid, _viewport, _cells) = (grid, viewport, new Vector2(columns, rows));

    protected override void OnLateFrame(float dt)
    {
        if (_grid?.Layout is not Grid grid || _viewport is not { Width: > 0f } || _viewport.Size == _last)
            return;

        _last = _viewport.Size;
        var cell = (_last - grid.Spacing * (_cells - Vector2.One)) / _cells;
        _grid.Layout = grid with { Cell = Vector2.Truncate(cell) };
    }
}
