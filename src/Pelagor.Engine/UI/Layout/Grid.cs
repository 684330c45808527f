/*
 * Places children by cell size alone, whatever sizes they wish for. Measure and Arrange both rest
 * on ColumnsIn and on Extent, which counts the children that take part. Without a fixed number of
 * columns these read the owner's width, so it must be settled before heights are measured.
 */
namespace Pelagor.Engine.UI;

/// <summary>Children in equal cells, row by row. With no number of columns, as many as the width holds.</summary>
public sealed record Grid(Vector2 Cell, Vector2 Spacing, int Columns = 0) : Arrangement
{
    internal override SizeWish Measure(Widget owner, Axis axis)
    {
        var size = (Extent(owner) + Padding.Total).Along(axis);
        return new SizeWish(size, size, 0f);
    }

    internal override void Arrange(Widget owner, Axis axis)
    {
        var columns = ColumnsIn(owner);
        var start = Start(axis, InnerSize(owner, axis) - Extent(owner).Along(axis));
        var place = 0;
        for (var i = 0; i < owner.Owner.Children.Count; i++)
        {
            if (Member(owner, i) is not { } child)
                continue;

            var step = axis == Axis.Horizontal ? place % columns : place / columns;
            child.PlaceAlong(axis, start + step * (Cell + Spacing).Along(axis), Cell.Along(axis));
            // Counts members only, so a hidden child leaves no empty cell.
            place++;
        }
    }

    /// <summary>
    /// A row has one gap fewer than cells, so a spacing is added before dividing: a width of 320
    /// with cells of 100 and gaps of 10 gives 330.01 / 110, so 3. The 0.01 absorbs rounding when
    /// the cells just fit.
    /// </summary>
    private int ColumnsIn(Widget owner) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize(owner, Axis.Horizontal) + Spacing.X + 0.01f) / (Cell.X + Spacing.X)));

    private Vector2 Extent(Widget owner)
    {
        var count = 0;
        for (var i = 0; i < owner.Owner.Children.Count; i++)
            count += Member(owner, i) is null ? 0 : 1;

        var columns = ColumnsIn(owner);
        // Rounds the rows up: 7 children in 3 columns make 3.
        var cells = new Vector2(Math.Min(columns, count), (count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * (Cell + Spacing) - Spacing);
    }
}
