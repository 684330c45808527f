/*
 * Joins three chimneys of falling height into one rigid model, the two shorter ones tilted and set
 * beside the first. Each is a lathed profile that is roughened, creased and coloured before its
 * glowing cracks and mouth are patched over it.
 */
namespace Pelagor.Content;

/// <summary>A hot vent's chimneys, cracked and glowing.</summary>
internal static class Smoker
{
    public const float Height = 4.6f;

    private static readonly Color Ember = Color.Hex(0xFF8A3A);

    public static readonly Model Model = SceneryModels.Rigid("Smoker", () =>
        Chimney(Height, seed: 1) + Chimney(2.5f, seed: 2).Turn(z: -12f).Move(1.1f, 0f, -0.3f)
            + Chimney(1.4f, seed: 3).Turn(z: 18f).Move(-1f, 0f, -0.5f));

    private static Shape Chimney(float height, int seed)
    {
        const int Rings = 12;
        var girth = 0.35f + 0.16f * height;
        // Ring 0 lies at -0.5, under the ground, at 1.36 times the girth, and ring 12 at the full
        // height at 0.36. The appended point sits on the axis 0.2 below that rim, which hollows
        // the mouth.
        var profile = Enumerable.Range(0, Rings + 1)
            .Select(ring => new Vector2(girth * (0.36f + MathF.Pow(1f - ring / (float)Rings, 2.2f)), (height + 0.5f) * ring / Rings - 0.5f))
            .Append(new Vector2(0f, height - 0.2f));
        return Shape.Lathe([.. profile], sides: 10).Roughen(0.26f * girth, 0.55f, seed).Creased(25f)
            .Fade(Color.Hex(0x4A5270), Color.Hex(0x806058))
            .Patch(Cracked, crack => crack.Paint(Ember).Glow(1.6f))
            .Patch(vertex => vertex.Y - height + 0.16f, mouth => mouth.Paint(Ember).Glow(2.6f));

        // Cracks follow the noise's zero lines, and widen towards the top.
        float Cracked(ShapeVertex vertex) => 0.07f * (vertex.Y / height - 0.25f)
            - MathF.Abs(Noise.Signed(vertex.Position * new Vector3(1.5f, 0.5f, 1.5f) + new Vector3(seed)));
    }
}
