namespace Pelagor.Content;

/// <summary>What a bare hull gets on a mini-game's stage: the dive's engine and a wake. Its origin is the propeller's hub.</summary>
internal static class StageDrive
{
    private const int Bubbles = 28;

    private static readonly Material Film =
        new(Shader.At("Shaders/MiniGames/Wake"), nameof(Film)) { Blend = Blend.Alpha, Cull = Cull.None };

    private static readonly Model Wake = new(nameof(Wake), BuildWake, Film);

    public static SceneObject Create()
    {
        var drive = Wake.Create();
        drive.LocalScale = new Vector3(HullParts.DrawingScale);
        BoatGearModels.CreateEngine(drive).LocalPosition = HullParts.EnginePlace - HullParts.PropellerPlace;
        return drive;
    }

    /// <summary>All four corners of a bubble lie where it is born, and its glow is its head start. The shader does the rest.</summary>
    private static Shape BuildWake()
    {
        var dice = new Dice(5);
        return Shape.Repeat(Bubbles, i =>
        {
            var fromHub = Vectors.FromDegrees(137.5f * i) * dice.Range(0.15f, 0.42f);
            var start = new Vector3(0f, fromHub.X, fromHub.Y);
            return Shape.Sheet(1, 1, (u, v) => new Vector3(u, v, 0f)).Map(corner => corner with { Position = start })
                .Paint(new Color(0.8f, 0.96f, 1f, 0.85f)).Glow((float)i / Bubbles);
        });
    }
}
