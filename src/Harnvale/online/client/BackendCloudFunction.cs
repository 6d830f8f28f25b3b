using System.Text.Json;

namespace Harnvale;

/// <summary>Calls the named server functions. A reply without a result counts as an error.</summary>
public static class BackendCloudFunction
{
    /// <param name="onResult">Gets the result as JSON text.</param>
    /// <param name="report">The report of the battle that the call belongs to, which sends it with the battle's others.</param>
    public static void Call(string name, object? arguments, Action<string>? onResult, Action<BackendError>? onError,
        BattleReport? report = null) =>
        Call<JsonElement>(name, arguments, result => onResult?.Invoke(result.GetRawText()), onError, report);

    public static void Call<T>(string name, object? arguments, Action<T>? onResult, Action<BackendError>? onError,
        BattleReport? report = null)
    {
        var request = FunctionRequest.Of(name, arguments);
        if (report != null)
            report.Add(BackendOperation.ExecuteFunction, request, onResult, onError);
        else
            BackendClient.Send(BackendOperation.ExecuteFunction, request, onResult, onError);
    }
}
