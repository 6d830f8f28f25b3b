namespace Harnvale;

/// <summary>The toast that announces new achievements, one after the other, over whatever scene is up.</summary>
public sealed class AchievementPopup : Singleton<AchievementPopup>
{
    public static readonly List<string> achievementsToShow = [];

    private const float SecondsShown = 5;
    private const float PopTime = 0.3f;

    private readonly AchievementCard card = new();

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
        if (toast.card.Active || achievementsToShow.Count == 0)
            return;
        var name = achievementsToShow[0];
        achievementsToShow.RemoveAt(0);
        Log.Info("Show achievement: " + name);
        toast.card.Show(name);
        toast.card.Active = true;
        toast.card.Scale = 0;
        toast.card.ScaleTo(1, PopTime).Eased(Ease.OutBack).Unscaled();
        Tween.Delay(SecondsShown, FinishShowingAchievement).Unscaled().OwnedBy(toast);
    }

    public static void FinishShowingAchievement()
    {
        if (instance == null)
            return;
        instance.card.Active = false;
        ShowAchievement();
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
        var card = toast.card.Named("AchievementToast").Sized(480, 104).Pinned(Anchor.Top, 104).Hidden();
        return new Canvas(UISupport.CanvasOrder + 1, card) { IgnoresPointer = true }.With(toast);
    }
}
