namespace Pelagor.Mobs.Attacks;

/// <summary>The tuning of an attack. Every creature of a species shares it and keeps its own state in a runtime.</summary>
public abstract class MobAttackPattern : Asset
{
    /// <summary>The warning before the attack; 0 is none.</summary>
    public float telegraphSeconds = 0.35f;

    public Color telegraphColor = new(1f, 0.18f, 0.08f);

    /// <summary>Whether the warning also draws a line to the boat.</summary>
    public bool showTelegraphLine = true;

    public float TelegraphSeconds => telegraphSeconds;

    public Color TelegraphColor => telegraphColor;

    public bool ShowTelegraphLine => showTelegraphLine;

    public abstract IMobAttackRuntime CreateRuntime();

    internal void ShowWarning(MobAttackContext context, MobAttackTarget target)
    {
        if (ShowTelegraphLine)
            context.ShowTelegraph(target, TelegraphSeconds, TelegraphColor);
    }
}

/// <summary>One creature's attack in progress.</summary>
public interface IMobAttackRuntime
{
    /// <summary>True while the attack moves the creature, in place of its behaviour.</summary>
    bool OverridesMovement { get; }

    /// <summary>Runs once in every physics step.</summary>
    void Tick(MobAttackContext context, float deltaTime);

    /// <summary>Offers a collider that the creature touches; true when it was attacked.</summary>
    bool TryAttack(MobAttackContext context, Collider other);
}
