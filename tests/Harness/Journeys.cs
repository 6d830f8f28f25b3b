namespace Harnvale.Tests;

/// <summary>Every script in tests/journeys is a test, played from the first scene on an empty data folder.</summary>
public class Journeys
{
    private static readonly string Folder = Path.Combine(Path.GetDirectoryName(Content.Root)!, "tests", "journeys");

    public static TheoryData<string> Names => [.. Directory.GetFiles(Folder, "*.play").Select(file => Path.GetFileName(file))];

    [GameTheory]
    [MemberData(nameof(Names))]
    public void Play(string script)
    {
        Scenes.Load(Desktop.LaunchOptions.FirstScene);
        new Script(script, File.ReadAllText(Path.Combine(Folder, script))).RunHere();
    }
}
