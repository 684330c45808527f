namespace Pelagor.Cards;

/// <summary>The orbs that circle the boat, one for each stored charge.</summary>
internal sealed class LightningOrbs
{
    private const float OrbitRadius = 1.5f;
    private const float Depth = -0.6f;

    /// <summary>Charges have no limit, but this many orbs already close the circle.</summary>
    private const int MostShown = 32;

    private readonly List<SceneObject> _orbs = [];

    public void Show(SceneObject boat, int charges)
    {
        var count = Math.Min(charges, MostShown);
        while (_orbs.Count > count)
        {
            _orbs[^1].Active = false;
            _orbs[^1].Destroy();
            _orbs.RemoveAt(_orbs.Count - 1);
        }

        while (_orbs.Count < count)
            _orbs.Add(CardBodies.CreateOrb(boat));

        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Clock.Phase(1f) + i * MathF.Tau / count);
            _orbs[i].LocalPosition = new Vector3(OrbitRadius * cos, OrbitRadius * sin, Depth);
        }
    }
}
