/*
 * Makes rigid rocks, mineral clusters and a starfish, mostly in greys that leave room for a copy's
 * tint. Rock is the shared base: Boulders joins two of them with different seeds, and both boulder
 * models start from that pair, the mossy one recolouring it.
 */
using static Pelagor.Content.SceneryModels;

namespace Pelagor.Content;

/// <summary>The hard things that lie on the rock.</summary>
internal static class Stones
{
    public static readonly Model Boulder = Rigid("Boulder", Boulders);

    /// <summary>
    /// Moss covers what lies above a wavering line: at y = 0.62 where the noise is 0, and at 0.47
    /// where it is 0.5. The darker tint goes on first, so that it leaves the moss alone.
    /// </summary>
    public static readonly Model MossyBoulder = Rigid("MossyBoulder", () => Boulders()
        .Paint(vertex => vertex.Color * Color.Hex(0x8A948A))
        .Patch(Color.Hex(0x6C9440), vertex => vertex.Y - 0.62f + 0.3f * Noise.Signed(vertex.Position * 3f)));

    /// <summary>
    /// Ten steps around alternate between radius 1 and 0.36, which makes five arms. The middle
    /// stands at 0.36 and the arm tips drop to 0.12.
    /// </summary>
    public static readonly Model Starfish = Rigid("Starfish", () => Shape
        .Sheet(2, 10, (outward, around) =>
        {
            var flat = Vectors.FromDegrees(around * 360f) * (outward * (Maths.Round(around * 10f) % 2 == 0 ? 1f : 0.36f));
            return new Vector3(flat.X, 0.36f - 0.24f * outward * outward, flat.Y);
        })
        .Paint(vertex => Grey(1.1f - 0.3f * vertex.Uv.X)));

    /// <summary>Six-sided basalt.</summary>
    public static readonly Model Columns = Rigid("BasaltColumns", () => Clump(7, 0.33f, (root, outward) => Shape
        .Cylinder(0.135f, 1.2f - 0.7f * outward * outward + root.Z * 0.6f, sides: 6).Move(root - Vector3.UnitY * 0.2f)
        .Faceted()
        .Paint(vertex => Grey(0.5f + 0.4f * vertex.Y + 0.25f * vertex.Normal.Y))));

    public static readonly Model Stalactites = Rigid("Stalactites", () => Clump(3, 0.22f, (root, outward) => Shape
        .Lathe([new(0.24f, -0.2f), new(0.13f, 0.25f), new(0.07f, 0.65f), new(0f, 1f)], sides: 6)
        .Roughen(0.03f, 0.2f).Scale(1f - 0.45f * outward).Move(root).Faceted()).Fade(Grey(0.7f), Color.White));

    /// <summary>
    /// Glow comes after Faceted, so it differs from facet to facet: at y = 1 a normal along +x
    /// gives 1.75, and one along -x gives 0.55.
    /// </summary>
    public static readonly Model Crystals = Rigid("Crystals", () => Clump(5, 0.2f, (root, outward) => Shape
        .Lathe([new(0.08f, -0.1f), new(0.13f, 0.75f), new(0f, 1f)], sides: 5)
        .Scale(1f - 0.45f * outward).Point(Vector3.UnitY + root * 3.5f).Move(root * 0.6f).Faceted()
        .Glow(vertex => 0.25f + vertex.Y * (0.9f + 0.6f * vertex.Normal.X))));

    /// <summary>
    /// Both roughening lengths grow with the radius, so a small rock is as rugged for its size as a
    /// large one.
    /// </summary>
    public static Shape Rock(float radius, int seed) =>
        Shape.Blob(radius, cells: 3).Roughen(radius * 0.3f, radius * 1.1f, seed).Scale(1.25f, 0.95f, 1f).Creased(22f);

    private static Shape Boulders() =>
        (Rock(0.65f, seed: 1).Move(0f, 0.35f) + Rock(0.3f, seed: 2).Move(0.85f, 0.1f, -0.3f)).Fade(Grey(0.55f), Color.White);
}
