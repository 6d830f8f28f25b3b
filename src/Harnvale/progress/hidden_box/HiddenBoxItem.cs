/*
 * Draws one box and turns a click into a call of the claim action it was given. SetData can be
 * called repeatedly: it repaints everything from the box and its stored flag, and the click
 * handler acts on the box set last. The item never marks a box as opened itself.
 */
namespace Harnvale;

/// <summary>One box of the board. Its reward shows even while it is closed.</summary>
public sealed class HiddenBoxItem : Button
{
    private const float BurstSeconds = 0.7f;

    private readonly Image background = new Image().Filled();
    private readonly Image iconReward = Kit.Icon(null, 60).Pinned(Anchor.Top, 12);
    private readonly Label txtReward = Kit.Text("", 22).Pinned(Anchor.Bottom, 12);
    private readonly Image lockObj = new Image().Filled();
    private readonly Image clearObj = Kit.Sign("check", 40).Floating(Anchor.TopRight, -4);
    private readonly Image s_EffOpen = Kit.Rays(240).Hidden();
    private HiddenBoxData s_Data = new();

    public HiddenBoxItem(Action<HiddenBoxData> claim)
    {
        Face.Holding(background, s_EffOpen, iconReward, lockObj, txtReward, clearObj);
        this.Sized(124, 164).OnClick(() =>
        {
            SoundManager2.instance?.Play(SoundKey.CLICK);
            if (s_Data.IsReceived())
                return;
            claim(s_Data);
            // The claim may be refused, for want of a key for example, so the flag is read again
            // and the burst plays only if the box was really opened.
            if (s_Data.IsReceived())
                Burst();
        });
    }

    public void SetData(HiddenBoxData box)
    {
        s_Data = box;
        Name = $"Box{box.ID}";
        clearObj.Active = box.IsReceived();
        // The lock and the check mark are opposites, so exactly one of them shows.
        lockObj.Active = !box.IsReceived();
        lockObj.Picture = $"gifts/boxes/lock-{box.type}";
        background.Picture = HiddenBoxV2.GetBgItem(box.type, box.IsReceived());
        iconReward.Picture = HiddenBoxV2.GetIconReward(box.reward.currency);
        txtReward.Text = box.reward.reward.ToString();
    }

    private void Burst()
    {
        SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);
        s_EffOpen.Active = true;
        s_EffOpen.FadeTo(0, BurstSeconds);
        iconReward.PunchScale(0.4f, BurstSeconds);
    }
}
