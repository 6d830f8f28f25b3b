namespace Harnvale;

// The HUD's build buttons have no steps of their own: the battle refreshes them from one list.
public sealed partial class Game
{
    private readonly List<HudUnitButton> _listHudUnitButtons = [];

    public void AddUnitButton(HudUnitButton hudUnitButton) => _listHudUnitButtons.Add(hudUnitButton);

    public void SubUnitButton(HudUnitButton hudUnitButton) => _listHudUnitButtons.Remove(hudUnitButton);

    private void UpdateUnitButtons()
    {
        // Walk backwards: a button that switches itself off leaves the list.
        for (var i = _listHudUnitButtons.Count - 1; i >= 0; i--)
            _listHudUnitButtons[i].DoUpdate();
    }
}
