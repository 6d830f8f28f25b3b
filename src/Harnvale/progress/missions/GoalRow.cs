/*
 * Lays out a mission row once, in the constructor, and keeps its widgets for reuse. A subclass
 * puts a picture into the icon slot, writes the texts and the bar, then calls ShowState, which
 * decides what the actions box shows. The button, lock and check sit together in that box, so
 * ShowState has to switch them as a set.
 */
namespace Harnvale;

/// <summary>The look that every list of missions shares: a picture, a title over a bar, the reward and a claim button.</summary>
public abstract class GoalRow : Row
{
    protected const float IconSize = 66;

    protected readonly Widget iconSlot = Kit.Slot(IconSize + 8);
    protected readonly Label lbTitle = Kit.Text("", 23).Inked().Left();
    protected readonly Bar progress = new(height: 26);
    protected readonly Image iconReward = Kit.Icon("icons/currency/GEM", 40);
    protected readonly Label lbReward = Kit.Text("", 21).Inked();
    protected readonly RaisedButton btnClaim = Kit.Button("Claim", Tone.Green).Filled().Sized(null, null);
    protected readonly Widget actions = new Widget().Sized(156, 60);

    protected readonly Widget objLock = Kit.Sign("lock", 30).Floating(Anchor.TopRight, -8);
    private readonly Widget objDone = Kit.Amount("ui/signs/check", Kit.Term("Claimed", 21).Inked().Coloured(Palette.DarkGain));

    protected GoalRow() : base(14) => this.Backed("ui/kit/parchment").Padded(new Edges(12, 6, 16, 10)).Holding(
        iconSlot,
        new Column(4, lbTitle, progress).Grown(),
        new Column(0, iconReward, lbReward).Wide(76),
        actions.Holding(btnClaim, objLock, objDone));

    protected void ShowState(bool isClaimed, bool isReached)
    {
        objDone.Active = isClaimed;
        btnClaim.Active = !isClaimed;
        btnClaim.Interactable = isReached;
        // The claimed flag outranks the reached one. MissionItem passes IsCanReceive as isReached,
        // which is false after a claim, so without the first test a claimed row would show the
        // lock beside its check.
        objLock.Active = !isClaimed && !isReached;
        Tint = isClaimed ? new Color(0.72f, 0.72f, 0.75f) : Color.White;
    }
}
