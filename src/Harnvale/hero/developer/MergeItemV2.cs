/*
 * Plays a merge as one timed sequence: the materials pop up in turn around the centre, fly in
 * together and fade as the new item appears, and then the rays and the claim button follow. Play
 * sets the starting state and builds the sequence, using Then for steps in a row and Insert for
 * steps that overlap at a known time. The popup owns the sequence, so closing can stop it.
 */
namespace Harnvale;

/// <summary>
/// A developer's trial of a merge effect: the materials gather and the new item springs from them. No real merge shows it.
/// </summary>
public sealed class MergeItemV2 : PopupUIV2<MergeItemV2>
{
    private const float Jitter = 10;
    private const float PopSeconds = 0.25f;
    private const float GatherSeconds = 0.6f;
    private const float SettleSeconds = 0.3f;

    /// <summary>
    /// Wider than high, so the materials lie on a flat ellipse.
    /// </summary>
    private static readonly Vector2 Spread = new(350, 100);

    private readonly Image[] materials = [.. Enumerable.Range(0, EquipmentMerging.Materials).Select(_ => Kit.Icon(null, 110))];
    private readonly Image newItem = Kit.Icon(HeroKit.IconOf(EquipmentType.Weapon), 170);
    private readonly Image claimEffect = Kit.Rays(440);
    private readonly RaisedButton btnClaim = Kit.Button("gear_claim", Tone.Green).Named("ClaimGear").At(0, -220);

    public void Play(Picture? material, Picture? result)
    {
        newItem.Picture = result;
        newItem.Active = claimEffect.Active = btnClaim.Active = false;
        var (steps, start) = (new Sequence(), Dice.Cosmetic.Range(0f, 360f));
        foreach (var (index, picture) in materials.Index())
        {
            // Shares the circle evenly from a random start. With three materials and a start of 30
            // degrees they stand at 30, 150 and 270, each up to 10 degrees off.
            var angle = (start + 360f / materials.Length * index + Dice.Cosmetic.Range(-Jitter, Jitter)) * Maths.DegreesToRadians;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Spread * Dice.Cosmetic.Range(0.65f, 1f);
            (picture.Picture, picture.Alpha) = (material, 1);
            steps.Then(picture.At(offset.X, offset.Y).Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack));
        }
        // Read before the inserts, which lengthen the sequence: this is the moment when the last
        // material has popped up, 0.25 seconds for each.
        var gathering = steps.Duration;
        // The fade ends 0.7 seconds into the gathering, 0.1 after the materials arrive, so they
        // are still fading when the new item shows.
        foreach (var picture in materials)
            steps.Insert(gathering, picture.MoveLocalTo(Vector3.Zero, GatherSeconds)).Insert(gathering + 0.5f, picture.FadeTo(0, 0.2f));
        var revealing = gathering + GatherSeconds;
        // Delay(0) only turns the item on at that time. The Then steps wait for it to settle, 0.3
        // seconds later.
        steps.Insert(revealing, Tween.Delay(0, () => newItem.Active = true))
            .Insert(revealing, newItem.Scaled(1.3f).ScaleTo(1, SettleSeconds))
            .Then(() => claimEffect.Active = btnClaim.Active = true).Then(btnClaim.Scaled(0).ScaleTo(1, SettleSeconds))
            .Unscaled().OwnedBy(this);
    }

    /// <summary>
    /// Keeps the remaining steps from running after the popup is closed.
    /// </summary>
    public override void ClosePopUp() => Tween.KillAll(this);

    [Template(Folder + nameof(MergeItemV2))]
    private static Node Build()
    {
        var effect = new MergeItemV2 { showOnLoad = true };
        // The claim button doubles as the close button, so it needs no click handler here.
        effect.btnClose = effect.btnClaim;
        return Kit.Popup(effect, new Widget().Filled().Holding([effect.claimEffect, .. effect.materials, effect.newItem, effect.btnClaim]));
    }
}
