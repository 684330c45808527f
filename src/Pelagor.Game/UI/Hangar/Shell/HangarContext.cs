using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>All that a page or a popup may ask of the hangar menu.</summary>
public sealed class HangarContext
{
    public required Action Refresh { get; init; }

    public required Action<string> Toast { get; init; }

    public required Action ShowEmeralds { get; init; }

    /// <summary>Opens the funding popup for a price that the player cannot pay.</summary>
    public required Action<UiCurrency, int> FundPurchase { get; init; }

    public required Action Close { get; init; }

    /// <summary>The layer of the popups, above every page.</summary>
    public required Widget Overlay { get; init; }

    /// <summary>Hosts the routines, which therefore stop dead when the menu closes.</summary>
    public required Component Runner { get; init; }

    /// <summary>Starts a routine; while the menu is closed it never runs, and the answer is null.</summary>
    public Routine? Run(IEnumerable<Wait> routine) => Runner.IsRunning ? Runner.Run(routine) : null;

    /// <summary>Opens the funding popup if the wallet holds less than the price, and says whether it did.</summary>
    public bool FundIfShort(UiCurrency currency, int price)
    {
        var isShort = currency.Balance < price;
        if (isShort)
            FundPurchase(currency, price);
        return isShort;
    }
}
