using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Testing;
using Pelagor.UI;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.UI;

/// <summary>The HUD over a bare boat and a wallet, in a window where one canvas unit is one pixel.</summary>
public abstract class HudFixture : IDisposable
{
    protected HudFixture()
    {
        Game = Harness.Fixture(BuildScene, new HarnessOptions { WindowSize = new Int2(1920, 1080) });
        Game.Step();
    }

    protected static RuntimeHud Hud => Scene.Find<RuntimeHud>()!;

    protected static BoatController Boat => Scene.Find<BoatController>()!;

    protected static PlayerWallet Wallet => PlayerWallet.Instance!;

    protected Harness Game { get; }

    public void Dispose() => Game.Dispose();

    protected Color ColorOf(string path) => Game.Find<Label>(path).Color;

    /// <summary>The wallet, the HUD and a boat: all that the HUD needs.</summary>
    public static void BuildScene()
    {
        new SceneObject("Wallet").Add<PlayerWallet>();
        new SceneObject("Hud").Add<RuntimeHud>();
        var boat = new SceneObject("Boat");
        boat.Add<Body>();
        boat.Add<SphereCollider>();
        boat.Add<Health>();
        boat.Add<BoatController>();
    }
}
