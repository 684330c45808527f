namespace Pelagor.Mobs;

/// <summary>Shows one of a template's alternative bodies. New objects take them in turn, so a school is evenly mixed.</summary>
public sealed class MobVisualVariants : Component
{
    private static int _next = -1;

    /// <summary>One renderer of each body; the whole child that holds it is switched, bones and all.</summary>
    public Renderer?[] variants = [];

    public Renderer? ActiveRenderer { get; private set; }

    public static void ResetStatics() => _next = -1;

    protected override void OnCreate()
    {
        if (variants.Length == 0)
            return;

        var chosen = _next < 0 ? Chance.Range(0, variants.Length) : _next % variants.Length;
        _next = (chosen + 1) % variants.Length;
        ActiveRenderer = variants[chosen];
        foreach (var variant in variants)
        {
            if (variant is not null)
                MobPresentation.FindVisualRoot(Owner, variant).Active = variant == ActiveRenderer;
        }
    }
}
