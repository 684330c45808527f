namespace Pelagor.Engine.UI;

/// <summary>The room a widget needs, the room it would like, and its share of what is left over.</summary>
internal readonly record struct SizeWish(float Min, float Preferred, float Flex);

/// <summary>A way of placing a widget's children, from the top left. To change one, assign a changed copy (<c>with</c>).</summary>
public abstract record Arrangement
{
    public Edges Padding { get; init; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Align Align { get; init; } = Align.TopLeft;

    internal abstract SizeWish Measure(Widget owner, Axis axis);

    internal abstract void Arrange(Widget owner, Axis axis);

    private protected static Widget? Member(Widget owner, int index) =>
        owner.ShownChild(index) is { IgnoresLayout: false } child ? child : null;

    private protected float InnerSize(Widget owner, Axis axis) => (owner.Size - Padding.Total).Along(axis);

    /// <summary>The distance from the left or top edge at which content starts that leaves <paramref name="spare"/> room.</summary>
    private protected float Start(Axis axis, float spare) =>
        axis == Axis.Horizontal ? Padding.Left + spare * Align.Point().X : Padding.Top + spare * (1f - Align.Point().Y);
}
