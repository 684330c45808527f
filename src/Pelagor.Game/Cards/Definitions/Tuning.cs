namespace Pelagor.Cards;

/// <summary>Range checks for authored numbers. A number that is not finite fails them all.</summary>
internal static class Tuning
{
    public static bool AreAtLeastZero(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value) || value < 0f)
                return false;
        }

        return true;
    }

    public static bool AreAboveZero(params ReadOnlySpan<float> values) => AreAtLeastZero(values) && !values.Contains(0f);
}
