/*
 * Runs each kind of content through the code that reads or builds it, and logs what fails. The
 * rules share Try, which turns an exception into a fault so that the remaining items are still
 * checked.
 */
namespace Harnvale.Dev;

/// <summary>Every file under content/ can be read, and every template built.</summary>
internal static class ContentChecks
{
    private const int BakedSide = 48;

    [Check]
    public static void JsonIsWellFormed()
    {
        // Rows are asked for by their path below the root with forward slashes, whatever the
        // platform's separator.
        foreach (var file in Directory.EnumerateFiles(Content.Root, "*.json", SearchOption.AllDirectories))
            Try(() => Content.Row(Path.GetRelativePath(Content.Root, file).Replace('\\', '/')));
    }

    [Check]
    public static void PicturesBake()
    {
        var pixels = new uint[BakedSide * BakedSide];
        foreach (var sheet in Art.SheetNames)
        {
            // One guard covers the whole sheet: a picture that throws ends the check of its sheet,
            // but the next sheet still gets its turn.
            Try(() =>
            {
                foreach (var picture in Art.NamesOn(sheet).Select(Art.Get))
                {
                    Rasteriser.Fill(pixels, BakedSide, BakedSide, BakedSide, picture, picture.Bounds);
                    // Blank means that all 48 × 48 pixels are zero.
                    if (!pixels.AsSpan().ContainsAnyExcept(0u))
                        Log.Fault($"The picture {picture.Name} is blank");
                }
            });
        }
    }

    [Check]
    public static void SoundsAreWellWritten() => Try(Sounds.Proofread);

    [Check]
    public static void TemplatesBuild()
    {
        foreach (var template in Templates.In(""))
            Try(() => template.Build());
    }

    private static void Try(Action read)
    {
        try
        {
            read();
        }
        catch (Exception problem)
        {
            Log.Fault(Failure.Describe(problem));
        }
    }
}
