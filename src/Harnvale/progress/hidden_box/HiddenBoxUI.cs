namespace Harnvale;

/// <summary>The board of boxes, with the keys, the tally of each rarity and the time left beside it.</summary>
public sealed class HiddenBoxUI : Row
{
    private const int Columns = 6;
    private const float StepTime = 0.3f;
    private const float StepGap = 0.2f;

    private static readonly string[] TallyColours = ["#aab4c4", "#7fd04e", "#ffd257", "#ee6a58"];

    private readonly Action<HiddenBoxData> claim;
    private readonly Grid board = new(Columns, 8) { Spreads = true };
    private readonly List<HiddenBoxItem> s_Items = [];
    private readonly Label[] tallies = [.. TallyColours.Select(_ => Kit.Text("", 20).Left())];
    private readonly CheckTimeUI countDown = new(Kit.Text("", 24).Coloured(Palette.Gold));
    private readonly Animator s_txtAnim = new();
    private List<HiddenBoxData> s_Datas = [];

    public HiddenBoxUI(Action<HiddenBoxData> claim) : base(16)
    {
        this.claim = claim;
        var hint = Kit.Term("box_hint", 20).Prose().With(s_txtAnim);
        s_txtAnim["help"] = () => hint.PunchScale(0.15f, 0.6f);
        var side = new Column(14,
            Keys,
            hint,
            // Each rarity's tally beside a box of its colour, as the board shows them.
            Kit.Well(tallies.Select((tally, type) => Kit.Amount($"gifts/boxes/lock-{(HiddenBoxType)type}", tally.Grown(), 34))),
            Kit.Well(Kit.Term("box_refill", 20).Muted(), countDown.lbCountDown).With(countDown));
        // A taller window spreads the board's rows and the column beside it down the popup's extra height.
        this.Holding(Kit.Lent(board).Grown(), Kit.Lent(side.Packed(Align.Fill)).Wide(256));
    }

    public Counter Keys { get; } = new("icons/currency/KEY");

    public void SetData(List<HiddenBoxData> boxes)
    {
        s_Datas = boxes;
        while (s_Items.Count < boxes.Count)
            s_Items.Add(board.Add(new HiddenBoxItem(claim)));
        countDown.LoadTime(TimeData.NextMidnight, null);
        LoadUI();
    }

    public void LoadUI()
    {
        foreach (var (item, box) in s_Items.Zip(s_Datas))
            item.SetData(box);
        Keys.Label.Text = HiddenBoxConfig.Key.ToString();
        foreach (var type in Enum.GetValues<HiddenBoxType>())
        {
            var boxes = s_Datas.FindAll(box => box.type == type);
            var noun = Terms.Get(boxes.Count == 1 ? "box_one" : "box_many");
            var tally = Terms.Format($"box_tally_{type}", boxes.Count(box => box.IsReceived()), boxes.Count, noun);
            tallies[(int)type].Text = $"<color={TallyColours[(int)type]}>{tally}</color>";
        }
    }

    public void Fail() => s_txtAnim.Play("help");

    /// <summary>Spins every other box away, then brings this one to the middle.</summary>
    public void ClaimBox(int index)
    {
        var chosen = s_Items[index];
        var steps = new Sequence();
        foreach (var (turn, other) in s_Items.Where(item => item != chosen).Index())
        {
            steps.Insert(turn * StepGap, other.ScaleTo(0, StepTime).Eased(Ease.OutQuad));
            steps.Insert(turn * StepGap, other.RotateTo(359, StepTime).Eased(Ease.OutQuad));
        }
        steps.Then(chosen.MoveTo(Vector3.Zero, StepTime).Eased(Ease.Linear)).With(chosen.ScaleTo(1.2f, StepTime).Eased(Ease.Linear));
        steps.OwnedBy(this);
    }
}
