namespace Pelagor.Core;

/// <summary>The choice to revive a sunk boat, decided once by whoever is first: the player, the countdown or the scene's end.</summary>
public sealed class ReviveOffer(float decisionSeconds, int emeraldCost, Action? accept, Action? decline, Func<bool>? canAccept = null)
{
    private readonly Func<bool>? _canAccept = canAccept;
    private Action? _accept = accept;
    private Action? _decline = decline;

    /// <summary>Real seconds, since the game is paused meanwhile.</summary>
    public float DecisionSeconds { get; } = decisionSeconds;

    public int EmeraldCost { get; } = emeraldCost;

    /// <summary>Set during the raise by a listener that will resolve the offer; otherwise its creator declines it at once.</summary>
    public bool Handled { get; set; }

    public bool IsResolved { get; private set; }

    public bool CanAccept => !IsResolved && (_canAccept?.Invoke() ?? true);

    /// <summary>A refusal leaves the offer open.</summary>
    public bool TryAccept()
    {
        if (!CanAccept)
            return false;

        Resolve(_accept);
        return true;
    }

    public void Accept() => TryAccept();

    public void Decline() => Resolve(_decline);

    /// <summary>Closes the offer without running either outcome.</summary>
    public void Cancel() => Resolve(null);

    private void Resolve(Action? outcome)
    {
        IsResolved = true;
        _accept = _decline = null;
        outcome?.Invoke();
    }
}
