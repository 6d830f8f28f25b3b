namespace Harnvale.Engine;

/// <summary>A named recipe for a node. Each instance is built afresh, so instances share no mutable data.</summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>The last step of the path; instances are named so.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    /// <summary>One loose instance, never put on the stage, for reading the template's values. Do not change it.</summary>
    public Node Prototype => field ??= Build();

    /// <summary>A loose instance.</summary>
    public Node Build() => build().Named(Name);

    /// <summary>An instance under a parent or at the top of the scene; its creation steps run before this returns.</summary>
    public Node Instantiate(Node? parent = null) => (parent ?? Stage.Root).Add(Build());

    public Node Instantiate(Vector3 position)
    {
        var node = Build();
        node.Position = position;
        return Stage.Add(node);
    }
}

/// <summary>Marks <c>static Node Build()</c> as the template of that path.</summary>
public sealed class TemplateAttribute(string path) : RegisteredAttribute
{
    public string Path { get; } = path;
}

/// <summary>
/// Marks <c>static IEnumerable&lt;Template&gt; All()</c>, which gives templates under a folder, usually from rows of content.
/// </summary>
public sealed class TemplateFamilyAttribute(string folder) : RegisteredAttribute
{
    public string Folder { get; } = folder;
}
