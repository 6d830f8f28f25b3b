using System.Text.Json;
using System.Text.Json.Serialization;

namespace Harnvale.Protocol;

/// <summary>One call of the backend.</summary>
/// <param name="RequestId">Stays the same when a call is sent again, so that a change is applied once.</param>
public sealed record BackendRequest(string Operation, JsonElement? Arguments = null, string? Session = null, string? RequestId = null);

/// <summary>The answer to one call: a result or an error.</summary>
public sealed record BackendReply(JsonElement? Result = null, BackendError? Error = null)
{
    public static BackendReply Failure(BackendErrorCode code, string message) => new(Error: new BackendError(code, message));
}

/// <summary>Why a call changed nothing, or why its outcome is not known.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    [JsonIgnore]
    public string Report => $"{Code}: {Message}";
}

public enum BackendErrorCode
{
    InvalidRequest,
    RequestTooLarge,
    UnknownOperation,
    UnknownFunction,
    InvalidArgument,
    InvalidTitleId,
    InvalidName,
    NotLoggedIn,
    SessionExpired,
    NotAllowed,
    ResultAlreadyReported,
    PlayerNotFound,
    TooManyRequests,
    ServiceUnavailable,
    ConnectionError,
    Timeout,
}
