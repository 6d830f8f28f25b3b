/*
 * Drives the battle's interface as a player would, by taps, keys, drags and hovering, and checks
 * what it shows against the state of the battle. Most tests begin with OpenBattle, which applies a
 * settled profile before the battle opens; those about the win screen start a level through Bot
 * and win it. Units are placed or taken over through HudViews, and layout is judged by comparing
 * the rectangles of widgets. Clock, Camera and the stored settings are shared state that tests
 * change directly.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class HudTests
{
    private static Team Player => Game.Required.friendlyTeam;
    private static Unit? Selected => UserInterface.Required.unitSelected;

    [GameFact]
    public void TheQueueShowsOnItsButtonsAndACancelRefunds()
    {
        var hud = OpenBattle();
        Player.gold = 1000;
        Driver.Play("tap BuildKELVORN\ntap BuildARCHER\ntap BuildARCHER");
        var (sword, archer) = (hud.ButtonOf(KELVORN), hud.ButtonOf(ARCHER));
        // The archer's full timer means that its turn has not begun: the KELVORN ordered first is
        // the one under way, so its fill lies strictly between empty and full.
        Assert.Equal(("1", "2", 1f), (sword.queueCount.Text, archer.queueCount.Text, archer.buildTimer.Fill));
        Assert.InRange(sword.buildTimer.Fill, 0.01f, 0.99f);

        var before = Player.gold;
        Driver.Play("tap CancelARCHER\nwait 0.3");
        // The expected gold comes from the price on the button and is compared with the gold on
        // display, so both the refund and the refreshed text are checked.
        Assert.Equal((before + int.Parse(archer.cost.Text)).ToString(), hud.gold.Text);

        // The second tap must leave the stance as it is, not toggle it off.
        Driver.Play("tap Attack\ntap Attack");
        Assert.Equal((Team.Stance.ATTACK, true, false), (Player.stance, hud.attackButton.IsOn, hud.defendButton.IsOn));

        Clock.TimeScale = 0.5f;
        Driver.Tap("BuildMINER");
        Assert.Equal(2, Player.buildQueue.Count);
    }

    // The tutorial's words wait behind the pause menu, whose title would cross them, and are back once the battle goes on.
    [GameFact]
    public void EscapeOpensAndClosesThePauseMenuWhichShowsBothStoredSwitches()
    {
        var hud = OpenBattle();
        Level.Required.ShowTutorialMessage("tip_attack");
        bool WordsShow() => Interface.Controls().Contains(Game.Required.tutorialMessage);
        // Only effects are switched off, so the two switches must differ; a menu that showed one
        // setting on both would fail.
        SoundSettingsData.SetEffectsEnabled(false);
        Driver.Press(Key.Escape);
        Driver.Frames(1);
        Assert.Equal((0f, true, false, false), (Clock.TimeScale, hud.pause.toggleMusic.IsOn, hud.pause.toggleSound.IsOn, WordsShow()));
        // Escape closes only the topmost layer: the first press takes away the question, the
        // second the menu beneath it.
        Driver.Play("tap Quit\nexpect AreYouSure\nkey Escape\nexpect no AreYouSure\nkey Escape\nexpect no PauseMenu");
        Driver.Frames(1);
        Assert.Equal((1f, true), (Clock.TimeScale, WordsShow()));
    }

    [GameFact]
    public void ThePlayerIsToldWhenTheUnitTheyLeadFalls()
    {
        OpenBattle();
        var unit = HudViews.TakeControl(KELVORN);
        unit.Damage(1e6f, 1, null);
        Driver.Play("until \"The unit you led has fallen. Click another to lead it.\" 2");
        Assert.Null(Selected);
    }

    [GameFact]
    public void AClickTakesAUnitADragDoesNotAndAHeldButtonIsLetGoWithItsPanel()
    {
        var hud = OpenBattle();
        var unit = HudViews.Place(KELVORN);
        var at = Camera.WorldToScreen(unit.Position.XY());
        // The drag begins 60 pixels to the left and ends right on the unit, so letting go over a
        // unit must not count as a click.
        Driver.Drag(at - new Vector2(60, 0), at);
        Assert.Null(Selected);
        // The screen position is worked out again, as the unit may have moved since the drag.
        Driver.Click(Camera.WorldToScreen(unit.Position.XY()));
        Assert.Same(unit, Selected);

        var x = unit.X;
        Driver.Play("hold D\nwait 1\nrelease D");
        Assert.True(unit.X > x + 1);

        Driver.MoveMouse(hud.kelvornControls.attackButton!.ScreenRect.Centre);
        Driver.Hold(Key.MouseLeft);
        Driver.Until(() => unit.IsAttacking(), 1);
        // The mouse button is still held when the selection goes and is not released in this test,
        // so only the panel's own reset can clear the flag checked after the unit is selected
        // again.
        UserInterface.Required.DeselectUnit();
        Driver.Frames(3);
        UserInterface.Required.UnitSelected = unit;
        Driver.Frames(3);
        Assert.False(hud.kelvornControls.primaryButtonIsDown);
    }

    [GameTheory]
    [InlineData(ARCHER, Key.MouseLeft)]
    [InlineData(ARCHER_ELITE, Key.MouseRight)]
    public void AnArcherShootsWithEitherMouseButton(Unit.Type kind, Key button)
    {
        var hud = OpenBattle();
        var archer = HudViews.TakeControl(kind);
        Driver.MoveMouse(new Vector2(1000, 400));
        Driver.Hold(button);
        Driver.Frames();
        // The pointer moves while the button is down, so the shot is aimed by a drag and leaves on
        // release.
        Driver.MoveMouse(new Vector2(760, 300));
        Driver.Wait(1);
        Driver.Release(button);
        Driver.Until("FollowArrow", 2);
        Assert.Same(archer, Selected);
        Assert.NotNull(hud.archerControls.arrow);
    }

    [GameFact]
    public void AnItemIsSpentOnlyWhenItsSpellIsCast()
    {
        const ShopData.Item Rage = ShopData.Item.KELVORN_RAGE;
        var hud = OpenBattle();
        ShopData.ForceBuyItem(Rage, 2);
        ShopData.ForceBuyItem(ShopData.Item.HEALTH_POTION, 1);
        var owned = ShopData.GetNumberOfItemInInventory(Rage);
        Driver.Play("tap Items\ntap UseKELVORN_RAGE");
        // No unit has been placed by this test yet, so neither the tapped spell nor the potion
        // used directly finds a use, and both counts must stay as they were.
        hud.inventory.UseItem(ShopData.Item.HEALTH_POTION);
        Assert.Equal(owned, ShopData.GetNumberOfItemInInventory(Rage));
        Assert.Equal(1, ShopData.GetNumberOfItemInInventory(ShopData.Item.HEALTH_POTION));

        HudViews.Place(KELVORN);
        // Two taps in a row spend one item: the second must not take another.
        Driver.Play("tap UseKELVORN_RAGE\ntap UseKELVORN_RAGE");
        Assert.Equal(owned - 1, ShopData.GetNumberOfItemInInventory(Rage));
    }

    [GameFact]
    public void AWinGrantsEveryRewardAndTheEndScreensCountAStreakDown()
    {
        var hud = OpenBattle();
        var gems = ShopData.gems;
        hud.winMenu.SetReward(BattleRules.Grant(Game.Required,
            [new() { currency = Currency.GEM, reward = 5 }, new() { currency = Currency.GEM, reward = 7 }]));
        // Both rewards are paid, 5 + 7 = 12 gems, but they share the one slot of their currency,
        // which shows the last of them, 7.
        Assert.Equal((gems + 12, "7"), (ShopData.gems, hud.winMenu.rewards[Currency.GEM].rewardText.Text));

        hud.defeatScreen.Active = true;
        hud.defeatMenu.SetStreak(12, 10);
        Driver.Wait(0.8f);
        // The count steps down from 12 to 10 over time, so 11 is seen on the way, while the
        // difference, 10 - 12 = -2, is already shown whole.
        Assert.Equal(("11", "-2"), (hud.defeatMenu.txtStreak.Text, hud.defeatMenu.txtStreakDelta.Text));
        Driver.Wait(1);
        Assert.Equal("10", hud.defeatMenu.txtStreak.Text);
    }

    [GameFact]
    public void TheHerosNameStaysOnScreenAtTheEdgeAndLeavesWithTheHero()
    {
        OpenBattle();
        var half = Camera.HalfWidth;
        // The offset takes off half the view's width, which puts the hero by the left edge, where
        // a name centred on the bar would be cut off.
        var bar = HudViews.Place(KELVORN_MINE, offset: 0.3f - 3 - half).healthBar!;
        bar.Node.Active = true;
        Driver.Frames(2);
        var name = bar.txtMeshName;
        // Not the made-up account name: the hero's own, until the player has chosen one.
        Assert.Equal("Hero", name.Text);
        CoreUser.ins.Name = "Aldric";
        bar.ShowName(true);
        Assert.Equal("Aldric", name.Text);
        // The name's X is its middle, so half its scaled width gives the left end; the absolute
        // value keeps that width positive when the scale is mirrored.
        var edge = name.X - name.Width * MathF.Abs(name.WorldScale.X) / 2;
        Assert.InRange(edge, Camera.View.Min.X, Camera.View.Min.X + 0.5f);

        // Moving the view four units right leaves the hero behind it, and the name must go too
        // instead of clinging to the edge.
        Camera.X += 4;
        Driver.Frames(2);
        Assert.True(name.X < Camera.View.Min.X);
    }

    // The bag of items hangs under the first build buttons: a button's hint stands beside it, and below its open tray.
    [GameFact]
    public void AUnitButtonsHintKeepsClearOfTheBag()
    {
        var hud = OpenBattle();
        // A hint gives way to the tutorial's words, so they are hidden first to measure it in its
        // ordinary place.
        Level.Required.HideTutorialMessage();
        var bag = hud.inventory;
        Rect HintOver(Unit.Type kind)
        {
            Driver.MoveMouse(hud.ButtonOf(kind).Button.ScreenRect.Centre);
            // The hint needs the pointer to rest on the button before it shows; the check that it
            // is live guards against comparing a stale rectangle.
            Driver.Wait(1);
            var note = Stage.FindAll<HoverHint>().Single().Children.OfType<Widget>().Single();
            Assert.True(note.IsLive, $"{kind} has no hint");
            return note.CanvasRect;
        }

        foreach (var kind in new[] { MINER, KELVORN, ARCHER })
            Assert.False(HintOver(kind).Overlaps(bag.toggle.CanvasRect), $"The hint of {kind} lies over the bag");
        Driver.Tap("Items");
        Driver.Wait(0.3f);
        foreach (var kind in new[] { MINER, TASKAR })
            Assert.False(HintOver(kind).Overlaps(bag.Tray.CanvasRect), $"The hint of {kind} lies over the bag's open tray");
    }

    // A button's hint that gave way to the tutorial's words stands below them while they are up, and comes back to its own
    // place, under its button, once they have gone.
    [GameFact]
    public void AUnitButtonsHintComesBackOnceTheTutorialsWordsHaveGone()
    {
        var hud = OpenBattle();
        var button = hud.ButtonOf(TASKAR).Button;
        var note = Stage.FindAll<HoverHint>().Single().Children.OfType<Widget>().Single();
        var message = Game.Required.tutorialMessage;
        Rect HintAfterRest()
        {
            // Parking the pointer in the corner for two frames ends the earlier hover, so the hint
            // is placed afresh and not left where it was.
            Driver.MoveMouse(Vector2.Zero);
            Driver.Frames(2);
            Driver.MoveMouse(button.ScreenRect.Centre);
            Driver.Wait(1);
            Assert.True(note.IsLive, "The button has no hint");
            return note.CanvasRect;
        }

        Level.Required.HideTutorialMessage();
        var own = HintAfterRest();
        Level.Required.ShowTutorialMessage("tip_attack");
        var below = HintAfterRest();
        // Y grows upwards on the canvas: the top of the hint must be no higher than the bottom of
        // the words.
        Assert.True(below.Max.Y <= message.CanvasRect.Min.Y, $"The hint {below} lies over the words {message.CanvasRect}");

        Level.Required.HideTutorialMessage();
        // The pointer stays on the button this time, so the hint has to return to its own place by
        // itself, within two frames.
        Driver.Frames(2);
        Assert.True(note.IsLive);
        Assert.Equal(own, note.CanvasRect);
    }

    // Three miners that pay at one moment, two of them at one place, and a fourth a moment later where they began: each sum
    // is read apart from the others while they rise.
    [GameFact]
    public void SumsOfGoldPaidAtOneMomentRiseApart()
    {
        OpenBattle();
        void Pay(float offset)
        {
            var miner = (Miner)HudViews.Place(MINER, offset);
            miner.goldInBag = 100;
            miner.DropOffGold();
        }

        void RiseApart(int count)
        {
            // Sums are found by their text, which follows from the 100 gold put in each miner's
            // bag, and the count fails if one has already gone.
            var sums = Stage.FindAll<TextSprite>().Where(text => text.IsLive && text.Text == "+100").Select(text => text.Bounds).ToList();
            Assert.Equal(count, sums.Count);
            // Each pair is compared once, three pairs for three sums and six for four; rectangles
            // that only touch do not count as overlapping.
            foreach (var (i, one) in sums.Index())
                Assert.All(sums.Skip(i + 1), other => Assert.False(one.Intersection(other) is { Width: > 0, Height: > 0 }, $"{one} and {other}"));
        }

        Pay(0);
        Pay(0);
        Pay(0.2f);
        RiseApart(3);
        Driver.Wait(0.25f);
        RiseApart(3);
        // One more while they rise, where they began.
        Driver.Wait(0.25f);
        Pay(0);
        // The checks fall 0, 0.2 and 0.4 seconds after the fourth sum, so the first three must
        // still be live about 0.9 seconds after they began.
        for (var step = 0; step < 3; step++)
        {
            RiseApart(4);
            Driver.Wait(0.2f);
        }
    }

    private static Hud OpenBattle()
    {
        Profiles.Apply(Profiles.Settled);
        return HudViews.OpenBattle();
    }

    // The gems of a win fly in while the win screen is up, and never over its buttons or its other rewards' figures.
    [GameFact]
    public void TheGemsOfAWinKeepClearOfTheButtonsAndTheFigures()
    {
        Profiles.Apply(Profiles.Settled);
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 5);
        Driver.Until(() => Game.Required.hasStarted);
        Game.Required.Win();
        Driver.Until(nameof(WinMenu), 4);
        var menu = Hud.Required.winMenu;
        var covered = new List<Widget>
        {
            menu.btnContinue, menu.btnHome, menu.btnRestart, menu.btnShop,
        };
        covered.AddRange(menu.rewards.Values.Where(slot => slot.IsLive).Select(slot => (Widget)slot.rewardText));
        var flown = 0;
        // The condition doubles as a check repeated while waiting: it fails at once if a gem
        // crosses a covered widget, and ends the wait when the effect has left the stage.
        Driver.Until(() =>
        {
            var gems = Stage.FindAll<GemRewardEffectGem>().Select(gem => (Image)gem.Node).Where(gem => gem.IsLive && gem.Alpha > 0).ToList();
            // Keeps the most gems seen at one time, so the test cannot pass on a win where none
            // was visible.
            flown = Math.Max(flown, gems.Count);
            foreach (var gem in gems)
            {
                if (covered.Find(widget => widget.ScreenRect.Overlaps(gem.ScreenRect)) is { } hidden)
                    Assert.Fail($"A gem flies over {hidden.Name} {Sight.TextOf(hidden)}");
            }
            return Stage.Find<GemRewardEffect>() == null;
        }, 8);
        Assert.True(flown > 0, "no gem flew");
    }

    // The lines under a win's crest start where its rays have faded to a tenth, however long they are in either language.
    [GameTheory]
    [InlineData(Language.English)]
    [InlineData(Language.Vietnamese)]
    public void TheLinesOfANightsWinKeepClearOfTheCrestsRays(Language language)
    {
        Terms.Language = language;
        Bot.Start(Level.GAME_TYPE.ENDLESS_GRULKS, 1);
        Driver.Until(() => Game.Required.hasStarted);
        Game.Required.Win();
        Driver.Until(nameof(WinMenu), 8);
        var menu = Hud.Required.winMenu;
        var rays = menu.Dialog.GetAllBelow<Image>().Single(image => image.Picture?.Name == "ui/kit/rays").CanvasRect;
        var lines = menu.winMessageText.CanvasRect;
        // The message must run over at least two lines, so the clearance is measured on a block of
        // text and not on a single line.
        Assert.Contains("\n", menu.winMessageText.PlainText);
        // The limit lies nine tenths of the way from the centre of the rays to their lower edge:
        // for rays 200 high, the text must start at least 90 below the centre.
        Assert.True(lines.Max.Y <= rays.Centre.Y - 0.9f * rays.Height / 2, $"{lines} runs over the rays {rays}");
    }
}
