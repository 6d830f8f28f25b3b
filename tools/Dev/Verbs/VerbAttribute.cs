namespace Harnvale.Dev;

/// <summary>Marks <c>static Command Describe()</c> as a verb of the workbench.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VerbAttribute : Attribute;
