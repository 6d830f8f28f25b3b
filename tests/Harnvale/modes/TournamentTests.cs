/*
 * Covers the knockout tournament from draw to crown: the tree, the saved state, the wait and
 * rematch prices, the video card, opponents in battle and the bracket's layout. TournamentData is
 * imported statically, so bare names such as tournamentTree, tier and crownsHard are shared state
 * that a test changes through StartTournament, ProgressToNextRound and FinishTournament. Boot
 * comes before those calls, and the scene is opened only once the state is ready, because the
 * screen shown depends on it. The layout test hands narrower windows on to a helper that checks
 * the folded final.
 */
using static Harnvale.Personality.Tier;
using static Harnvale.TournamentData;

namespace Harnvale.Tests;

public class TournamentTests
{
    [GameFact]
    public void EveryDrawIsAKnockoutOfRisingOpponentsAndPaysOneCrown()
    {
        Driver.Boot();
        // Draws are random, so twenty are checked; the crown count has to rise by one with each.
        for (var draw = 1; draw <= 20; draw++)
        {
            StartTournament(1);
            Assert.Equal(16, tournamentTree[4].Distinct().Count());
            // Seat i of a row must hold someone from seats 2i and 2i + 1 of the row below it, so
            // seat 3 is filled from seats 6 and 7.
            for (var row = 0; row < FirstTier; row++)
                Assert.All(tournamentTree[row].Index(), seat =>
                    Assert.Contains(seat.Item, tournamentTree[row + 1].GetRange(2 * seat.Index, 2)));
            // Sixteen entrants make four rounds. After the fourth win there is no opponent left.
            foreach (var expected in (Personality.Tier[])[BOTTOM, MID, MID, TOP])
            {
                Assert.Equal((expected, true), (GetOpponent()!.tier, GetOpponent()!.IsNamed));
                ProgressToNextRound();
            }
            Assert.Null(GetOpponent());
            FinishTournament();
            // The second call must not pay again. TotalCrowns equals crownsHard, so no other
            // difficulty gains a crown either.
            FinishTournament();
            Assert.Equal((draw, draw), (crownsHard, TotalCrowns()));
        }
    }

    [GameFact]
    public void ADamagedSaveKeepsItsCrowns()
    {
        Driver.Boot();
        // The JSON is well formed but its fields are not: an avatar that is a path, a time that is
        // a word, a ladder with a number for a row and no round levels. Loading has to judge field
        // by field to keep the three crowns.
        Prefs.SetString("tournament", """
            {"tier":2,"crownsInsane":3,"avatar":"../x","lastTournamentFinishTime":"soon","tournamentLadder":[["PLAYER"],7],"roundLevels":[]}
            """);
        Load();
        // The saved tier 2 is replaced by 4 and the unknown avatar by Miner, while the crowns
        // stay.
        Assert.Equal((4, 3, STATE.READY_TO_START, "Miner"), (tier, crownsInsane, GetTournamentState(), AvatarInUse.name));
        Assert.Equal(NUM_ROUNDS, roundLevels.Count);

        // One that cannot be parsed at all is kept aside, and a new tournament is drawn.
        foreach (var text in new[] { "{\"tier\":2,\"crow", "null", "[1]" })
        {
            Prefs.SetString("tournament", text);
            Load();
            Assert.Equal(NUM_ROUNDS, roundLevels.Count);
            // The exact text must be found under a key of its own, so the player's data is not
            // lost when the new draw is made.
            Assert.Contains(Prefs.Keys, key => key.StartsWith("tournament.unreadable") && Prefs.GetString(key) == text);
        }
    }

    [GameFact]
    public void TheWaitCostsAGemAMinute()
    {
        Driver.Boot();
        // The wait is 10800 seconds less the time passed, and the price is whole minutes rounded
        // down: 9800 / 60 gives 163. One second left costs nothing but still counts as waiting. A
        // finish time in the future is held to the full 10800.
        foreach (var (ago, wait, cost) in ((int, long, int)[])[(1000, 9800, 163), (10799, 1, 0), (10800, 0, 0), (-500, 10800, 180)])
        {
            lastTournamentFinishTime = UnixTimeNow() - ago;
            Assert.Equal((wait, cost, wait > 0), (SecondsToWait(), GemCostToSkip(), GetTournamentState() == STATE.WAITING));
        }
    }

