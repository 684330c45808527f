using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>A round key for each active card, in the bottom right corner. A press fires it; the torpedo's is dragged to aim.</summary>
public sealed partial class AbilityButtons : Widget
{
    private const float ButtonSize = 120f;
    private const float Margin = 24f;
    private const float Gap = 24f;
    private const float Pitch = ButtonSize + Gap;

    /// <summary>The share of the screen's height that a drag must pass to count as an aim.</summary>
    private const float AimDeadzone = 0.05f;

    /// <summary>In world units.</summary>
    private const float AimLength = 8f;

    private readonly List<Slot> _slots = [];
    private readonly List<CardDefinition> _cards = [];
    private CardRuntime? _runtime;
    private Slot? _aiming;
    private Vector2 _aimDrag;
    private LineRenderer? _aimLine;

    /// <summary>How much of the bottom edge the keys take, from the right.</summary>
    public float OccupiedWidth => Pitch * (_cards.Count <= 2 ? _cards.Count : _cards.Count - 1);

    private CardRuntime? Runtime =>
        _runtime is { IsAlive: true } ? _runtime : _runtime = Scene.Find<BoatController>()?.Owner.Get<CardRuntime>();

    public static AbilityButtons Create(Widget parent)
    {
        var buttons = parent.Add<AbilityButtons>("AbilityButtons");
        CardInventory.Changed += buttons.Rebuild;
        buttons.Rebuild();
        return buttons;
    }

    protected override void OnLateFrame(float dt)
    {
        for (var i = 0; i < _cards.Count; i++)
            _slots[i].Refresh(Runtime, Clock.RealDelta);
        ShowAim();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _aiming = null;
        ShowAim();
    }

    protected override void OnDestroy()
    {
        CardInventory.Changed -= Rebuild;
        _aimLine?.Owner.Destroy();
    }

    /// <summary>The keys run leftward from the corner, but for the third, which sits above the first to stay near the thumb.</summary>
    private static Vector2 Offset(int index)
    {
        var cell = index switch
        {
            < 2 => new Vector2(-index, 0f),
            2 => Vector2.UnitY,
            _ => new Vector2(1 - index, 0f),
        };
        return new Vector2(-1f, 1f) * (Margin + ButtonSize / 2f) + cell * Pitch;
    }

    private static bool PastDeadzone(Vector2 drag) => drag.Length() > AimDeadzone * Display.Height;

    private static LineRenderer CreateAimLine()
    {
        var line = LineRenderer.AddTo(new SceneObject("TorpedoAim", active: false), Material.Sprite("Mat_TorpedoAim"));
        var color = new Color(1f, 0.78f, 0.3f);
        (line.StartWidth, line.EndWidth) = (0.16f, 0.04f);
        (line.StartColor, line.EndColor) = (color.WithAlpha(0.9f), color.WithAlpha(0.2f));
        return line;
    }

    private void Rebuild()
    {
        CardInventory.ActiveCards(_cards);
        while (_slots.Count < _cards.Count)
            _slots.Add(BuildSlot(_slots.Count));
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Show(_cards.ElementAtOrDefault(i));
        if (_aiming is { Aimable: false })
            _aiming = null;
    }

    private Slot BuildSlot(int index)
    {
        var slot = new Slot(this, index);
        slot.Rim.Owner.Add(new AbilityPress
        {
            Pressed = () => Press(slot),
            Dragged = drag => Aim(slot, drag),
            Released = drag => Release(slot, drag),
        });
        return slot;
    }

    private void Press(Slot slot)
    {
        if (!slot.Aimable)
            slot.Fire(Runtime, null);
        else if (Runtime?.CanTrigger(slot.Effect) == true)
            (_aiming, _aimDrag) = (slot, Vector2.Zero);
    }

    private void Aim(Slot slot, Vector2 drag)
    {
        if (slot == _aiming)
            _aimDrag = drag;
    }

    private void Release(Slot slot, Vector2 drag)
    {
        if (slot != _aiming)
            return;

        _aiming = null;
        slot.Fire(Runtime, PastDeadzone(drag) ? drag.Normalized().XY0 : null);
    }

    /// <summary>Redrawn every frame, so that the line stays with the boat while the pointer rests.</summary>
    private void ShowAim()
    {
        if (_aiming is null || !PastDeadzone(_aimDrag) || Runtime is not { } runtime)
        {
            _aimLine?.Owner.Active = false;
            return;
        }

        _aimLine ??= CreateAimLine();
        _aimLine.Owner.Active = true;
        _aimLine.Points[0] = runtime.Owner.Position - Vector3.UnitZ * 0.3f;
        _aimLine.Points[1] = _aimLine.Points[0] + _aimDrag.Normalized().XY0 * AimLength;
    }
}
