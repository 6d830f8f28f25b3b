namespace Harnvale;

public enum FetchStatus { Success, Throttled, Failed, Pending, Canceled }

/// <summary>What came of asking the backend for the remote values, each of which is a text.</summary>
/// <param name="Time">When they were fetched, or until when fetching is throttled.</param>
public sealed record RemoteFetch(FetchStatus Status, IReadOnlyDictionary<string, string>? Values = null, DateTime Time = default);
