using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// A development build can try a reroll with no video ready: a dialog inside the menu stands in for it.
public sealed partial class QuestMenu
{
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private Widget? _adPanel;
    private Action<bool>? _adCompletion;

    private static bool PreviewsAds(QuestScheduleConfig config) => config.developmentAdPreview && IsDevelopmentBuild;

    private void ShowMessage(string message, Action? accept, Action? cancel)
    {
        RemoveDialog();
        _adPanel = _root.Add("QuestDialog");
        NavyTheme.Solid(_adPanel, "Dim", Color.Black.WithAlpha(0.5f), takesPointer: true);
        var window = NavyTheme.Panel(_adPanel, "Window", "Navy_Panel", takesPointer: true).Pin(Align.Center, 0f, 0f, 1000f, 400f);
        NavyTheme.Label(window, "Message", NavyTheme.Body, 32f, NavyTheme.Fg, Align.TopLeft, message).Inset(44f, 150f, 44f, 40f);

        var keys = NavyTheme.Row(window.Add("Keys").AlongBottom(34f, 130f, 40f, 40f), 18f, Align.Right);
        Button? stop = null;
        if (cancel is not null)
            stop = AddKey("Cancel", NavyTheme.KeyStyle.Steel, GameLanguage.Get("stop.watching", "Прервать"), cancel);
        var caption = cancel is null ? GameLanguage.Get("got.it", "Понятно") : GameLanguage.Get("finish.watching", "Досмотреть");
        AddKey("Accept", NavyTheme.KeyStyle.Amber, caption, accept);
        EscapeKey.On(_adPanel, stop);

        Button AddKey(string name, NavyTheme.KeyStyle style, string text, Action? action) =>
            NavyWindow.Key(keys, name, style, text, 300f).OnClick(RefreshingAfter(RemoveDialog + action));
    }

    private void FinishAd(bool success)
    {
        var completion = _adCompletion;
        _adCompletion = null;
        RemoveDialog();
        completion?.Invoke(success);
    }

    private void RemoveDialog()
    {
        _adPanel?.Destroy();
        _adPanel = null;
    }

    private sealed class PreviewAd(QuestMenu menu) : IRewardedAdProvider
    {
        public bool IsReady(RewardedPlacement placement) => true;

        public void Show(RewardedPlacement placement, Action<bool> completed)
        {
            var message = GameLanguage.Get("test.ad.finish.watching.to.reroll",
                "Тестовый показ рекламы. Досмотришь — задание заменится. Прервёшь — задание останется, ")
                + GameLanguage.Get("but.use.up.the.reroll", "и попытка замены сохранится.");
            menu._adCompletion = completed;
            menu.ShowMessage(message, accept: () => menu.FinishAd(success: true), cancel: () => menu.FinishAd(success: false));
        }
    }
}
