/*
 * Spawns a separate object with a point light whose intensity falls in a straight line, so the
 * flash outlives its caller.
 */
namespace Pelagor.Puzzles;

/// <summary>A point light that fades out and removes itself.</summary>
public sealed class PuzzleFlash : Component
{
    private const float Peak = 8f;

    private Light _light = null!;
    private float _life;
    private float _left;

    public static void Burst(Vector3 position, Color color, float range, float seconds)
    {
        var flash = new SceneObject("PuzzleFlash") { Position = position };
        flash.Add(new PuzzleFlash { _light = Light.AddPoint(flash, color, range, Peak), _life = seconds, _left = seconds });
    }

    protected override void OnFrame(float dt)
    {
        _left -= dt;
        // Tested before the division, so a zero-second flash just ends. Halfway through its life
        // the intensity is 4.
        if (_left <= 0f)
            Owner.Destroy();
        else
            _light.Intensity = Peak * _left / _life;
    }
}
