namespace Harnvale;

/// <summary>A developer's check of the popup base: it rises, shrinks away and closes.</summary>
public sealed class TestPopupV2 : PopupUIV2<TestPopupV2>
{
    private const float StepSeconds = 0.5f;

    private readonly Widget transPopup = Kit.Panel(Kit.Sign("sparkle", 96));

    public override void Show()
    {
        base.Show();
        new Sequence()
            .Then(transPopup.MoveYTo(1.2f * Picture.PixelsPerUnit, StepSeconds))
            .Then(transPopup.MoveYTo(3 * Picture.PixelsPerUnit, StepSeconds))
            .With(transPopup.ScaleTo(0, StepSeconds))
            .Then(Close)
            .OwnedBy(this);
    }

    [Template(Folder + nameof(TestPopupV2))]
    private static Node Build()
    {
        var test = new TestPopupV2 { showOnLoad = true };
        return Kit.Popup(test, test.transPopup, modal: false);
    }
}

/// <summary>Lets a developer open the survival card popup.</summary>
public sealed class TestShowPopup : Singleton<TestShowPopup>
{
    public static void CheckShowChallege() => UISupport.CreatePopup<SurvivalV2>();
}
