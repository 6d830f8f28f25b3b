namespace Harnvale;

/// <summary>Greets the shop's first visitor with a few gems.</summary>
public sealed class WelcomeToTheShopMessage : Behaviour
{
    public const string SeenKey = "hasSeenShopWelcome";

    private const int Gift = 40;
    private const float ThankingSeconds = 0.5f;
    private const float ClosingSeconds = 4;

    private readonly Label message = Kit.Term("shop_welcome", 24).Inked().Wrapped();
    private readonly Label hereAreSomeGemsMessage = Kit.Term("shop_welcome_gems", 24).Inked().Wrapped().Hidden();
    private readonly RaisedButton okButton = Kit.Button("shop_welcome_take", Tone.Green, icon: "icons/currency/GEM").Named("TakeGift");
    private readonly Widget fade = Kit.Shade();
    private readonly Animator popin = new() { Unscaled = true };

    public static Widget Build()
    {
        var welcome = new WelcomeToTheShopMessage();
        var speech = Kit.Parchment(
            Kit.Slot(112, new UnitPortrait(Unit.Type.MINER, 106)),
            new Widget().Holding(welcome.message, welcome.hereAreSomeGemsMessage).Grown(),
            welcome.okButton.OnClick(welcome.GiveGems)).Wide(760);
        // The gift is the only answer, so Escape takes it too, and does not leave the shop behind the greeting.
        welcome.okButton.Hotkey = Key.Escape;
        welcome.popin["Popin"] = () => speech.MoveLocalTo(new Vector3(-20, 286, 0), ThankingSeconds).Eased(Ease.OutBack);
        return new Widget("Welcome").Filled().Holding(welcome.fade, speech).With(welcome.popin).With(welcome);
    }

    public void GiveGems()
    {
        if (Prefs.GetBool(SeenKey))
            return;
        Prefs.SetBool(SeenKey, true);
        ShopData.GiveGems(Gift, hasAnimation: true, "Gems");
        Prefs.Save();
        message.Active = okButton.Active = fade.Active = false;
        popin.Play("Popin");
        // Timed on real time: a paused battle behind the shop takes no physics steps.
        new Sequence().ThenWait(ThankingSeconds).Then(() => hereAreSomeGemsMessage.Active = true)
            .ThenWait(ClosingSeconds).Then(() => Node.Active = false).Unscaled().OwnedBy(this);
    }

    protected override void OnCreate() => Node.Active = !Prefs.GetBool(SeenKey);
}
