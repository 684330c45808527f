using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The three money counters, and the coins that fly from the hold to the bank on docking.
public sealed partial class RuntimeHud
{
    /// <summary>Alpha per real second.</summary>
    private const float ResourcesFadeSpeed = 4f;

    private const int CoinCount = 6;
    private const float CoinArcHeight = 80f;

    /// <summary>Each coin trails the one before by this share of its way.</summary>
    private const float CoinLag = 0.07f;

    private static readonly Color CargoFullColor = NavyTheme.Danger;

    private readonly CargoTransferPresentation _transfer = new();
    private readonly Image[] _transferCoins = new Image[CoinCount];
    private Label _cargoText = null!;
    private Label _bankText = null!;
    private Label _emeraldText = null!;
    private Widget _resources = null!;
    private float _resourcesTarget;
    private (int Gold, int Capacity)? _cargoShown;

    private static Sprite? GoldIcon => NavyTheme.Icon("Cur_Gold");

    /// <summary>A lit plate with a currency icon. Returns the label of its number.</summary>
    public static Label MoneyCounter(Widget parent, string name, Align anchor, Vector2 position, Vector2 size, Sprite? sprite)
    {
        var plate = NavyTheme.Panel(parent, name, "Navy_Display").Pin(anchor, Align.Center, position.X, position.Y, size.X, size.Y);
        NavyTheme.Picture(plate, "Icon", sprite).Pin(Align.Left, 10f, 0f, 32f, 32f);
        return NavyTheme.Label(plate, "Value", NavyTheme.Mono, 28f, NavyTheme.Amber, Align.Center).Inset(44f, 0f, 8f, 0f);
    }

    private void CreateResourceBar()
    {
        _resources = NavyTheme.Panel(_safe, "Resources", "Navy_Panel").Pin(Align.Top, 0f, -Inset, 490f, 78f);
        _resources.Alpha = BaseStation.PlayerAtBase ? 1f : 0f;
        _bankText = MoneyCounter(_resources, "Bank", Align.Left, new(130f, 0f), new(230f, 56f), GoldIcon);
        _emeraldText = MoneyCounter(_resources, "Emerald", Align.Right, new(-122f, 0f), new(205f, 56f), NavyTheme.Icon("Cur_Emerald"));
        _emeraldText.Color = NavyTheme.Lamp;
        for (var i = 0; i < CoinCount; i++)
            _transferCoins[i] = NavyTheme.Picture(_safe, "TransferCoin_" + i, GoldIcon).Pin(Align.Center, 0f, 0f, 30f, 30f).Hidden();

        GameEvents.CargoBanked += OnCargoBanked;
        _unsubscribe += () => GameEvents.CargoBanked -= OnCargoBanked;
        if (PlayerWallet.Instance is { } wallet)
        {
            wallet.Changed += OnWalletChanged;
            _unsubscribe += () => wallet.Changed -= OnWalletChanged;
        }

        UpdateWallet(0f);
    }

    private void OnWalletChanged()
    {
        UpdateWallet(0f);
        RefreshBaseMenu();
    }

    private void OnCargoBanked(int amount)
    {
        _transfer.Begin(amount, Clock.RealTime);
        UpdateWallet(0f);
    }

    /// <summary>Gold in flight still counts to the hold, and reaches the bank as the coins land.</summary>
    private void UpdateWallet(float realDt)
    {
        if (PlayerWallet.Instance is not { } wallet)
            return;

        var inFlight = _transfer.Remaining(Clock.RealTime);
        ShowCargo(Math.Min(wallet.GoldCapacity, wallet.Gold + inFlight), wallet.GoldCapacity);
        _cargoText.Color = wallet.IsCargoFull && inFlight == 0 ? CargoFullColor : NavyTheme.Amber;
        _bankText.SetNumber(Math.Max(0, wallet.BankedGold - inFlight));
        _emeraldText.SetNumber(wallet.Emeralds);
        _resources.Alpha = Maths.Approach(_resources.Alpha, inFlight > 0 ? 1f : _resourcesTarget, ResourcesFadeSpeed * realDt);
        FlyCoins(inFlight > 0 ? _transfer.Progress(Clock.RealTime) : 0f);
    }

    private void ShowCargo(int gold, int capacity)
    {
        if (_cargoShown != (gold, capacity))
            _cargoText.Text = $"{gold}/{capacity}";
        _cargoShown = (gold, capacity);
    }

    private void FlyCoins(float progress)
    {
        // The first coin goes faster by the lag of all the others, so that the last one lands as the flight ends.
        var lead = progress * (1f + CoinLag * (CoinCount - 1));
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = _transferCoins[i];
            var along = Maths.Clamp01(lead - CoinLag * i);
            coin.Shown = progress > 0f && along < 1f;
            if (coin.Shown)
            {
                coin.Position = Vector2.Lerp(_cargoText.CenterIn(_safe), _bankText.CenterIn(_safe), along)
                    + Vector2.UnitY * (MathF.Sin(along * MathF.PI) * CoinArcHeight);
            }
        }
    }
}
