/*
 * Draws short-lived rings and bolts for card effects, each on a scene object of its own. Ring and
 * Bolt create the object, fill in its fields and draw it once at progress 0, so it has a shape
 * before its first frame. OnFrame then ages it, redraws it by the share of its lifetime that has
 * passed, and destroys it at the end. Part stands apart and only builds a coloured primitive.
 */
using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>A glowing ring or bolt of lightning that ages in game time and then removes itself.</summary>
public sealed class CardEffectVisual : Component
{
    /// <summary>
    /// A jagged bolt has one point more than this, 8 in all, and DrawBolt divides by it to space
    /// them evenly.
    /// </summary>
    public const int BoltSegments = 7;
    private const int RingSegments = 64;
    private const float DefaultWidth = 0.08f;
    private const float DefaultLifetime = 0.4f;

    /// <summary>The ribbon is this many times as wide as the line's hot core, as "Shaders/Arc" expects; the rest is its glow.</summary>
    private const float GlowWidth = 7f;

    /// <summary>
    /// The sideways jag is 15% of the bolt's length, up to WidestJag: 0.15 for a length of 1, and
    /// capped at 0.35 from about 2.33 on.
    /// </summary>
    private const float JagShare = 0.15f;
    private const float WidestJag = 0.35f;
    private const float LastBoltWidth = 0.4f;

    /// <summary>The colour of the boat's own discharges.</summary>
    public static readonly Color Cyan = new(0f, 1f, 1f);

    private static readonly Vector3 InFront = new(0f, 0f, -0.3f);
    /// <summary>
    /// Shared by all lines, so colour and fading are set on each renderer and not here.
    /// </summary>
    private static readonly Material LineMaterial = EffectMaterial("Shaders/Arc", "Mat_CardEffectLine");
    private static readonly Material WashMaterial = EffectMaterial("Shaders/Ripple", "Mat_CardEffectWash");

    private LineRenderer _line = null!;
    /// <summary>
    /// Set only for rings; Draw takes null to mean a bolt, so Ring must fill it before drawing.
    /// </summary>
    private Renderer? _wash;
    private Vector3 _from;
    private Vector3 _to;
    private float _radius;
    private float _age;
    private float _lifetime;
    /// <summary>
    /// Already multiplied by GlowWidth: the default 0.08 is stored as 0.56.
    /// </summary>
    private float _width;
    private bool _jagged;

    /// <summary>A ring that spreads fast at first, and thins as it slows.</summary>
    public static void Ring(Vector3 center, float radius, Color color, float width = DefaultWidth, float lifetime = DefaultLifetime)
    {
        var ring = Create(color, width, lifetime, RingSegments + 1);
        ring.Owner.Position = center + InFront;
        ring._radius = radius;
        ring._wash = MeshRenderer.AddTo(ring.Owner, Primitives.MeshOf(Primitive.Quad), WashMaterial);
        ring._wash.Tint = color;
        ring.Draw(0f);
    }

    /// <summary>A jagged bolt flickers; a straight one stands still.</summary>
    public static void Bolt(
        Vector3 from, Vector3 to, Color color, float width = DefaultWidth, float lifetime = DefaultLifetime, bool jagged = false)
    {
        var bolt = Create(color, width, lifetime, jagged ? BoltSegments + 1 : 2);
        (bolt._from, bolt._to, bolt._jagged) = (from + InFront, to + InFront, jagged);
        bolt._line.RoundEnds = true;
        bolt.Draw(0f);
    }

    /// <summary>A plain coloured shape, for bodies whose model is missing.</summary>
    public static SceneObject Part(SceneObject parent, string name, Primitive type, Vector3 position, Vector3 scale, Color color)
    {
        var part = Primitives.Create(type, RuntimeMaterials.Get(color), parent, name);
        (part.LocalPosition, part.LocalScale) = (position, scale);
        return part;
    }

    /// <summary>
    /// A frame with no game time keeps the last drawing, so a jagged bolt does not flicker then.
    /// The age is checked before the division, so a lifetime of 0 removes the visual without
    /// dividing by it.
    /// </summary>
    protected override void OnFrame(float dt)
    {
        _age += dt;
        if (_age >= _lifetime)
            Owner.Destroy();
        else if (dt > 0f)
            Draw(_age / _lifetime);
    }

    private static Material EffectMaterial(string shader, string name) =>
        new(Shader.At(shader), name) { Blend = Blend.Alpha, Cull = Cull.None, TestsDepth = false };

    private static CardEffectVisual Create(Color color, float width, float lifetime, int pointCount)
    {
        var effect = new SceneObject("CardEffect").Add<CardEffectVisual>();
        (effect._width, effect._lifetime) = (width * GlowWidth, lifetime);
        effect._line = LineRenderer.AddTo(effect.Owner, LineMaterial, pointCount);
        effect._line.SortingOrder = 1;
        effect._line.SetColor(color);
        return effect;
    }

    private void Draw(float progress)
    {
        if (_wash is null)
            DrawBolt(progress);
        else
            DrawRing(_wash, progress);
    }

    private void DrawRing(Renderer wash, float progress)
    {
        // The square root makes the early spread fast: a quarter of the way through, the ring has
        // half its radius and still 75% of its width.
        var radius = MathF.Sqrt(progress) * _radius;
        // The last point wraps round to 0 degrees and so equals the first exactly, which closes
        // the ring.
        for (var i = 0; i <= RingSegments; i++)
            _line.Points[i] = Owner.Position + Vectors.FromDegrees(i % RingSegments * 360f / RingSegments) * radius;
        _line.SetWidth((1f - progress) * _width);
        Owner.LocalScale = new Vector3(2f * radius);
        wash.Tint = wash.Tint.WithAlpha(1f - progress);
    }

    private void DrawBolt(float progress)
    {
        var points = _line.Points;
        var span = _to - _from;
        // The cross product with Z gives a sideways direction in the XY plane. New random offsets
        // on each draw make the flicker.
        var sway = Vector3.Cross(span, Vector3.UnitZ).Normalized() * MathF.Min(JagShare * span.Length(), WidestJag);
        // Moves the inner points only, so the ends stay on their targets; a straight bolt has two
        // points and skips the loop.
        for (var i = 1; i < points.Length - 1; i++)
            points[i] = _from + span * i / BoltSegments + sway * Chance.Range(-1f, 1f);
        (points[0], points[^1]) = (_from, _to);
        _line.SetWidth(_jagged ? Maths.Lerp(1f, LastBoltWidth, progress) * _width : _width);
        // Squaring keeps the bolt bright for longer: at half its life the alpha is still 0.75.
        _line.Tint = Color.White.WithAlpha(1f - progress * progress);
    }
}
