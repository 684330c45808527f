using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>How a card's plate is shared between its picture above and its texts below.</summary>
/// <param name="TextShare">The texts take this share of the plate's height, so that they grow with a tall window.</param>
/// <param name="TextExtra">And this many units more, so that they stay readable in a low one.</param>
internal readonly record struct CardFace(float TextShare, float TextExtra)
{
    public T Above<T>(T picture, float sides, float top)
        where T : Widget => picture.Band(TextShare, 1f, sides, TextExtra, top);

    /// <summary>A line between two distances below the picture.</summary>
    public T Below<T>(T line, float from, float to, float sides)
        where T : Widget => line.Band(TextShare, TextShare, sides, TextExtra - to, from - TextExtra);

    /// <summary>All that is left, from a distance below the picture down to the plate's rim.</summary>
    public T Rest<T>(T text, float from, float sides)
        where T : Widget => text.Band(0f, TextShare, sides, 10f, from - TextExtra);
}
