/*
 * Fills a dictionary of templates on demand from the methods that Registry finds. Find and In
 * first call ReadFamilies, which registers the single templates on the first lookup and then each
 * unread family whose folder overlaps the path. Registry.Include calls Forget, after which the
 * next lookup starts again.
 */
namespace Harnvale.Engine;

/// <summary>Every template, by its path. A family is read when something under its folder is first asked for.</summary>
public static class Templates
{
    private static readonly OrderedDictionary<string, Template> Known = [];
    private static List<(TemplateFamilyAttribute Mark, Func<IEnumerable<Template>> Method)>? unread;

    public static Template? Find(string path)
    {
        ReadFamilies(path);
        return Known.GetValueOrDefault(path);
    }

    public static Template Get(string path) => Find(path) ?? throw new ContentException(path, "there is no such template");

    /// <summary>The templates under a folder; all of them for an empty name.</summary>
    public static List<Template> In(string folder)
    {
        var prefix = folder == "" ? "" : folder + "/";
        ReadFamilies(prefix);
        return [.. Known.Values.Where(template => template.Path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    internal static void Forget()
    {
        Known.Clear();
        unread = null;
    }

    private static void ReadFamilies(string path)
    {
        if (unread == null)
        {
            unread = [.. Registry.Find<TemplateFamilyAttribute, Func<IEnumerable<Template>>>()];
            foreach (var (mark, build) in Registry.Find<TemplateAttribute, Func<Node>>())
                Register(new Template(mark.Path, build));
        }
        while (unread.FindIndex(family => Concerns(family.Mark.Folder, path)) is >= 0 and var index)
        {
            var read = unread[index].Method;
            // Removed before it is read, so that a family that looks up a template under its own
            // folder does not start itself again.
            unread.RemoveAt(index);
            foreach (var template in read())
                Register(template);
        }
    }

    /// <summary>
    /// Either may be the longer: "units/orc" needs the folder "units", and the empty prefix from In
    /// needs every folder.
    /// </summary>
    private static bool Concerns(string folder, string path) =>
        path.StartsWith(folder, StringComparison.Ordinal) || folder.StartsWith(path, StringComparison.Ordinal);

    /// <summary>
    /// The first template of a path stays; a later one is only logged.
    /// </summary>
    private static void Register(Template template)
    {
        if (!Known.TryAdd(template.Path, template))
            Log.Fault($"Two templates are named {template.Path}");
    }
}
