namespace Harnvale.Dev;

/// <summary>
/// Marks <c>static void Rule()</c> as a rule of <c>./dev check</c>. It runs with the game's services up, and reports
/// through <see cref="Log.Fault(string)"/> or <see cref="Missing"/>, or by throwing.
/// </summary>
public sealed class CheckAttribute : RegisteredAttribute;
