namespace Pelagor.MiniGames;

/// <summary>The stern of the boat on a stage, whose own scripts do not run: it turns the propeller and carries the drive.</summary>
internal sealed class StageScrew
{
    private const float DegreesPerSecond = 900f;

    private readonly SceneObject? _propeller;

    /// <param name="drive">A template of the engine and the wake. A model without a propeller gets none.</param>
    public StageScrew(SceneObject boatModel, SceneObject? drive)
    {
        _propeller = boatModel.Descendant("Propeller");
        if (_propeller is not null)
            drive?.Copy(_propeller.Parent).LocalPosition = _propeller.LocalPosition;
    }

    public void Turn(float clock) => _propeller?.LocalRotation = Rotations.About(Vector3.UnitX, DegreesPerSecond * clock);
}
