/*
 * Packs the camera, light, fog and time values of a draw list into one block, which ScenePass
 * uploads before its draws. The fields lie in memory in the order declared, and most three-part
 * values carry an unrelated number in their fourth component, so order and pairing must match the
 * shader's.
 */
namespace Pelagor.Desktop.Graphics;

/// <summary>The uniform block of Shaders/Include/View, field for field.</summary>
internal readonly record struct ViewBlock(
    Matrix4x4 ViewProjection,
    Vector4 EyeAndOrthographic,
    Vector4 ForwardAndTime,
    Vector4 ToKeyLightAndRealTime,
    Vector4 KeyLightAndFogStart,
    Vector4 ToFillLightAndFogPerUnit,
    Vector4 FillLightAndTimeLoop,
    Vector4 AmbientSky,
    Vector4 AmbientEquator,
    Vector4 AmbientGround,
    Vector4 FogColor,
    Vector4 Background)
{
    public const string Name = "View";
    public const uint Binding = 0;

    /// <summary>
    /// Keeps the division finite when the fog starts and ends at one distance: the result is then
    /// 1000 per unit.
    /// </summary>
    private const float ShortestFog = 0.001f;

    public static ViewBlock Of(DrawList list)
    {
        var (view, fog, key, fill) = (list.Viewpoint, list.Fog, list.Lights.Key, list.Lights.Fill);
        // Fog from 10 to 60 gives 1 / 50 = 0.02 per unit, and disabled fog gives 0.
        return new ViewBlock(
            view.ViewProjection,
            new Vector4(view.Position, view.Orthographic ? 1f : 0f),
            new Vector4(view.Forward, list.Time),
            new Vector4(key.ToLight, list.RealTime),
            new Vector4(key.Radiance, fog.Start),
            new Vector4(fill.ToLight, fog.Enabled ? 1f / MathF.Max(fog.End - fog.Start, ShortestFog) : 0f),
            new Vector4(fill.Radiance, DrawList.ShaderLoop),
            list.Ambient.Sky.ToLinear(),
            list.Ambient.Equator.ToLinear(),
            list.Ambient.Ground.ToLinear(),
            fog.Color.ToLinear(),
            list.Background.ToLinear());
    }
}
