/*
 * Looks up a unit kind's experience in a table loaded once from content, with 1 for kinds it
 * lacks.
 */
namespace Harnvale;

/// <summary>The battle experience that a kill earns.</summary>
public static class ExpSystem
{
    public const int DEFAULT_EXP = 1;

    public static readonly IReadOnlyDictionary<Unit.Type, int> BaseExp = Content.Load<Dictionary<Unit.Type, int>>("roster/experience");

    public static int GetExpByUnit(Unit.Type type) => BaseExp.GetValueOrDefault(type, DEFAULT_EXP);
}
