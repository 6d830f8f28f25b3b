using System.Text.Json;

namespace Harnvale.Backend;

/// <summary>One operation or server function: how its arguments are read and whether it may change anything.</summary>
internal sealed record Route(bool Writes, Func<Call, JsonElement?, object> Run)
{
    /// <summary>The other player whom a call changes, if any, who is locked together with the caller.</summary>
    public Func<JsonElement?, string?> OtherPlayer { get; init; } = _ => null;

    public bool ForTestsOnly { get; init; }

    public static Route Read<T>(Func<Call, T, object> run) => new(false, (call, arguments) => run(call, Parse<T>(arguments)));

    public static Route Write<T>(Func<Call, T, object> run, Func<T, string?>? otherPlayer = null) =>
        Read(run) with { Writes = true, OtherPlayer = arguments => otherPlayer?.Invoke(Parse<T>(arguments)) };

    public static T Parse<T>(JsonElement? arguments)
    {
        try
        {
            // PostgreSQL can store no NUL in a text, and SQLite would only fail to find it: both refuse it here alike.
            if (arguments is { } given && HoldsNul(given))
                throw new Refusal(BackendErrorCode.InvalidArgument, "A text holds the character NUL.");
            return Wire.Read<T>(arguments ?? Wire.ToElement(new EmptyArgs()));
        }
        catch (JsonException failure)
        {
            throw new Refusal(BackendErrorCode.InvalidArgument, $"An argument is missing or of the wrong type at {failure.Path ?? "$"}.");
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair is well-formed JSON but no text.
            throw new Refusal(BackendErrorCode.InvalidArgument, "A text holds half of a character.");
        }
    }

    private static bool HoldsNul(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString()!.Contains('\0', StringComparison.Ordinal),
        JsonValueKind.Array => element.EnumerateArray().Any(HoldsNul),
        JsonValueKind.Object => element.EnumerateObject().Any(member => member.Name.Contains('\0', StringComparison.Ordinal) || HoldsNul(member.Value)),
        _ => false,
    };
}
