/*
 * Lays out rows and columns with one algorithm, to which Row and Column only give a direction.
 * Measure adds up the children's wishes along the line and takes the largest across it; the result
 * serves both the owner's own wish and ArrangeAlong. Arrange handles one axis per call and reads
 * the owner's size on it, so that size must be settled first.
 */
namespace Pelagor.Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed record Row(float Spacing = 0f) : Lineup(Axis.Horizontal, Spacing);

/// <summary>Children one under another.</summary>
public sealed record Column(float Spacing = 0f) : Lineup(Axis.Vertical, Spacing);

/// <summary>Children in a line, each between its least and its preferred size; the flexible ones share what is left.</summary>
public abstract record Lineup(Axis Direction, float Spacing) : Arrangement
{
    /// <summary>Whether every child takes a share of spare width.</summary>
    public bool ExpandWidth { get; init; }

    /// <summary>Whether every child takes a share of spare height.</summary>
    public bool ExpandHeight { get; init; }

    internal override SizeWish Measure(Widget owner, Axis axis)
    {
        var total = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < owner.Owner.Children.Count; i++)
        {
            if (Member(owner, i) is not { } child)
                continue;

            var wish = WishOf(child, axis);
            var measures = new Vector3(wish.Min, wish.Preferred, wish.Flex);
            total = axis == Direction ? total + measures : Vector3.Max(total, measures);
            count++;
        }

        // Three children 10 apart with a padding of 5 on each side add 30 along the line; across
        // it only the padding counts.
        var gaps = Padding.Total.Along(axis) + (axis == Direction ? Spacing * Math.Max(0, count - 1) : 0f);
        return new SizeWish(total.X + gaps, total.Y + gaps, total.Z);
    }

    internal override void Arrange(Widget owner, Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(owner);
        else
            ArrangeAcross(owner, axis);
    }

    private void ArrangeAlong(Widget owner)
    {
        // The full size rather than InnerSize, because the total already includes the padding.
        var room = owner.Size.Along(Direction);
        var total = Measure(owner, Direction);
        var spare = MathF.Max(0f, room - total.Preferred);
        // Without gaps or padding, children wishing 50 to 100 and 50 to 150 in a room of 160 give
        // (160 - 100) / 150 = 0.4, so they get 70 and 90. With less room than the total minimum
        // they keep their minimum and run over the far edge.
        var grown = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0f, 1f) : 1f;
        var sparePerFlex = total.Flex > 0f ? spare / total.Flex : 0f;
        // Flexible children use up the spare room, so Align matters only when there are none.
        var distance = Start(Direction, total.Flex > 0f ? 0f : spare);
        for (var i = 0; i < owner.Owner.Children.Count; i++)
        {
            if (Member(owner, i) is not { } child)
                continue;

            var wish = WishOf(child, Direction);
            var size = float.Lerp(wish.Min, wish.Preferred, grown) + wish.Flex * sparePerFlex;
            child.PlaceAlong(Direction, distance, size);
            distance += size + Spacing;
        }
    }

    private void ArrangeAcross(Widget owner, Axis axis)
    {
        var room = InnerSize(owner, axis);
        for (var i = 0; i < owner.Owner.Children.Count; i++)
        {
            if (Member(owner, i) is not { } child)
                continue;

            var wish = WishOf(child, axis);
            // Across the line any flex above 0 means the whole room. A minimum larger than the
            // room wins, and Align then decides on which side the child sticks out.
            var size = MathF.Max(wish.Min, wish.Flex > 0f ? room : MathF.Min(room, wish.Preferred));
            child.PlaceAlong(axis, Start(axis, room - size), size);
        }
    }

    private SizeWish WishOf(Widget child, Axis axis)
    {
        var wish = child.Wish(axis);
        // Measure sees this flex too, so an expanding lineup also asks its own parent for spare
        // room, unless its owner sets Flex itself.
        return (axis == Axis.Horizontal ? ExpandWidth : ExpandHeight) ? wish with { Flex = MathF.Max(1f, wish.Flex) } : wish;
    }
}
