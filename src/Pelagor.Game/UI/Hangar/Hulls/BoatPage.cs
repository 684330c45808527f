/*
 * Drives the stage and the thumbnails from two things: the picked hull and what BoatSkinSystem
 * says of it. Pick changes the selection and calls Refresh, which repaints the thumbnails and
 * hands the picked hull to ShowHull and ShowOffer. Act works from the same state and then
 * refreshes through the context. No model can appear until OnShow has run, as that is where the
 * preview is made.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Progression;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The Boat page: every hull, the chosen one turning in its berth, to be put on or bought.</summary>
public sealed partial class BoatPage : HangarPage
{
    private static readonly Color SelectedThumb = new(1f, 0.95f, 0.8f);

    private BoatSkinDefinition? _selected;
    private BestiaryPreview? _preview;

    public override void OnShow()
    {
        // Made on the first show and kept; later visits only switch it on and off.
        _preview ??= BestiaryPreview.CreateFor(_modelView, 1024, 600);
        _preview.SetActive(true);
    }

    public override void OnHide() => _preview?.SetActive(false);

    public override void Refresh()
    {
        if (BoatSkinSystem.Instance is not { } skins)
            return;

        // Takes the equipped hull only while nothing is picked, so later refreshes keep the
        // player's choice.
        _selected ??= skins.Equipped;
        foreach (var thumb in _thumbs)
        {
            thumb.Check.Shown = thumb.Skin == skins.Equipped;
            thumb.Highlight.Shown = thumb.Skin == _selected;
            thumb.Back.Color = thumb.Skin == _selected ? SelectedThumb : Color.White;
        }

        if (_selected is null)
            return;

        ShowHull(_selected);
        ShowOffer(_selected, skins);
    }

    private static string LockHint(SkinUnlock unlock) => unlock switch
    {
        SkinUnlock.PuzzleTargets => GameLanguage.Get("puzzle.targets", "Загадка: мишени"),
        SkinUnlock.PuzzleButtons => GameLanguage.Get("puzzle.switches", "Загадка: кнопки"),
        _ => GameLanguage.Get("locked", "Закрыт"),
    };

    private void ShowHull(BoatSkinDefinition skin)
    {
        _name.Text = skin.LocalizedTitle.ToUpperInvariant();
        _description.Text = skin.LocalizedDescription ?? "";
        _picture.Sprite = Skin(skin.id);
        // The model needs both a preview and a prefab. Failing either, the flat picture takes its
        // place, so exactly one of the two is shown.
        _modelView.Shown = _preview is not null && skin.visualPrefab is not null;
        _picture.Shown = !_modelView.Shown;
        _preview?.ShowPrefab(skin.visualPrefab, silhouette: false);
    }

    private void ShowOffer(BoatSkinDefinition skin, BoatSkinSystem skins)
    {
        var unlocked = skins.IsUnlocked(skin);
        var forSale = !unlocked && skin.unlock == SkinUnlock.Purchase;
        _price.Text = skin.emeraldCost + GameLanguage.Get("emeralds.3", " изумрудов");
        _price.Shown = _actionIcon.Shown = forSale;

        // The equipped hull is tested first, because it can be unlocked as well. A locked hull
        // sold for 50 gets the buying caption ending in 50; one with a puzzle unlock gets its
        // hint, and its key stays off.
        var caption = skin == skins.Equipped ? GameLanguage.Get("equipped.2", "Выбрано")
            : unlocked ? GameLanguage.Get("select", "Выбрать")
            : forSale ? GameLanguage.Get("buy", "Купить ") + skin.emeraldCost
            : LockHint(skin.unlock);
        SetCaption(_action, caption);
        _action.Interactable = skin != skins.Equipped && (unlocked || forSale) && BaseStation.PlayerAtBase;
    }

    private void Pick(BoatSkinDefinition skin)
    {
        _selected = skin;
        Refresh();
    }

    private void Act()
    {
        if (BoatSkinSystem.Instance is not { } skins || _selected is not { } skin)
            return;

        // An unlocked hull is put on. A locked one is bought only if FundIfShort returns false;
        // otherwise the condition stops there and TryBuy is not reached.
        if (skins.IsUnlocked(skin))
        {
            skins.Equip(skin);
            Announce(skin, GameLanguage.Get("equipped.3", "» выбран"));
        }
        else if (skin.unlock == SkinUnlock.Purchase && !Ctx.FundIfShort(UiCurrency.Emeralds, skin.emeraldCost) && skins.TryBuy(skin))
        {
            Announce(skin, GameLanguage.Get("purchased", "» куплен"));
        }

        Ctx.Refresh();
    }

    private void Announce(BoatSkinDefinition skin, string outcome) =>
        Ctx.Toast(GameLanguage.Get("hull.3", "Корпус «") + skin.LocalizedTitle + outcome);
}
