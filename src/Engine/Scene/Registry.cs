using System.Reflection;

namespace Harnvale.Engine;

/// <summary>Finds the static methods that a feature has marked with an attribute, so that no list of them is kept by hand.</summary>
public static class Registry
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<(Attribute Mark, MethodInfo Method)> Marked = [];

    public static void Include(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            foreach (var method in type.GetMethods(Statics))
                Marked.AddRange(method.GetCustomAttributes<RegisteredAttribute>(inherit: false).Select(mark => ((Attribute)mark, method)));
        }
        Templates.Forget();
    }

    public static IEnumerable<(TMark Mark, TMethod Method)> Find<TMark, TMethod>()
        where TMark : RegisteredAttribute
        where TMethod : Delegate =>
        Marked.Where(entry => entry.Mark is TMark).Select(entry => ((TMark)entry.Mark, entry.Method.CreateDelegate<TMethod>()));
}

/// <summary>The base of every attribute by which a static method registers itself.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class RegisteredAttribute : Attribute;
