/*
 * Finds out by reflection which step methods a behaviour class overrides and keeps the answer as
 * flags for each type, so that later calls skip the search.
 */
using System.Reflection;

namespace Harnvale.Engine;

[Flags]
internal enum Step
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    Physics = 8,
    Frame = 16,
    LateFrame = 32,
    Disable = 64,
    Destroy = 128,

    /// <summary>Any of the three below.</summary>
    Trigger = 256,

    TriggerEnter = 512,
    TriggerStay = 1024,
    TriggerExit = 2048,
}

/// <summary>Knows which of the repeating steps each class of behaviour overrides.</summary>
internal static class StepTable
{
    private static readonly Dictionary<Type, Step> Known = [];

    /// <summary>
    /// Matched as text: a method renamed without its row here would lose its flag with no error.
    /// </summary>
    private static readonly (string Method, Step Step)[] Methods =
    [
        ("OnStart", Step.Start), ("OnPhysicsStep", Step.Physics), ("OnFrame", Step.Frame), ("OnLateFrame", Step.LateFrame),
        ("OnTriggerEnter", Step.Trigger | Step.TriggerEnter), ("OnTriggerStay", Step.Trigger | Step.TriggerStay),
        ("OnTriggerExit", Step.Trigger | Step.TriggerExit),
    ];

    public static Step Of(Type type)
    {
        if (Known.TryGetValue(type, out var steps))
            return steps;
        foreach (var (method, step) in Methods)
        {
            // An inherited method still names its declaring class, so a step left alone reports
            // Behaviour and is skipped. Overriding OnTriggerExit alone gives 256 + 2048 = 2304.
            var members = type.GetMember(method, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic);
            if (members.Any(member => member.DeclaringType != typeof(Behaviour)))
                steps |= step;
        }
        return Known[type] = steps;
    }
}
