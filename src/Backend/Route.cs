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
            return Wire.Read<T>(arguments ?? Wire.ToElement(new EmptyArgs()));
        }
        catch (JsonException failure)
        {
            throw new Refusal(BackendErrorCode.InvalidArgument, $"An argument is missing or of the wrong type at {failure.Path ?? "$"}.");
        }
    }
}
