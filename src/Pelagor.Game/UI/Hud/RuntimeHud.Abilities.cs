namespace Pelagor.UI;

// The ability keys, which share the bottom right corner with the hangar key.
public sealed partial class RuntimeHud
{
    private AbilityButtons _abilities = null!;

    private void CreateAbilityButtons() => _abilities = AbilityButtons.Create(_safe);

    private void PlaceHangarKey() => _baseButton.Position = new Vector2(-Inset - _abilities.OccupiedWidth, Inset);
}
