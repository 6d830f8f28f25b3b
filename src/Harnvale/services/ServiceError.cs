namespace Harnvale;

/// <summary>Why an ad, consent or revenue layer could not do what it was asked.</summary>
public sealed record ServiceError(int Code, string Message)
{
    public static readonly ServiceError NotSetUp = new(1, "A key is missing from the settings.");
    public static readonly ServiceError Unreachable = new(2, "The service did not answer.");
    public static readonly ServiceError NoFill = new(3, "There is nothing to show.");
    public static readonly ServiceError Busy = new(4, "Another ad is on the screen.");

    public override string ToString() => $"{Code}: {Message}";
}
