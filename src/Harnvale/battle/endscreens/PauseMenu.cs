/*
 * Stops time while the dialog is open and offers the ways out that the battle's rules allow.
 * OnEnable reads those rules and shows at most one of three menus. Restarting, quitting and giving
 * up go through Ask, which either acts at once or keeps the action in confirmed and opens the
 * question over the dialog; Confirm then carries it out. Closing the dialog by any route ends in
 * OnDisable, which starts time again.
 */
namespace Harnvale;

/// <summary>Holds the battle still for as long as it is open, whoever else sets the time scale.</summary>
public sealed class PauseMenu : BattleScreen
{
    private const float ButtonWidth = 340;

    public readonly Switch toggleMusic = new("Music");
    public readonly Switch toggleSound = new("Sound");

    private readonly Column campaignMenu;
    private readonly Column tournamentMenu;
    private readonly Column endlessGrulkMenu;
    private readonly Widget areyouSure;
    private readonly Label warning = Kit.Text("", 22).Prose();
    private readonly RaisedButton yes;
    private readonly RaisedButton saveAndQuit;
    private readonly Label tooLateToSave = Kit.Term("hud_save_too_late", 18).Prose().Named("SaveTooLate");
    /// <summary>
    /// What the yes button will do. Ask sets it together with the warning, and Confirm takes it;
    /// staying leaves it in place, where the next question overwrites it.
    /// </summary>
    private Action<Game>? confirmed;

    private PauseMenu()
    {
        toggleMusic.Switched += _ => MusicToggle();
        toggleSound.Switched += _ => SoundToggle();
        campaignMenu = new Column(10,
            Entry("Restart", "hud_restart", Tone.Blue, "ui/signs/refresh", AskToRestart),
            Entry("Quit", "hud_quit", Tone.Red, "ui/signs/home", game => Ask(game, game.Rules.LeaveWarning(game), leaving => leaving.BtnQuit())));
        tournamentMenu = new Column(10, Entry("Forfeit", "hud_give_up", Tone.Red, "icons/battle/flag", GiveUp));
        saveAndQuit = Entry("SaveAndQuit", "hud_save_and_quit", Tone.Blue, "ui/signs/home", game => game.SaveAndQuitForEndlessGrulks());
        endlessGrulkMenu = new Column(10,
            saveAndQuit,
            tooLateToSave.Wide(ButtonWidth),
            Entry("GiveUp", "hud_give_up", Tone.Red, "icons/battle/flag", GiveUp));

        yes = Choice("Yes", "hud_leave", Tone.Red, null, Confirm);
        // The field is still null here, because the question is built from this button. The lambda
        // reads it only on a click, after the constructor has filled it.
        var stay = Choice("No", "hud_stay", Tone.Blue, null, _ => areyouSure!.Active = false);
        stay.Hotkey = Key.Escape;
        var answers = new Row(14, stay, yes);
        areyouSure = Kit.Shade(Kit.Dialog(Kit.Term("hud_are_you_sure", 34), null, warning.Spaced(10), answers).Wide(560))
            .Named("AreYouSure");

        var dialog = Kit.Dialog(Kit.Term("hud_paused", 34), Kit.CloseButton(Resume),
            Kit.Well(Setting("icons/home/music", "hud_music", toggleMusic), Setting("icons/home/sound", "hud_sound", toggleSound)),
            Entry("Resume", "hud_resume", Tone.Green, "ui/signs/play", _ => Resume()), campaignMenu, tournamentMenu, endlessGrulkMenu);
        // The question goes in as a layer over the dialog, so it covers the menus while it is
        // open.
        Assemble(dialog.Wide(480), areyouSure);
    }

    protected override (float Seconds, Ease Ease) Entrance => (0.18f, Ease.OutBack);

    public static PauseMenu Build() => new();

    public void MusicToggle()
    {
        SoundSettingsData.SetMusicEnabled(toggleMusic.IsOn);
        SoundSettingsData.ApplyToMixer();
    }

    public void SoundToggle()
    {
        SoundSettingsData.SetEffectsEnabled(toggleSound.IsOn);
        SoundSettingsData.ApplyToMixer();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clock.TimeScale = 0;
        toggleMusic.IsOn = SoundSettingsData.IsMusicEnabled;
        toggleSound.IsOn = SoundSettingsData.IsSoundEnabled;
        // The battle's rules say which ways out there are.
        var rules = Level.instance != null ? Game.instance?.Rules : null;
        // Without a level or a game, rules is null and equals none of the exits, so all three
        // menus are hidden.
        campaignMenu.Active = rules?.Exits == PauseExits.RestartOrLeave;
        tournamentMenu.Active = rules?.Exits == PauseExits.GiveUp;
        endlessGrulkMenu.Active = rules?.Exits == PauseExits.SaveOrGiveUp;
        // The way out that the night no longer allows is greyed, with the reason under it, before anyone tries it.
        var canSave = rules?.CanSaveAndQuit == true;
        saveAndQuit.Interactable = canSave;
        tooLateToSave.Active = !canSave;
        // A question left open when the screen last closed must not greet the player again.
        areyouSure.Active = false;
        AdsManager.instance?.CheckAdsInter();
    }

    /// <summary>
    /// Setting it once in OnEnable would not be enough: DefeatMenu, for one, sets the scale to 1
    /// when it opens.
    /// </summary>
    protected override void OnFrame() => Clock.TimeScale = 0;

    /// <summary>
    /// Goes back to 1 and not to the scale from before the pause, so a battle at another speed has
    /// to set its own again.
    /// </summary>
    protected override void OnDisable() => Clock.TimeScale = 1;

    private static RaisedButton Entry(string name, string term, Tone tone, Picture icon, Action<Game> ask) =>
        Choice(name, term, tone, icon, ask).Wide(ButtonWidth);

    private static Row Setting(Picture icon, string term, Switch toggle) =>
        new(12, Kit.Icon(icon), Kit.Term(term, 24).Left().Grown(), toggle);

    /// <summary>
    /// The yes button is shared by all questions, so this one names its own answer; the others take
    /// the default of leaving.
    /// </summary>
    private void AskToRestart(Game game) => Ask(game, game.Rules.RestartWarning(game), restart => restart.Restart(), "hud_restart");

    private void GiveUp(Game game) => Ask(game, game.Rules.GiveUpWarning(game), leaving => leaving.Quit());

    private void Resume() => Node.Active = false;

    // The player is asked first only where the battle's rules warn of a cost; where there is none, it is done at once.
    private void Ask(Game game, string? term, Action<Game> onYes, string answer = "hud_leave")
    {
        if (term == null)
        {
            onYes(game);
            return;
        }
        (warning.Term, confirmed) = (term, onYes);
        yes.Label.Term = answer;
        areyouSure.Active = true;
    }

    /// <summary>
    /// The action is taken out before it runs, so a second click does nothing, and a new question
    /// asked by the action itself keeps what it has set.
    /// </summary>
    private void Confirm(Game game)
    {
        var act = confirmed;
        confirmed = null;
        act?.Invoke(game);
    }
}
