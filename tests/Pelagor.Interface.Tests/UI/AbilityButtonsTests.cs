/*
 * Presses the on-screen ability keys as a player would and checks the shots, the aiming line, the
 * recharge shade and the layout. The game starts in the field initializer, and the constructor
 * then equips the three cards that the keys need. xUnit builds a new instance for each test case,
 * so recharges and shots do not carry over, and Dispose ends that case's game.
 */
using Pelagor.Cards;
using Pelagor.Engine.UI;
using Pelagor.UI;
using Pelagor.Weapons;

namespace Pelagor.Tests.UI;

public sealed class AbilityButtonsTests : IDisposable
{
    /// <summary>
    /// The numbers do not follow the order in which the constructor equips the cards: Mine comes
    /// first there and is 1 here.
    /// </summary>
    private const string DashKey = "Ability_0";
    private const string MineKey = "Ability_1";
    private const string TorpedoKey = "Ability_2";

    private readonly Harness _game =
        Lagoon.Start(() => new SceneObject("Hud").Add<RuntimeHud>(), new HarnessOptions { WindowSize = new Int2(1920, 1080) });

    public AbilityButtonsTests() => _game.Equip(CardGrade.Bronze, CardEffect.Mine, CardEffect.Torpedo, CardEffect.Impulse);

    private static LineRenderer? AimLine => Scene.FindAll<LineRenderer>().Find(line => line.Owner.Name == "TorpedoAim");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_fires_once_and_the_key_shows_its_recharge()
    {
        _game.Click(MineKey);
        _game.Run(1.9f);
        // This click falls within the recharge and must not lay a second mine. The figures fit a
        // recharge of 8 seconds: about 6.04 are left, shown rounded up as 7, and 6.04 / 8 = 0.755.
        // The later 6.1 seconds outlast the rest.
        _game.Click(MineKey);

        Assert.Single(Scene.FindAll<PlayerMine>());
        Assert.Equal("7", _game.TextOf(MineKey + "/Seconds"));
        Assert.Equal(0.755f, ShadeOf(MineKey), 0.01f);
        _game.Run(6.1f);
        Assert.Equal(("", 0f), (_game.TextOf(MineKey + "/Seconds"), ShadeOf(MineKey)));
    }

    [Theory]
    [InlineData(0.1f, 90f)]
    [InlineData(0.04f, 180f)]
    public void A_long_drag_aims_the_torpedo_and_a_short_one_lets_it_aim_itself(float share, float degrees)
    {
        // The dummy lies due left, at 180 degrees, while the drag goes straight up, at 90, so the
        // angle tells who aimed.
        Lagoon.AddDummy(new Vector3(-10f, 0f, 0f));
        var key = _game.Find(TorpedoKey).ScreenCenter;
        var end = key + Vector2.UnitY * (share * Display.Height);
        _game.PointerDown(key);
        _game.Step();
        _game.PointerMove(end);
        _game.Step();
        // Nothing is fired while the pointer is down. The aim line appears for the long drag and
        // must be missing for the short one.
        Assert.Null(Scene.Find<CardTorpedo>());
        Assert.Equal(degrees == 90f ? new Vector3(0f, 8f, -0.3f) : null, AimLine?.Points[1]);

        _game.PointerUp(end);
        _game.Step();
        Assert.Null(AimLine);
        // The absolute value accepts a half turn reported as either 180 or -180.
        Assert.Equal(degrees, MathF.Abs(Scene.Find<CardTorpedo>()!.Owner.Right.Degrees), 0.1f);
    }

    [Fact]
    public void In_a_base_the_keys_are_shaded_do_nothing_and_leave_room_for_the_hangar_key()
    {
        _game.Dock();
        _game.Click(DashKey);
        _game.Click(TorpedoKey);
        Assert.Equal((false, null, 1f), (Lagoon.Cards.Dashing, Scene.Find<CardTorpedo>(), ShadeOf(DashKey)));
        Assert.Equal(new Vector2(1920f - 84f, 228f), _game.Find(TorpedoKey).ScreenCenter);
        Assert.Equal(1920f - 312f, _game.Find("BaseMenuButton").ScreenBounds.Right, 0.1f);

        // Without cards the ability keys go, and the hangar key moves 288 to the right, from a
        // margin of 312 to one of 24.
        CardInventory.ResetProgress();
        _game.Step();
        Assert.False(_game.IsShown(DashKey));
        Assert.Equal(1920f - 24f, _game.Find("BaseMenuButton").ScreenBounds.Right, 0.1f);
    }

    /// <summary>
    /// The shaded share of the key: 1 is fully covered, 0 is clear.
    /// </summary>
    private float ShadeOf(string key) => _game.Find<Image>(key + "/Mask/Cooldown").Amount;
}
