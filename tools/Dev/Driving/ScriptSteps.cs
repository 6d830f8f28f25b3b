/*
 * Turns the words of a script line into calls on the driver, the preferences and the window.
 * Script.RunStep finds a method here by the verb in its PlayStep attribute and passes it the rest
 * of the line, which is empty when nothing follows the verb. Holds, Numbers, Point and KeyNamed
 * parse that text for the steps. A step fails by throwing, and RunStep adds the script's name and
 * line number to the message.
 */
namespace Harnvale.Dev;

/// <summary>The steps that every script can use. Points are pixels from the top left, as on a screenshot.</summary>
internal static class ScriptSteps
{
    /// <summary>
    /// Script.RunFrom compares verbs with this too, and restarts the game after such a step.
    /// </summary>
    public const string ProfileStep = "profile";

    [PlayStep("wait")]
    public static void Wait(string rest) => Driver.Wait(Numbers(rest, 1)[0]);

    [PlayStep("until")]
    public static void Until(string rest)
    {
        // A last word that parses as a number is the patience in seconds: "no Popup 5" waits up to
        // 5 s for Popup to go. A quoted text ending in a digit is unaffected, as its closing quote
        // stops the parse.
        var cut = rest.LastIndexOf(' ');
        if (cut > 0 && float.TryParse(rest[cut..], out var seconds))
            Driver.Until(() => Holds(rest[..cut].TrimEnd()), seconds, rest[..cut]);
        else
            Driver.Until(() => Holds(rest), what: rest);
    }

    [PlayStep("expect")]
    public static void Expect(string rest)
    {
        if (!Holds(rest))
            throw rest.Split(' ')[0] is "no" or "disabled" ? new Failure("It is not so.") : Sight.NotFound(rest);
    }

    [PlayStep("tap")]
    public static void Tap(string rest) => Driver.Tap(rest);

    [PlayStep("click")]
    public static void Click(string rest) => Driver.Click(Point(Numbers(rest, 2)));

    [PlayStep("hover")]
    public static void Hover(string rest)
    {
        Driver.MoveMouse(Point(Numbers(rest, 2)));
        Driver.Frames();
    }

    [PlayStep("drag")]
    public static void Drag(string rest) => Driver.Drag(Point(Numbers(rest, 4)), Point(Numbers(rest, 4)[2..]));

    [PlayStep("wheel")]
    public static void Wheel(string rest) => Driver.TurnWheel(Numbers(rest, 1)[0]);

    [PlayStep("key")]
    public static void Press(string rest) => Driver.Press(KeyNamed(rest));

    /// <summary>
    /// The key stays down across later steps until a release step, and no frame runs here.
    /// </summary>
    [PlayStep("hold")]
    public static void Hold(string rest) => Driver.Hold(KeyNamed(rest));

    [PlayStep("release")]
    public static void Release(string rest) => Driver.Release(KeyNamed(rest));

    /// <summary>
    /// Script lines are trimmed, so only quotes can keep spaces at the ends of the text.
    /// </summary>
    [PlayStep("type")]
    public static void Type(string rest) => Driver.Type(rest is ['"', .. var quoted, '"'] ? quoted : rest);

    [PlayStep("clock")]
    public static void MoveClock(string rest) => Driver.AdvanceClock(TimeSpan.FromHours(Numbers(rest, 1)[0]));

    [PlayStep("open")]
    public static void Open(string rest) => Driver.Open(rest);

    [PlayStep(ProfileStep)]
    public static void Profile(string rest) => Array.ForEach(rest.Split(' ', StringSplitOptions.RemoveEmptyEntries), Profiles.Apply);

    [PlayStep("pref")]
    public static void Pref(string rest)
    {
        // The order of parsing picks the stored type: 1 is an int, 1.5 a float, and "1" in quotes
        // a string.
        if (rest.Split(' ', 2, StringSplitOptions.TrimEntries) is not [var key, var value])
            throw new Failure("It takes a key and a value.");
        if (int.TryParse(value, out var whole))
            Prefs.SetInt(key, whole);
        else if (float.TryParse(value, out var number))
            Prefs.SetFloat(key, number);
        else
            Prefs.SetString(key, value is ['"', .. var quoted, '"'] ? quoted : value);
    }

    [PlayStep("dump")]
    public static void Dump(string rest) => Console.WriteLine(string.Join("\n", Sight.Describe()));

    [PlayStep("shot")]
    public static void Shot(string rest)
    {
        if (rest == "")
            throw new Failure("It takes the name of a file.");
        if (Script.Viewing != Viewing.Blind)
            Session.Window.SaveShot(rest);
    }

    /// <summary>
    /// With no widget found, "disabled" is false, not an error.
    /// </summary>
    private static bool Holds(string condition) => condition.Split(' ', 2) switch
    {
        ["no", var what] => !Sight.Shows(what),
        ["disabled", var what] => Sight.Find(what).Any(widget => widget.GetAbove<Control>() is { Interactable: false }),
        _ => Sight.Shows(condition),
    };

    private static float[] Numbers(string text, int count)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count && words.All(word => float.TryParse(word, out var number) && float.IsFinite(number))
            ? Array.ConvertAll(words, float.Parse)
            : throw new Failure(count == 1 ? "It takes a number." : $"It takes {count} numbers.");
    }

    /// <summary>
    /// Flips y for the driver, which counts from the bottom: at a height of 720, 100 becomes 620.
    /// </summary>
    private static Vector2 Point(float[] numbers) => new(numbers[0], Screen.Height - numbers[1]);

    /// <summary>
    /// Enum.TryParse would take a bare number as an enum's underlying value, so 1 is looked up as
    /// Digit1.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(int.TryParse(name, out _) ? "Digit" + name : name, ignoreCase: true, out var key)
            ? key
            : throw new Failure($"There is no such key. There are: {string.Join(", ", Enum.GetNames<Key>())}");
}
