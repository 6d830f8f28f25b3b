/*
 * Builds the widgets of the tournament scene and hands them to it. The scene's builder loads the
 * saved state first, because the constructor reads the crown counts while it lays things out. The
 * constructor puts the start, timer and resume screens into one panel of the board, while the
 * ladder and the win or loss screen lie on a canvas of their own. Which of these five is seen is
 * left to Show in the other half of the class.
 */
using static Harnvale.TournamentData;

namespace Harnvale;

public sealed partial class TournamentMenu
{
    /// <summary>
    /// The index is the difficulty number itself: it goes to StartTournament and picks the crown.
    /// The crown counts in the constructor follow the same order, so the two must be changed
    /// together.
    /// </summary>
    private static readonly (string Term, Tone Tone)[] Difficulties = [("Normal", Tone.Green), ("Hard", Tone.Blue), ("Insane", Tone.Red)];

    /// <summary>
    /// Field initialisers run before the constructor's body, so these screens are built as soon as
    /// the menu is created, and need Load to have run by then.
    /// </summary>
    private readonly Widget tournamentScreen = TournamentLadder.Build();
    private readonly Widget winLossCanvas = TournamentWinLossScreen.Build();
    private readonly Node tournamentMusic = new Node("Music").With(AudioSource.Music("Tournament")).Hidden();
    private readonly Widget trophyRoom = Kit.Shade().Named("TrophyRoom").Hidden();
    private readonly Widget tournamentBoard, timerScreen, resumeScreen, startScreen, avatarSelection;

    private TournamentMenu()
    {
        // The timer takes the whole menu since its buttons call both SkipTimer and
        // ShowRelevantScreen; the resume board needs only the way to the ladder.
        timerScreen = TournamentWaitTimer.Build(this);
        resumeScreen = ResumeBoard.Build(ShowLadderScreen);
        startScreen = new Column(16,
            Kit.Term("tournament_choose", 30),
            Kit.Term("tournament_rules", 20).Prose(),
            new Row(14, Enumerable.Range(0, Difficulties.Length).Select(DifficultyChoice))).Named("StartScreen").Hidden();

        var portrait = ProfileDisplayPicture.Build(190);
        avatarSelection = AvatarSelectMenu.Build(portrait.Get<ProfileDisplayPicture>()!);
        var profile = Kit.Panel(
            Kit.Term("tournament_champion", 26),
            portrait,
            Kit.Button("tournament_avatars", Tone.Blue, () => avatarSelection.Active = true).Named("Avatars"),
            Kit.Button("tournament_trophies", Tone.Gold, () => trophyRoom.Active = true, "icons/home/trophy").Named("Trophies"));
        // The three share one place on the board, which works because Show leaves at most one of
        // them active.
        var board = Kit.Panel(startScreen, timerScreen, resumeScreen).Packed(Align.Centre);

        var crownsText = new Counter(TournamentGemSelector.CrownOf(0), width: 120).Named("Crowns");
        // The counter beside the gems gives the crowns of normal difficulty alone; the trophy room
        // lists all three.
        crownsText.Label.Text = crownsNormal.ToString();
        tournamentBoard = Kit.Page("mode_TOURNAMENT", Back,
            new Row(18, profile.Sized(300, 470).Packed(Align.Centre), board.Sized(760, 470)),
            Kit.IconButton("Achievements", "icons/home/achievements", Tone.Slate, OpenAchievements),
            crownsText,
            GemsDisplay.Counter()).Hidden();

        // The position in this array becomes the level given to Plinth, so 0, 1 and 2 must stay
        // normal, hard and insane.
        int[] crowns = [crownsNormal, crownsHard, crownsInsane];
        trophyRoom.Add(Kit.Dialog(Kit.Term("tournament_trophies", 34), Kit.CloseButton(() => trophyRoom.Active = false),
            new Row(14, crowns.Select((count, level) => Plinth(level, Kit.Text("x" + count, 34).Coloured(Palette.Gold)))),
            Kit.Term("tournament_trophies_hint", 20).Muted().Wrapped()).Wide(760));
    }

    [Scene(StringConfig.Scene_Tournament)]
    private static void Build(Scene scene)
    {
        // Both loads come before the constructor: Pay works on the loaded gems, and the crown
        // texts are written once and not refreshed.
        ShopData.Load();
        Load();
        var menu = new TournamentMenu();
        scene.Add(Scenery.Backdrop("arena"));
        scene.Add(new Canvas(-1, Kit.Block(Palette.Shade.WithAlpha(0.35f)).Filled()));
        scene.Add(menu.tournamentBoard);
        scene.Add(new Canvas(1, menu.tournamentScreen, menu.winLossCanvas, menu.avatarSelection, menu.trophyRoom));
        scene.Add(menu.tournamentMusic);
        scene.Attach(menu);
    }

    private static Column Plinth(int level, Widget foot) =>
        Kit.Well(Kit.Icon(TournamentGemSelector.CrownOf(level), 140), Kit.Term(Difficulties[level].Term, 26), foot).Wide(220);

    /// <summary>
    /// The click handler keeps the level of this call, so each of the three buttons starts its own
    /// difficulty.
    /// </summary>
    private Column DifficultyChoice(int level) =>
        Plinth(level,
            Kit.Button("tournament_enter", Difficulties[level].Tone, () => StartTournament(level)).Named(Difficulties[level].Term));
}
