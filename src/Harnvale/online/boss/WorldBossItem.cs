/*
 * Shows one slot and starts the fight for it. The constructor builds the widgets with the content
 * hidden behind a spinner, and SetData, which WorldBossV2 calls with the outcome of a board read,
 * swaps the spinner for the holder or the unread sign. For a held slot it also takes the hold time
 * and starts the clock, which Count then advances frame by frame without asking the backend again.
 * The buttons pass on the slot's index, and the fight also the holder's id from the last SetData.
 */
namespace Harnvale;

/// <summary>One slot of the world-boss board: its holder, a clock that counts the hold, and its two buttons.</summary>
public sealed class WorldBossItem : Widget
{
    private const float OwnScale = 1.1f;

    /// <summary>
    /// Counts from zero, while the badge shows one more: index 0 is place 1.
    /// </summary>
    private readonly int _indexBoss;
    private readonly Image icon = Kit.Icon(null, 110);
    private readonly Label txtName = Kit.Text("", 20).Inked().Verbatim().Tall(26);
    private readonly Label txtTime = Kit.Text("", 17).Inked().Coloured(Palette.FadedInk).Tall(22);
    private readonly RaisedButton btnFight = Kit.Button("online_fight", Tone.Red).Sized(null, 52).Grown();
    private readonly Widget btnDisFight = Kit.Term("online_boss_yours", 22).Coloured(Palette.Gold).Grown().Hidden();
    private readonly Widget objMineRank =
        Kit.Icon("icons/battle/crown", 48).Named("Mine").Floating(Anchor.TopRight, new Edges(0, -8, 4, 0)).Hidden();
    private readonly Image objLoading = Kit.Spinner();
    private readonly Image objUnread = Kit.Icon("online/icons/offline", 72).Hidden();
    private readonly Widget content;
    private string _targetId = "";
    private int _timeStart;
    private float _timming;
    private bool _isCountdown;

    public WorldBossItem(int indexBoss) : base($"slot-{indexBoss}")
    {
        _indexBoss = indexBoss;
        var place = indexBoss + 1;
        var btnRank = Kit.IconButton("Rank", "icons/home/boards", Tone.Blue, BtnRank_Click, 52);
        // A place without a medal picture gets a plain disc with its number.
        Widget seat = BoardRankData.BadgeOf(place) is { } medal
            ? Kit.Icon(medal, 54)
            : new Widget().Backed("ui/kit/disc").Coloured(Palette.Slate).Sized(44, 44).Spaced(4).Holding(Kit.Text(place.ToString(), 22));
        content = new Column(3, icon, txtName, txtTime, new Row(6, btnFight.OnClick(BtnFight_Click), btnDisFight, btnRank));
        this.Backed(LeaderBoardItem.GetRankSprite(place) ?? "online/rows/normal").EveryFrame(Count).Holding(
            content.Filled().Padded(new Edges(12, 12, 12, 14)).Hidden(),
            objLoading, objUnread, seat.Floating(Anchor.TopLeft, -6), objMineRank);
    }

    /// <param name="data">None when the board could not be read.</param>
    public void SetData(WorldBossData? data)
    {
        objLoading.Active = false;
        objUnread.Active = data == null;
        content.Active = data != null;
        if (data == null)
            return;

        _targetId = data.playerID;
        // The player's own slot cannot be fought: a label takes the button's place.
        var own = _targetId == BackendGM.OwnId;
        btnFight.Active = !own;
        btnDisFight.Active = objMineRank.Active = own;
        Scale = own ? OwnScale : 1;
        if (own)
            Background = "online/rows/mine";
        if (_targetId == "")
        {
            // A slot that nobody holds returns before CountDown, so this branch starts no clock.
            icon.Picture = "online/icons/guard";
            txtName.Text = Terms.Get("online_boss_guard");
            txtTime.Text = Terms.Get("online_boss_free");
            return;
        }
        icon.Picture = LeaderBoard.GetIcon(data.avatarUrl);
        // The name in userData goes first; the entry's own displayName stands in when that is null
        // or empty.
        txtName.Text = string.IsNullOrEmpty(data.userData.DisplayName) ? data.displayName : data.userData.DisplayName;
        _timeStart = data.timeStart;
        CountDown();
    }

    public void CountDown()
    {
        (_timming, _isCountdown) = (0, true);
        LoadTime();
    }

    public void LoadTime() => txtTime.Text = TimeData.GetTimeStr(_timeStart, isShowTic: true);

    public void BtnFight_Click() => WorldBossV2.instance?.Fight(_indexBoss, _targetId);

    public void BtnRank_Click() => UISupport.CreatePopup<LeaderBoardV2>().SetData(_indexBoss);

    private void Count()
    {
        // The sum grows only while counting. With a Delta of 0.25 the fourth frame reaches 1, adds
        // one to _timeStart and lets CountDown zero the sum.
        if (!_isCountdown || (_timming += Clock.Delta) < 1)
            return;
        _timeStart++;
        CountDown();
    }
}
