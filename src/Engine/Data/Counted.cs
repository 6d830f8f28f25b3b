using System.Globalization;

namespace Harnvale.Engine;

/// <summary>
/// Texts give a noun that follows a count in both its numbers, as <c>{0} {0:time|times}</c>: the first is taken for a count of
/// one, the second for any other. The count itself is written as usual.
/// </summary>
public sealed class Counted : IFormatProvider, ICustomFormatter
{
    public static readonly Counted Format = new();

    private Counted() { }

    public static string Pick(string forms, double count)
    {
        var bar = forms.IndexOf('|');
        return Math.Abs(count) == 1 ? forms[..bar] : forms[(bar + 1)..];
    }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    string ICustomFormatter.Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format?.Contains('|') == true && arg is IConvertible number and not string)
            return Pick(format, number.ToDouble(CultureInfo.InvariantCulture));
        return arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : arg?.ToString() ?? "";
    }

    /// <summary>A count that is shown in its own way, as a styled or grouped number, and still chooses the noun after it.</summary>
    public readonly record struct Number(double Value, string Shown) : IFormattable
    {
        public string ToString(string? format, IFormatProvider? formatProvider) =>
            format?.Contains('|') == true ? Pick(format, Value) : Shown;

        public override string ToString() => Shown;
    }
}