    [GameFact]
    public void ARematchIsPaidOnceAndOnlyByWhoCanAffordIt()
    {
        Driver.Boot();
        StartTournament(0);
        var opponent = GetOpponent();
        // Finishing while an opponent is still to be beaten counts as a loss, which is what brings
        // up the win or loss screen.
        FinishTournament();
        // One gem short of the price of 100: the shop opens and the loss stays open.
        ShopData.AddGems(99 - ShopData.gems);
        Driver.Open(StringConfig.Scene_Tournament);
        Driver.Play("tap ContinueAfterLosing\nuntil Shop");
        Assert.Equal(STATE.WIN_LOSS, GetTournamentState());

        ShopData.AddGems(250 - ShopData.gems);
        Driver.Open(StringConfig.Scene_Tournament);
        var screen = Stage.Find<TournamentWinLossScreen>()!;
        screen.ContinueAfterLosing();
        // The second call stands for a double tap. 250 gems must drop to 150, not 50, and the same
        // opponent waits.
        screen.ContinueAfterLosing();
        Driver.Play("until Ladder");
        Assert.Equal((150, opponent), (ShopData.gems, GetOpponent()));
    }

    // The video on coming back from a won round pays nothing, so its card promises nothing.
    [GameFact]
    public void TheVideoAfterAWonRoundPromisesNoReward()
    {
        Driver.Boot();
        StartTournament(0);
        ProgressToNextRound();
        Driver.Until(() => AdsManager.IsVideoOnOffer);
        // Coming from the game scene is what makes the tournament scene treat this as a return
        // from a battle.
        LoadingScreen.previousLevel = StringConfig.Scene_Game;
        var gems = ShopData.gems;
        Driver.Open(StringConfig.Scene_Tournament);
        Driver.Until("AdCard");
        string[] promises = [Terms.Get("ad_claim"), Terms.Format("ad_reward_in", 5), Terms.Get("ad_earned")];
        var card = Sight.Find("AdCard").Single();
        Assert.All(promises, promise => Assert.DoesNotContain(promise, Sight.TextOf(card)));
        // The card is read again after the five-second mark, since its text can change while the
        // video runs.
        Driver.Wait(5.5f);
        Assert.All(promises, promise => Assert.DoesNotContain(promise, Sight.TextOf(card)));
        Driver.Play("tap AdDone\nuntil Ladder");
        Assert.Equal(gems, ShopData.gems);
    }

