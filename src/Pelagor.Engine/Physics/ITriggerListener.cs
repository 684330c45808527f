namespace Pelagor.Engine;

/// <summary>
/// Implemented by a component that wants to hear of overlaps in which at least one of the two colliders is a trigger.
/// Enabled listeners on the collider's object and on its body's object are told, on both sides of the overlap.
/// </summary>
public interface ITriggerListener
{
    void OnOverlapBegan(Collider other)
    {
    }

    /// <summary>Called once in every step of an overlap, the first included.</summary>
    void OnOverlapping(Collider other)
    {
    }

    /// <summary>Also called when the other side was switched off or destroyed.</summary>
    void OnOverlapEnded(Collider other)
    {
    }
}
