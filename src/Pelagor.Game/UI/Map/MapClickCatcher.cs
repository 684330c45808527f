using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>Tells where on its widget a click fell, which a button does not.</summary>
public sealed class MapClickCatcher : Widget, IClickHandler
{
    public Action<PointerInfo>? Clicked { get; set; }

    public void OnClick(PointerInfo pointer) => Clicked?.Invoke(pointer);

    protected override void OnCreate() => TakesPointer = true;
}
