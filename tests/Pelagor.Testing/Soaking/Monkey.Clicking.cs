using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Testing.Soaking;

// Using the screens, by the pointer.
public sealed partial class Monkey
{
    private const int Fingers = 3;

    /// <summary>After so many tries a player would take the game for hung.</summary>
    private const int Patience = 80;

    /// <summary>Names of the keys that lead out of a screen.</summary>
    private static readonly string[] Exits = ["Close", "Cancel", "Take", "Back", "Quit", "Finish", "ContinueButton", "DeclineButton"];

    private bool IsInDive => !Scene.Find<RuntimeHud>()!.IsUiObscured() && !DebugTools.IsCapturingInput;

    /// <summary>Whatever answers a click and is not covered.</summary>
    private List<Widget> KeysInReach() =>
    [
        .. game.ShownWidgets
            .Where(widget => widget.Owner.Components.Any(part => part is IClickHandler or AbilityPress))
            .Where(widget => UiSystem.WidgetAt(widget.ScreenCenter)?.Owner.IsWithin(widget.Owner) == true),
    ];

    /// <summary>A themed key goes by the name of its holder.</summary>
    private static string NameOf(Widget key) => key.Owner.Name == "Key" ? key.Owner.Parent!.Name : key.Owner.Name;

    /// <summary>Keys of one sort, such as the cards of a list, count as one.</summary>
    private static string SortOf(Widget key) => NameOf(key).Split('_') is [var sort and not "Nav", _, ..] ? sort : NameOf(key);

    private void ClickAround() => Browse(dice.Range(3, 10));

    /// <summary>Clicks keys, leaning to the sorts that it has clicked least, and seldom on a way out.</summary>
    private void Browse(int clicks, Func<Widget, bool>? avoid = null)
    {
        for (var click = 0; click < clicks; click++)
        {
            if (dice.Roll(0.2f))
                game.Wheel(Display.Size * new Vector2(dice.Range(0.3f, 0.9f), dice.Range(0.1f, 0.7f)), dice.Range(-8f, 5f));

            var keys = KeysInReach().FindAll(key => key.Owner.Name != "DebugToggle" && avoid?.Invoke(key) != true);
            if (keys.FindAll(key => !Exits.Contains(NameOf(key))) is [_, ..] staying && Sometimes(0.9f))
                keys = staying;
            if (keys.Count == 0)
                continue;

            Press(new[] { dice.Pick(keys), dice.Pick(keys), dice.Pick(keys) }.MinBy(key => diary.Count(Diary.Clicked, SortOf(key)))!);
            Spend(game.IsShown("AdCard") && Sometimes(0.7f) ? 3.5f : dice.Range(-0.2f, 0.5f));
        }
    }

    private bool Press(params string[] names)
    {
        var key = KeysInReach().FindLast(key => names.Contains(NameOf(key)));
        if (key is not null)
            Press(key);
        return key is not null;
    }

    /// <summary>Anywhere near its middle, and now and then twice within a frame.</summary>
    private void Press(Widget key)
    {
        diary.Note(Diary.Clicked, SortOf(key));
        var point = key.ScreenCenter + key.ScreenBounds.Size * dice.InCircle() * 0.3f;
        if (dice.Roll(0.1f) && !_isThorough)
        {
            game.PointerDown(point);
            game.PointerUp(point);
        }

        game.Click(point);
    }

    /// <summary>Presses, drags and lets go anywhere, with the mouse and several fingers at once.</summary>
    private void Poke()
    {
        Spend(dice.Range(2f, 5f), () =>
        {
            var point = Display.Size * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f));
            var pointer = dice.Range(Pointers.Mouse, Fingers + 1);
            if (dice.Roll(0.6f))
                game.PointerDown(point, pointer);
            else
                game.PointerMove(point, pointer);
            if (dice.Roll(0.4f))
                game.PointerUp(point, pointer);
            return false;
        });

        foreach (var pointer in Pointers.Held.ToArray())
            game.PointerUp(pointer.Position, pointer.Id);
        game.Step();
    }

    private void ReturnToDive() => DismissUntil(() => IsInDive);

    /// <summary>Takes one way out after another. Throws when there is none: that is a screen which cannot be left.</summary>
    private void DismissUntil(Func<bool> isDone)
    {
        for (var tries = 0; !isDone(); tries++)
        {
            if (tries == Patience)
                throw new InvalidOperationException($"The monkey finds no way out of: {string.Join(" | ", game.Texts)}");
            if (tries == Patience / 2)
                Display.Resize(game.Options.WindowSize.X, game.Options.WindowSize.Y);

            if (DebugTools.IsCapturingInput)
                game.Tap(Key.Escape);
            else if (!Press(Exits))
                game.Run(Beat);
        }
    }
}
