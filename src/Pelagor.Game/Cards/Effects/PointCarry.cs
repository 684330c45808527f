namespace Pelagor.Cards;

/// <summary>Turns fractions of damage or healing into whole hit points, carrying what is left over. The default value is empty.</summary>
internal struct PointCarry
{
    /// <summary>So that fractions which add up to one on paper do so in single precision too.</summary>
    private const float Tolerance = 1e-6f;

    private float _remainder;

    /// <summary>Returns the whole points that are now due, and takes them out.</summary>
    public int Add(float amount)
    {
        _remainder += amount;
        var whole = Maths.Floor(_remainder + Tolerance);
        _remainder -= whole;
        return whole;
    }
}
