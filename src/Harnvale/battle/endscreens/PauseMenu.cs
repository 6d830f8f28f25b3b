using static Harnvale.Level;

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
    private Action<Game>? confirmed;

    private PauseMenu()
    {
        toggleMusic.Switched += _ => MusicToggle();
        toggleSound.Switched += _ => SoundToggle();
        campaignMenu = new Column(10,
            Entry("Restart", "hud_restart", Tone.Blue, "ui/signs/refresh", AskToRestart),
            Entry("Quit", "hud_quit", Tone.Red, "ui/signs/home", game => Ask(LeaveWarning(game), leaving => leaving.BtnQuit())));
        tournamentMenu = new Column(10,
            Entry("Forfeit", "hud_give_up", Tone.Red, "icons/battle/flag", _ => Ask("hud_forfeit_warning", game => game.Quit())));
        saveAndQuit = Entry("SaveAndQuit", "hud_save_and_quit", Tone.Blue, "ui/signs/home", game => game.SaveAndQuitForEndlessGrulks());
        endlessGrulkMenu = new Column(10,
            saveAndQuit,
            tooLateToSave.Wide(ButtonWidth),
            Entry("GiveUp", "hud_give_up", Tone.Red, "icons/battle/flag", _ => Ask("hud_give_up_warning", game => game.Quit())));

        yes = Choice("Yes", "hud_leave", Tone.Red, null, Confirm);
        var stay = Choice("No", "hud_stay", Tone.Blue, null, _ => areyouSure!.Active = false);
        stay.Hotkey = Key.Escape;
        var answers = new Row(14, stay, yes);
        areyouSure = Kit.Shade(Kit.Dialog(Kit.Term("hud_are_you_sure", 34), null, warning.Spaced(10), answers).Wide(560))
            .Named("AreYouSure");

        var dialog = Kit.Dialog(Kit.Term("hud_paused", 34), Kit.CloseButton(Resume),
            Kit.Well(Setting("icons/home/music", "hud_music", toggleMusic), Setting("icons/home/sound", "hud_sound", toggleSound)),
            Entry("Resume", "hud_resume", Tone.Green, "ui/signs/play", _ => Resume()), campaignMenu, tournamentMenu, endlessGrulkMenu);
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
        var type = Level.instance?.GetGameType();
        campaignMenu.Active = type is GAME_TYPE.CAMPAIGN or GAME_TYPE.BATTLE or GAME_TYPE.SHADOW_TOWER or GAME_TYPE.SURVIVAL
            or GAME_TYPE.SAND_BOX or GAME_TYPE.TIME_ATTACK or GAME_TYPE.KINGDOM_TD or GAME_TYPE.BATTLE_CARD or GAME_TYPE.DRAFT_ARMY;
        tournamentMenu.Active = type == GAME_TYPE.TOURNAMENT;
        endlessGrulkMenu.Active = type == GAME_TYPE.ENDLESS_GRULKS;
        // The way out that the night no longer allows is greyed, with the reason under it, before anyone tries it.
        saveAndQuit.Interactable = Game.CanSaveAndQuit;
        tooLateToSave.Active = !Game.CanSaveAndQuit;
        areyouSure.Active = false;
        AdsManager.instance?.CheckAdsInter();
    }

    protected override void OnFrame() => Clock.TimeScale = 0;

    protected override void OnDisable() => Clock.TimeScale = 1;

    private static RaisedButton Entry(string name, string term, Tone tone, Picture icon, Action<Game> ask) =>
        Choice(name, term, tone, icon, ask).Wide(ButtonWidth);

    private static Row Setting(Picture icon, string term, Switch toggle) =>
        new(12, Kit.Icon(icon), Kit.Term(term, 24).Left().Grown(), toggle);

    // Once the battle is decided, the streak has already had its due and walking away costs nothing more.
    private static bool RisksStreak(Game game) => game.winningTeam == null && game.Ending.IsStreakMode;

    // Where walking away is charged as a defeat, the warning says what it costs.
    private static string LeaveWarning(Game game) => RisksStreak(game) ? "hud_quit_streak_warning" : "hud_quit_warning";

    // Beginning a streak battle again costs the streak too, so the player is told first.
    private void AskToRestart(Game game)
    {
        if (RisksStreak(game))
            Ask("hud_restart_streak_warning", restart => restart.Restart(), "hud_restart");
        else
            game.Restart();
    }

    private void Resume() => Node.Active = false;

    private void Ask(string term, Action<Game> onYes, string answer = "hud_leave")
    {
        (warning.Term, confirmed) = (term, onYes);
        yes.Label.Term = answer;
        areyouSure.Active = true;
    }

    private void Confirm(Game game)
    {
        var act = confirmed;
        confirmed = null;
        act?.Invoke(game);
    }
}
