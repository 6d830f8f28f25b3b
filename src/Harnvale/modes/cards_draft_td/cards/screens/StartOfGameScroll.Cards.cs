/*
 * Shows the enemy deck in a display made on the first call and reused later, then unrolls the
 * scroll around it.
 */
namespace Harnvale;

// The scroll before a battle-card run.
public sealed partial class StartOfGameScroll
{
    public CardEnemyDisplayUI? displayUI;

    public void Load(List<BattleCardData> enemyDeck)
    {
        displayUI ??= new CardEnemyDisplayUI();
        displayUI.DisplayEnemyDeck(enemyDeck);
        description.Term = "cards_scroll_hint";
        Unroll(displayUI);
    }
}
