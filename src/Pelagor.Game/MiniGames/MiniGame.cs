namespace Pelagor.MiniGames;

/// <summary>What a game may use of its host.</summary>
/// <param name="Root">The game's own object on the stage, for it to build its scene under.</param>
/// <param name="Camera">The stage's camera, for the game to place and aim.</param>
/// <param name="Announce">Shows a banner for a moment.</param>
public sealed record MiniGameContext(SceneObject Root, Camera Camera, MiniGameInput Input, Action<string> Announce);

/// <summary>A game that <see cref="MiniGameHost"/> runs. Game time stands still meanwhile: use only the steps given.</summary>
public abstract class MiniGame : Component
{
    private const float BlinkPeriod = 0.16f;
    private const float BlinkDarkSeconds = 0.07f;

    private SceneObject? _blinkTarget;
    private List<Renderer> _blinkRenderers = [];

    public MiniGameContext Context { get; private set; } = null!;

    public int Lives { get; protected set; }

    /// <summary>Set it in <see cref="Build"/>: the hearts are drawn once, right after.</summary>
    public int MaxLives { get; protected set; }

    public float Progress01 { get; protected set; }

    public string Status { get; protected set; } = "";

    public bool IsOver { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Seconds left. The game counts it down in its <see cref="Tick"/>.</summary>
    public float Invulnerable { get; protected set; }

    public abstract string Title { get; }

    /// <summary>The controls, shown during the countdown and the first seconds of play.</summary>
    public abstract string Hint { get; }

    /// <summary>The colour of the background and of the fog.</summary>
    public virtual Color Water => new(0.03f, 0.12f, 0.17f);

    public virtual float FogStart => 25f;

    public virtual float FogEnd => 90f;

    public virtual Color Ambient => new(0.17f, 0.23f, 0.28f);

    /// <summary>One step of play.</summary>
    public abstract void Tick(float dt);

    /// <summary>Moves what is only for show. It also runs during the countdown and behind dialogs.</summary>
    public virtual void Animate(float dt)
    {
    }

    public abstract IReadOnlyList<ScoreLine> ScoreLines();

    internal void Begin(MiniGameContext context)
    {
        Context = context;
        Build();
    }

    /// <summary>Revives a failed run.</summary>
    internal void Continue(int lives, float invulnerability)
    {
        if (!IsOver || Succeeded)
            return;

        IsOver = false;
        Invulnerable = invulnerability;
        Lives = lives <= 0 ? 1 : Math.Min(lives, MaxLives);
    }

    /// <summary>Builds the scene under the context's root, and sets the lives and the first status.</summary>
    protected abstract void Build();

    /// <summary>Only the first ending of a run counts.</summary>
    protected void Finish(bool success)
    {
        if (!IsOver)
            (IsOver, Succeeded) = (true, success);
    }

    /// <summary>Takes a heart, and fails the run with the last one. False while the boat cannot be hurt.</summary>
    protected bool Hurt(float invulnerability)
    {
        if (Invulnerable > 0f || IsOver)
            return false;

        Invulnerable = invulnerability;
        Lives = Math.Max(0, Lives - 1);
        if (Lives == 0)
            Finish(success: false);
        return true;
    }

    /// <summary>Call it every frame: the object blinks while <paramref name="invulnerable"/> seconds are left.</summary>
    protected void Blink(SceneObject? target, float invulnerable)
    {
        if (target is null)
            return;

        if (target != _blinkTarget)
            (_blinkTarget, _blinkRenderers) = (target, target.FindAllDown<Renderer>());

        var visible = invulnerable <= 0f || Maths.Wrap(invulnerable, BlinkPeriod) > BlinkDarkSeconds;
        foreach (var renderer in _blinkRenderers)
        {
            if (renderer.IsAlive)
                renderer.Enabled = visible;
        }
    }
}
