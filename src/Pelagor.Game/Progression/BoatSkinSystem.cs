/*
 * Keeps the player's unlocked hull ids and chosen id in the store, and shows the chosen hull on
 * the boat. Creation loads the unlocked set; start finds the boat and its mount, then applies the
 * stored choice. Later unlocks, purchases and swaps write to the store first and raise Changed
 * afterwards, so listeners read state that is already stored. Each swap of the model goes through
 * Apply and ReplaceHull.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Progression;

/// <summary>Knows which hulls the player owns and puts the chosen one on the boat.</summary>
public sealed class BoatSkinSystem : Component
{
    public const string UnlockedKey = "Pelagor.Skins.Unlocked";
    public const string SelectedKey = "Pelagor.Skins.Selected";

    /// <summary>The boat's child that holds the hull and nothing else: a swap empties it.</summary>
    public const string MountName = "Visual";

    public BoatSkinDefinition?[] skins = [];

    private readonly HashSet<string> _unlocked = [];
    /// <summary>
    /// Stays null when the scene has no boat; choices are then stored and announced, but no model
    /// is placed.
    /// </summary>
    private SceneObject? _mount;
    private DamageFlash? _flash;

    public event Action? Changed;

    public static BoatSkinSystem? Instance { get; private set; }

    public IReadOnlyList<BoatSkinDefinition?> Skins => skins;

    public BoatSkinDefinition? Equipped { get; private set; }

    /// <summary>
    /// Default hulls count as owned without being in the set, so clearing the set leaves them
    /// available.
    /// </summary>
    public bool IsUnlocked(BoatSkinDefinition? skin) =>
        skin is not null && (skin.unlock == SkinUnlock.Default || _unlocked.Contains(skin.id));

    public bool Unlock(BoatSkinDefinition? skin)
    {
        // Add returns false for an id already in the set, so a repeated unlock writes nothing,
        // reports nothing and raises no event.
        if (skin is null || !_unlocked.Add(skin.id))
            return false;

        // Ids are joined with commas and split on commas at load, so an id must not contain one.
        Store.SetString(UnlockedKey, string.Join(',', _unlocked));
        SaveScheduler.WriteNow();
        if (skin.unlock != SkinUnlock.Default)
            PrototypeAnalytics.UnlockSkin(skin.id, purchased: skin.unlock == SkinUnlock.Purchase);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Unlocks and announces the first hull of a kind; null when there is none or the player has it.</summary>
    public BoatSkinDefinition? UnlockBy(SkinUnlock kind)
    {
        // Looks only at the first hull of the kind in array order. If that one is owned the result
        // is null, even when a later hull of the same kind is still locked.
        if (FirstOf(kind) is not { } skin || !Unlock(skin))
            return null;

        GameEvents.RaiseAnnounce(GameLanguage.Format("hull.unlocked", "Открыт скин: {0}", skin.LocalizedTitle));
        return skin;
    }

    /// <summary>
    /// With no wallet the comparison is against null and therefore false.
    /// </summary>
    public bool CanBuy(BoatSkinDefinition? skin) =>
        BaseStation.PlayerAtBase
        && skin is { unlock: SkinUnlock.Purchase }
        && !IsUnlocked(skin)
        && PlayerWallet.Instance?.Emeralds >= skin.emeraldCost;

    /// <summary>A bought hull is put on at once.</summary>
    public bool TryBuy(BoatSkinDefinition? skin)
    {
        // Opened before the emeralds are spent and held until return, so payment, unlock and equip
        // share one scope.
        using var exchange = SaveScheduler.Exchange();
        // Spending comes last in the test, so a refused purchase costs nothing. CanBuy has already
        // shown that the skin and the wallet exist.
        if (!CanBuy(skin) || !PlayerWallet.Instance!.TrySpendEmeralds(skin!.emeraldCost))
            return false;

        // Must precede Equip, which refuses a locked hull.
        Unlock(skin);
        Equip(skin);
        return true;
    }

    public void Equip(BoatSkinDefinition? skin)
    {
        if (skin is null || !IsUnlocked(skin) || skin == Equipped)
            return;

        Store.SetString(SelectedKey, skin.id);
        SaveScheduler.WriteNow();
        Apply(skin);
    }

    public void ResetProgress()
    {
        _unlocked.Clear();
        Store.Delete(UnlockedKey);
        Store.Delete(SelectedKey);
        SaveScheduler.WriteNow();
        // With the set and the chosen id gone, this goes back through the fallback in StoredChoice
        // and updates the boat at once.
        Apply(StoredChoice());
    }

    protected override void OnCreate()
    {
        Instance = this;
        _unlocked.UnionWith(Store.GetString(UnlockedKey).Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    protected override void OnStart()
    {
        if (Scene.Find<BoatController>()?.Owner is not { } boat)
        {
            Log.Warning("[Pelagor] BoatSkinSystem: в сцене нет лодки — скины не применятся");
            return;
        }

        _flash = boat.Get<DamageFlash>();
        _mount = boat.Child(MountName) ?? new SceneObject(MountName, boat);
        Apply(StoredChoice());
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot already, and must keep it.
        if (Instance == this)
            Instance = null;
    }

    private BoatSkinDefinition? FirstOf(SkinUnlock kind) => Array.Find(skins, skin => skin?.unlock == kind);

    /// <summary>
    /// A stored id that matches no hull, or one that is not owned, falls back to the first Default
    /// hull; null if there is none.
    /// </summary>
    private BoatSkinDefinition? StoredChoice()
    {
        var selected = Store.GetString(SelectedKey);
        return Array.Find(skins, skin => skin?.id == selected && IsUnlocked(skin)) ?? FirstOf(SkinUnlock.Default);
    }

    /// <summary>
    /// Equipped changes and listeners are told even when the mount or the model is missing; the old
    /// model then stays.
    /// </summary>
    private void Apply(BoatSkinDefinition? skin)
    {
        Equipped = skin;
        if (_mount is not null && skin?.visualPrefab is { } template)
            ReplaceHull(_mount, template);
        Changed?.Invoke();
    }

    private void ReplaceHull(SceneObject mount, SceneObject template)
    {
        // Destruction waits for the end of the frame; until then nobody should find the old hull on the boat.
        mount.DestroyChildren();
        // Clearing the parent shortens the list, so the loop takes the last child until none is
        // left instead of enumerating a changing list.
        while (mount.Children.Count > 0)
            mount.Children[^1].SetParent(null);

        var hull = template.Copy(mount);
        hull.LocalPosition = Vector3.Zero;
        hull.LocalRotation = Quaternion.Identity;
        // Comes after the copy, when the new hull is under the boat and the old one is detached.
        _flash?.Rebuild();
    }
}
