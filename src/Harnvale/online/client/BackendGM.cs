namespace Harnvale;

/// <summary>The backend client for the whole run. A write attempted while logged out starts a login and is dropped.</summary>
public sealed partial class BackendGM : Singleton<BackendGM>
{
    public const string cfFakeName = "cfFakeName";
    private const string CustomIdSuffix = "_cf_user";
    private const float TestGreetingDelay = 2;

    public string playerId = "";
    public string displayName = "";
    public string titleId = Wire.DefaultTitleId;
    public Action<bool>? onLoggedIn;

    /// <summary>The login popup's completion: success, and the player's name or the error's message.</summary>
    public Action<bool, string>? _callBackLogin;

    private bool _isLoggingIn;

    /// <summary>For callers that may run without a client.</summary>
    public static bool LoggedIn => instance is { isLogin: true };

    public static string OwnId => instance?.playerId ?? "";

    public bool isLogin { get; private set; }

    public string FakeName
    {
        get => Prefs.GetString(cfFakeName);
        set => Prefs.SetString(cfFakeName, value);
    }

    public bool IsLogin() => isLogin;

    public void Login()
    {
        if (_isLoggingIn || isLogin)
            return;
        _isLoggingIn = true;
        BtMissionConfig.IsCheckDone = false;
        var request = new LoginRequest { TitleId = titleId, CustomId = Installation.Secret + CustomIdSuffix };
        BackendClient.Send<LoginResult>(BackendOperation.Login, request, OnLoginSuccess, OnLoginError);
    }

    /// <summary>Logs in and tells how it went; at once when the player is logged in already.</summary>
    public void AgainLogin(Action<bool, string> callBack)
    {
        _callBackLogin = callBack;
        if (isLogin)
            Greet();
        else
            Login();
    }

    public void SubmitName(string displayName)
    {
        if (!isLogin)
            return;
        BackendClient.Send<DisplayNameRequest>(BackendOperation.SetDisplayName, new DisplayNameRequest(displayName),
            accepted => this.displayName = accepted.DisplayName, OnProfileError);
    }

    public void SubmitAvatar(string avatarID) =>
        BackendClient.Send<AvatarRequest>(BackendOperation.SetAvatar, new AvatarRequest(avatarID), null, OnProfileError);

    public string GetFakeName() => CoreUser.GeneratedName(cfFakeName);

    /// <summary>Greets the login popup without a backend, for trying the popup out.</summary>
    public IEnumerable<Wait> _TesstA1()
    {
        yield return Wait.Seconds(TestGreetingDelay);
        Greet();
    }

    /// <summary>True when a request may go out now; otherwise starts a login.</summary>
    public bool RequireLogin()
    {
        Login();
        return isLogin;
    }

    // The change stays on this device until the next login, so without a word it would look saved.
    private static void OnProfileError(BackendError error)
    {
        BackendClient.LogError(error);
        OnlineKit.Notice("online_not_saved");
    }

    private void OnLoginSuccess(LoginResult result)
    {
        isLogin = true;
        _isLoggingIn = false;
        playerId = result.PlayerId;
        displayName = CoreUser.ins.Name == "" ? playerId : CoreUser.ins.Name;
        CoreUser.ins.SaveData(playerId);
        BackendClient.SendNoted();
        if (result.Profile != null)
            TakeProfile(result.Profile);
        Greet();
        onLoggedIn?.Invoke(true);
    }

    private void TakeProfile(PlayerProfile profile)
    {
        playerId = profile.PlayerId;
        foreach (var statistic in profile.Statistics ?? [])
        {
            if (statistic.Name == CfBattleData.Elo)
                CoreUser.ins.mineUser.elo = statistic.Value;
            else if (statistic.Name == CfBattleData.strGold)
                UpgradeConfig.Gold = statistic.Value;
        }
        CoreUser.ins.Name = profile.DisplayName;
        if (profile.DisplayName == "")
            FakeName = "";
        else
            displayName = profile.DisplayName;
        if (profile.AvatarUrl != "")
            CoreUser.ins.SetIcon(profile.AvatarUrl);
        CheckIn();
    }

    private void Greet()
    {
        var greeting = _callBackLogin;
        _callBackLogin = null;
        greeting?.Invoke(true, displayName);
    }

    private void OnLoginError(BackendError error)
    {
        _isLoggingIn = false;
        Log.Error("error: " + error.Code);
        // A refusal of the login itself, such as a bound on new accounts, says why in its own words.
        var message = Terms.TryGet("online_login_error_" + error.Code, out var refused) ? refused
            : Terms.TryGet("online_error_" + error.Code, out var failed) ? failed : error.Message;
        _callBackLogin?.Invoke(false, message);
        AnalyticsController.LoginError(error.Code.ToString());
    }
}
