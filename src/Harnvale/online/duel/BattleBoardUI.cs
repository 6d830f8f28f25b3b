/*
 * Builds the opponent window and its rows, and passes presses on to the singletons that do the
 * work. Install puts the hidden window on a canvas together with a BattleBoardGM that holds this
 * object. ShowPlayerInBattle opens the window and then has that BattleBoardGM fill the profile and
 * the list. A row's Fight button sends its player's id to BackendBattleGM, which enters the duel
 * once the army has been read.
 */
namespace Harnvale;

public sealed class BattleBoardScrollView() : PlayerList<BattleBoardItem>(heightItem: 86, "online_opponents_empty");

/// <summary>The opponent board: the player's own profile over the players who can be fought.</summary>
public sealed class BattleBoardUI
{
    public readonly BattleProfileUI profileUI = new();
    public readonly BattleBoardScrollView scrollView = new();

    private readonly Widget popup;

    private BattleBoardUI() => popup = OnlineKit.Window("online_opponents_title", BtnClose_Click, 860, 690, profileUI, scrollView.Grown());

    public static void Install(Scene scene)
    {
        var ui = new BattleBoardUI();
        scene.Add(new Canvas(OnlineKit.WindowOrder, ui.popup).Named(nameof(BattleBoardGM)).With(new BattleBoardGM(ui)));
    }

    public void ShowPlayerInBattle()
    {
        Show(true);
        BattleBoardGM.Required.LoadPlayerInBattle();
    }

    public void Show(bool shown) => popup.Active = shown;

    public void BtnClose_Click()
    {
        AudioController.Click();
        Show(false);
    }
}

/// <summary>An opponent with a Fight button.</summary>
public sealed class BattleBoardItem : DuellistRow
{
    /// <summary>
    /// The entry last given to Init, so the button fights the player that the row now shows.
    /// </summary>
    private UserEntry _data = new();

    public BattleBoardItem() => this.Holding(icon, Identity(), Kit.Spacer(), Record(),
        Kit.Button("online_fight", Tone.Red, BtnFight_Click, "icons/battle/attack").Wide(180).Spaced(new Edges(20, 0, 0, 0)));

    public override void Init(UserEntry entry, bool exact = false)
    {
        base.Init(entry, exact);
        _data = entry;
    }

    public void BtnFight_Click()
    {
        AudioController.Click();
        BackendBattleGM.Required.LoadEnemyTeamData(_data.auId);
    }
}
