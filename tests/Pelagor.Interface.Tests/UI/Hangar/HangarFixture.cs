using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Tests.UI.Hangar;

/// <summary>A new game, docked at the home base, with the hangar just opened for the first time. One canvas unit is one pixel.</summary>
public abstract class HangarFixture : IDisposable
{
    protected const float VideoSeconds = 3.1f;

    protected HangarFixture()
    {
        Game = Harness.Shipped(new HarnessOptions { WindowSize = new Int2(1920, 1080) });
        DockAndOpen();
    }

    protected static PlayerWallet Wallet => PlayerWallet.Instance!;

    protected static BaseMenu Hangar => Scene.Find<RuntimeHud>()!.Hangar;

    protected Harness Game { get; }

    protected string? Toast => Game.IsShown("BaseMenu/Toast") ? Game.TextOf("BaseMenu/Toast") : null;

    public void Dispose() => Game.Dispose();

    protected static CardDefinition Card(string id) => CardConfig.Instance!.ById(id)!;

    protected void DockAndOpen()
    {
        Game.Step();
        Game.Dock();
        Game.Click("BaseMenuButton");
    }

    protected void CloseHangar() => Game.Click("BaseMenu/Header/Close");

    protected void ReopenHangar()
    {
        CloseHangar();
        Game.Click("BaseMenuButton");
    }

    /// <summary>The highest value that something takes over the next frames.</summary>
    protected float Peak(Func<float> value, int frames = 20)
    {
        var peak = value();
        for (var i = 0; i < frames; i++)
        {
            Game.Step();
            peak = MathF.Max(peak, value());
        }

        return peak;
    }

    protected ScrollView ScrollViewAt(string path) => Game.Find(path).Owner.FindDown<ScrollView>()!;
}