    [GameFact]
    public void AnOpponentBringsItsStatueGoldAndSpells()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open(Driver.EmptyScene);
        // The personality must be set before the launch, as the battle takes its opponent from
        // this static field.
        var madvolt = Game.personalityToLoad = personalities[Personality.Type.MADVOLT];
        // This team is built straight from the level template, without a personality, and gives
        // the figures that madvolt's are added to.
        var plain = Templates.Get("Levels/Tournament/Barricades").Build().Get<Level>()!.enemyTeam;
        SceneUtils.Launch(StringConfig.Scene_Game, "Tournament/Barricades", 1, Level.GAME_TYPE.TOURNAMENT);
        Driver.Until(() => Game.instance is { IsReady: true });
        var team = Game.Required.enemyTeam;
        Assert.Equal(plain.statueHealth + madvolt.statueHealth, team.statue.maxHealth);
        Assert.Equal(plain.startingGold + madvolt.startingGold, team.gold);
        Driver.Until(() => team.UnitSelected?.type == Unit.Type.MINER);
        Driver.Until(() => team.spells.Count > 0, 150);
    }

    [GameFact]
    public void ATauntThatCannotBeShownIsLoggedAndTheBattleGoesOn()
    {
        Profiles.Apply(Profiles.Settled);
        Driver.Open(Driver.EmptyScene);
        Game.personalityToLoad = personalities[Personality.Type.MADVOLT];
        SceneUtils.Launch(StringConfig.Scene_Game, "Tournament/Barricades", 1, Level.GAME_TYPE.TOURNAMENT);
        Driver.Until(() => Game.instance is { IsReady: true });
        var speaker = Stage.Find<Personality>()!;

        speaker.Say([null!]);
        Driver.ExpectFault("Personality saying messed up");
        // After the failed line a proper one must still appear, so the failure may not leave the
        // speaker stuck.
        speaker.Say(speaker.startOfBattle);
        Driver.Frames(2);
        Assert.True(Hud.Required.personalityMessage.Active);
    }

    [GameTheory]
    [InlineData(1280, 720, 1, true, false)]
    [InlineData(1280, 720, 3, false, false)]
    [InlineData(1024, 768, 2, true, true)]
    [InlineData(1024, 768, 4, true, true)]
    [InlineData(1152, 864, 1, true, true)]
    [InlineData(1280, 800, 3, true, true)]
    [InlineData(1280, 1024, 5, true, true)]
    [InlineData(2560, 1080, 1, true, false)]
    [InlineData(2560, 1080, 2, true, false)]
    public void TheBracketShowsWholeCardsAtItsEdgesAndItsBackButtonWhereAPageHasIt(int width, int height, int round, bool showsHalf, bool folds)
    {
        // The size is set before Boot, so the layout is worked out for this window from the start.
        Screen.Resize(width, height);
        Driver.Boot();
        // Otherwise the scene could open on the win or loss screen instead of the ladder.
        shouldShowWinLoss = false;
        StartTournament(1);
        // Round n is reached by n - 1 wins, so round 5 is the state after the final is won.
        for (var won = 1; won < round; won++)
            ProgressToNextRound();
        Driver.Open(StringConfig.Scene_Tournament);
        Driver.Play("until Ladder\nwait 10");
        var box = Stage.FindAll<ScrollView>().Single(scroll => scroll.Name == "Bracket").CanvasRect;
        var seen = Stage.FindAll<TournamentCard>().Where(card => card.IsLive && card.CanvasRect.Overlaps(box)).ToList();
        Assert.NotEmpty(seen);
        Assert.All(seen, card => Assert.True(Holds(box, card.CanvasRect), $"a card at {card.CanvasRect} is cut at the edge of the bracket's box {box}"));
        // The crown is in sight, and where the window allows, the player's whole half of the bracket beside it.
        var crown = Stage.Find("Ladder")!.GetAllBelow<Widget>().Single(widget => widget.Name == "Crown").CanvasRect;
        Assert.True(Holds(box, crown), $"the crown at {crown} is out of the bracket's box {box}");
        // The first half of the first round's seats lies left of the crown, which gives -1; the
        // second half gives 1.
        var side = tournamentTree[FirstTier].IndexOf(Personality.Type.PLAYER) < tournamentTree[FirstTier].Count / 2 ? -1 : 1;
        // Multiplying by side makes distances toward the player's half positive. The allowance of
        // half a card width also lets in cards standing in the crown's own column, at distance 0.
        var half = Stage.FindAll<TournamentCard>().Where(card => side * (card.CanvasRect.Centre.X - crown.Centre.X) > -TournamentCard.CardWidth / 2);
        if (showsHalf)
            Assert.All(half, card => Assert.True(Holds(box, card.CanvasRect), $"the player's half has a card at {card.CanvasRect} out of the box {box}"));
        if (folds)
            TheFoldedFinalIsAPairUnderTheChampion(box, crown);
        var back = ((Widget)Stage.Find("LadderBack")!).CanvasRect;
        var canvas = Rect.Around(Vector2.Zero, Screen.CanvasSize);
        var panel = ((Widget)Stage.Find("Ladder")!.GetAllBelow<Widget>().First(widget => widget.Name == "Dialog").Children[0]).CanvasRect;
        // Canvas coordinates are centred with Y upward, so the top left corner is Min.X with
        // Max.Y. The button must sit 16 units in from it on both axes.
        Assert.True(Vector2.Distance(new Vector2(back.Min.X, back.Max.Y), new Vector2(canvas.Min.X + 16, canvas.Max.Y - 16)) < 1,
            $"the back button {back} is not in the corner where a page keeps it");
        Assert.False(back.Overlaps(panel), $"the back button {back} lies on the bracket's panel {panel}");

        // Compares only the horizontal extent, with one unit of slack; height is not judged.
        static bool Holds(Rect outer, Rect inner) => inner.Min.X >= outer.Min.X - 1 && inner.Max.X <= outer.Max.X + 1;
    }

    // The finalists stand as close as a first round's pair, each fed from its own half's side, one stem joins the pair to the
    // champion's seat, no line runs into a card or an empty seat, and none stands lone at the box's edge.
    private static void TheFoldedFinalIsAPairUnderTheChampion(Rect box, Rect crown)
    {
        var seats = Stage.FindAll<TournamentCard>().Where(card => card.IsLive).Select(card => card.CanvasRect).ToList();
        // Lines with the same rectangle count once, or the search for a single stem could find
        // two.
        var lines = Stage.Find("Ladder")!.GetAllBelow<Widget>().Where(widget => widget.Name == "Line").Select(line => line.CanvasRect).Distinct().ToList();
        // Sorting by distance from the crown gives champion, upper and lower finalist, because the
        // pair lies on one side of the champion.
        var column = seats.Where(seat => MathF.Abs(seat.Centre.X - crown.Centre.X) < 1).OrderBy(seat => Vector2.Distance(seat.Centre, crown.Centre)).ToList();
        Assert.Equal(3, column.Count);
        var (champion, upper, lower) = (column[0], column[1], column[2]);
        // The rightmost column holds first-round cards; its two lowest are a pair whose gap the
        // finalists must match.
        var outermost = seats.Where(seat => MathF.Abs(seat.Centre.X - seats.Max(other => other.Centre.X)) < 1).OrderBy(seat => seat.Centre.Y).ToList();
        Assert.Equal(Gap(outermost[0], outermost[1]), Gap(upper, lower), 0.5f);
        foreach (var line in lines)
            Assert.All(seats, seat => Assert.False(Overlap(line, seat) is { Width: > 0.1f, Height: > 0.1f }, $"the line {line} runs into the card at {seat}"));
        var stem = Assert.Single(lines, line => Touches(line, champion) && Touches(line, upper));
        var feeds = lines.Where(line => line != stem && (Touches(line, upper) || Touches(line, lower))).ToList();
        Assert.Equal(2, feeds.Count);
        Assert.Contains(feeds, line => Touches(line, upper) && line.Max.X < upper.Centre.X);
        Assert.Contains(feeds, line => Touches(line, lower) && line.Min.X > lower.Centre.X);
        // Only upright lines are meant here: one straddling the box's edge would show as a lone
        // stroke.
        Assert.DoesNotContain(lines, line => line.Height > line.Width && (Across(line, box.Min.X) || Across(line, box.Max.X)));

        static Rect Overlap(Rect a, Rect b) => a.Intersection(b);
        // Relies on Intersection giving a negative size for rectangles that lie apart, so a gap
        // under half a unit still counts as touching.
        static bool Touches(Rect a, Rect b) => Overlap(a, b) is { Width: > -0.5f, Height: > -0.5f };
        // Higher bottom minus lower top, whatever the order: cards at 0 to 40 and 50 to 90 are 10
        // apart.
        static float Gap(Rect a, Rect b) => MathF.Max(a.Min.Y, b.Min.Y) - MathF.Min(a.Max.Y, b.Max.Y);
        static bool Across(Rect line, float x) => line.Min.X < x - 0.1f && line.Max.X > x + 0.1f;
    }
}
