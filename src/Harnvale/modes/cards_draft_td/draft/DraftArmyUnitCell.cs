/*
 * Shows one drafted group as a card that can be filled again and again. The constructor builds the
 * layout once, with a badge for each kind of buff, and Setup then writes the texts, switches the
 * badges and fits the figure into the room that is left. Clear only hides the card, and the next
 * Setup brings it back. The skin table passed to Setup stays in a field until the figure is
 * dressed from it.
 */
namespace Harnvale;

public sealed class DicDraftBuffUI : Dictionary<DraftBuffType, Label>;

/// <summary>The card of one drafted group: its figure, name, count and buffs.</summary>
public sealed class DraftArmyUnitCell : Widget
{
    private const float CardWidth = 176;
    private const float SmallScale = 0.8f;
    private const float LargeScale = 1.2f;

    /// <summary>The room that the name and the padding take from the card's height.</summary>
    private const float Trim = 60;

    private const float BuffLine = 21;

    /// <summary>The gap between the figure and the badges beside it.</summary>
    private const float BuffGap = 4;

    private readonly Label txtUnitName = Kit.Text("", 17).Wrapped().Tall(42);
    private readonly Label txtUnitCount = Kit.Text("", 20);
    private readonly UnitFigure preview = new(1, 1);
    private readonly DicDraftBuffUI buffBadges = [];
    private readonly Column buffList = new(0);
    private readonly bool isEnemy;
    private UnitSkinData? unitSkinData;

    public DraftArmyUnitCell(bool isEnemy) : base("UnitCell")
    {
        this.isEnemy = isEnemy;
        // The badges stand in the order of DraftBuff.Kinds and are found again by kind, so a new
        // kind added there gets its badge without a change here.
        foreach (var kind in DraftBuff.Kinds)
            buffBadges[kind] = buffList.Add(Kit.Text("", 16).Tall(BuffLine));
        buffList.Backed("ui/kit/round").Coloured(Palette.Ink.WithAlpha(0.85f)).Padded(5, 1);
        var stage = new Widget().Grown().Holding(preview.Floating(Anchor.Bottom), buffList);
        this.Backed("ui/kit/slot").WideUpTo(CardWidth).Padded(8).Holding(
            new Column(2, stage, txtUnitName).Filled(),
            Kit.Badge(txtUnitCount, isEnemy ? Tone.Red : Tone.Blue).Floating(Anchor.TopRight, -12));
    }

    /// <summary>The skin table of the draft screens.</summary>
    public static UnitSkinData Wardrobe => field ??= Content.Load<UnitSkinData>("draft/skins");

    public void Setup(DraftUnitGroup data, UnitSkinData? skinData)
    {
        unitSkinData = skinData;
        Active = true;
        txtUnitName.Text = data.GetDisplayName();
        txtUnitCount.Text = $"x{data.count}";
        // The badges come before the figure, because SetupSkeleton measures the width of their
        // texts to see how much room is left.
        SetupBuffs(data.buffs);
        SetupSkeleton(data.unitType, data.buffs.Count);
    }

    public void Clear() => Active = false;

    private static void SetSlot(Skeleton skeleton, string slot, string attachment)
    {
        // An empty name means that the skin has nothing for this slot, and the figure keeps what
        // it has.
        if (attachment == "")
            return;
        if (!skeleton.HasSlot(slot))
            Log.Warning($"SetSlot failed [{slot} -> {attachment}]: the figure has no such slot");
        else if (Art.Find(attachment) == null)
            Log.Warning($"SetSlot failed [{slot} -> {attachment}]: there is no such picture");
        else
            skeleton.SetAttachment(slot, attachment);
    }

    // The largest size class just fills the room that the badges leave: above them on a tall card, beside them on a short one.
    private void SetupSkeleton(Unit.Type type, int badges)
    {
        // Dividing by the large scale makes the large class exactly 1. The usual class gets 1 /
        // 1.2, about 0.83, and the small one 0.8 / 1.2, about 0.67.
        var share = (UnitUtils.IsSmallUnit(type) ? SmallScale : UnitUtils.IsLargeUnit(type) ? LargeScale : 1) / LargeScale;
        // The subtraction binds before the ??, so a card without a height gets a room 0 high. A
        // height of 290 leaves 230, more than the width of 176, and counts as tall; 186 leaves 126
        // and counts as short.
        var room = new Vector2(CardWidth, Height - Trim ?? 0);
        var isTall = room.Y > room.X;
        // Beside the figure the badges take their own width, which is wider in some languages.
        var beside = badges > 0 ? buffList.Measure(float.PositiveInfinity).X + BuffGap : 0;
        // Two badges on a card 290 high take 42 from the 230, which leaves the figure 176 by 188
        // before its share is applied.
        var taken = isTall ? new Vector2(0, badges * BuffLine) : new Vector2(beside, 0);
        var size = (room - taken) * share;
        buffList.Floating(isTall ? Anchor.Bottom : Anchor.BottomRight, new Edges(0, 0, isTall ? 0 : -BuffGap, 0));
        preview.Sized(size.X, size.Y).At(-taken.X / 2, taken.Y).Show(type, isEnemy);
        ApplySkin(preview.Skeleton, type);
    }

    private void ApplySkin(Skeleton? skeleton, Unit.Type type)
    {
        if (skeleton == null || unitSkinData?.skins.GetValueOrDefault(type) is not { } skin)
            return;
        // The skin goes first, since the return to the setup pose would undo the attachments that
        // are set below.
        if (skin.skinName != "" && skeleton.Figure.HasSkin(skin.skinName))
        {
            skeleton.SetSkin(skin.skinName);
            skeleton.SetToSetupPose();
        }
        SetSlot(skeleton, "helm", skin.helm);
        SetSlot(skeleton, "weapon", skin.weapon);
        SetSlot(skeleton, "Arrow1", skin.arrow1);
        SetSlot(skeleton, "bag", skin.bag);
        SetSlot(skeleton, "quiver", skin.quiver);
    }

    private void SetupBuffs(List<DraftBuff> buffs)
    {
        foreach (var (kind, badge) in buffBadges)
        {
            // With two buffs of one kind, the badge shows the first of them.
            var buff = buffs.Find(each => each.type == kind);
            badge.Active = buff != null;
            (badge.Text, badge.Color) = (buff?.GetText() ?? "", buff?.GetColor() ?? Color.White);
        }
        buffList.Active = buffs.Count > 0;
    }
}
