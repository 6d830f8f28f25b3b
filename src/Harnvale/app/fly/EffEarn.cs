/*
 * Shows an earned amount once SetData is called, which also starts the rise, the fade and the
 * removal.
 */
namespace Harnvale;

/// <summary>A "+N" that rises, fades and removes itself.</summary>
public sealed class EffEarn : Behaviour
{
    private const float Seconds = 1;
    private const float Rise = 60;

    public readonly Label txtReward = Kit.Text("", 28);
    public readonly Image icon = Kit.Icon("icons/currency/GEM", 32);

    public void SetData(int amount)
    {
        txtReward.Text = $"+{amount}";
        // The rise, the fade and the delayed destruction share one duration, so the node goes just
        // as it turns invisible.
        Node.MoveLocalTo(Node.LocalPosition + new Vector3(0, Rise, 0), Seconds);
        // A node without a Widget still rises and is removed, but doesn't fade.
        Node.Get<Widget>()?.FadeTo(0, Seconds).Eased(Ease.InQuad);
        Node.Destroy(Seconds);
    }

    [Template("Effects/EffEarn")]
    private static Node Build()
    {
        var effect = new EffEarn();
        return new Row(6, effect.icon, effect.txtReward).Floating(Anchor.Centre).With(effect);
    }
}
