namespace Pelagor.Engine;

/// <summary>A number drawn afresh, between two bounds, for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Draw() => Min == Max ? Min : Chance.Range(Min, Max);
}
