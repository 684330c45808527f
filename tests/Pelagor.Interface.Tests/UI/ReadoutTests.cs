/*
 * Checks the readouts drawn over the dive: the ring around an unknown creature, damage and loot
 * popups, health bars, the discovery notice and the radar. Tests deal damage, raise events or wait
 * for the boat's own fire, then compare the popup texts and widget positions. Popups age with game
 * time, so the runs between assertions decide which of them are still there.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.Tests.UI;

public sealed class ReadoutTests : DiveFixture
{
    [Fact]
    public void A_hunt_shows_a_ring_then_numbers_and_a_bar_then_rising_loot_and_the_discovery()
    {
        // Keeps the boat alive through the long waits below.
        Lagoon.Hull.Invulnerable = true;
        var shark = HudScript.Spawn("Shark", new Vector3(9f, 0f, 0f));
        Game.Step();
        AssertNear(OnScreen(shark.Owner.Position), Game.Find("UnknownRing").ScreenCenter);
        Assert.False(Game.IsShown("PartialHp"));

        Game.RunUntil(() => shark.Life.Current < shark.Life.Max);
        Assert.Equal([$"{shark.Life.Max - shark.Life.Current}"], TextsOf("WorldPopup"));
        // The cast comes before the division, which would otherwise be a whole-number one and give
        // 0.
        Assert.Equal((float)shark.Life.Current / shark.Life.Max, Game.Find("PartialHp/Fill").AnchorMax.X);

        Game.RunUntil(() => Lagoon.Wallet.Gold > 0, 30f);
        var loot = Game.FindText($"+{Lagoon.Wallet.Gold}");
        var height = loot.ScreenCenter.Y;
        Assert.False(Game.IsShown("UnitReadout"));
        Game.Run(0.5f);
        Assert.True(loot.ScreenCenter.Y > height + 20f);
        Assert.True(Game.Shows("discovered: Shark"));

        // With the half second above, 1.2 s have passed, enough for the popups to expire. The
        // second shark is of a known species, so it gets no ring.
        Game.Run(0.7f);
        HudScript.Spawn("Shark", new Vector3(9f, 0f, 0f));
        Game.Step();
        Assert.False(Game.IsShown("WorldPopup") || Game.IsShown("UnknownRing"));
    }

    [Fact]
    public void Only_the_players_hits_show_and_a_crit_takes_the_place_of_its_number()
    {
        var dummy = Lagoon.AddDummy(new Vector3(5f, 0f, 0f));
        // Damage without the player flag shows no number.
        dummy.TakeDamage(7);
        dummy.TakeDamage(new DamagePacket { amount = 8, fromPlayer = true, origin = DamageOrigin.Poison });
        dummy.TakeDamage(new DamagePacket { amount = 20, fromPlayer = true, origin = DamageOrigin.Projectile });
        // Raised before the step, so the crit label replaces the plain 20 of the hit just dealt.
        GameEvents.RaiseCriticalHit(dummy.Owner.Position, 20);
        Game.Step();

        Assert.Equal(["8"], TextsOf("WorldPopup"));
        Assert.Equal(["CRIT! 20"], TextsOf("Crit"));
    }

    [Fact]
    public void Poison_ticks_add_up_in_one_number_for_each_creature()
    {
        var (near, far) = (Lagoon.AddDummy(new Vector3(5f, 0f, 0f)), Lagoon.AddDummy(new Vector3(-5f, 0f, 0f)));
        // The hits alternate between creatures to show that sums are kept apart: three on the near
        // one, one on the far.
        foreach (var dummy in (Health[])[near, near, far, near])
            dummy.TakeDamage(new DamagePacket { amount = 1, fromPlayer = true, origin = DamageOrigin.Poison });
        Game.Step();

        Assert.Equal(["1", "3"], TextsOf("WorldPopup").Order());
    }

    [Fact]
    public void A_burst_of_popups_keeps_the_newest_and_they_stand_still_in_a_pause()
    {
        for (var amount = 1; amount <= 40; amount++)
        {
            GameEvents.RaiseLootAwarded(Vector3.Zero, amount, 0);
            GameEvents.RaiseCriticalHit(Vector3.Zero, amount);
        }

        Clock.Scale = 0f;
        Game.Run(3f);
        // Of 40 loot popups the last 30 remain, 11 to 40; crits are capped at 12. The 3 s run
        // would have expired them all had the clock not been stopped.
        Assert.Equal(Enumerable.Range(11, 30), TextsOf("WorldPopup").Select(int.Parse).Order());
        Assert.Equal(12, Game.All("Crit").Count);
    }

    [Fact]
    public void A_blip_lights_as_the_beam_passes_and_fades_until_it_returns()
    {
        Mine.Spawn(new Vector3(0f, 12f, 0f), damage: 1);
        // Lies 25 units away and must get no blip; only the mine 12 units up shows.
        Mine.Spawn(new Vector3(-25f, 0f, 0f), damage: 1);
        Game.RunUntil(() => Game.IsShown("Blip"));
        var blip = Game.Find<Image>("Blip");
        Assert.InRange(Game.Find("Sweep").Rotation, 90f, 92f);
        AssertNear(new Vector2(0f, 55.5f), blip.Position, 2f);
        Assert.Equal(1f, blip.Color.A);

        Game.Run(2.5f);
        Assert.Single(Game.All("Blip"));
        Assert.InRange(blip.Color.A, 0.05f, 0.2f);

        // The beam is back by 3.35 s after the first pass, so the faded blip is bright again.
        Game.Run(0.85f);
        Assert.InRange(blip.Color.A, 0.9f, 1f);
    }
}
