namespace Harnvale;

/// <summary>Pieces that several online screens share.</summary>
public static class OnlineKit
{
    public const string Gold = "icons/currency/GOLD";

    /// <summary>Above a scene's own screen and below the popups.</summary>
    public const int WindowOrder = 40;

    /// <summary>A dialog that belongs to its scene. It starts hidden, and springs up each time it is switched on.</summary>
    public static Widget Window(string titleTerm, Action onClose, float width, float? height, params IEnumerable<Node?> body)
    {
        var dialog = Kit.Dialog(Kit.Term(titleTerm, 34), Kit.CloseButton(onClose), body).With(new SpringOpen());
        return Kit.Shade(Kit.Fitted(dialog, width, height)).Named(titleTerm + "_window").Hidden();
    }

    /// <summary>Takes all input while an answer is awaited.</summary>
    public static Widget Waiting() => Kit.Shade(Kit.Spinner(80)).Named("Waiting").Hidden();

    /// <summary>Victories over defeats.</summary>
    public static Column Record(Label victories, Label defeats) => new Column(2,
        Kit.Amount("icons/home/trophy", victories.Left().Grown(), 28),
        Kit.Amount("icons/battle/skull", defeats.Left().Grown(), 28)).Wide(88);

    public static string EloText(int elo) => Terms.Format("online_elo", elo);

    public static string NameOf(UnitData row) => Terms.TryGet($"online_unit_{row.unitType}", out var name) ? name : row.name;

    public static void Notice(string term) => GlobalPopup.ShowNotice(Terms.Get(term));

    private sealed class SpringOpen : Behaviour
    {
        protected override void OnEnable()
        {
            Node.KillTweens();
            Node.Scale = 0.85f;
            Node.ScaleTo(1, 0.15f).Eased(Ease.OutBack).Unscaled();
        }
    }
}
