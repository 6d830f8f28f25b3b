using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>The player's online gold and the limits on a defending army, as the backend last told them.</summary>
public static class UpgradeConfig
{
    /// <summary>The online screens were entered for the duel rather than for the shadow tower.</summary>
    public static bool IsPvPMode;

    /// <summary>-1 until the backend has named it.</summary>
    public static int Gold = -1;

    public static int GoldStart = 8000;

    /// <summary>The least that a defending army may cost.</summary>
    public static int GoldCheck = 7000;

    public static bool IsLoadConfig;

    private static Action<bool>? _onCompleted;

    public static bool IsEnoughtGold(int amount) => Gold >= amount;

    /// <summary>Only the completion of the latest call is told, and only once.</summary>
    public static void LoadConfig(Action<bool>? onCompleted)
    {
        _onCompleted = onCompleted;
        BackendCloudFunction.Call(ServerFunction.LoadConfigUpgradeV2, new EmptyArgs(), OnReply, OnError);
    }

    public static void DestroyAction() => _onCompleted = null;

    public static bool TrySetLevel(JsonObject reply, string key, Unit.Type type)
    {
        var level = 0;
        if (!TryRead(reply, key, ref level))
            return false;
        UpgradeData.SetPlayerLevel(type, level);
        return true;
    }

    /// <summary>Takes whatever a configuration reply holds, and says whether nothing that matters was missing.</summary>
    public static bool Apply(JsonObject reply)
    {
        var isWhole = TryRead(reply, UpConfig.Gold, ref Gold);

        // The growth rows come first: only a kind that they name can have a level.
        if (reply.TryGetPropertyValue(UpgradeData.cfUnitsData, out var rows))
            UpgradeData.ParseData(rows?.ToString() ?? "");
        else
            isWhole = false;
        isWhole &= TrySetLevel(reply, UpConfig.Minion_Lv, Unit.Type.MINION);
        isWhole &= TrySetLevel(reply, UpConfig.Kelvorn_Lv, Unit.Type.KELVORN);
        isWhole &= TrySetLevel(reply, UpConfig.Archer_Lv, Unit.Type.ARCHER);
        isWhole &= TrySetLevel(reply, UpConfig.Taskar_Lv, Unit.Type.TASKAR);
        isWhole &= TrySetLevel(reply, UpConfig.Wyzzor_Lv, Unit.Type.WYZZOR);
        isWhole &= TrySetLevel(reply, UpConfig.Giant_Lv, Unit.Type.GIANT);
        TrySetLevel(reply, UpConfig.Zeus_Lv, Unit.Type.ZEUS);
        isWhole &= TryRead(reply, nameof(GoldStart), ref GoldStart);
        isWhole &= TryRead(reply, nameof(GoldCheck), ref GoldCheck);
        if (reply["playerID"] is { } id)
            CfBattleData.playerId = id.ToString();
        return isWhole;
    }

    private static void OnReply(string? result)
    {
        var isWhole = false;
        try
        {
            if (Json.Parse(result ?? "null") is JsonObject reply)
                isWhole = Apply(reply);
            else
                Log.Warning("[UpgradeConfig] FunctionResult is null or not a dictionary.");
            RefreshProfile(result ?? "{}");
        }
        catch (Exception problem) when (IsBadReply(problem))
        {
            Log.Warning($"[UpgradeConfig] Parse exception: {problem}");
        }
        IsLoadConfig = true;
        Complete(isWhole);
    }

    private static void RefreshProfile(string result)
    {
        try
        {
            CoreUser.ins?.ReLoadInfo(result);
        }
        catch (Exception problem) when (IsBadReply(problem))
        {
            // The configuration stands even when the statistics beside it cannot be read.
        }
    }

    private static void OnError(BackendError error)
    {
        Log.Error("[UpgradeConfig] CloudScript error: " + error.Report);
        Complete(false);
    }

    private static void Complete(bool isWhole)
    {
        var completion = _onCompleted;
        _onCompleted = null;
        Log.Guard(() => completion?.Invoke(isWhole));
    }

    private static bool IsBadReply(Exception problem) => problem is JsonException or InvalidOperationException or FormatException;

    private static bool TryRead(JsonObject reply, string key, ref int value)
    {
        if (!int.TryParse(reply[key]?.ToString(), out var read))
            return false;
        value = read;
        return true;
    }
}
