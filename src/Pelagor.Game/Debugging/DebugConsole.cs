using Pelagor.Engine.UI;
using Pelagor.UI;

namespace Pelagor.Debugging;

/// <summary>The command line in the top left corner, with the last reply under it.</summary>
internal sealed class DebugConsole
{
    // In canvas units, one and a half to a pixel of the window as it opens.
    private const float Margin = 15f;
    private const float Width = 780f;
    private const float Padding = 12f;
    private const float RowHeight = 36f;
    private const float ReplyTop = 54f;
    private const float BelowReply = 27f;

    private static readonly Color FieldColor = new(0.14f, 0.2f, 0.27f);

    private readonly DebugTools _tools;
    private readonly Widget _box;
    private readonly TextField _command;
    private readonly Label _commandResult;

    public DebugConsole(DebugTools tools)
    {
        _tools = tools;
        var canvas = Canvas.Create(nameof(DebugConsole), DebugMenu.CanvasOrder + 1, tools.Owner);
        canvas.IsTool = true;
        _box = UiFactory.Panel(canvas, "DebugCommandBox", DebugMenu.WindowColor).Pin(Align.TopLeft, Margin, -Margin, Width, 0f);

        var well = UiFactory.Panel(_box, "Well", FieldColor).AlongTop(Padding, Padding + RowHeight, Padding, Padding);
        _command = TextField.Create(well, "DebugCommandLine").Inset(Padding, 0f, Padding, 0f).OnEnter(RunCommand);
        UiFactory.Setup(_command.Label, 22f, Color.White, Align.Left);

        _commandResult = UiFactory.Label(_box, "DebugCommandResult", 19f, DebugMenu.ResultColor, Align.Left);
        _commandResult.ReadsTags = false;
        ShowReply("spawn list — мобы; tp list — точки; boss activate; miniboss");
        _box.Shown = false;

        // Above every window, so Escape closes it first and only it. The line itself takes no Escape.
        EscapeKey.On(_box, () => _box.Shown = false);
    }

    public bool IsOpen => _box.Shown;

    public void Toggle()
    {
        _command.Text = "";
        _box.Shown = !IsOpen;
    }

    private void RunCommand(string command)
    {
        _command.Text = "";
        if (DebugCommands.Run(_tools, command) is not { } reply)
            return;

        ShowReply(reply);
        Log.Info("Console: " + reply);
    }

    /// <summary>The box grows downward under a list that is wider than it.</summary>
    private void ShowReply(string reply)
    {
        _commandResult.Pin(Align.TopLeft, Padding, -ReplyTop, Width - 2f * Padding, RowHeight).Text = reply;
        _commandResult.Height = MathF.Max(RowHeight, _commandResult.PreferredHeight);
        _box.Height = ReplyTop + _commandResult.Height + BelowReply;
    }
}
