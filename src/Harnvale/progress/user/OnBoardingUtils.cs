namespace Harnvale;

/// <summary>Whether the player is still being led to the first battle.</summary>
public static class OnBoardingUtils
{
    public const string KEY_ON_BOARDING_TUTORIAL = "KEY_ON_BOARDING_TUTORIAL";

    public static bool OnTutorial
    {
        get => Prefs.GetBool(KEY_ON_BOARDING_TUTORIAL, true);
        set => Prefs.SetBool(KEY_ON_BOARDING_TUTORIAL, value);
    }

    public static bool IsHasTut() => SupportFunc.GetMaxLevelCampain() == 0 && OnTutorial;

    public static void CompletedOnBoarding() => OnTutorial = false;
}
