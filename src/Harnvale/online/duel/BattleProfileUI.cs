/*
 * Shows the player's name, icon, record, Elo and rank from CoreUser, and can count the Elo from
 * its old value to the new one. EndGame fills the panel through ShowData, winds the Elo text back
 * and hands a count to the nested Counting behaviour, which starts it on its next frame. The count
 * keeps comparing its target with CoreUser's Elo and starts over through EndGame when they differ.
 */
namespace Harnvale;

/// <summary>The player's online profile, over the opponent board and on the end screens, where it counts the Elo.</summary>
public sealed class BattleProfileUI : Row
{
    private const float CountDelay = 0.1f;
    private const float CountSwell = 0.3f;

    private readonly Image imgAvatar = Kit.Icon(null, 76);
    private readonly Image imgRank = Kit.Icon(null, 84);
    private readonly Label txtUsername = Kit.Text("", 24).Verbatim().Left();
    private readonly Label txtFloor = Kit.Text("", 20).Muted().Left();
    private readonly Label txtElo = Kit.Text("", 30).Coloured(Palette.Gold).Named("ProfileElo");
    private readonly Label txtRank = Kit.Text("", 20).Left();
    private readonly Label txtVictory = Kit.Text("", 21).Coloured(Palette.Gain);
    private readonly Label txtDefeat = Kit.Text("", 21).Coloured(Palette.Loss);
    private readonly Counting counting = new();

    /// <param name="showsFloor">Adds the shadow-tower floor under the name.</param>
    public BattleProfileUI(bool showsFloor = false) : base(12)
    {
        txtFloor.Active = showsFloor;
        var elo = new Row(8, Kit.Term("online_elo_word", 20).Muted(), txtElo).Packed(Align.Start);
        this.Named("Profile").Backed("ui/kit/well").Tall(100).Padded(14, 6).With(counting).Holding(
            imgAvatar,
            new Column(0, txtUsername, txtFloor).Grown(),
            OnlineKit.Record(txtVictory, txtDefeat),
            imgRank,
            new Column(0, txtRank, elo).Wide(132));
    }

    public void ShowData()
    {
        var user = CoreUser.ins;
        txtUsername.Text = user.GetName();
        imgAvatar.Picture = LeaderBoard.GetIcon(user.IdIcon);
        txtElo.Text = user.GetElo().ToString();
        txtVictory.Text = user.GetVictory().ToString();
        txtDefeat.Text = user.GetDefeat().ToString();
        ShowRank((RANK_TYPE)user.GetRank());
        txtFloor.Text = Terms.Format("tower_floor_number", ShadowTowerConfig.GetShowFloor());
    }

    /// <summary>Counts from the Elo before the battle. Called before the panel is on screen, it starts when the panel appears.</summary>
    public void EndGame(bool victory)
    {
        ShowData();
        var user = CoreUser.ins;
        // Undoes the battle's change: with an Elo of 1020 and a victory bonus of 20 the count
        // starts at 1000, while after a defeat the loss is added back.
        var start = user.GetElo() + (victory ? -user.GetBonusVictory() : user.GetSubDefeat());
        txtElo.Text = start.ToString();
        counting.Begin(CountUp(start, user.GetElo(), victory));
    }

    private void ShowRank(RANK_TYPE tier)
    {
        imgRank.Picture = RankCollection.Shared.GetIcon(tier);
        txtRank.Text = RankCollection.Shared.GetName(tier);
    }

    private IEnumerable<Wait> CountUp(int start, int end, bool victory)
    {
        // The battle's result may be answered only now, even in the middle of this count; its numbers then get their own.
        bool Answered() => CoreUser.ins.GetElo() != end;
        yield return Wait.Seconds(CountDelay);
        // Runs for one second of clock time. From 1000 to 1020, t = 0.5 shows 1010 at scale 1.15;
        // capping t at 1 makes the last step land exactly on the end value.
        for (var t = 0f; t < 1 && !Answered();)
        {
            t = MathF.Min(t + Clock.Delta, 1);
            txtElo.Text = ((int)(start + (end - start) * t)).ToString();
            txtElo.Scale = 1 + CountSwell * t;
            yield return Wait.Frame;
        }
        // A second pass of the same length shrinks the text from 1.3 back to its normal size.
        for (var t = 0f; t < 1 && !Answered();)
        {
            t = MathF.Min(t + Clock.Delta, 1);
            txtElo.Scale = 1 + CountSwell * (1 - t);
            yield return Wait.Frame;
        }
        // Worked out from the Elo just counted to, and skipped when a newer Elo has made that
        // number stale.
        if (!Answered())
            ShowRank(EloSupport.GetRankByElo(end));
        // Goes on at once if the Elo changed during the count, otherwise waits here until it does.
        // EndGame then queues a new count, which replaces this routine.
        yield return Wait.Until(Answered);
        EndGame(victory);
    }

    private sealed class Counting : Behaviour
    {
        /// <summary>
        /// Holds one count at most, so a later Begin replaces one that has not started.
        /// </summary>
        private IEnumerable<Wait>? next;

        public void Begin(IEnumerable<Wait> steps) => next = steps;

        protected override void OnFrame()
        {
            if (next is not { } steps)
                return;
            // Cleared first so that the count starts once and not on each frame. Stopping the
            // running routine keeps two counts from writing to the same label.
            next = null;
            StopRoutines();
            Run(steps);
        }
    }
}
