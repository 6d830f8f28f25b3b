using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Tests;

/// <summary>Every mode's rules, played through the real battle: what each way out of a battle costs and pays.</summary>
public class BattleRulesTests
{
    private const int Streak = 15;

    /// <summary>
    /// A row for every mode that has rules: the level it starts at, and how its figure of progress stands after a win, a
    /// loss, leaving by the pause menu, beginning again, closing the game and a game ended by force, each in a battle of its
    /// own: up (+), as it was (0) or down (-); and whether a win pays gems (g). A night is left once it can no longer be
    /// saved; every other battle a moment after it starts.
    /// </summary>
    public static TheoryData<Level.GAME_TYPE, int, string> Rows => new()
    {
        //                  win loss leave restart close kill gems
        { CAMPAIGN, 5,        "+ 0 0 0 0 0 g" },
        { TOURNAMENT, 2,      "+ - - - - - g" },
        { ENDLESS_GRULKS, 2,  "+ - - 0 - - g" },
        { ENDLESS_SPARTAS, 2, "+ - - 0 - - g" },
        { BATTLE, 1,          "0 0 0 0 0 0 ." },
        { WORLD_BOSS, 1,      "0 0 0 0 0 0 ." },
        { SHADOW_TOWER, 1,    "+ 0 0 0 0 0 g" },
        { SURVIVAL, Streak,   "+ - - - - - g" },
        { SAND_BOX, 1,        "0 0 0 0 0 0 g" },
        { TIME_ATTACK, Streak, "+ - - - - - g" },
        { KINGDOM_TD, 1,      "+ 0 0 0 0 0 g" },
        { BATTLE_CARD, Streak, "+ - - - - - g" },
        { DRAFT_ARMY, Streak, "+ - - - - - g" },
    };

    [GameFact]
    public void EveryModeHasRulesAndEachHasItsRow()
    {
        var modes = Enum.GetValues<Level.GAME_TYPE>().Where(mode => mode != NONE).Order().ToArray();
        Assert.Equal(modes, BattleRules.Registered.Order().ToArray());
        Assert.Equal(modes, Rows.Select(row => (Level.GAME_TYPE)row[0]).Order().ToArray());
    }

