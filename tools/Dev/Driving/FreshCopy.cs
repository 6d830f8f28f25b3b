using System.Globalization;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.Json;

namespace Harnvale.Dev;

/// <summary>
/// The game's code loaded once more, so that every static field is as it is when the program starts.
/// This is how a fresh or a restarted game is had, and why any number of games can run side by side.
/// </summary>
public sealed class FreshCopy() : AssemblyLoadContext("game", isCollectible: true)
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Copied = ["Harnvale", "Harnvale.Engine", "Harnvale.Desktop", "Harnvale.Dev", "Harnvale.Tests"];

    // The serializer keeps, for the life of the process, every type that it has met in caches that all copies share, and a
    // type of the game's keeps its whole copy. A copy that ends is to the serializer what a change of code is, so it is told
    // as a change of code is told: by the handler that it names for that, which empties those caches.
    // Copies that are let go are also why the workbench and the tests keep their pool threads for good (see Dev.csproj).
    // A thread that has written a copy's thread-static field holds storage for it, and the runtime frees that storage when
    // the thread ends. A thread that does so after the copy has been let go, while other copies run, leaves a running copy's
    // static fields holding nulls, other classes' objects or freed memory, and the process reads them and crashes. The field
    // need not be ours: the shared array pool keeps its buckets in one, and the pool over one of the copy's types belongs to
    // the copy. Six copies at a time, each writing one such field on pool threads that retire after a tenth of a second idle,
    // crashed in 19 runs of 27 within 20 seconds (the pool's field alone: 13 of 13), and in none of 10 or more with any one
    // of these: pool threads kept, copies never let go, no thread-static field written, or each copy's work on threads of its
    // own that end before it is let go. So no change to our own fields mends it; only threads that never end after their
    // copies do.
    private static readonly MethodInfo[] Forgetting =
    [
        .. typeof(JsonSerializer).Assembly.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
            .Select(handler => handler.HandlerType.GetMethod("ClearCache", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .OfType<MethodInfo>(),
    ];

    private const string KeptThreads = "System.Threading.ThreadPool.ThreadTimeoutMs";

    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Runs an action in a fresh copy. What it captures is carried over: the game's own records and enumerations as copies,
    /// anything else (a list of strings, say) as the same object, and nodes and behaviours not at all.
    /// </summary>
    public static void Run(Action action)
    {
        if (Convert.ToString(AppContext.GetData(KeptThreads), CultureInfo.InvariantCulture) != "-1")
            throw new InvalidOperationException(
                $"This process lets copies of the game go, so it must keep its pool threads: set {KeptThreads} to -1 in its project.");
        var copy = new FreshCopy();
        try
        {
            ((Action)copy.Carry(action)!)();
        }
        finally
        {
            copy.carried.Clear();
            copy.Unload();
            Array.ForEach(Forgetting, clear => clear.Invoke(null, [null]));
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        Copied.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private Type Twin(Type type) => type switch
    {
        { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
        _ when Copied.Contains(type.Assembly.GetName().Name) =>
            LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    private MethodInfo Twin(MethodInfo method)
    {
        var twin = (MethodInfo)Twin(method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(
            Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    private object? Carry(object? value) => value switch
    {
        null or Node or Behaviour => null,
        Type type => Twin(type),
        MethodInfo method => Twin(method),
        Delegate action => Delegate.CreateDelegate(Twin(action.GetType()), Carry(action.Target), Twin(action.Method)),
        _ when carried.TryGetValue(value, out var known) => known,
        _ when Twin(value.GetType()) == value.GetType() && value.GetType() != typeof(object[]) => value,
        Array items => CarryItems(items),
        _ => CarryFields(value),
    };

    private Array CarryItems(Array items)
    {
        var twin = Array.CreateInstanceFromArrayType(Twin(items.GetType()), items.Length);
        carried[items] = twin;
        for (var i = 0; i < items.Length; i++)
            twin.SetValue(Carry(items.GetValue(i)), i);
        return twin;
    }

    private object CarryFields(object value)
    {
        var twin = carried[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        for (var type = value.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
                Twin(type).GetField(field.Name, Fields)!.SetValue(twin, Carry(field.GetValue(value)));
        }
        return twin;
    }
}
