using System.Text.Json;

namespace Harnvale;

/// <summary>Calls the named server functions. A reply without a result counts as an error.</summary>
public static class BackendCloudFunction
{
    /// <param name="onResult">Gets the result as JSON text.</param>
    public static void Call(string name, object? arguments, Action<string>? onResult, Action<BackendError>? onError) =>
        Call<JsonElement>(name, arguments, result => onResult?.Invoke(result.GetRawText()), onError);

    public static void Call<T>(string name, object? arguments, Action<T>? onResult, Action<BackendError>? onError) => BackendClient.Send(
        BackendOperation.ExecuteFunction, FunctionRequest.Of(name, arguments), onResult, onError);
}