    [GameFact]
    public void AModePlayedWithoutRulesIsAFault()
    {
        Assert.Equal(NONE, BattleRules.Of((Level.GAME_TYPE)99).Key);
        Driver.ExpectFault("has no rules for its battles");
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachWayOutOfABattleCostsAndPaysWhatItsModeSays(Level.GAME_TYPE mode, int level, string row)
    {
        var expected = row.Split(' ');
        var seconds = mode is ENDLESS_GRULKS or ENDLESS_SPARTAS ? 35 : 2;
        using var played = new ScratchFolder();
        using var killed = new ScratchFolder();
        // Lists are carried between the games, which run apart, as the same objects.
        var found = new List<string>();
        var beforeKill = new List<int>();
        Session.RunFresh(Session.Options(played.Path), () =>
        {
            Driver.Boot();
            var gems = new List<int>();
            found.Add(Play(mode, level, game =>
            {
                gems.Add(ShopData.gems);
                Win(game);
            }));
            ShopData.Load();
            var paid = ShopData.gems > gems[0];
            found.Add(Play(mode, level, game => game.Lose()));
            found.Add(Play(mode, level, game => Leave(game, seconds)));
            found.Add(Play(mode, level, game =>
            {
                game.EndGameRestart();
                if (game.Rules.CanRestart)
                    Driver.Until(() => Game.instance != game, 5);
                else
                    Driver.Frames(3);
                Assert.Equal(game.Rules.CanRestart, Game.instance != game);
            }));
            found.Add(paid ? "g" : ".");
            var before = Start(mode, level);
            beforeKill.Add(before);
            Driver.Wait(seconds);
            LeavingTests.CopyAsKilled(killed.Path);
            Driver.Restart(() =>
            {
                Driver.Boot();
                found.Insert(4, Moved(before, Figure(mode)));
            });
        });
        Session.RunFresh(Session.Options(killed.Path), () =>
        {
            Driver.Boot();
            found.Insert(5, Moved(beforeKill[0], Figure(mode)));
        });
        Assert.Equal(row, string.Join(' ', found));
    }

    /// <summary>
    /// A decided battle, won and lost, each left in the seconds before its screen by the pause menu, by beginning it again
    /// and by closing the game: each is paid or charged exactly as the same battle left from its win or defeat screen,
    /// and once. Each battle is told by how far the mode's figure moved and by the gems that it paid against those that
    /// its rewards list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void ADecidedBattleLeftBeforeItsScreenIsPaidOrChargedOnceAsFromItsScreen(Level.GAME_TYPE mode, int level, string row)
    {
        using var played = new ScratchFolder();
        // What each battle came to, in the order: from its screen, by the pause menu, by beginning again, by closing.
        var won = new List<string>();
        var lost = new List<string>();
        var figures = new List<int>();
        Session.RunFresh(Session.Options(played.Path), () =>
        {
            Driver.Boot();
            foreach (var (told, win) in new[] { (won, true), (lost, false) })
            {
                told.Add(Decided(mode, level, win, FromItsScreen));
                told.Add(Decided(mode, level, win, game => Leave(game, 0)));
                told.Add(Decided(mode, level, win, BeginAgain));
            }
            CloseDecided(mode, level, win: true, figures);
            Driver.Restart(() =>
            {
                Driver.Boot();
                won.Add(Told(mode, figures));
                CloseDecided(mode, level, win: false, figures);
                Driver.Restart(() =>
                {
                    Driver.Boot();
                    lost.Add(Told(mode, figures));
                });
            });
        });
        var expected = row.Split(' ');
        Assert.True(
            won[0].StartsWith(expected[0]) && won[0].EndsWith(" paid once") == (expected[6] == "g") &&
            lost[0].StartsWith(expected[1]) && !lost[0].Contains(" paid"),
            $"From its screens a win came to {won[0]} and a defeat to {lost[0]}, where the row says {row}");
        Assert.Equal(Enumerable.Repeat(won[0], 4).Concat(Enumerable.Repeat(lost[0], 4)), won.Concat(lost));
    }

    /// <summary>Ends a battle of its own as won or lost, and leaves it a second later as <paramref name="leave"/> says.</summary>
    private static string Decided(Level.GAME_TYPE mode, int level, bool win, Action<Game> leave)
    {
        var (before, gems) = (Start(mode, level), Gems());
        var game = Game.Required;
        TakeCards();
        End(game, win);
        Driver.Wait(1);
        Assert.True(Game.instance == game && !Sight.Shows("WinMenu") && !Sight.Shows("DefeatMenu"), "The battle was over before it was left.");
        leave(game);
        // Whatever follows the battle, an ad break among it, is over before the next begins.
        Driver.Until(() => !LoadingScreen.IsLoading, 5);
        Driver.Play("watch");
        return Told(mode, [before, gems, game.gemReward]);
    }

    // The same, closing the game: the figures go to the game that follows, which tells them.
    private static void CloseDecided(Level.GAME_TYPE mode, int level, bool win, List<int> figures)
    {
        figures.Clear();
        figures.AddRange([Start(mode, level), Gems()]);
        var game = Game.Required;
        TakeCards();
        End(game, win);
        Driver.Wait(1);
        // Heard after the battle's own farewell, which settles it.
        App.Quitting += () => figures.Add(game.gemReward);
    }

    // Leaves a battle from its win or defeat screen; a mode that shows none has left by itself.
    private static void FromItsScreen(Game game)
    {
        Driver.Wait(3);
        if (Game.instance == game && Sight.Shows("Home"))
            Driver.Play("tap Home");
        Driver.Until(() => Game.instance != game || !game.Exists(), 5);
    }

    // Begins the battle again by its pause menu. Where that offers no beginning again, nor does any screen of a decided
    // battle, and it is left from its screen once that comes.
    private static void BeginAgain(Game game)
    {
        if (game.Rules.Exits != PauseExits.RestartOrLeave || !game.Rules.CanRestart)
        {
            FromItsScreen(game);
            return;
        }
        Driver.Play("tap Pause\ntap Restart");
        if (Sight.Shows("AreYouSure"))
            Driver.Play("tap Yes");
        Driver.Until(() => Game.instance != game, 5);
    }

    // A battle of cards offers its first cards as it starts, over everything, until one is taken.
    private static void TakeCards()
    {
        if (Game.Required.Rules.Mode == BATTLE_CARD)
            CardsWorkbench.TakeTheOpeningCard();
    }

    private static void End(Game game, bool win)
    {
        if (win)
            Win(game);
        else
            game.Lose();
    }

    private static int Gems()
    {
        ShopData.Load();
        return ShopData.gems;
    }

    // How far the figure moved from the first of the figures, and the gems paid since the second against the third, those
    // that the battle's rewards listed.
    private static string Told(Level.GAME_TYPE mode, List<int> figures)
    {
        var (moved, paid, listed) = (Figure(mode) - figures[0], Gems() - figures[1], figures[2]);
        var pay = paid == listed ? listed > 0 ? " paid once" : "" : $" paid {paid} gems for {listed}";
        return $"{moved:+0;-0;0}{pay}";
    }

    // Plays a battle of its own to one of its ends, and tells how the mode's figure moved.
    private static string Play(Level.GAME_TYPE mode, int level, Action<Game> end)
    {
        var before = Start(mode, level);
        var game = Game.Required;
        end(game);
        // The second step comes three seconds after the end.
        Driver.Wait(3.5f);
        return Moved(before, Figure(mode));
    }

    private static string Moved(int before, int after) => after > before ? "+" : after < before ? "-" : "0";

    // A night is won by its level once it has lasted, and a draft once the enemy has no army: each books its share then.
    private static void Win(Game game)
    {
        if (Level.Required is EndlessNight night)
            night.nightTime = 0;
        else if (game.Rules.Mode == DRAFT_ARMY)
            game.enemyTeam.units.ToList().ForEach(unit => unit.Damage(1e6f, 1, null));
        else
            game.Win();
        Driver.Until(() => game.hasEnded, 10);
    }

    // Leaves by the pause menu's way out, saying yes to what it asks.
    private static void Leave(Game game, float seconds)
    {
        Driver.Wait(seconds);
        // The cards offered in a battle of cards lie over the pause button until one is taken.
        Driver.Until(() => !CardsWorkbench.CloseScrollAndPick() || BattleCardInGameV2.instance is not { IsClosing: false }, 5);
        var exit = game.Rules.Exits switch { PauseExits.GiveUp => "Forfeit", PauseExits.SaveOrGiveUp => "GiveUp", _ => "Quit" };
        Driver.Play($"tap Pause\ntap {exit}");
        if (Sight.Shows("AreYouSure"))
            Driver.Play("tap Yes");
        Driver.Until(() => Game.instance != game, 5);
    }

    /// <summary>Starts a battle of the mode, past what opens it, and gives the mode's figure as it starts.</summary>
    private static int Start(Level.GAME_TYPE mode, int level)
    {
        Bot.Start(mode, level);
        // A battle of cards or of the draft opens with a scroll, whose closing starts it.
        if (mode is BATTLE_CARD or DRAFT_ARMY)
        {
            Driver.Until("StartBattle");
            Driver.Play("tap StartBattle");
        }
        Driver.Until(() => Game.instance is { hasStarted: true });
        // A survival battle first offers its cards.
        if (mode == SURVIVAL)
        {
            Driver.Until("Card1");
            Driver.Play("tap Card1");
            Driver.Until(() => SurvivalV2.instance is not { Node.Active: true }, 5);
        }
        return Figure(mode);
    }

    /// <summary>The mode's figure of progress: its level, round, night, floor or streak; none in a mode that has none.</summary>
    private static int Figure(Level.GAME_TYPE mode)
    {
        CampaignData.Load();
        TournamentData.Load();
        DraftArmyData.Load();
        return mode switch
        {
            CAMPAIGN => CampaignData.level,
            TOURNAMENT => TournamentData.hasStarted ? TournamentData.NUM_ROUNDS - TournamentData.tier : -1,
            ENDLESS_GRULKS => EndlessGrulksData.Run._currentDay,
            ENDLESS_SPARTAS => EndlessSpartasData.Run._currentDay,
            SHADOW_TOWER => UserData.LevelShadowTower,
            KINGDOM_TD => UserData.LevelKingdomTD,
            SURVIVAL => UserData.SurvivalCurrentStreak,
            TIME_ATTACK => AttackTimeStreakData.CurrentStreak,
            BATTLE_CARD => UserData.StreakBattleCard,
            DRAFT_ARMY => DraftArmyData.currentStreak,
            BATTLE or WORLD_BOSS or SAND_BOX => 0,
            _ => throw new InvalidOperationException($"Say here how a {mode} battle counts its progress, or that it counts none."),
        };
    }
}
