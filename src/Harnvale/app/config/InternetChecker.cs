namespace Harnvale;

/// <summary>Tells a returning player, now and then, that the backend does not answer.</summary>
public static class InternetChecker
{
    private static double _nextTime;

    /// <summary>True when the notice is due.</summary>
    public static bool IsCheckInternetConnect() => !SupportFunc.IsOnline() && RemoteData.CheckInternet_Enable
        && PlayerData.UserDay >= RemoteData.CheckInternet_UserDay && TimeData.Now >= _nextTime;

    public static void CheckConnection()
    {
        if (IsCheckInternetConnect())
            ShowPopup();
    }

    public static void ShowPopup()
    {
        SetNextTime();
        UISupport.CreatePopup<NoInternetConnectionV2>();
    }

    public static void SetNextTime() => _nextTime = TimeData.Now + RemoteData.CheckInternet_WaitTime;
}
