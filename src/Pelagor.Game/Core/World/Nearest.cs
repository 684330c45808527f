namespace Pelagor.Core;

public static class Nearest
{
    /// <summary>The one of a registry that is nearest to a point; among equals, the first.</summary>
    public static T? Of<T>(IReadOnlyList<T> registry, Vector3 position, Predicate<T>? counts = null)
        where T : Component
    {
        T? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < registry.Count; i++)
        {
            var distance = Vector3.DistanceSquared(registry[i].Owner.Position, position);
            if (distance < nearestDistance && (counts is null || counts(registry[i])))
                (nearest, nearestDistance) = (registry[i], distance);
        }

        return nearest;
    }
}
