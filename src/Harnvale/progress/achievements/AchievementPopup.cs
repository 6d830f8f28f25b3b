namespace Harnvale;

/// <summary>
/// The toast that announces new achievements, one after the other, over whatever scene is up. It hangs below the
/// battle's top bar, and it steps aside for a popup: the one it was showing comes back when the popup has gone.
/// </summary>
public sealed class AchievementPopup : Singleton<AchievementPopup>
{
    public static readonly List<string> achievementsToShow = [];

    private const float SecondsShown = 5;
    private const float PopTime = 0.3f;

    // The card hangs this far below the top of the middle 720 units: a taller window lowers it with the dialogs,
    // which are centred, so that it stays clear of the ribbon of the tallest one, of the battle's top bar and of
    // a page's title ribbon.
    private const float TopMargin = 136;
    private const float CardHeight = 104;

    private readonly AchievementCard card = new();
    private string? shown;
    private Tween? hiding;

    public static void AddShowAchievement(string name)
    {
        if (!achievementsToShow.Contains(name))
            achievementsToShow.Add(name);
        ShowAchievement();
    }

    public static void ShowAchievement()
    {
        if (instance is not { } toast)
        {
            Templates.Get(nameof(AchievementPopup)).Instantiate(Vector3.Zero);
            return;
        }
        if (toast.card.Active || achievementsToShow.Count == 0 || IsOutOfTurn)
            return;
        var name = achievementsToShow[0];
        achievementsToShow.RemoveAt(0);
        Log.Info("Show achievement: " + name);
        toast.shown = name;
        toast.card.Show(name);
        toast.card.Active = true;
        toast.card.Scale = 0;
        toast.card.ScaleTo(1, PopTime).Eased(Ease.OutBack).Unscaled();
        toast.hiding = Tween.Delay(SecondsShown, FinishShowingAchievement).Unscaled().OwnedBy(toast);
    }

    public static void FinishShowingAchievement()
    {
        if (instance == null)
            return;
        instance.card.Active = false;
        instance.shown = null;
        ShowAchievement();
    }

    /// <summary>
    /// A popup is the player's business of the moment, and its ribbon sits where the toast would; so does the emblem of a
    /// result screen.
    /// </summary>
    private static bool IsOutOfTurn
    {
        get
        {
            if (KeepsToastAway.IsAnyShown)
                return true;
            var popups = UISupport.instance?.transPopup.Children ?? [];
            for (var i = 0; i < popups.Count; i++)
            {
                if (popups[i].Active && popups[i].Get<Popup>() is { IsShowing: true })
                    return true;
            }
            return false;
        }
    }

    protected override void OnFrame()
    {
        if (!card.Active)
        {
            if (achievementsToShow.Count > 0)
                ShowAchievement();
        }
        else if (IsOutOfTurn && shown != null)
        {
            // Put it back at the head of the line, to be shown whole once the popup or the screen has gone.
            hiding?.Kill();
            card.Active = false;
            achievementsToShow.Insert(0, shown);
            shown = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowAchievement();
    }

    [Template(nameof(AchievementPopup))]
    private static Node Build()
    {
        var toast = new AchievementPopup { isDontDestroy = true };
        var card = toast.card.Named("AchievementToast").Sized(480, CardHeight)
            .At(0, Screen.Reference.Y / 2 - TopMargin - CardHeight / 2).Hidden();
        return new Canvas(UISupport.CanvasOrder + 1, card) { IgnoresPointer = true }.With(toast);
    }
}
