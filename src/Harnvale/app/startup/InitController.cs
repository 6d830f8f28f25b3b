/*
 * Raises PlayerData.UserDay by one when the game starts on a later date than the last login,
 * however many days lie between, and answers questions that depend on that count.
 */
namespace Harnvale;

/// <summary>Counts the days on which the game was opened.</summary>
public sealed class InitController : Behaviour
{
    public const string IS_FIRST_PLAY_DONE = "IsFirstPlayDone";

    /// <summary>The first battle is still ahead.</summary>
    public static bool IsFirstPlay
    {
        // The key's name misleads: true, also the default, means that the first battle has not
        // been played.
        get => Prefs.GetBool(IS_FIRST_PLAY_DONE, true);
        set => Prefs.SetBool(IS_FIRST_PLAY_DONE, value);
    }

    public static bool IsNeedInternet() => PlayerData.UserDay >= RemoteData.UserDayNetworkRequest && SupportFunc.IsOnline();

    public static bool CheckAdsByUserDay() => true;

    /// <summary>
    /// Arms are tested from the top: day 8 takes the 7-day value, and day 3 still takes the
    /// first-day one.
    /// </summary>
    public static int GetShowAdsLoseGame() => PlayerData.UserDay switch
    {
        > 14 => RemoteData.UserDay14PassLoseGame,
        > 7 => RemoteData.UserDay7PassLoseGame,
        > 3 => RemoteData.UserDay3PassLoseGame,
        _ => RemoteData.UserDay1PassLoseGame,
    };

    protected override void OnStart()
    {
        if (PlayerData.DTimeToUTime(Clock.LocalNow.Date) > PlayerData.GetLastLoginDay())
        {
            PlayerData.UserDay++;
            PlayerData.SetLastLoginDay();
        }
        AdsManager.instance?.SetNextAdsTime(0);
    }
}
