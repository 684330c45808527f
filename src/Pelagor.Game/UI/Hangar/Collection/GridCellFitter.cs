using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>Sizes a grid's cells so that a number of columns and rows fill its viewport exactly.</summary>
public sealed class GridCellFitter : Component
{
    /// <summary>Width over height. Rather than make cells narrower than this, the grid gives up a column for a row.</summary>
    private const float NarrowestCell = 0.45f;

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
        var cells = _cells;
        if (CellSize(grid, cells) is var cell && cell.X < cell.Y * NarrowestCell && cells.X > 1f)
            cells += new Vector2(-1f, 1f);
        _grid.Layout = grid with { Cell = CellSize(grid, cells), Columns = (int)cells.X };
    }

    private Vector2 CellSize(Grid grid, Vector2 cells) => Vector2.Truncate((_last - grid.Spacing * (cells - Vector2.One)) / cells);
}
