/*
 * Builds a modal question with a decline and an accept button, and reports the choice as a bool
 * through Answered. ConsentService.ShowForm creates the popup, subscribes, and stores the answer
 * when it comes. The form itself keeps nothing, so without a subscriber a press merely closes it.
 */
namespace Harnvale;

/// <summary>Asks at the first start whether the game may keep its journal of events. It has no way out but the two answers.</summary>
public sealed class ConsentForm : PopupUIV2<ConsentForm>
{
    public event Action<bool>? Answered;

    [Template(Folder + nameof(ConsentForm))]
    private static Node Build()
    {
        // Created before the tree, because both button handlers capture this instance.
        var form = new ConsentForm { showOnLoad = true };
        var question = Kit.Term("consent_question", 25).Wrapped().Left().Grown();
        return Kit.Popup(form, Kit.Dialog(Kit.Term("consent_title", 34), close: null,
            new Row(20, Kit.Icon("services/marks/ledger", 124), question),
            Fact("icons/home/missions", "consent_what"),
            Fact("icons/battle/garrison", "consent_where"),
            Fact("icons/home/guide", "consent_ads"),
            Kit.Term("consent_either", 18).Muted().Wrapped(),
            new Row(24,
                Kit.Button("consent_decline", Tone.Blue, () => form.Answer(false)).Named("ConsentDecline").Wide(250),
                Kit.Button("consent_accept", Tone.Green, () => form.Answer(true)).Named("ConsentAccept").Wide(250))).Wide(860));
    }

    private static Row Fact(Picture icon, string term) =>
        Kit.Parchment(Kit.Icon(icon, 52), Kit.Term(term, 19).Prose(Palette.Ink).Left().Grown());

    private void Answer(bool agreed)
    {
        // Closes first, so the subscriber runs after the form has been told to go.
        Close();
        Answered?.Invoke(agreed);
    }
}
