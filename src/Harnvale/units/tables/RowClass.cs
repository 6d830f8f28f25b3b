namespace Harnvale;

/// <summary>Makes the behaviour that a row of content names in its "class" and fills it from the rest of the row.</summary>
internal static class RowClass
{
    private const string Member = "class";

    public static T Create<T>(ContentRow row, params string[] skipped) where T : Behaviour
    {
        var name = row.Get<string>(Member);
        var type = typeof(T).Assembly.GetType($"{typeof(T).Namespace}.{name}");
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(typeof(T)))
            throw new ContentException(row.Name, $"\"{name}\" is no class of {typeof(T).Name}");
        var made = (T)Activator.CreateInstance(type)!;
        Content.Populate(made, row, [Member, .. skipped]);
        return made;
    }
}
