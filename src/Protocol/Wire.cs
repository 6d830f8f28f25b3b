using System.Text.Json;
using System.Text.Json.Serialization;

namespace Harnvale.Protocol;

/// <summary>How messages are written: member names exactly as declared, absent members left out, wrong types refused.</summary>
public static class Wire
{
    /// <summary>The id that game and backend must agree on, unless a deployment sets its own.</summary>
    public const string DefaultTitleId = "HARNV";
    public const string ApiPath = "api";
    public const int MaxRequestBytes = 16 * 1024;

    /// <summary>
    /// How long a game keeps a change that got no answer, to send it again under the same request id. The backend keeps each
    /// answer longer than this, so a change sent again is never applied twice.
    /// </summary>
    public static readonly TimeSpan NotedCallLife = TimeSpan.FromDays(7);

    public static JsonSerializerOptions Options { get; } = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Write(object message) => JsonSerializer.Serialize(message, Options);

    public static JsonElement ToElement(object message) => JsonSerializer.SerializeToElement(message, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw Absent<T>();

    /// <exception cref="JsonException">The value is absent or not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(JsonElement? value) =>
        value is { } present ? present.Deserialize<T>(Options) ?? throw Absent<T>() : throw Absent<T>();

    private static JsonException Absent<T>() => new($"Expected {typeof(T).Name} but found nothing.");
}
