namespace Pelagor.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
/// <param name="Collider">What was met.</param>
/// <param name="Point">The place on its surface.</param>
/// <param name="Normal">Always points out of the collider, also on a back face.</param>
/// <param name="Distance">How far the ray or the sphere's centre travelled; 0 for a sphere that touches from the start.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Keeps the nearest hits in a caller's buffer, nearest first, so that a full buffer never hides a close wall.</summary>
internal ref struct HitList(Span<Hit> buffer)
{
    private readonly Span<Hit> _buffer = buffer;

    public int Count { get; private set; }

    public void Add(in Hit hit)
    {
        int place = Count;
        while (place > 0 && _buffer[place - 1].Distance > hit.Distance)
            place--;
        if (place == _buffer.Length)
            return;

        Count = Math.Min(Count + 1, _buffer.Length);
        _buffer[place..(Count - 1)].CopyTo(_buffer[(place + 1)..]);
        _buffer[place] = hit;
    }
}
